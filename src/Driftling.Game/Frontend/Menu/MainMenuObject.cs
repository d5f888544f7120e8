using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;

namespace Driftling.Game.Frontend.Menu;

/// <summary>A floating bubble of the main menu: it drifts about its anchor, can be dragged and pushed, shows a tooltip while held and acts when tapped.</summary>
/// <remarks>
/// The name of the bubble's object selects its action. The bubbles form three menu levels; a level change
/// zooms the camera, fades bubbles in, dims and fades older ones, and fades the blur and the backdrop creatures,
/// each by a routine of the bubble that ran it (the level changes and routines are the other parts of this class).
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The operations and the objects they work on keep the game's own names.")]
public sealed partial class MainMenuObject : Component
{
    /// <summary>Pointer travel below which a release is a tap, in world units.</summary>
    public const float TapReach = 0.3f;

    /// <summary>Speed from which the bubble counts as pushed and stops drifting.</summary>
    public const float PushedSpeed = 0.1f;

    /// <summary>The drift stays within this of the anchor on each axis (half of it either way).</summary>
    public const float DriftBox = 0.4f;

    /// <summary>Drift speed, world units per second.</summary>
    public const float DriftSpeed = 0.075f;

    /// <summary>A bubble whose sprite starts below this alpha waits switched off for its level.</summary>
    public const float HiddenAlpha = 0.1f;

    /// <summary>Tooltip texts in Russian and English.</summary>
    [Template] public string text1 = "", text2 = "";

    /// <summary>The tooltip text in the stored language, one word a line.</summary>
    public string text = "";

    /// <summary>The bubble's colour wobble; the first one below the bubble when unset.</summary>
    [Template] public BubbleColor? bc;

    /// <summary>The pointer is held on this bubble.</summary>
    public bool down;

    public Vector3 downPos, upPos, deltaPos;

    /// <summary>Drag gain.</summary>
    [Template] public float k = 4f;

    /// <summary>When set, the bubble takes this marker's position at start.</summary>
    [Template] public Node? rectTransform;

    /// <summary>The drift's anchor, its current target and offset.</summary>
    public Vector3 pos0, cell, posTek;

    /// <summary>The bubble is moving by physics.</summary>
    public bool coliz;

    /// <summary>Camera size of the level this bubble's last level change opened.</summary>
    [Template] public float f = 7f;

    /// <summary>The sprites of the menu's bubbles.</summary>
    [Template] public SpriteRenderer? play, setting, exit, about, logo, singleGame, multiplayer, backGameMenu1, backGameMenu2, universe, lastGame, redactor, lastCreat;

    /// <summary>The blurred backdrop: its veil, its effect and its camera.</summary>
    [Template] public MenuBlurVeil? blurImg;

    [Template] public ScreenBlur? blur;

    [Template] public Camera? blurCam;

    /// <summary>The five backdrop creatures, found on first use.</summary>
    public Specifications?[] objs = new Specifications?[5];

    private Body2D? body;

    /// <summary>Sprites that fade out completely.</summary>
    public static List<SpriteRenderer> spListFullProzr { get; private set; } = [];

    /// <summary>Sprites dimmed to a quarter behind the new level.</summary>
    public static List<SpriteRenderer> spListNoFullProzr { get; private set; } = [];

    /// <summary>Sprites brought in at full alpha.</summary>
    public static List<SpriteRenderer> spListFullNeProzr { get; private set; } = [];

    /// <summary>A camera zoom runs: taps are ignored.</summary>
    public static bool block { get; set; }

    /// <summary>The backdrop creatures' target alpha and current alpha.</summary>
    public static float alfa { get; set; } = 1f;

    public static float alfa0 { get; set; } = 1f;

    [ResetStatics]
    private static void ResetStatics()
    {
        spListFullProzr = [];
        spListNoFullProzr = [];
        spListFullNeProzr = [];
        block = false;
        alfa = 1f;
        alfa0 = 1f;
    }

    /// <summary>The bubble's own sprite.</summary>
    public SpriteRenderer? Sprite => GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        bc ??= GetComponentInChildren<BubbleColor>(includeInactive: true);
        bool english = Runtime.Store.GetInt(StoredKeys.Localization) != 0;
        text = (english ? text2 : text1).Replace(' ', '\n');
        if (GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
        {
            label.text = text;
        }
        alfa = 1f;
        alfa0 = 1f;
        block = false;
        body = GetComponent<Body2D>();
        if (rectTransform is not null)
        {
            Node.Position = rectTransform.Position;
            pos0 = Node.Position;
            posTek = cell = Vector3.Zero;
        }
        else
        {
            pos0 = Node.Position;
        }
        if (Sprite is { } sprite && sprite.color.A < HiddenAlpha)
        {
            Enabled = false;
        }
    }

    /// <summary>The pointer went down on the bubble.</summary>
    public void Press(Vector3 worldPoint)
    {
        down = true;
        downPos = worldPoint;
        deltaPos = Node.Position - downPos;
        if (text.Length >= 2)
        {
            MainMenuPodskazka.ViewText(text, Node);
        }
    }

    /// <summary>The pointer went up after a press on the bubble; a short one is a tap.</summary>
    public void Release(Vector3 worldPoint)
    {
        MainMenuPodskazka.NoView();
        down = false;
        upPos = worldPoint;
        Vector2 travel = new(upPos.X - downPos.X, upPos.Y - downPos.Y);
        if (travel.Length() < TapReach && !block)
        {
            Tap();
        }
    }

    /// <summary>Follows the held pointer while dragged.</summary>
    public void Drag(Vector3 worldPoint)
    {
        if (!down || body is null)
        {
            return;
        }
        Vector3 target = worldPoint + deltaPos;
        Vector3 at = Node.Position;
        body.Velocity = new Vector2(k * (target.X - at.X), k * (target.Y - at.Y));
    }

    protected override void Step()
    {
        if (down || coliz)
        {
            return;
        }
        if (MathF.Abs(cell.X - posTek.X) < 0.01f && MathF.Abs(cell.Y - posTek.Y) < 0.01f)
        {
            float x = (Runtime.Random.Value() - 0.5f) * DriftBox;
            float y = (Runtime.Random.Value() - 0.5f) * DriftBox;
            cell = new Vector3(x, y, 0f);
        }
        Vector3 toward = cell - posTek;
        float step = DriftSpeed * Time.Delta;
        posTek = toward.Length() <= step ? cell : posTek + Vector3.Normalize(toward) * step;
        pos0.Z = Node.Position.Z;
        Node.Position = pos0 + posTek;
    }

    protected override void FixedStep()
    {
        coliz = body is not null && body.Velocity.Length() >= PushedSpeed;
        pos0 = Node.Position - posTek;
    }

    private MainMenu? Menu => Scene.FindComponent<MainMenu>();

    /// <summary>The action of the bubble table, chosen by the bubble's name.</summary>
    public void Tap()
    {
        switch (Node.Name)
        {
            case BubbleNames.Play: PlayMenu(); break;
            case BubbleNames.Settings: SettingsOn(); break;
            case BubbleNames.Out: Runtime.Platform.Quit(); break;
            case BubbleNames.About: AutorsOn(); break;
            case BubbleNames.SingleGame: SingleGame(); break;
            case BubbleNames.MultiPlayer: Multiplayer(); break;
            case BubbleNames.BackGameMenu1: BackGameMenu1(); break;
            case BubbleNames.BackGameMenu2: BackGameMenu2(); break;
            case BubbleNames.Universe: Menu?.Game(); break;
            case BubbleNames.LastGame: Menu?.LastGame(); break;
            case BubbleNames.Redactor: Menu?.MultiPlayerRed(); break;
            case BubbleNames.MultiplayerGame: Menu?.LastMultiPlayer(); break;
            default: break;
        }
    }
}
