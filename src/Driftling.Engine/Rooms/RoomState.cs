namespace Driftling.Engine;

/// <summary>Where a peer is on the way into a room.</summary>
public enum RoomState
{
    Offline,
    Connecting,
    InLobby,
    Joining,
    InRoom,
}
