namespace Driftling.Engine;

/// <summary>A room service in memory: several peers of one process meet through it, each message delivered at the receiver's next poll.</summary>
/// <remarks>
/// It keeps the service's rules (versions apart, ten players, the master chosen and replaced, buffered calls
/// and objects replayed in order to joiners and dropped with their object or sender, streams only from the
/// owner, views handed only to the master), so game rules can be tested with several peers and no sockets.
/// </remarks>
public sealed class LoopbackRoomHub
{
    private readonly List<LoopbackRoomLink> links = [];
    private Random? luck;
    private LoopbackConditions? conditions;
    private readonly Dictionary<(string Version, string Name), LoopbackRoom> rooms = [];

    /// <summary>A link for one peer, to hand to <see cref="RoomPeer"/>.</summary>
    public IRoomLink CreateLink()
    {
        var link = new LoopbackRoomLink(this);
        links.Add(link);
        return link;
    }

    /// <summary>Makes messages late and lossy; messages then arrive as <see cref="Clock"/> passes their time.</summary>
    public LoopbackConditions? Conditions
    {
        get => conditions;
        set
        {
            conditions = value;
            luck = value is null ? null : new Random(value.Seed);
        }
    }

    /// <summary>The hub's time in seconds, which the test moves on with its frames when there are conditions.</summary>
    public double Clock { get; set; }

    /// <summary>When a message sent now arrives, or null when it is lost.</summary>
    internal double? ArrivalOf(RoomMessage message)
    {
        if (conditions is null || luck is null)
        {
            return Clock;
        }
        bool unreliable = message is RoomMessage.Streams { Reliable: false };
        if (unreliable && luck.NextDouble() < conditions.LossChance)
        {
            return null;
        }
        return Clock + conditions.OneWaySeconds + luck.NextDouble() * conditions.JitterSeconds;
    }

    /// <summary>The rooms open now, for every version.</summary>
    public int RoomCount => rooms.Count;

    /// <summary>Drops every connection, as a server that dies does.</summary>
    public void Shutdown()
    {
        foreach (LoopbackRoomLink link in links.ToList())
        {
            link.Deliver(new RoomMessage.Lost("the server stopped answering"));
            Leave(link);
        }
        links.Clear();
    }

    /// <summary>The size of the room's replay for joiners: objects plus buffered calls.</summary>
    public int ReplaySize(string version, string room) => rooms.TryGetValue((version, room), out LoopbackRoom? r) ? r.Replay.Count : 0;

    internal void Connect(LoopbackRoomLink link)
    {
        link.Deliver(new RoomMessage.Welcome());
        link.Deliver(new RoomMessage.RoomList(ListFor(link.Version)));
    }

    internal void Disconnect(LoopbackRoomLink link)
    {
        Leave(link);
        links.Remove(link);
    }

    internal void Take(LoopbackRoomLink from, RoomMessage message)
    {
        LoopbackRoom? room = from.Room;
        switch (message)
        {
            case RoomMessage.SetName set:
                from.Name = RoomText.Clean(set.Name, RoomLimits.MaxNameLength);
                break;
            case RoomMessage.CreateRoom create when room is null:
                if (rooms.ContainsKey((from.Version, create.Name)) || create.Name.Length == 0)
                {
                    from.Deliver(new RoomMessage.JoinFailed("a room of that name exists"));
                    break;
                }
                var made = new LoopbackRoom(create.Name, Math.Clamp(create.MaxPlayers, 1, RoomLimits.MaxPlayers));
                rooms[(from.Version, create.Name)] = made;
                Join(from, made);
                break;
            case RoomMessage.JoinRoom join when room is null:
                if (!rooms.TryGetValue((from.Version, join.Name), out LoopbackRoom? named))
                {
                    from.Deliver(new RoomMessage.JoinFailed("no room of that name"));
                }
                else if (named.Members.Count >= named.MaxPlayers)
                {
                    from.Deliver(new RoomMessage.JoinFailed("the room is full"));
                }
                else
                {
                    Join(from, named);
                }
                break;
            case RoomMessage.JoinRandom when room is null:
                LoopbackRoom? open = rooms.Where(r => r.Key.Version == from.Version && r.Value.Members.Count < r.Value.MaxPlayers)
                    .Select(r => r.Value).FirstOrDefault();
                if (open is null)
                {
                    from.Deliver(new RoomMessage.JoinFailed("no open room"));
                }
                else
                {
                    Join(from, open);
                }
                break;
            case RoomMessage.LeaveRoom when room is not null:
                Leave(from);
                from.Deliver(new RoomMessage.Left());
                from.Deliver(new RoomMessage.RoomList(ListFor(from.Version)));
                break;
            default:
                if (room is not null)
                {
                    room.Take(from, message);
                }
                break;
        }
    }

    private void Join(LoopbackRoomLink link, LoopbackRoom room)
    {
        link.Room = room;
        link.PlayerId = room.NextPlayerId++;
        var player = new RoomPlayer(link.PlayerId, link.Name);
        foreach (LoopbackRoomLink member in room.Members)
        {
            member.Deliver(new RoomMessage.PlayerEntered(player));
        }
        room.Members.Add(link);
        if (room.Members.Count == 1)
        {
            room.MasterId = link.PlayerId;
        }
        link.Deliver(new RoomMessage.Joined(room.Name, link.PlayerId, [.. room.Members.Select(m => new RoomPlayer(m.PlayerId, m.Name))], room.MasterId));
        room.Replay.ForEach(link.Deliver);
        foreach (RoomMessage.Ownership owner in room.Owners.Select(o => new RoomMessage.Ownership(o.Key, o.Value)))
        {
            link.Deliver(owner);
        }
        foreach (RoomMessage.Streams last in room.LastStreams.Values)
        {
            // The view's writer may have changed since, and only the writer's stream counts.
            link.Deliver(last with { Sender = room.WriterOf(last.Entries[0].ViewId) });
        }
    }

    private void Leave(LoopbackRoomLink link)
    {
        if (link.Room is not { } room)
        {
            return;
        }
        link.Room = null;
        room.Members.Remove(link);
        room.DropPlayer(link.PlayerId);
        foreach (LoopbackRoomLink member in room.Members)
        {
            member.Deliver(new RoomMessage.PlayerLeft(link.PlayerId));
        }
        if (room.Members.Count == 0)
        {
            rooms.Remove((link.Version, room.Name));
        }
        else if (room.MasterId == link.PlayerId)
        {
            room.MasterId = room.Members[0].PlayerId;
            foreach (LoopbackRoomLink member in room.Members)
            {
                member.Deliver(new RoomMessage.MasterChanged(room.MasterId));
            }
        }
    }

    private RoomInfo[] ListFor(string version) =>
        [.. rooms.Where(r => r.Key.Version == version).Select(r => new RoomInfo(r.Value.Name, r.Value.Members.Count, r.Value.MaxPlayers))];
}
