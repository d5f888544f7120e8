/*
 * Builds the lobby's two panels, the menu with its name and room-list columns and the connection
 * panel, and hands their nodes and fields to the LobbyMenu that runs them. Button presses and
 * field edits go straight to that lobby's methods; nothing here decides when a panel shows beyond
 * its first state. Most captions are created empty and registered in the shared LocalizationMulti
 * with a Russian and English pair, in that order. The title and the hint carry a RoomTexts
 * component instead. RoomScene adds the lobby and the texts to the scene after this has run, so
 * their references are already filled by then.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend.Localization;
using Driftling.Game.Online;

namespace Driftling.Content.Scenes;

/// <summary>The room scene's lobby: the player's and the room's names, create and join, the open rooms, and the connection panel with its retry.</summary>
public static class RoomLobbyView
{
    public const string MenuName = "LobbyMenu";
    public const string ConnectionName = "Connection";
    public const string PlayerNameField = "PlayerName";
    public const string RoomNameField = "RoomName";
    public const string CreateName = "CreateRoom";
    public const string JoinName = "JoinRoom";
    public const string RandomName = "RandomRoom";
    public const string RetryName = "Retry";
    public const string BackName = "Back";
    public const string RowName = "RoomRow";
    public const string EmptyListName = "NoRooms";

    private static readonly Vector2 PanelSize = new(620, 330);
    private static readonly Vector2 FieldSize = new(260, 38);
    /// <summary>
    /// The list well is 168 high and the row template starts 8 below its top, so four rows of 34
    /// end at 144 and a fifth would pass the bottom edge.
    /// </summary>
    private static readonly Vector2 ListSize = new(270, 168);
    private static readonly Vector2 RowSize = new(254, 34);
    /// <summary>
    /// Distance of each column's centre from the panel's centre. The left column, 270 wide, spans
    /// -285 to -15 and the right one, 280 wide, spans 10 to 290, both within the panel's half width
    /// of 310.
    /// </summary>
    private const float ColumnX = 150f;

    /// <summary>Builds the lobby under <paramref name="canvas"/> and wires it to <paramref name="lobby"/>; the texts go into <paramref name="texts"/>.</summary>
    public static void Compose(Node canvas, LobbyMenu lobby, LocalizationMulti texts)
    {
        Node menu = UiKit.Panel(canvas, MenuName, PanelSize);
        menu.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -8), PanelSize);
        Title(menu, texts);
        NameColumn(menu, lobby, texts);
        ListColumn(menu, lobby, texts);
        // Hidden only after both columns are built; the lobby gets the node so that it can show
        // the menu later.
        menu.SetActive(false);
        lobby.menu = menu;

        Node connection = Connection(canvas, lobby, texts);
        // Despite its name, leaveButt holds the whole connection panel. That panel is left active,
        // so it is what stands on the screen at first, while the menu is hidden.
        lobby.leaveButt = connection;
    }

    /// <summary>
    /// The caption is not in the shared text table, so a component on the label writes it at its
    /// own start.
    /// </summary>
    private static void Title(Node menu, LocalizationMulti texts)
    {
        UiText title = UiKit.Label(menu, "LobbyTitle", "", new Vector2(560, 36), 26f, FontStyle.Bold, color: UiKit.Aqua);
        title.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(560, 36), new Vector2(0.5f, 1));
        RoomTexts.Set(title, "Онлайн-комнаты", "Online rooms");
    }

    // Left: who you are and which room you make or enter.
    private static void NameColumn(Node menu, LobbyMenu lobby, LocalizationMulti texts)
    {
        Node column = UiKit.Group(menu, "NameColumn", new Vector2(270, 250));
        column.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(-ColumnX, -20), new Vector2(270, 250));

        UiText nameLabel = Caption(column, "NameLabel", 110);
        texts.name0.Add(nameLabel);
        // The pair's order matters: Russian first, English second, as in the other pairs of this
        // table.
        texts.name0String = ["Ваше имя", "Your name"];
        InputField name = UiKit.InputField(column, PlayerNameField, "", FieldSize, RoomLimits.MaxNameLength);
        name.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 76), FieldSize);
        // The player's name is taken when editing ends, while the room's name below is taken at
        // each change. Both listeners drop the event's text, so the lobby reads the fields it is
        // given here.
        name.onEndEdit.AddListener(_ => lobby.PlayerName());
        lobby.playerName = name;

        UiText roomLabel = Caption(column, "RoomLabel", 32);
        texts.room.Add(roomLabel);
        texts.roomString = ["Комната", "Room"];
        InputField room = UiKit.InputField(column, RoomNameField, "", FieldSize, RoomLimits.MaxNameLength);
        room.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -2), FieldSize);
        // Runs on each keystroke, so RoomName has to cope with an empty or half-typed name.
        room.onValueChanged.AddListener(_ => lobby.RoomName());
        lobby.inputRoom = room;

        Button create = UiKit.Button(column, CreateName, "", new Vector2(126, 42), icon: UiIcon.Plus);
        // Create and join sit 67 either side of the middle. At 126 wide they span -130 to -4 and 4
        // to 130, which leaves a gap of 8 and lines their outer edges up with the 260-wide fields.
        create.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(-67, -62), new Vector2(126, 42));
        create.onClick.AddListener(lobby.CreateRoom);
        texts.create.Add(create.Node.GetComponentInChildren<UiText>());
        texts.createString = ["Создать", "Create"];

        Button join = UiKit.Button(column, JoinName, "", new Vector2(126, 42), icon: UiIcon.Play);
        join.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(67, -62), new Vector2(126, 42));
        join.onClick.AddListener(lobby.ConnectToRoom);
        texts.connect.Add(join.Node.GetComponentInChildren<UiText>());
        texts.connectString = ["Войти", "Join"];

        UiText hint = UiKit.Label(column, "LobbyHint", "", new Vector2(260, 36), 13f, color: UiKit.Muted);
        hint.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -108), new Vector2(260, 36));
        // The number ten is written out in both captions and not read from RoomLimits, so a change
        // of the room's size has to be made here by hand.
        RoomTexts.Set(hint, "До десяти игроков в комнате", "Up to ten players a room");
    }

    // Right: the open rooms, a press on a row joins it, and a random join below.
    private static void ListColumn(Node menu, LobbyMenu lobby, LocalizationMulti texts)
    {
        Node column = UiKit.Group(menu, "ListColumn", new Vector2(280, 250));
        column.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(ColumnX, -20), new Vector2(280, 250));
        UiText header = Caption(column, "ListHeader", 110);
        texts.textConnect.Add(header);
        texts.textConnectString = ["Открытые комнаты", "Open rooms"];

        Node list = UiKit.Group(column, "RoomList", ListSize);
        list.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 12), ListSize);
        UiKit.Image(list, "ListWell", UiKit.FrameSprite, ListSize, Color.White.WithAlpha(0.55f)).kind = ImageKind.Sliced;
        // The assignment above yields the image kind, not the image, so the well is looked up
        // again. This has to come before the row is added, because the row brings an image of its
        // own into the same list.
        list.GetComponentInChildren<UiImage>()!.preserveAspect = false;
        list.GetComponentInChildren<UiImage>()!.Node.Rect().Stretch();

        UiText empty = UiKit.Label(list, EmptyListName, "", new Vector2(240, 60), 15f, color: UiKit.Muted);
        empty.Node.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 60));
        texts.noconnet.Add(empty);
        texts.noconnetString = ["Пока пусто: создайте свою!", "None yet: create your own!"];
        // The hint needs both the label and the list that holds it, so the label is made first.
        list.AddComponent(new EmptyListHint { hint = empty.Node, list = list });

        // The lobby gets the inactive template, not a row of the list to show as it stands.
        lobby.panel0 = Row(list);

        Button random = UiKit.Button(column, RandomName, "", new Vector2(270, 42), UiKit.Amber);
        random.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -104), new Vector2(270, 42));
        random.onClick.AddListener(lobby.ConnectToRandom);
        texts.random.Add(random.Node.GetComponentInChildren<UiText>());
        texts.randomString = ["Случайная комната", "Random room"];
        // Starts hidden. The lobby holds the node and not the button, so it can switch the whole
        // control on and off.
        random.Node.SetActive(false);
        lobby.RandomeButton = random.Node;
    }

    // The row template: a glass pill with the room's name and its head count; copies are stacked below it.
    private static Node Row(Node list)
    {
        // The group has no size from its contents: back, label and count are all fitted to
        // RowSize, so copies keep the same shape.
        Node row = UiKit.Group(list, RowName, RowSize);
        row.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -8), RowSize, new Vector2(0.5f, 1));
        UiImage pill = UiKit.Image(row, "RowBack", UiKit.PillSprite, RowSize, UiKit.Aqua.WithAlpha(0.14f));
        pill.kind = ImageKind.Sliced;
        pill.preserveAspect = false;
        // Two units are taken off at the top and the bottom, so the pill is 30 high in a row of 34
        // and rows set edge to edge still show a gap of 4.
        pill.Node.Rect().Stretch(0, 2, 0, 2);
        UiText label = UiKit.Label(row, "RowLabel", "", RowSize, 16f, FontStyle.SemiBold, TextAnchor.MiddleLeft);
        // Twelve units are kept free on the left and 70 on the right, which leaves that end to the
        // right-aligned head count.
        label.Node.Rect().Stretch(12, 0, 70, 0);
        // A long name stays on one line, since a second line would not fit the row's height.
        label.wrap = false;
        UiText count = UiKit.Label(row, "RowCount", "", new Vector2(60, RowSize.Y), 14f, FontStyle.Regular, TextAnchor.MiddleRight, UiKit.Muted);
        count.Node.Rect().Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(60, RowSize.Y), new Vector2(1, 0.5f));
        Button press = row.AddComponent<Button>();
        // The button sits on the row, whose visible part is the pill, so the pill has to be named
        // as the graphic that reacts.
        press.targetGraphic = pill;
        // White keeps the pill's colour and only the alpha rises: 0.14 times 2.2 is about 0.31, so
        // a hovered row stands out without a second image.
        press.hoverTint = new Color(1, 1, 1, 2.2f);
        row.AddComponent(new RoomPanel { text = label, count = count });
        // The template itself stays out of sight; a copy has to be made active before it shows.
        row.SetActive(false);
        return row;
    }

    // Shown while not connected: what is happening, the retry once it failed, and the way back to the menu.
    private static Node Connection(Node canvas, LobbyMenu lobby, LocalizationMulti texts)
    {
        Node panel = UiKit.Panel(canvas, ConnectionName, new Vector2(440, 170));
        panel.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440, 170));
        UiText status = UiKit.Label(panel, "TextCon", "", new Vector2(400, 64), 20f, FontStyle.SemiBold);
        status.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(400, 64), new Vector2(0.5f, 1));
        lobby.textCon = status;

        Button retry = UiKit.Button(panel, RetryName, "", new Vector2(180, 44));
        retry.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(180, 44), new Vector2(0.5f, 0));
        // Calls the lobby's Connect again, so that method must bear being run more than once.
        retry.onClick.AddListener(lobby.Connect);
        texts.repeat.Add(retry.Node.GetComponentInChildren<UiText>());
        texts.repeatString = ["Повторить", "Retry"];
        // Hidden at first, as no attempt has failed yet; the lobby shows it through rep.
        retry.Node.SetActive(false);
        lobby.rep = retry.Node;
        return panel;
    }

    /// <summary>
    /// Makes an empty caption centred on the column; the caller registers it in the texts, or it
    /// stays blank. The height counts from the column's centre: at 110 in a column 250 high, the
    /// 22-high label reaches from 99 to 121, just under the top edge at 125.
    /// </summary>
    private static UiText Caption(Node column, string name, float y)
    {
        UiText caption = UiKit.Label(column, name, "", new Vector2(260, 22), 15f, FontStyle.SemiBold, TextAnchor.MiddleLeft, UiKit.Muted);
        caption.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(260, 22));
        return caption;
    }
}
