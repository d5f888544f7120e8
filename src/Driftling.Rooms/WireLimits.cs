namespace Driftling.Rooms;

/// <summary>The bounds of what one message may hold.</summary>
public static class WireLimits
{
    /// <summary>The largest message, in bytes; a larger one is dropped unread.</summary>
    public const int MaxMessageBytes = 16 * 1024;

    /// <summary>The longest name of a player, a room, a template or a call.</summary>
    public const int MaxNameLength = 24;

    /// <summary>The longest text value.</summary>
    public const int MaxTextLength = 200;

    /// <summary>The most values in one list.</summary>
    public const int MaxValues = 16;

    /// <summary>The longest array value.</summary>
    public const int MaxArrayLength = 64;

    /// <summary>The most views in one send of streams.</summary>
    public const int MaxStreamEntries = 512;

    /// <summary>The most rows of a room list.</summary>
    public const int MaxListedRooms = 100;
}
