namespace Driftling.Engine;

/// <summary>Which peers a remote call reaches.</summary>
public enum RoomCallTarget
{
    /// <summary>Every peer; the sender ran it already.</summary>
    All,

    /// <summary>Every peer, and kept for later joiners until its object goes or its sender leaves.</summary>
    AllBuffered,

    /// <summary>The master client only.</summary>
    Master,

    /// <summary>One player only.</summary>
    Player,
}
