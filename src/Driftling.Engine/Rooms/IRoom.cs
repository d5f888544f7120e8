using System.Numerics;

namespace Driftling.Engine;

/// <summary>The online room as the game's rules see it: who decides, and how a call or an object reaches every peer.</summary>
/// <remarks>
/// Only the online scene registers one, as a runtime service; when none is registered the game is offline.
/// A call to all peers is carried out on the sending peer at once, before the send returns, and reaches its
/// component even while that component is switched off. Calls are named after the receiving method.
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
}
