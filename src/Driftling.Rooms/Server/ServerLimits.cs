namespace Driftling.Rooms.Server;

/// <summary>What the server allows: room sizes, how much a room keeps, and how fast a peer may send.</summary>
public sealed record ServerLimits
{
    public int MaxPlayersPerRoom { get; init; } = 10;

    public int MaxRooms { get; init; } = 2000;

    /// <summary>Network-created objects one room keeps at once.</summary>
    public int MaxObjectsPerRoom { get; init; } = 4000;

    /// <summary>Buffered calls one room keeps at once.</summary>
    public int MaxBufferedPerRoom { get; init; } = 8000;

    /// <summary>Messages a peer may send each second on average; more are dropped.</summary>
    public int MessagesPerSecond { get; init; } = 400;

    /// <summary>Bytes a peer may send each second on average; more are dropped.</summary>
    public int BytesPerSecond { get; init; } = 256 * 1024;

    /// <summary>A peer whose drops for flooding or bad messages reach this count in one second is disconnected.</summary>
    public int StrikesPerSecond { get; init; } = 200;

    /// <summary>Silence after which a peer counts as gone.</summary>
    public int DisconnectTimeoutMs { get; init; } = 3000;

    /// <summary>The most connections at once.</summary>
    public int MaxConnections { get; init; } = 4000;
}
