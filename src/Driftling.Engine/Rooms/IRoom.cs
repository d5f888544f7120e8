using System.Numerics;

namespace Driftling.Engine;

/// <summary>The online room as the game's rules see it: who decides, and how a call or an object reaches every peer.</summary>
/// <remarks>
/// Only the online scene registers one, as a runtime service; when none is registered the game is offline.
/// A call to all peers is carried out on the sending peer at once, before the send returns, and reaches its
/// component even while that component is switched off. Calls are named after the receiving method, which
/// carries <see cref="RoomCallAttribute"/>; a peer runs nothing else. The members after the first six have
/// defaults so that a stand-in room of one peer need not spell them out.
/// </remarks>
public interface IRoom
{
    /// <summary>True while this peer is connected to a room.</summary>
    bool InRoom { get; }

    /// <summary>True on the one peer that decides hit points, food and respawns.</summary>
    bool IsMasterClient { get; }

    /// <summary>Calls the named method of the target on every peer, this one included; a buffered call also reaches later joiners.</summary>
    void CallAll(Node target, string method, bool buffered, params object[] args);

    /// <summary>Creates a named networked object on every peer, owned by this peer; the values reach each copy at its creation.</summary>
    Node? Create(string name, Vector3 position, params object[] values);

    /// <summary>Creates a named networked object that belongs to the room (master client only).</summary>
    Node? CreateRoomObject(string name, Vector3 position, params object[] values);

    /// <summary>Removes a networked object from every peer.</summary>
    void Remove(Node node);

    /// <summary>This peer's player while in a room.</summary>
    RoomPlayer? LocalPlayer => null;

    /// <summary>The player who is the master client now.</summary>
    RoomPlayer? MasterClient => null;

    /// <summary>The players in the room, this one included, in order of joining.</summary>
    IReadOnlyList<RoomPlayer> Players => [];

    /// <summary>The sender of the remote call being carried out now; null outside a call.</summary>
    RoomPlayer? Sender => null;

    /// <summary>The last measured round trip to the room server, in milliseconds.</summary>
    int PingMs => 0;

    /// <summary>Calls the named method of the target on the master client only (at once when this peer is the master).</summary>
    void CallMaster(Node target, string method, params object[] args) { }

    /// <summary>Calls the named method of the target on one player's peer only.</summary>
    void CallPlayer(Node target, string method, RoomPlayer player, params object[] args) { }

    /// <summary>The view with this id in the room, if it exists on this peer.</summary>
    RoomView? FindView(int viewId) => null;

    /// <summary>Asks that the view belong to the master client from now on; the room accepts no other hand-over.</summary>
    void GiveToMaster(RoomView view) { }

    /// <summary>Asks, as the master client, that the player become the master; false when this room cannot hand the role over.</summary>
    bool MakeMaster(RoomPlayer player) => false;
}
