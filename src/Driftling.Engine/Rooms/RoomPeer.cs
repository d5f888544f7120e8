/*
 * Holds the connection and the room's membership, and turns messages from the link into state
 * changes and events. Install hooks Poll into the runtime's network poll; Connect then opens a
 * link, and each Poll drains it into inbox, passes the messages one by one to Take, and ends with
 * SendStreams while in a room. JoinRoom, LeaveRoom and MakeMaster only send requests: membership
 * and master change when the answer comes through Take. State decides which requests and messages
 * are accepted, and InRoom and IsMasterClient are derived from it.
 */
namespace Driftling.Engine;

/// <summary>This peer's side of a room: the lobby, the players, the views, calls and streams, over one link to the room service.</summary>
/// <remarks>
/// Install it on a runtime and it registers itself as <see cref="IRoom"/> and <see cref="IRoomLobby"/>, then
/// works in the frame's network poll: it takes what arrived, raises the events, and writes the streams of the
/// views it owns ten times a second. Everything from another peer is checked before it is used; what fails
/// is dropped with a warning at a bounded rate.
/// </remarks>
public sealed partial class RoomPeer : IRoom, IRoomLobby, IDisposable
{
    private const double DropWarningInterval = 5;

    private readonly Runtime runtime;
    private readonly Func<IRoomLink> linkFactory;
    private readonly List<RoomMessage> inbox = [];
    private readonly List<RoomPlayer> players = [];
    /// <summary>
    /// Null when there is no connection. Closing it does not change State, so the callers of
    /// CloseLink set that themselves.
    /// </summary>
    private IRoomLink? link;
    private RoomInfo[] roomList = [];
    private string playerName = "";
    /// <summary>
    /// Both numbers are 0 outside a room. As 0 is also the OwnerId of room-owned views, ownership
    /// checks such as Writes test InRoom first.
    /// </summary>
    private int localId;
    private int masterId;

    public RoomPeer(Runtime runtime, Func<IRoomLink> linkFactory)
    {
        this.runtime = runtime;
        this.linkFactory = linkFactory;
    }

    /// <summary>A peer over links from the host's <see cref="RoomLinkSource"/> service.</summary>
    public static RoomPeer ForHost(Runtime runtime) =>
        new(runtime, (runtime.GetService<RoomLinkSource>() ?? throw new InvalidOperationException("the host offers no room links")).Create);

    /// <summary>Registers this peer as the runtime's room and starts polling with its frames.</summary>
    public RoomPeer Install()
    {
        runtime.SetService<IRoom>(this);
        runtime.SetService<IRoomLobby>(this);
        runtime.SetService(this);
        runtime.NetworkPoll += Poll;
        return this;
    }

    public RoomState State { get; private set; }

    public bool InRoom => State == RoomState.InRoom;

    public bool IsMasterClient => InRoom && localId == masterId;

    public string? RoomName { get; private set; }

    public RoomPlayer? LocalPlayer => InRoom ? PlayerById(localId) : null;

    public RoomPlayer? MasterClient => InRoom ? PlayerById(masterId) : null;

    /// <summary>
    /// The live list, not a copy: a caller that keeps it sees players come and go. RoomList
    /// differs, as its array is replaced whole by each new list.
    /// </summary>
    public IReadOnlyList<RoomPlayer> Players => players;

    public IReadOnlyList<RoomInfo> RoomList => roomList;

    public int PingMs => link?.PingMs ?? 0;

    /// <summary>
    /// Read only by Connect, so a change takes effect with the next connection.
    /// </summary>
    public int DisconnectTimeoutMs { get; set; } = RoomLimits.DisconnectTimeoutMs;

    public string PlayerName
    {
        get => playerName;
        set
        {
            // A name set while offline goes along with the next Connect; from the lobby on, a
            // change is sent at once.
            playerName = RoomText.Clean(value, RoomLimits.MaxNameLength);
            if (State != RoomState.Offline && State != RoomState.Connecting)
            {
                link?.Send(new RoomMessage.SetName(playerName));
            }
        }
    }

    public event Action? ConnectedToLobby;

    public event Action? RoomListChanged;

    public event Action? JoinedRoom;

    public event Action<string>? JoinFailed;

    public event Action? LeftRoom;

    public event Action<RoomPlayer>? PlayerEntered;

    public event Action<RoomPlayer>? PlayerLeft;

    public event Action<RoomPlayer>? MasterChanged;

    public event Action<string>? ConnectionError;

    public void Connect(string gameVersion)
    {
        // Any earlier link is closed before its field is overwritten, or it would stay open with
        // nothing left to close it.
        CloseLink();
        State = RoomState.Connecting;
        link = linkFactory();
        link.Connect(gameVersion, playerName, DisconnectTimeoutMs);
    }

    public void Disconnect()
    {
        if (link is null)
        {
            return;
        }
        // Read before State changes, because InRoom is derived from it. LeftRoom comes last, so
        // its receivers find the peer offline and the room already cleared.
        bool wasInRoom = InRoom;
        CloseLink();
        State = RoomState.Offline;
        ClearRoom();
        if (wasInRoom)
        {
            LeftRoom?.Invoke();
        }
    }

    /// <summary>
    /// The limit is clamped rather than refused: 0 asks for a room for 1 player.
    /// </summary>
    public void CreateRoom(string name, int maxPlayers = RoomLimits.MaxPlayers) =>
        AskForRoom(new RoomMessage.CreateRoom(RoomText.Clean(name, RoomLimits.MaxNameLength), Math.Clamp(maxPlayers, 1, RoomLimits.MaxPlayers)));

    public void JoinRoom(string name) => AskForRoom(new RoomMessage.JoinRoom(RoomText.Clean(name, RoomLimits.MaxNameLength)));

    public void JoinRandomRoom() => AskForRoom(new RoomMessage.JoinRandom());

    /// <summary>
    /// The peer stays in the room, and goes on taking its messages, until Left arrives.
    /// </summary>
    public void LeaveRoom()
    {
        if (InRoom)
        {
            link?.Send(new RoomMessage.LeaveRoom());
        }
    }

    public RoomPlayer? PlayerById(int id) => players.Find(p => p.Id == id);

    /// <summary>
    /// True means the request was sent or the player is this peer, already master. For another
    /// player, masterId changes only when MasterChanged arrives.
    /// </summary>
    public bool MakeMaster(RoomPlayer player)
    {
        if (!IsMasterClient || PlayerById(player.Id) is null)
        {
            return false;
        }
        if (player.Id != localId)
        {
            link?.Send(new RoomMessage.SetMaster(player.Id));
        }
        return true;
    }

    /// <summary>Disconnects and takes this peer off the runtime, which is offline again.</summary>
    public void Dispose()
    {
        runtime.NetworkPoll -= Poll;
        CloseLink();
        State = RoomState.Offline;
        runtime.RemoveService<IRoom>(this);
        runtime.RemoveService<IRoomLobby>(this);
        runtime.RemoveService(this);
    }

    /// <summary>
    /// Works only from the lobby; otherwise the caller hears of it through JoinFailed, raised
    /// before this returns. Joining is set before the send, so a second request is refused until an
    /// answer moves State on.
    /// </summary>
    private void AskForRoom(RoomMessage ask)
    {
        if (State != RoomState.InLobby)
        {
            JoinFailed?.Invoke(State == RoomState.InRoom ? "already in a room" : "not connected");
            return;
        }
        State = RoomState.Joining;
        link!.Send(ask);
    }

    private void CloseLink()
    {
        link?.Disconnect();
        link?.Dispose();
        link = null;
    }

    private void Poll()
    {
        if (link is null)
        {
            return;
        }
        inbox.Clear();
        link.Poll(inbox);
        foreach (RoomMessage message in inbox)
        {
            // Caught per message, so one that fails costs only itself and the loop goes on.
            try
            {
                Take(message);
            }
            catch (RoomDataException e)
            {
                WarnDropped("data", e.Message);
            }
            catch (Exception e)
            {
                // A fault of the game's own receiver: it is the game's error, but the rest of what arrived still counts.
                Log.Exception(e, $"Room: taking a {message.GetType().Name}");
            }
            // Lost, or an event receiver that called Disconnect, has closed the link; the rest of
            // the inbox belongs to a connection that is over.
            if (link is null)
            {
                return;
            }
        }
        // Streams go out after the inbox is taken, so owner and master changes that came this
        // frame already decide which views are written.
        if (InRoom)
        {
            SendStreams();
        }
    }

    /// <summary>
    /// Messages guarded by InRoom are ignored without a warning when they arrive outside a room,
    /// such as a stream that comes after Left.
    /// </summary>
    private void Take(RoomMessage message)
    {
        switch (message)
        {
            case RoomMessage.Welcome:
                State = RoomState.InLobby;
                ConnectedToLobby?.Invoke();
                break;
            case RoomMessage.Lost lost:
                CloseLink();
                // Still correct after CloseLink, which leaves State alone. A lost connection
                // raises ConnectionError and not LeftRoom.
                bool wasInRoom = InRoom;
                State = RoomState.Offline;
                ClearRoom();
                if (wasInRoom)
                {
                    Log.Warn($"Room connection lost: {lost.Reason}");
                }
                ConnectionError?.Invoke(lost.Reason);
                break;
            case RoomMessage.RoomList list:
                roomList = list.Rooms;
                RoomListChanged?.Invoke();
                break;
            case RoomMessage.JoinFailed failed:
                State = RoomState.InLobby;
                JoinFailed?.Invoke(failed.Reason);
                break;
            case RoomMessage.Joined joined:
                EnterRoom(joined);
                break;
            case RoomMessage.Left:
                ClearRoom();
                State = RoomState.InLobby;
                LeftRoom?.Invoke();
                break;
            case RoomMessage.PlayerEntered entered when InRoom:
                players.Add(entered.Player);
                PlayerEntered?.Invoke(entered.Player);
                break;
            case RoomMessage.PlayerLeft left when InRoom:
                PlayerGone(left.Player);
                break;
            case RoomMessage.MasterChanged changed when InRoom:
                // The number is taken even when no listed player has it; the event needs a player
                // to hand over, so it is then skipped.
                masterId = changed.Master;
                if (MasterClient is { } master)
                {
                    MasterChanged?.Invoke(master);
                }
                break;
            case RoomMessage.Create create when InRoom:
                TakeCreate(create);
                break;
            case RoomMessage.Remove remove when InRoom:
                TakeRemove(remove);
                break;
            case RoomMessage.Call call when InRoom:
                TakeCall(call);
                break;
            case RoomMessage.Streams streams when InRoom:
                TakeStreams(streams);
                break;
            case RoomMessage.Ownership ownership when InRoom:
                // This is where a request from GiveToMaster takes effect. A view this peer does
                // not know is passed over.
                if (views.TryGetValue(ownership.ViewId, out RoomView? view))
                {
                    view.OwnerId = ownership.Owner;
                }
                break;
        }
    }

    private void EnterRoom(RoomMessage.Joined joined)
    {
        // Must come before the assignments, since it resets the name, both numbers and the player
        // list. State is set after them, so receivers of JoinedRoom see a complete room.
        ClearRoom();
        RoomName = joined.Room;
        localId = joined.You;
        masterId = joined.Master;
        players.AddRange(joined.Players);
        State = RoomState.InRoom;
        JoinedRoom?.Invoke();
    }

    private void PlayerGone(int id)
    {
        // Looked up before the list drops the player, because the event at the end still needs the
        // record.
        RoomPlayer? gone = PlayerById(id);
        players.RemoveAll(p => p.Id == id);
        // The room cleans up a departed player's objects on every peer alike; views it was handed go back to the room.
        foreach (RoomView view in views.Values.ToList())
        {
            // The creator decides, not the present owner. When player 3 leaves, an object it
            // created goes even if player 1 now owns it, while a room object it created stays,
            // with OwnerId set to 0 if player 3 owned it.
            if (view.NetworkCreated && !view.RoomOwned && view.CreatorId == id)
            {
                views.Remove(view.ViewId);
                view.Node.Remove();
            }
            else if (view.OwnerId == id)
            {
                view.OwnerId = 0;
            }
        }
        if (gone is not null)
        {
            PlayerLeft?.Invoke(gone);
        }
    }

    /// <summary>
    /// Created objects are destroyed, while scene views outlive the room: they go back to room
    /// ownership and are put in the emptied map again, ready for the next room. It raises no event
    /// of its own; callers do that afterwards.
    /// </summary>
    private void ClearRoom()
    {
        foreach (RoomView view in views.Values.ToList())
        {
            if (view.NetworkCreated)
            {
                view.Node.Remove();
            }
            else
            {
                view.OwnerId = 0;
            }
        }
        views.Clear();
        foreach (RoomView view in sceneViews)
        {
            views[view.ViewId] = view;
        }
        players.Clear();
        // View ids can recur in the next room, where an old request time would hold back a new
        // hand-over.
        handOvers.Clear();
        RoomName = null;
        localId = 0;
        masterId = 0;
    }

    /// <summary>
    /// The kind is part of the key, so "stream" and "creation" warnings are limited separately.
    /// </summary>
    private void WarnDropped(string what, string why) =>
        Log.WarnRateLimited("room-drop-" + what, $"Room: dropped {what}: {why}", runtime.Time.RealNow, DropWarningInterval);
}
