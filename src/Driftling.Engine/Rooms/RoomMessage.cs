using System.Numerics;

namespace Driftling.Engine;

/// <summary>What a room peer and the room service say to each other; the service fills in each sender.</summary>
/// <remarks>A transport carries these as they are (the loopback) or turns them into its own wire form.</remarks>
public abstract record RoomMessage
{
    /// <summary>The transport is connected and the service took the version: this peer is in the lobby.</summary>
    public sealed record Welcome : RoomMessage;

    /// <summary>The connection failed or ended.</summary>
    public sealed record Lost(string Reason) : RoomMessage;

    /// <summary>The peer's name as other players see it.</summary>
    public sealed record SetName(string Name) : RoomMessage;

    /// <summary>The open rooms, sent to peers in the lobby.</summary>
    public sealed record RoomList(RoomInfo[] Rooms) : RoomMessage;

    /// <summary>Asks for a new room of a name and size, and to join it.</summary>
    public sealed record CreateRoom(string Name, int MaxPlayers) : RoomMessage;

    /// <summary>Asks to join the room of a name.</summary>
    public sealed record JoinRoom(string Name) : RoomMessage;

    /// <summary>Asks to join any room with a free place.</summary>
    public sealed record JoinRandom : RoomMessage;

    /// <summary>Asks to leave the room for the lobby.</summary>
    public sealed record LeaveRoom : RoomMessage;

    /// <summary>A join or creation was refused, and why.</summary>
    public sealed record JoinFailed(string Reason) : RoomMessage;

    /// <summary>This peer is in the room as player <paramref name="You"/>; the objects and buffered calls follow.</summary>
    public sealed record Joined(string Room, int You, RoomPlayer[] Players, int Master) : RoomMessage;

    /// <summary>This peer has left its room and is back in the lobby.</summary>
    public sealed record Left : RoomMessage;

    /// <summary>Another player has come into the room.</summary>
    public sealed record PlayerEntered(RoomPlayer Player) : RoomMessage;

    /// <summary>A player has gone from the room.</summary>
    public sealed record PlayerLeft(int Player) : RoomMessage;

    /// <summary>Another player is now the master.</summary>
    public sealed record MasterChanged(int Master) : RoomMessage;

    /// <summary>The master asks that another player take the role.</summary>
    public sealed record SetMaster(int Player) : RoomMessage;

    /// <summary>A network creation; <paramref name="Owner"/> is 0 for a room-owned object.</summary>
    public sealed record Create(int ViewId, string Template, Vector3 Position, Quaternion Rotation, object[] Values, int Creator, int Owner) : RoomMessage;

    /// <summary>A network object is removed; the calls buffered for it go too.</summary>
    public sealed record Remove(int ViewId, int Sender) : RoomMessage;

    /// <summary>A remote call; <paramref name="ToPlayer"/> is set only for a call to one player.</summary>
    public sealed record Call(int ViewId, string Method, object[] Args, RoomCallTarget Target, int ToPlayer, int Sender) : RoomMessage;

    /// <summary>One send of a peer's streams, stamped with its clock; to the master only, or to every other peer.</summary>
    public sealed record Streams(double Time, StreamEntry[] Entries, bool Reliable, int Sender, bool ToMaster = false) : RoomMessage;

    /// <summary>The view now belongs to the player (0: the room).</summary>
    public sealed record Ownership(int ViewId, int Owner) : RoomMessage;

    /// <summary>One view's values in a send.</summary>
    public sealed record StreamEntry(int ViewId, object[] Values);
}
