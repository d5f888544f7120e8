using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend.Localization;
using Driftling.Game.Online;

namespace Driftling.Content.Scenes;

/// <summary>The room's in-room interface: the player's portrait, hit points and DNA, the ping, the leaderboard, the chat, leave and pause.</summary>
public static class RoomHud
{
    public const string HudName = "RoomHud";
    public const string LeaveName = "LeaveRoom";
    public const string PauseName = "Pause";
    public const string ChatSendName = "ChatSend";
    public const string ChatToggleName = "ChatToggle";
    public const string ChatPanelName = "ChatPanel";

    /// <summary>The leaderboard shows this many rows.</summary>
    public const int BoardRows = 5;

    private const float Margin = 14f;

    /// <summary>The chat stands this far from the right edge, clear of the ability buttons' column.</summary>
    private const float ChatRight = 108f;
    private const int PortraitPixels = 128;
    private static readonly Vector2 BarSize = new(150, 10);
    private static readonly Vector2 ChatSize = new(260, 140);

    /// <summary>Builds the in-room interface under <paramref name="canvas"/>; returns its root, shown only while in a room.</summary>
    public static Node Compose(Scene scene, Node canvas, LobbyMenu lobby, LocalizationMulti texts)
    {
        Node hud = UiKit.Group(canvas, HudName, new Vector2(800, 450));
        hud.Rect().Stretch();
        Status(scene, hud);
        Corner(hud, lobby, texts);
        Board(scene, hud);
        Chat(scene, hud, texts);
        // The local creature's own ability controllers bring up the buttons of the organs it has.
        AbilityButtons.Add(hud);
        hud.SetActive(false);
        return hud;
    }

    // Top left: the portrait in a ring, the hit points in coral and the DNA points in amber, the ping below.
    private static void Status(Scene scene, Node hud)
    {
        Node panel = UiKit.Panel(hud, "Status", new Vector2(250, 64));
        panel.Rect().Place(new Vector2(0, 1), new Vector2(Margin, -Margin), new Vector2(250, 64), new Vector2(0, 1));
        UiImage ring = UiKit.Image(panel, "PortraitRing", UiKit.KnobSprite, new Vector2(54), UiKit.Aqua.WithAlpha(0.85f));
        ring.Node.Rect().Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(54), new Vector2(0, 0.5f));
        var picture = new RenderTexture(PortraitPixels, PortraitPixels) { Name = "Room portrait" };
        Node image = UiKit.Group(ring.Node, RoomObjects.PortraitImage, new Vector2(46));
        var raw = image.AddComponent(new UiRawImage { texture = picture, raycastTarget = false });
        raw.Enabled = false;
        PortraitCamera(scene, picture);

        UiImage back = UiKit.Image(panel, "HpBack", UiKit.PillSprite, BarSize, UiKit.Well);
        back.Node.Rect().Place(new Vector2(0, 0.5f), new Vector2(70, 12), BarSize, new Vector2(0, 0.5f));
        back.preserveAspect = false;
        back.kind = ImageKind.Sliced;
        UiImage fill = UiKit.Image(back.Node, "ImHp", UiKit.PillSprite, BarSize, UiKit.Coral);
        fill.Node.Rect().Stretch();
        fill.preserveAspect = false;
        fill.kind = ImageKind.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1f;

        UiImage icon = UiKit.Image(panel, "DnaIcon", UiKit.IconSprite(UiIcon.Dna), new Vector2(20), UiKit.Amber);
        icon.Node.Rect().Place(new Vector2(0, 0.5f), new Vector2(70, -13), new Vector2(20), new Vector2(0, 0.5f));
        UiText dna = UiKit.Label(panel, RoomObjects.Dna, "0", new Vector2(60, 24), 20f, FontStyle.Bold, TextAnchor.MiddleLeft, UiKit.Amber);
        dna.Node.Rect().Place(new Vector2(0, 0.5f), new Vector2(94, -13), new Vector2(60, 24), new Vector2(0, 0.5f));
        UiText ping = UiKit.Label(panel, RoomObjects.Ping, "", new Vector2(70, 18), 12f, FontStyle.Regular, TextAnchor.MiddleRight, UiKit.Muted);
        ping.Node.Rect().Place(new Vector2(1, 0.5f), new Vector2(-10, -13), new Vector2(70, 18), new Vector2(1, 0.5f));
    }

    // The portrait camera looks straight at the local creature once, when its body is built.
    private static void PortraitCamera(Scene scene, RenderTexture picture)
    {
        Node node = scene.Create(RoomObjects.PortraitCamera);
        node.Position = new Vector3(0, 0, Backdrop.CameraZ);
        Camera camera = node.AddComponent<Camera>();
        camera.orthographicSize = 2.1f;
        camera.target = picture;
        camera.clear = CameraClear.Color;
        camera.background = Color.Hex("#0E5A66");
        camera.depth = -20f;
        camera.Enabled = false;
    }

    // Top right: pause at the corner and leave beside it.
    private static void Corner(Node hud, LobbyMenu lobby, LocalizationMulti texts)
    {
        Button pause = UiKit.IconButton(hud, PauseName, UiIcon.Pause, 44f);
        pause.Node.Rect().Place(new Vector2(1, 1), new Vector2(-Margin, -Margin), new Vector2(44), new Vector2(1, 1));
        pause.onClick.AddListener(() => RoomPause.Open(hud.Scene!));
        Button leave = UiKit.Button(hud, LeaveName, "", new Vector2(120, 44), UiKit.Coral, UiIcon.Back);
        leave.Node.Rect().Place(new Vector2(1, 1), new Vector2(-Margin - 54, -Margin), new Vector2(120, 44), new Vector2(1, 1));
        leave.onClick.AddListener(lobby.Leave);
        texts.outM.Add(leave.Node.GetComponentInChildren<UiText>());
        texts.outString = ["Выйти", "Leave"];
        lobby.leave = leave.Node;
    }

    // Below the corner: the five best by DNA points reached, and the player's own rank.
    private static void Board(Scene scene, Node hud)
    {
        const float rowHeight = 22f;
        var size = new Vector2(200, 44 + BoardRows * rowHeight + 30);
        Node panel = UiKit.Panel(hud, RoomObjects.Rating, size);
        panel.Rect().Place(new Vector2(1, 1), new Vector2(-Margin, -Margin - 54), size, new Vector2(1, 1));
        UiText title = UiKit.Label(panel, "RatingTitle", "", new Vector2(180, 24), 15f, FontStyle.Bold, color: UiKit.Aqua);
        title.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(180, 24), new Vector2(0.5f, 1));
        RoomTexts.Set(title, "Лучшие по ДНК", "Best by DNA");
        var rating = new Rating { text = new UiText?[BoardRows], textName = new UiText?[BoardRows] };
        for (int i = 0; i < BoardRows; i++)
        {
            float y = -36 - i * rowHeight;
            UiText name = UiKit.Label(panel, "RatingName" + i, "", new Vector2(130, rowHeight), 14f, FontStyle.Regular, TextAnchor.MiddleLeft);
            name.Node.Rect().Place(new Vector2(0, 1), new Vector2(12, y), new Vector2(130, rowHeight), new Vector2(0, 1));
            name.wrap = false;
            UiText score = UiKit.Label(panel, "RatingScore" + i, "", new Vector2(50, rowHeight), 14f, FontStyle.SemiBold, TextAnchor.MiddleRight, UiKit.Amber);
            score.Node.Rect().Place(new Vector2(1, 1), new Vector2(-12, y), new Vector2(50, rowHeight), new Vector2(1, 1));
            rating.textName[i] = name;
            rating.text[i] = score;
        }
        UiImage rule = UiKit.Image(panel, "RatingRule", UiKit.PillSprite, new Vector2(176, 2), UiKit.Aqua.WithAlpha(0.3f));
        rule.preserveAspect = false;
        rule.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(176, 2), new Vector2(0.5f, 0));
        UiText me = UiKit.Label(panel, "RatingMe", "", new Vector2(130, 24), 14f, FontStyle.Bold, TextAnchor.MiddleLeft, UiKit.Aqua);
        me.Node.Rect().Place(new Vector2(0, 0), new Vector2(12, 8), new Vector2(130, 24), new Vector2(0, 0));
        me.wrap = false;
        UiText best = UiKit.Label(panel, "RatingBest", "", new Vector2(50, 24), 14f, FontStyle.Bold, TextAnchor.MiddleRight, UiKit.Amber);
        best.Node.Rect().Place(new Vector2(1, 0), new Vector2(-12, 8), new Vector2(50, 24), new Vector2(1, 0));
        rating.textG = me;
        rating.textR = best;
        panel.AddComponent(rating);
        _ = scene;
    }

    // Bottom right: the last lines, a field and a send button; the toggle slides the panel off the screen's edge and back.
    private static void Chat(Scene scene, Node hud, LocalizationMulti texts)
    {
        Node panel = UiKit.Panel(hud, ChatPanelName, ChatSize);
        panel.Rect().Place(new Vector2(1, 0), new Vector2(-ChatRight, Margin), ChatSize, new Vector2(1, 0));
        UiText lines = UiKit.Label(panel, RoomObjects.ChatText, "", new Vector2(240, 88), 13f, FontStyle.Regular, TextAnchor.LowerLeft);
        lines.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(240, 88), new Vector2(0.5f, 1));
        lines.shrinkToFit = false;
        lines.Node.AddComponent<UiMask>();

        InputField field = UiKit.InputField(panel, RoomObjects.ChatInput, "", new Vector2(204, 32), RoomLimits.MaxTextLength);
        field.Node.Rect().Place(new Vector2(0, 0), new Vector2(8, 8), new Vector2(204, 32), new Vector2(0, 0));
        texts.chatText0.Add(field.placeholder as UiText);
        texts.chatText0String = ["Сообщение", "Message"];
        Button send = UiKit.IconButton(panel, ChatSendName, UiIcon.Play, 34f);
        send.Node.Rect().Place(new Vector2(1, 0), new Vector2(-8, 7), new Vector2(34), new Vector2(1, 0));

        Node chat = scene.Create("Chat");
        chat.AddComponent(new RoomView { sceneViewId = Driftling.Content.World.RoomArena.ChatViewId });
        RoomChat roomChat = chat.AddComponent<RoomChat>();
        roomChat.Enabled = false;
        send.onClick.AddListener(roomChat.ChatText);
        field.onEndEdit.AddListener(_ => roomChat.ChatText());

        Button toggle = UiKit.Button(hud, ChatToggleName, "", new Vector2(112, 26), UiKit.Muted);
        toggle.Node.Rect().Place(new Vector2(1, 0), new Vector2(-ChatRight, Margin + ChatSize.Y + 4), new Vector2(112, 26), new Vector2(1, 0));
        UiText label = toggle.Node.GetComponentInChildren<UiText>()!;
        label.Text = UiLanguageText(scene, "Скрыть чат", "Hide Chat");
        Node shown = UiKit.Group(hud, "ChatOn", ChatSize);
        shown.Rect().Place(new Vector2(1, 0), new Vector2(-ChatRight, Margin), ChatSize, new Vector2(1, 0));
        Node hidden = UiKit.Group(hud, "ChatOff", ChatSize);
        hidden.Rect().Place(new Vector2(1, 0), new Vector2(ChatSize.X + ChatRight, Margin), ChatSize, new Vector2(1, 0));
        var view = toggle.Node.AddComponent(new ChatView { tr = panel, trOn = shown, trOff = hidden, t = label });
        toggle.onClick.AddListener(((ChatView)view).Chat);
    }

    private static string UiLanguageText(Scene scene, string russian, string english) =>
        Game.Common.UiLanguage.IsRussian(scene.Runtime.Store) ? russian : english;
}
