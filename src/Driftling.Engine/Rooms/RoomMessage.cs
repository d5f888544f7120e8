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

    public sealed record SetName(string Name) : RoomMessage;

    public sealed record RoomList(RoomInfo[] Rooms) : RoomMessage;

    public sealed record CreateRoom(string Name, int MaxPlayers) : RoomMessage;

    public sealed record JoinRoom(string Name) : RoomMessage;

    public sealed record JoinRandom : RoomMessage;

    public sealed record LeaveRoom : RoomMessage;

    public sealed record JoinFailed(string Reason) : RoomMessage;

    /// <summary>This peer is in the room as player <paramref name="You"/>; the objects and buffered calls follow.</summary>
    public sealed record Joined(string Room, int You, RoomPlayer[] Players, int Master) : RoomMessage;

    public sealed record Left : RoomMessage;

    public sealed record PlayerEntered(RoomPlayer Player) : RoomMessage;

    public sealed record PlayerLeft(int Player) : RoomMessage;

    public sealed record MasterChanged(int Master) : RoomMessage;

    /// <summary>The master asks that another player take the role.</summary>
    public sealed record SetMaster(int Player) : RoomMessage;

    /// <summary>A network creation; <paramref name="Owner"/> is 0 for a room-owned object.</summary>
    public sealed record Create(int ViewId, string Template, Vector3 Position, Quaternion Rotation, object[] Values, int Creator, int Owner) : RoomMessage;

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
