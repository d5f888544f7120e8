using System.Collections;
using System.Globalization;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.World;

namespace Driftling.Game.Online;

/// <summary>The lobby on "Code": connects, keeps the player's name, lists the open rooms every 5 s, and creates, joins or leaves rooms.</summary>
/// <remarks>It also switches the scene between the lobby view and the in-room view, and offers a retry when no connection comes.</remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The controls and the operations they call keep the game's own names.")]
public sealed class LobbyMenu : Component
{
    /// <summary>The most players a room takes.</summary>
    public const int RoomSize = 10;

    /// <summary>A connection that has not come after this long is reported, with a retry.</summary>
    public const float ConnectionWait = 10f;

    /// <summary>The room list is refreshed this often.</summary>
    public const float ListPeriod = 5f;

    /// <summary>An interstitial is asked for this often while the lobby shows.</summary>
    public const float AdPeriod = 120f;

    private const int FadeAsks = 11;
    private const float FadeAskPeriod = 0.1f;

    private static readonly string[] ConnectingText = ["Подключение к серверу", "Connecting to the server"];
    private static readonly string[] FailedText = ["Ошибка! Проверьте свое Интернет-соединение.", "Error! Check your Internet connection."];
    private static readonly string[] PlayerPrefix = ["Игрок", "Player"];
    private static readonly string[] RoomPrefix = ["Комната", "Room"];

    [Template] public InputField? inputRoom;
    [Template] public InputField? playerName;
    [Template] public Node? RandomeButton;

    /// <summary>The row template; every row of the room list is a copy of it.</summary>
    [Template] public Node? panel0;

    /// <summary>The lobby panel, the leave control, and what shows while not connected.</summary>
    [Template] public Node? menu;
    [Template] public Node? leave;
    [Template] public Node? leaveButt;

    /// <summary>The in-room interface.</summary>
    [Template] public Node?[] game = [];

    /// <summary>The rows of the last refresh.</summary>
    public List<Node> panels = [];

    [Template] public UiText? textCon;

    /// <summary>The retry button.</summary>
    [Template] public Node? rep;

    public double time;
    public double time2 = -400;
    public double adsTime = -400;
    public int planet;
    public int local;
    public string roomName = "myRoom";

    private IRoomLobby? Room => Runtime.GetService<IRoomLobby>();

    private int Language => local == 0 ? 0 : 1;

    // Peers of different versions never meet; the host names the version it connects with.
    private string GameVersion => Runtime.GetService<RoomLinkSource>()?.GameVersion ?? Runtime.Platform.AppVersion;

    protected override void Start()
    {
        BannerAds.DontView();
        KeyValueStore store = Runtime.Store;
        local = store.GetInt(StoredKeys.Localization);
        planet = store.GetInt(StoredKeys.Planet);
        time = time2 = Time.Now;
        // The name goes first, so that the connection already carries it.
        string nameKey = StoredKeys.CreatureName(planet);
        string name = store.HasKey(nameKey) ? store.GetString(nameKey) : PlayerPrefix[Language] + Runtime.Random.Range(1, 9999).ToString(CultureInfo.InvariantCulture);
        if (Room is { } room)
        {
            room.PlayerName = RoomText.Clean(name, RoomLimits.MaxNameLength);
            playerName?.SetTextWithoutNotify(room.PlayerName);
            if (room.State == RoomState.Offline)
            {
                room.Connect(GameVersion);
            }
        }
        roomName = RoomPrefix[Language] + Runtime.Random.Range(1, 9999).ToString(CultureInfo.InvariantCulture);
        inputRoom?.SetTextWithoutNotify(roomName);
        // Nothing of the world is drawn behind the lobby.
        if (MainCamera() is { } camera)
        {
            camera.farClip = camera.nearClip + 0.1f;
        }
        textCon?.Text = ConnectingText[Language];
    }

    protected override void Step()
    {
        if (Room is not { } room || room.State is RoomState.Offline or RoomState.Connecting)
        {
            if (Time.Now > time2 + ConnectionWait)
            {
                Scene.FindComponent<CamContrl>()?.Enabled = false;
                rep?.SetActive(true);
                textCon?.Text = FailedText[Language];
            }
            Set(leaveButt, true);
            Show(false, false);
            return;
        }
        Set(leaveButt, false);
        if (room.State == RoomState.InRoom)
        {
            Show(inRoom: true, lobby: false);
            return;
        }
        Show(inRoom: false, lobby: true);
        if (Time.Now > adsTime + AdPeriod)
        {
            adsTime = Time.Now;
            BannerAds.ShowInt();
        }
        if (Time.Now > time + ListPeriod)
        {
            time = Time.Now;
            Refresh(room.RoomList);
        }
    }

    /// <summary>The retry: connects again and waits another 10 s; an attempt that still hangs is dropped for the new one.</summary>
    public void Connect()
    {
        if (Room is not { State: RoomState.Offline or RoomState.Connecting } room)
        {
            return;
        }
        room.Connect(GameVersion);
        time2 = Time.Now;
        rep?.SetActive(false);
        textCon?.Text = ConnectingText[Language];
    }

    public void CreateRoom() => Room?.CreateRoom(RoomText.Clean(roomName, RoomLimits.MaxNameLength), RoomSize);

    public void ConnectToRoom() => Room?.JoinRoom(RoomText.Clean(roomName, RoomLimits.MaxNameLength));

    public void ConnectToRandom() => Room?.JoinRandomRoom();

    /// <summary>The room field was edited.</summary>
    public void RoomName() => roomName = RoomText.Clean(inputRoom?.Text, RoomLimits.MaxNameLength);

    /// <summary>The name field was edited: the player's name in the room and the creature's stored name.</summary>
    public void PlayerName()
    {
        if (Room is not { } room)
        {
            return;
        }
        room.PlayerName = RoomText.Clean(playerName?.Text, RoomLimits.MaxNameLength);
        Runtime.Store.SetString(StoredKeys.CreatureName(planet), room.PlayerName);
    }

    public void Leave() => Room?.LeaveRoom();

    /// <summary>Asks to leave the room at once and then every 0.1 s, eleven asks in all, for a way out that must not hang on one lost request.</summary>
    public IEnumerator Fade()
    {
        for (int ask = 1; ask <= FadeAsks; ask++)
        {
            Room?.LeaveRoom();
            if (ask < FadeAsks)
            {
                yield return Wait.Seconds(FadeAskPeriod);
            }
        }
    }

    /// <summary>Rebuilds the room list: one row per room that has a free place, stacked down from the template.</summary>
    public void Refresh(IReadOnlyList<RoomInfo> rooms)
    {
        foreach (Node row in panels)
        {
            row.Remove();
        }
        panels.Clear();
        if (rooms.Count == 0)
        {
            RandomeButton?.SetActive(false);
            return;
        }
        if (panel0 is null)
        {
            return;
        }
        foreach (RoomInfo listing in rooms)
        {
            if (listing.PlayerCount >= listing.MaxPlayers)
            {
                continue;
            }
            RandomeButton?.SetActive(true);
            Node row = Scene.Copy(panel0, panel0.Parent);
            row.SetActive(true);
            string name = RoomText.Clean(listing.Name, RoomLimits.MaxNameLength);
            string counts = listing.PlayerCount.ToString(CultureInfo.InvariantCulture) + "/" + listing.MaxPlayers.ToString(CultureInfo.InvariantCulture);
            row.GetComponent<RoomPanel>()?.SetName(name + "\t\t" + counts, listing.Name);
            row.LocalScale = panel0.LocalScale;
            if (row.GetComponent<UiRect>() is { } rect && panel0.GetComponent<UiRect>() is { } model)
            {
                rect.AnchoredPosition = model.AnchoredPosition - new Vector2(0f, panels.Count * rect.Size.Y);
            }
            panels.Add(row);
        }
    }

    // Each panel is switched only when it changes, so a field being typed in keeps its focus.
    private void Show(bool inRoom, bool lobby)
    {
        Set(leave, inRoom);
        Set(menu, lobby);
        foreach (Node? part in game)
        {
            Set(part, inRoom);
        }
    }

    private static void Set(Node? node, bool active)
    {
        if (node is not null && node.ActiveSelf != active)
        {
            node.SetActive(active);
        }
    }

    private Camera? MainCamera() => Scene.FindComponents<Camera>().Find(static c => c.isMain);
}
