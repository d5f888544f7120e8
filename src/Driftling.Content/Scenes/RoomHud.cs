using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend.Localization;
using Driftling.Game.Online;

namespace Driftling.Content.Scenes;

/// <summary>The room's in-room interface: the player's portrait, hit points and DNA, the ping, leave and pause, with the leaderboard, the chat and the ability buttons.</summary>
public static class RoomHud
{
    public const string HudName = "RoomHud";
    public const string LeaveName = "LeaveRoom";
    public const string PauseName = "Pause";

    private const float Margin = 14f;

    private const int PortraitPixels = 128;
    private static readonly Vector2 BarSize = new(150, 10);

    /// <summary>Builds the in-room interface under <paramref name="canvas"/>; returns its root, shown only while in a room.</summary>
    public static Node Compose(Scene scene, Node canvas, LobbyMenu lobby, LocalizationMulti texts)
    {
        Node hud = UiKit.Group(canvas, HudName, new Vector2(800, 450));
        hud.Rect().Stretch();
        Status(scene, hud);
        Corner(hud, lobby, texts);
        RoomBoardView.Compose(hud, Margin);
        RoomChatView.Compose(scene, hud, texts, Margin);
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
        var raw = image.AddComponent(new UiRawImage { texture = picture, raycastTarget = false, round = true });
        raw.Enabled = false;
        PortraitCamera(scene, picture);

        UiImage fill = UiKit.Bar(panel, "HpBack", "ImHp", BarSize, UiKit.Coral, 1f);
        fill.Node.Parent!.Rect().Place(new Vector2(0, 0.5f), new Vector2(70, 12), BarSize, new Vector2(0, 0.5f));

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
        camera.orthographicSize = 2.3f;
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
}
