namespace Driftling.Engine;

/// <summary>Numbers every room peer and server agree on.</summary>
public static class RoomLimits
{
    /// <summary>The most players in one room.</summary>
    public const int MaxPlayers = 10;

    /// <summary>Streams are written this many times a second.</summary>
    public const int StreamsPerSecond = 10;

    /// <summary>Silence, in milliseconds, after which a connection counts as lost.</summary>
    public const int DisconnectTimeoutMs = 3000;

    /// <summary>View ids of a player start at its number times this; ids below it belong to the scene's own objects.</summary>
    public const int ViewIdsPerPlayer = 1_000_000;

    /// <summary>The longest player name, room name or text argument, in characters.</summary>
    public const int MaxNameLength = 24;

    /// <summary>The longest text argument of a call, in characters.</summary>
    public const int MaxTextLength = 200;
}
