/*
 * Plays the server's part for one room held in memory. Each message a member sends in the room
 * comes to Take, which checks it against the room's state, stamps the real sender on creations,
 * removals, calls and streams, and delivers it to the members concerned; what breaks a rule is
 * dropped without an answer. Replay, Owners and LastStreams hold what a later joiner must be told,
 * and the hub sends them in that order. The hub also adds and removes members, picks the first
 * master and its successor, and calls DropPlayer once a leaver is out of Members.
 */
namespace Driftling.Engine;

/// <summary>One room of a <see cref="LoopbackRoomHub"/>: its members, master, replay for joiners and the owners of views.</summary>
internal sealed class LoopbackRoom(string name, int maxPlayers)
{
    public string Name { get; } = name;

    public int MaxPlayers { get; } = maxPlayers;

    public List<LoopbackRoomLink> Members { get; } = [];

    /// <summary>
    /// Starts at 1 because owner 0 means the room, and only goes up, so a leaver's number and its
    /// range of view ids are not given out again.
    /// </summary>
    public int NextPlayerId { get; set; } = 1;

    public int MasterId { get; set; }

    /// <summary>Creations and buffered calls, in the order they were made.</summary>
    public List<RoomMessage> Replay { get; } = [];

    /// <summary>Views whose owner is not their creator, by view id.</summary>
    public Dictionary<int, int> Owners { get; } = [];

    /// <summary>Each view's last stream send, for joiners.</summary>
    public Dictionary<int, RoomMessage.Streams> LastStreams { get; } = [];

    public void Take(LoopbackRoomLink from, RoomMessage message)
    {
        int sender = from.PlayerId;
        switch (message)
        {
            case RoomMessage.Create create:
                // Whole division gives the player whose range holds the id: 2_000_005 / 1_000_000
                // is 2, so only player 2 may create that view.
                bool inOwnRange = create.ViewId / RoomLimits.ViewIdsPerPlayer == sender;
                if (!inOwnRange || (create.Owner == 0 && sender != MasterId) || Replay.OfType<RoomMessage.Create>().Any(c => c.ViewId == create.ViewId))
                {
                    return;
                }
                // The creator comes from the link, not from the message, and any owner other than
                // 0 becomes the sender, so a peer cannot create an object in another's name.
                RoomMessage.Create stamped = create with { Creator = sender, Owner = create.Owner == 0 ? 0 : sender };
                Replay.Add(stamped);
                Others(from, stamped);
                break;
            case RoomMessage.Remove remove:
                // Only a creation still in Replay can be removed, so the scene's own views stay.
                // Besides the creator, the master may remove it.
                if (Replay.OfType<RoomMessage.Create>().FirstOrDefault(c => c.ViewId == remove.ViewId) is not { } made
                    || (made.Creator != sender && sender != MasterId))
                {
                    return;
                }
                DropView(remove.ViewId);
                Others(from, remove with { Sender = sender });
                break;
            case RoomMessage.Call call:
                // Receivers judge a call by its sender number, so the room writes it over whatever
                // the peer put there.
                RoomMessage.Call sent = call with { Sender = sender };
                switch (call.Target)
                {
                    case RoomCallTarget.AllBuffered:
                        Replay.Add(sent);
                        Others(from, sent);
                        break;
                    case RoomCallTarget.All:
                        // The sender is left out because its own peer has already run the call.
                        Others(from, sent);
                        break;
                    case RoomCallTarget.Master:
                        Members.Find(m => m.PlayerId == MasterId)?.Deliver(sent);
                        break;
                    case RoomCallTarget.Player:
                        Members.Find(m => m.PlayerId == call.ToPlayer)?.Deliver(sent);
                        break;
                }
                break;
            case RoomMessage.Streams streams:
                // Entries are judged one by one: a send with one view of the sender's and one of
                // another player's goes on with the first alone.
                var taken = streams.Entries.Where(e => WriterOf(e.ViewId) == sender).ToArray();
                if (taken.Length == 0)
                {
                    return;
                }
                RoomMessage.Streams relayed = streams with { Entries = taken, Sender = sender, ToMaster = false };
                if (streams.ToMaster)
                {
                    // A stream meant for the master is not kept in LastStreams, so joiners do not
                    // get it.
                    Members.Find(m => m.PlayerId == MasterId && m != from)?.Deliver(relayed);
                    return;
                }
                foreach (RoomMessage.StreamEntry entry in taken)
                {
                    // Stored one view to a message, so that a later send replaces just the views
                    // it carries; the hub relies on this when it looks up the writer from the
                    // first entry.
                    LastStreams[entry.ViewId] = relayed with { Entries = [entry] };
                }
                Others(from, relayed);
                break;
            // The role passes only from the present master to a player in the room. The sender is
            // told as well, like everyone else.
            case RoomMessage.SetMaster set when sender == MasterId && Members.Any(m => m.PlayerId == set.Player):
                MasterId = set.Player;
                Members.ForEach(m => m.Deliver(new RoomMessage.MasterChanged(MasterId)));
                break;
            // A handover counts only when it names the present master as owner and the view
            // exists.
            case RoomMessage.Ownership ownership when ownership.Owner == MasterId && HasView(ownership.ViewId):
                Owners[ownership.ViewId] = MasterId;
                Members.ForEach(m => m.Deliver(ownership));
                break;
        }
    }

    /// <summary>Takes out what a departed player leaves: its objects, its buffered calls; the views it held go back to the room.</summary>
    public void DropPlayer(int player)
    {
        // Objects owned by the room (owner 0) outlive their creator. The list is copied first
        // because DropView removes from Replay during the loop.
        foreach (RoomMessage.Create made in Replay.OfType<RoomMessage.Create>().Where(c => c.Creator == player && c.Owner != 0).ToList())
        {
            DropView(made.ViewId);
        }
        Replay.RemoveAll(m => m is RoomMessage.Call c && c.Sender == player);
        foreach (int view in Owners.Where(o => o.Value == player).Select(o => o.Key).ToList())
        {
            // The entry is set to 0, not removed, because without it WriterOf would fall back to
            // the creation's owner. If player 2 made a view that passed to player 1, and player 1
            // leaves, the next master writes it, not player 2.
            Owners[view] = 0;
        }
    }

    private void DropView(int viewId)
    {
        // The creation, its calls, its owner and its last stream must go together, or a joiner
        // would be sent state for a view it was never told to create.
        Replay.RemoveAll(m => m is RoomMessage.Create c && c.ViewId == viewId || m is RoomMessage.Call call && call.ViewId == viewId);
        Owners.Remove(viewId);
        LastStreams.Remove(viewId);
    }

    /// <summary>
    /// Ids below 1_000_000 belong to the scene and have no creation in Replay, so they are accepted
    /// without a lookup.
    /// </summary>
    private bool HasView(int viewId) => viewId < RoomLimits.ViewIdsPerPlayer || Replay.OfType<RoomMessage.Create>().Any(c => c.ViewId == viewId);

    /// <summary>The player who writes the view's stream now.</summary>
    public int WriterOf(int viewId)
    {
        // A handover wins over the creation's owner, and a scene view starts with the room. An
        // unknown view gives -1, which matches no player, so its streams are dropped.
        int owner = Owners.TryGetValue(viewId, out int o) ? o
            : viewId < RoomLimits.ViewIdsPerPlayer ? 0
            : Replay.OfType<RoomMessage.Create>().FirstOrDefault(c => c.ViewId == viewId)?.Owner ?? -1;
        // Views of the room are resolved at the time of asking, so they follow a change of master
        // with no update to Owners.
        return owner == 0 ? MasterId : owner;
    }

    private void Others(LoopbackRoomLink from, RoomMessage message)
    {
        foreach (LoopbackRoomLink member in Members)
        {
            if (member != from)
            {
                member.Deliver(message);
            }
        }
    }
}
