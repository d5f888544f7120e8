using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Driftling.Game.Play;
using Driftling.Game.Play.Feedback;
using Driftling.Game.World;

namespace Driftling.Content.Scenes;

/// <summary>The planet's heads-up display: level, hit points, experience and DNA, the stick, the pause button, the banner, the gain text and the closing screens.</summary>
public sealed class PlanetHud
{
    public const string PauseName = "Pause";
    public const string StickName = "Joy1";
    public const string StickBaseName = "JoyBase";
    public const string CursorName = "Cursor";
    public const string FadeName = "Black";
    public const string ControlsName = "Controls";
    public const string ErrorPanelName = "ErrorAds";

    /// <summary>The stick's knob and base, in layout units.</summary>
    private const float KnobSide = 64f;
    private const float BaseSide = 132f;
    private const float Margin = 14f;
    private const float BaseAlpha = 0.5f;
    private const float KnobAlpha = 1f;

    /// <summary>The fade's and the closing screens' canvas lies over the play canvas.</summary>
    private const int ClosingSortOrder = 20;

    private static readonly Color StickTint = UiKit.Aqua.WithAlpha(0f);
    private static readonly Color FadeColour = Color.Hex("#040C18");
    /// <summary>
    /// The gain text's edge is a faint glow of its own amber. The outline's copies overlap inside the letters, so while
    /// the text fades a dark edge would fill them and turn the amber brown; a glow keeps them amber on dark water.
    /// </summary>
    private static readonly Color GainEdge = UiKit.Amber.WithAlpha(0.3f);
    private static readonly Vector2 BarSize = new(130, 10);
    private const float StatusWidth = 250f;
    private const float StatusLabelLeft = 60f;
    private const float BarLeft = 110f;
    private const float StatusRowY = 10f;

    private readonly Bddg pause;
    private Button? pauseButton;
    private Button? bonusVideo;
    private Button? bonusNo;
    private Button? errorClose;

    private PlanetHud(Node fade, Node controls, Node errorPanel, Bddg pause)
    {
        Fade = fade;
        Controls = controls;
        ErrorPanel = errorPanel;
        this.pause = pause;
    }

    /// <summary>The full-screen image of both fades.</summary>
    public Node Fade { get; }

    /// <summary>The controls shown once the opening fade ends.</summary>
    public Node Controls { get; }

    /// <summary>The panel that says the video is not available.</summary>
    public Node ErrorPanel { get; }

    public static PlanetHud Compose(Scene scene, Node water)
    {
        Canvas canvas = UiKit.Canvas(scene, Settings.CanvasName);
        Backdrop.AddSettings(canvas.Node, new Settings { waterObj = water });
        scene.Create("Code").AddComponent<Statistic>();

        Status(canvas.Node, UiLanguage.IsRussian(scene.Runtime.Store));
        Dna(canvas.Node);
        Node controls = UiKit.Group(canvas.Node, ControlsName, new Vector2(800, 450));
        controls.Rect().Stretch();
        Button pauseButton = UiKit.IconButton(controls, PauseName, UiIcon.Pause, 44f);
        pauseButton.Node.Rect().Place(new Vector2(1, 1), new Vector2(-Margin, -Margin), new Vector2(44), new Vector2(1, 1));
        AbilityButtons.Add(controls);
        controls.SetActive(false);
        Stick(scene, canvas.Node, pauseButton.Node);
        AchievementBanner(canvas.Node);
        GainText(scene);

        Canvas closing = UiKit.Canvas(scene, "Closing");
        closing.sortOrder = ClosingSortOrder;
        UiImage fade = UiKit.Image(closing.Node, FadeName, null, new Vector2(800, 450), FadeColour);
        fade.Node.Rect().Stretch(-4, -4, -4, -4);
        fade.raycastTarget = false;
        Node errorPanel = ErrorPanel0(closing.Node, out Button errorClose);
        var hud = new PlanetHud(fade.Node, controls, errorPanel, scene.Create("PauseMenu").AddComponent<Bddg>())
        {
            pauseButton = pauseButton,
            errorClose = errorClose,
        };
        (hud.bonusVideo, hud.bonusNo) = BonusPanel(closing.Node);
        return hud;
    }

    /// <summary>The pause button at the top right.</summary>
    public Button? PauseButton => pauseButton;

    /// <summary>The pause menu's way back to the editor.</summary>
    public Bddg Exit => pause;

    /// <summary>Binds the closing screens to the stay manager.</summary>
    public void Bind(Respaun stay)
    {
        bonusVideo?.onClick.AddListener(stay.RedBonus);
        bonusNo?.onClick.AddListener(stay.Red);
        errorClose?.onClick.AddListener(stay.ErrorAdsOff);
    }

    // Top left: the level in a ring, then a row each for hit points in coral and experience in aqua, named at their left.
    private static void Status(Node canvas, bool russian)
    {
        var size = new Vector2(StatusWidth, 58);
        Node panel = UiKit.Panel(canvas, "Status", size);
        panel.Rect().Place(new Vector2(0, 1), new Vector2(Margin, -Margin), size, new Vector2(0, 1));
        UiImage ring = UiKit.Image(panel, "LevelRing", UiKit.KnobSprite, new Vector2(44), UiKit.Aqua.WithAlpha(0.9f));
        ring.Node.Rect().Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(44), new Vector2(0, 0.5f));
        UiKit.Label(ring.Node, "LevelT", "1", new Vector2(40, 36), 22f, FontStyle.Bold, color: UiKit.DarkInk);
        Bar(panel, "ImHp", "HpBack", UiKit.Coral, StatusRowY);
        Bar(panel, "ExpH", "ExpBack", UiKit.Aqua, -StatusRowY);
        var labelSize = new Vector2(BarLeft - StatusLabelLeft - 4f, 14);
        UiText hp = UiKit.Label(panel, "HpLabel", russian ? "Жизнь" : "HP", labelSize, 12f, FontStyle.SemiBold, TextAnchor.MiddleLeft, UiKit.Muted);
        hp.Node.Rect().Place(new Vector2(0, 0.5f), new Vector2(StatusLabelLeft, StatusRowY), labelSize, new Vector2(0, 0.5f));
        UiText xp = UiKit.Label(panel, "ExpLabel", russian ? "Опыт" : "XP", labelSize, 12f, FontStyle.SemiBold, TextAnchor.MiddleLeft, UiKit.Muted);
        xp.Node.Rect().Place(new Vector2(0, 0.5f), new Vector2(StatusLabelLeft, -StatusRowY), labelSize, new Vector2(0, 0.5f));
    }

    private static void Bar(Node panel, string fillName, string backName, Color colour, float y)
    {
        UiImage fill = UiKit.Bar(panel, backName, fillName, BarSize, colour);
        fill.Node.Parent!.Rect().Place(new Vector2(0, 0.5f), new Vector2(BarLeft, y), BarSize, new Vector2(0, 0.5f));
    }

    // Top right, left of the pause button: the DNA points in amber.
    private static void Dna(Node canvas)
    {
        Node pill = UiKit.Panel(canvas, "DnaPanel", new Vector2(116, 44));
        pill.Rect().Place(new Vector2(1, 1), new Vector2(-Margin - 54, -Margin), new Vector2(116, 44), new Vector2(1, 1));
        UiImage icon = UiKit.Image(pill, "DnaIcon", UiKit.IconSprite(UiIcon.Dna), new Vector2(26), UiKit.Amber);
        icon.Node.Rect().Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(26), new Vector2(0, 0.5f));
        UiText dna = UiKit.Label(pill, "DNK", "0", new Vector2(70, 34), 24f, FontStyle.Bold, TextAnchor.MiddleRight, UiKit.Amber);
        dna.Node.Rect().Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(70, 34), new Vector2(1, 0.5f));
    }

    // The stick: hidden until a press in the left half places it; the cursor is the tap scheme's target marker.
    private static void Stick(Scene scene, Node canvas, Node refusedCorner)
    {
        UiImage stickBase = UiKit.Image(canvas, StickBaseName, StickArt.Base, new Vector2(BaseSide), StickTint);
        UiImage knob = UiKit.Image(canvas, StickName, StickArt.Knob, new Vector2(KnobSide), StickTint);
        // The stick shows its colour's alpha; the base is a faint disc under a brighter knob.
        stickBase.Tint = new Color(1, 1, 1, BaseAlpha);
        knob.Tint = new Color(1, 1, 1, KnobAlpha);
        Node cursor = scene.Create(CursorName);
        cursor.Position = new Vector3(0, 0, Backdrop.CameraZ);
        Node player = scene.Find(Specifications.PlayerName)!;
        knob.Node.AddComponent(new Joy { obj = stickBase.Node, monstr = player, cursor = cursor, gran1 = refusedCorner });
        player.GetComponent<Specifications>()!.cursor = cursor;
    }

    // The achievement banner starts below the screen and rises through it; the statistic moves it.
    private static void AchievementBanner(Node canvas)
    {
        Node lane = UiKit.Group(canvas, "BannerLane", new Vector2(0, 0));
        // The statistic moves the banner from below the middle to far above it, about the canvas centre.
        lane.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(-Statistic.StartPosition.X, 0), Vector2.Zero);
        Node banner = UiKit.Panel(lane, Statistic.BannerName, new Vector2(300, 48));
        // It waits parked above the hand-over line, out of view, until the first text is queued.
        banner.LocalPosition = Statistic.StartPosition with { Y = Statistic.HandOverY + 1f };
        UiText text = UiKit.Label(banner, Statistic.BannerTextName, "", new Vector2(280, 36), 20f, FontStyle.SemiBold, color: UiKit.Amber);
        text.Node.Rect().Stretch(10, 6, 10, 6);
    }

    // The gain text rides above the player's creature in the world.
    private static void GainText(Scene scene)
    {
        Node node = scene.Create(AddDnkText.ObjectName);
        var label = node.AddComponent(new TextLabel { text = "", size = 1f, color = UiKit.Amber, style = FontStyle.Bold, effectColor = GainEdge, onTop = true });
        node.AddComponent(new AddDnkText { tm = (TextLabel)label });
    }

    private static (Button Video, Button No) BonusPanel(Node canvas)
    {
        Node panel = UiKit.Panel(canvas, Respaun.BonusPanel, new Vector2(420, 200));
        panel.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 200));
        UiText title = UiKit.Label(panel, "BonusTitle", "", new Vector2(380, 30), 24f, FontStyle.Bold, color: UiKit.Amber);
        title.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(380, 30), new Vector2(0.5f, 1));
        UiText offer = UiKit.Label(panel, Respaun.BonusText, "", new Vector2(380, 56), 18f);
        offer.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 12), new Vector2(380, 56));
        Button video = UiKit.Button(panel, "BonusVideo", "", new Vector2(170, 44), icon: UiIcon.Play);
        video.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(-92, 20), new Vector2(170, 44), new Vector2(0.5f, 0));
        Button no = UiKit.Button(panel, "BonusNo", "", new Vector2(170, 44), UiKit.Muted);
        no.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(92, 20), new Vector2(170, 44), new Vector2(0.5f, 0));
        panel.AddComponent(new PlanetTexts { title = title, video = video.Node.GetComponentInChildren<UiText>(), no = no.Node.GetComponentInChildren<UiText>() });
        // Out of every view until the closing fade calls it to the centre.
        panel.Position = new Vector3(3000, 3000, 0);
        return (video, no);
    }

    private static Node ErrorPanel0(Node canvas, out Button close)
    {
        Node panel = UiKit.Panel(canvas, ErrorPanelName, new Vector2(360, 150));
        panel.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 150));
        UiText text = UiKit.Label(panel, "ErrorText", "", new Vector2(320, 60), 18f, color: UiKit.Coral);
        text.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(320, 60), new Vector2(0.5f, 1));
        close = UiKit.Button(panel, "ErrorAdsClose", "OK", new Vector2(140, 40));
        close.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(140, 40), new Vector2(0.5f, 0));
        panel.AddComponent(new PlanetTexts { error = text });
        panel.SetActive(false);
        return panel;
    }
}
