/*
 * Keeps the state of one room and relays its members' messages. The server calls Join, Take and
 * Leave; Take picks a handler that reads the message, checks it against the sender, updates the
 * state and passes it on with the sender's number in front. A joiner is brought up to date from
 * four stores: the replay of creations and buffered calls, the owners of objects, the owners of
 * scene views and the last stream entry of each view. An owner of 0 stands for whoever is master
 * at the moment, so a change of master moves those views without touching the stores.
 */
using LiteNetLib;

namespace Driftling.Rooms.Server;

/// <summary>One room: its players and master, the objects and buffered calls it keeps for joiners, and the relay of everything else.</summary>
/// <remarks>
/// The room checks each message against its sender: a view id only from the creator's own range, room-owned
/// creation only from the master, removal only by the creator or the master, a stream entry only from the
/// view's writer, a hand-over only to the master. A departed player's objects and buffered calls go with it;
/// an object's buffered calls go with the object, so a room that has run long keeps no more than a new one.
/// </remarks>
internal sealed class ServerRoom(string version, string name, int maxPlayers, ServerLimits limits)
{
    /// <summary>
    /// Splits view ids into ranges by player number: player 3 creates 3,000,001 to 3,999,999, and
    /// ids from 1 to 999,999 are scene objects.
    /// </summary>
    private const int ViewIdsPerPlayer = 1_000_000;

    private readonly List<ServerReplay> replay = [];
    private readonly Dictionary<int, ServerObject> objects = [];
    /// <summary>
    /// Holds only scene views that were handed to a player; a view without an entry is written by
    /// the master.
    /// </summary>
    private readonly Dictionary<int, int> sceneOwners = [];
    private readonly Dictionary<int, (double Time, byte[] Entry)> lastStreams = [];
    private readonly WireWriter writer = new(WireKind.Welcome);
    /// <summary>
    /// Only ever counts up, so a number is not given out twice in a room. A newcomer therefore
    /// cannot get the id range of a departed player whose room-owned objects are still there.
    /// </summary>
    private int nextPlayerId = 1;
    /// <summary>
    /// Must equal the number of entries in replay that are not creations. TakeCall, Leave and
    /// DropObject each adjust it along with the list.
    /// </summary>
    private int bufferedCount;

    public string Version { get; } = version;

    public string Name { get; } = name;

    public int MaxPlayers { get; } = maxPlayers;

    public List<ServerPeer> Members { get; } = [];

    public int MasterId { get; private set; }

    public bool IsFull => Members.Count >= MaxPlayers;

    /// <summary>Objects plus buffered calls kept for joiners.</summary>
    public int ReplaySize => replay.Count;

    /// <summary>
    /// Does not check IsFull; the caller does so beforehand. The order of sends matters: Joined
    /// comes first, then the replay, so that objects exist before ownership and stream entries
    /// refer to them.
    /// </summary>
    public void Join(ServerPeer peer)
    {
        peer.Room = this;
        peer.PlayerId = nextPlayerId++;
        byte[] entered = writer.Begin(WireKind.PlayerEntered).Int(peer.PlayerId).Text(peer.Name).ToArray();
        // Sent before the newcomer is added, so it goes to the others only; the newcomer finds
        // itself in the Joined list instead.
        Members.ForEach(m => m.Send(entered));
        Members.Add(peer);
        if (Members.Count == 1)
        {
            MasterId = peer.PlayerId;
        }
        writer.Begin(WireKind.Joined).Text(Name).Int(peer.PlayerId).Int(MasterId).Count(Members.Count);
        foreach (ServerPeer member in Members)
        {
            writer.Int(member.PlayerId).Text(member.Name);
        }
        peer.Send(writer.Span);
        foreach (ServerReplay item in replay)
        {
            peer.Send(item.Message);
        }
        // Sends only owners that differ from what the creation itself implies, which is the
        // creator, or 0 for a room-owned object. An object made by player 2 and now held by 5 is
        // sent; one still held by 2 is not.
        foreach ((int viewId, int owner) in objects.Where(o => !o.Value.RoomOwned && o.Value.Owner != o.Value.Creator || o.Value.RoomOwned && o.Value.Owner != 0)
            .Select(o => (o.Key, o.Value.Owner)).Concat(sceneOwners.Select(s => (s.Key, s.Value))))
        {
            peer.Send(writer.Begin(WireKind.Ownership).Int(viewId).Int(owner).Span);
        }
        // Gives the joiner the last known state of each view at once, even if its writer sends
        // nothing new. The entry already begins with the view id, and the sender named is the
        // view's present writer.
        foreach ((int viewId, (double time, byte[] entry)) in lastStreams)
        {
            peer.Send(writer.Begin(WireKind.Streams).Int(WriterOf(viewId)).Double(time).Count(1).Raw(entry).Span);
        }
    }

    /// <summary>Takes the player out; returns the new master's number when the master changed, else 0.</summary>
    public int Leave(ServerPeer peer)
    {
        Members.Remove(peer);
        // Kept in a local because the peer's own number is reset, while the clean-up below still
        // searches by it.
        int gone = peer.PlayerId;
        peer.Room = null;
        peer.PlayerId = 0;
        // Room-owned objects outlive their creator. The ids are copied to a list because
        // DropObject removes from the dictionary being searched.
        foreach (int viewId in objects.Where(o => o.Value.Creator == gone && !o.Value.RoomOwned).Select(o => o.Key).ToList())
        {
            DropObject(viewId);
        }
        // Removes the leaver's calls on views that remain; those on its own objects went with
        // DropObject and were subtracted there.
        bufferedCount -= replay.RemoveAll(r => !r.IsCreation && r.Sender == gone);
        // Views the leaver was writing for others fall back to the master.
        foreach (ServerObject held in objects.Values.Where(o => o.Owner == gone))
        {
            held.Owner = 0;
        }
        foreach (int viewId in sceneOwners.Where(s => s.Value == gone).Select(s => s.Key).ToList())
        {
            sceneOwners.Remove(viewId);
        }
        byte[] left = writer.Begin(WireKind.PlayerLeft).Int(gone).ToArray();
        Members.ForEach(m => m.Send(left));
        // Returns 0 when the room is empty or the leaver was not the master, as no successor is
        // needed.
        if (Members.Count == 0 || MasterId != gone)
        {
            return 0;
        }
        // Members stand in order of joining, so the one present longest takes over: of 2, 5 and 7,
        // player 5 follows when master 2 leaves.
        MasterId = Members[0].PlayerId;
        byte[] changed = writer.Begin(WireKind.MasterChanged).Int(MasterId).ToArray();
        Members.ForEach(m => m.Send(changed));
        return MasterId;
    }

    /// <summary>Carries out one message of a member; false when it was refused.</summary>
    public bool Take(ServerPeer from, ref WireReader message, DeliveryMethod delivery) => message.Kind switch
    {
        WireKind.Create => TakeCreate(from, ref message),
        WireKind.Remove => TakeRemove(from, ref message),
        WireKind.Call => TakeCall(from, ref message),
        WireKind.Streams => TakeStreams(from, ref message, delivery, toMaster: false),
        WireKind.StreamsToMaster => TakeStreams(from, ref message, delivery, toMaster: true),
        WireKind.Ownership => TakeOwnership(ref message),
        WireKind.SetMaster => TakeSetMaster(from, ref message),
        _ => false,
    };

    /// <summary>
    /// The fields are read one by one to check the message and find its end; what is relayed and
    /// kept is the sender's own bytes from start on.
    /// </summary>
    private bool TakeCreate(ServerPeer from, ref WireReader message)
    {
        int start = message.Position;
        int viewId = message.Int();
        message.Text(WireLimits.MaxNameLength);
        for (int i = 0; i < 7; i++)
        {
            message.Float();
        }
        bool roomOwned = message.Bool();
        message.Values();
        message.Finish();
        // For player 3, id 3,000,001 divides to 3 and passes, 4,000,001 divides to 4 and is
        // refused, and 3,000,000 is refused for its zero remainder. An id already in use is
        // refused as well.
        if (viewId / ViewIdsPerPlayer != from.PlayerId || viewId % ViewIdsPerPlayer == 0 || objects.ContainsKey(viewId)
            || (roomOwned && from.PlayerId != MasterId) || objects.Count >= limits.MaxObjectsPerRoom)
        {
            return false;
        }
        objects[viewId] = new ServerObject(from.PlayerId, roomOwned);
        byte[] relayed = writer.Begin(WireKind.Create).Int(from.PlayerId).Raw(message.Since(start)).ToArray();
        replay.Add(new ServerReplay(viewId, from.PlayerId, true, relayed));
        Others(from, relayed, DeliveryMethod.ReliableOrdered);
        return true;
    }

    private bool TakeRemove(ServerPeer from, ref WireReader message)
    {
        int viewId = message.Int();
        message.Finish();
        // Scene views are never in objects, so they cannot be removed, not even by the master.
        if (!objects.TryGetValue(viewId, out ServerObject? made) || (made.Creator != from.PlayerId && from.PlayerId != MasterId))
        {
            return false;
        }
        DropObject(viewId);
        Others(from, writer.Begin(WireKind.Remove).Int(from.PlayerId).Int(viewId).ToArray(), DeliveryMethod.ReliableOrdered);
        return true;
    }

    /// <summary>
    /// Target 0 goes to the other members, 1 does too and is kept for joiners, 2 goes to the master
    /// and 3 to the player named in toPlayer. With 2 or 3 the sender may be the receiver. If that
    /// player is not in the room nothing is sent, yet the call still counts as accepted.
    /// </summary>
    private bool TakeCall(ServerPeer from, ref WireReader message)
    {
        int start = message.Position;
        int viewId = message.Int();
        message.Text(WireLimits.MaxNameLength);
        int target = message.Int(0, 3);
        int toPlayer = message.Int();
        message.Values();
        message.Finish();
        if (!HasView(viewId))
        {
            return false;
        }
        byte[] relayed = writer.Begin(WireKind.Call).Int(from.PlayerId).Raw(message.Since(start)).ToArray();
        switch (target)
        {
            case 0:
                Others(from, relayed, DeliveryMethod.ReliableOrdered);
                break;
            case 1:
                // At the limit the call is refused outright and not relayed either, so present
                // members and later joiners see the same calls.
                if (bufferedCount >= limits.MaxBufferedPerRoom)
                {
                    return false;
                }
                bufferedCount++;
                replay.Add(new ServerReplay(viewId, from.PlayerId, false, relayed));
                Others(from, relayed, DeliveryMethod.ReliableOrdered);
                break;
            case 2:
                Members.Find(m => m.PlayerId == MasterId)?.Send(relayed);
                break;
            default:
                Members.Find(m => m.PlayerId == toPlayer)?.Send(relayed);
                break;
        }
        return true;
    }

    /// <summary>
    /// Judges each entry by itself: those whose view the sender writes go on in one new message,
    /// the others are left out.
    /// </summary>
    private bool TakeStreams(ServerPeer from, ref WireReader message, DeliveryMethod delivery, bool toMaster)
    {
        double time = message.Double();
        int count = message.Count(WireLimits.MaxStreamEntries);
        var taken = new List<byte[]>(count);
        for (int i = 0; i < count; i++)
        {
            int start = message.Position;
            int viewId = message.Int();
            message.Values();
            if (HasView(viewId) && WriterOf(viewId) == from.PlayerId)
            {
                byte[] entry = message.Since(start).ToArray();
                taken.Add(entry);
                // Entries meant for the master alone are not remembered, since joiners would
                // otherwise receive them.
                if (!toMaster)
                {
                    lastStreams[viewId] = (time, entry);
                }
            }
        }
        message.Finish();
        if (taken.Count == 0)
        {
            // An empty batch is accepted, but one whose entries were all left out is refused.
            return count == 0;
        }
        writer.Begin(WireKind.Streams).Int(from.PlayerId).Double(time).Count(taken.Count);
        taken.ForEach(e => writer.Raw(e));
        if (toMaster)
        {
            // A master that addresses itself gets nothing back, and the message still counts as
            // accepted.
            if (Members.Find(m => m.PlayerId == MasterId) is { } master && master != from)
            {
                master.Send(writer.Span, delivery);
            }
        }
        else
        {
            Others(from, writer.Span, delivery);
        }
        // With two of three entries valid, those two have been relayed, but the result is false
        // and costs the sender a strike.
        return taken.Count == count;
    }

    private bool TakeSetMaster(ServerPeer from, ref WireReader message)
    {
        int player = message.Int();
        message.Finish();
        // Only the present master can pass the role on, and only to someone in the room; naming
        // itself is allowed.
        if (from.PlayerId != MasterId || !Members.Exists(m => m.PlayerId == player))
        {
            return false;
        }
        MasterId = player;
        byte[] changed = writer.Begin(WireKind.MasterChanged).Int(MasterId).ToArray();
        Members.ForEach(m => m.Send(changed));
        return true;
    }

    private bool TakeOwnership(ref WireReader message)
    {
        int viewId = message.Int();
        int owner = message.Int();
        message.Finish();
        // The rule is on the receiver, not the sender: the new owner must be the present master.
        if (owner != MasterId || !HasView(viewId))
        {
            return false;
        }
        // The master's number is stored rather than 0, so the view stays with that player when the
        // role later passes to another member.
        if (objects.TryGetValue(viewId, out ServerObject? made))
        {
            made.Owner = owner;
        }
        else
        {
            sceneOwners[viewId] = owner;
        }
        byte[] handed = writer.Begin(WireKind.Ownership).Int(viewId).Int(owner).ToArray();
        Members.ForEach(m => m.Send(handed));
        return true;
    }

    /// <summary>
    /// Forgets an object with its creation, buffered calls and last stream entry. It sends nothing;
    /// members learn of it from the Remove or PlayerLeft message of the caller.
    /// </summary>
    private void DropObject(int viewId)
    {
        objects.Remove(viewId);
        lastStreams.Remove(viewId);
        // Counted before the entries go, and without the creation, which bufferedCount does not
        // include.
        int calls = replay.Count(r => r.ViewId == viewId && !r.IsCreation);
        replay.RemoveAll(r => r.ViewId == viewId);
        bufferedCount -= calls;
    }

    // Scene objects have ids below a player's range and exist in every room.
    private bool HasView(int viewId) => (viewId > 0 && viewId < ViewIdsPerPlayer) || objects.ContainsKey(viewId);

    /// <summary>
    /// A scene view without an entry yields 0, as does an object held by the room, and both resolve
    /// to the present master.
    /// </summary>
    private int WriterOf(int viewId)
    {
        int owner = objects.TryGetValue(viewId, out ServerObject? made) ? made.Owner : sceneOwners.GetValueOrDefault(viewId);
        return owner == 0 ? MasterId : owner;
    }

    /// <summary>
    /// The size check is made for each member because the largest packet depends on the connection,
    /// so one message may go unreliably to one member and reliably to another.
    /// </summary>
    private void Others(ServerPeer from, ReadOnlySpan<byte> message, DeliveryMethod delivery)
    {
        foreach (ServerPeer member in Members)
        {
            if (member != from)
            {
                // An unreliable send that the stamp made too long for one packet goes reliably instead.
                bool fits = delivery == DeliveryMethod.ReliableOrdered || message.Length <= member.Connection.GetMaxSinglePacketSize(delivery);
                member.Send(message, fits ? delivery : DeliveryMethod.ReliableOrdered);
            }
        }
    }
}
