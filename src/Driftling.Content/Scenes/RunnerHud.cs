/*
 * Builds the runner's interface on two canvases: one for play, with the score, hit points, pause
 * button and tap hint, and one above it for the start image and the panels. Each builder puts its
 * labels into one shared RunnerTexts, which joins the scene only once they are all in place.
 * Compose returns an object holding the nodes that other code shows, hides or fades. The
 * advert-error button is the one control left unwired by Compose: Bind connects it once the course
 * exists. The other buttons go to the pause component, the score view or the exits.
 */
using System.Numerics;
using Driftling.Content.Runner;
using Driftling.Engine;
using Driftling.Game.Frontend;
using Driftling.Game.Play.Runner;
using Driftling.Game.World.Runner;

namespace Driftling.Content.Scenes;

/// <summary>The runner's interface: score, hit points, pause, the tap hint, the start image, and the game-over, pause and advert-error panels.</summary>
public sealed class RunnerHud
{
    public const string PauseName = "Pause";
    /// <summary>
    /// Names the game-over panel, not the running score, whose label takes its name from
    /// MoveRunner.
    /// </summary>
    public const string PanelName = "Score";
    public const string ExtraLifeName = "DopLife";
    public const string AgainName = "Repeat";
    public const string EditorName = "ToEditor";
    public const string MenuName = "ToMenu";
    public const string ErrorPanelName = "ErrorAds";
    public const string ErrorCloseName = "ErrorAdsClose";
    public const string PausePanelName = "PausePanel";
    public const string ResumeName = "Resume";
    public const string StartImageName = "StartImage";
    public const string HintName = "TapHint";

    private const float Margin = 14f;

    /// <summary>The panels' canvas lies over the play canvas.</summary>
    private const int PanelSortOrder = 20;

    private static readonly Color StartColour = Color.Hex("#040C18");
    private static readonly Vector2 BarSize = new(150, 10);

    /// <summary>
    /// Private, because a usable instance also needs errorClose and view, which Compose sets
    /// straight after this.
    /// </summary>
    private RunnerHud(Node panel, Node extraLife, Node errorPanel, UiImage startImage)
    {
        Panel = panel;
        ExtraLife = extraLife;
        ErrorPanel = errorPanel;
        StartImage = startImage;
    }

    /// <summary>The game-over panel, named "Score", that the creature's stats show.</summary>
    public Node Panel { get; }

    /// <summary>
    /// The extra-life button's node inside the game-over panel; ViewScore and PairedButtons hold
    /// the same node, so hiding it here is seen by both.
    /// </summary>
    public Node ExtraLife { get; }

    /// <summary>
    /// Starts hidden, and its button does nothing until Bind has been called.
    /// </summary>
    public Node ErrorPanel { get; }

    /// <summary>
    /// Opaque and active from the start; whoever fades it must also account for the title, which is
    /// a child of the image.
    /// </summary>
    public UiImage StartImage { get; }

    /// <summary>
    /// Builds the play canvas first and the panels after it, then wires the pause button, which has
    /// to wait for the Pause that PausePanel makes. The caller still has to call Bind with the
    /// course.
    /// </summary>
    public static RunnerHud Compose(Scene scene, MoveRunner runner, RunnerExits exits)
    {
        // A plain object while the builders fill it; it becomes a component only near the end, so
        // it never starts with labels missing.
        var texts = new RunnerTexts();
        Canvas canvas = UiKit.Canvas(scene, "Canvas");
        Score(canvas.Node);
        HitPoints(canvas.Node);
        Button pause = UiKit.IconButton(canvas.Node, PauseName, UiIcon.Pause, 44f);
        pause.Node.Rect().Place(new Vector2(1, 1), new Vector2(-Margin, -Margin), new Vector2(44), new Vector2(1, 1));
        UiText hint = UiKit.Label(canvas.Node, HintName, "", new Vector2(360, 40), 26f, FontStyle.Bold, color: UiKit.Aqua);
        hint.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(360, 40));
        // The same label goes to TapHint and to the texts: one works with the runner, the other
        // supplies the words.
        canvas.Node.AddComponent(new TapHint { runner = runner, text = hint });
        texts.hint = hint;

        Canvas over = UiKit.Canvas(scene, "Panels");
        over.sortOrder = PanelSortOrder;
        UiImage start = StartImage0(over.Node, texts);
        (Node panel, Node extraLife, ViewScore view) = GameOver(over.Node, texts, exits);
        Node error = ErrorPanel0(over.Node, texts, out Button errorClose);
        Pause pausing = PausePanel(scene, over.Node, texts, exits);

        // The runner's one call into the shared pause menu.
        pause.onClick.AddListener(pausing.Pau);

        // Placed on the panels' canvas, though it also serves the hint on the play canvas; the
        // references are direct, so the node does not matter to them.
        over.Node.AddComponent(texts);
        var hud = new RunnerHud(panel, extraLife, error, start);
        hud.errorClose = errorClose;
        hud.view = view;
        return hud;
    }

    /// <summary>
    /// Null until Compose sets it. Each Bind adds one more listener, so binding twice would run
    /// ErrorAdsOff twice for one press.
    /// </summary>
    private Button? errorClose;
    private ViewScore? view;

    /// <summary>Binds the advert-error panel's button to the course.</summary>
    public void Bind(RespaunRunner course) => errorClose?.onClick.AddListener(course.ErrorAdsOff);

    /// <summary>The panel's own component, for the tour and tests.</summary>
    public ViewScore? View => view;

    // Top centre: the running score, large, in a glass pill.
    private static void Score(Node canvas)
    {
        Node pill = UiKit.Panel(canvas, "ScorePill", new Vector2(120, 56));
        // The offset is -14 + 4 = -10, so the pill stands 4 units nearer the top than the controls
        // in the corners.
        pill.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -Margin + 4), new Vector2(120, 56), new Vector2(0.5f, 1));
        // The name comes from MoveRunner, so the label and the code that refers to it by name
        // cannot drift apart. Zero shows until the first update.
        UiText score = UiKit.Label(pill, MoveRunner.ScoreTextName, "0", new Vector2(104, 48), 36f, FontStyle.Bold, color: UiKit.Ink);
        score.Node.Rect().Stretch(8, 4, 8, 4);
    }

    // Top left: the creature's hit points in coral.
    private static void HitPoints(Node canvas)
    {
        Node panel = UiKit.Panel(canvas, "Status", new Vector2(206, 40));
        panel.Rect().Place(new Vector2(0, 1), new Vector2(Margin, -Margin), new Vector2(206, 40), new Vector2(0, 1));
        // The letters are the same in both languages, so this label is not entered in the texts.
        UiText label = UiKit.Label(panel, "HpLabel", "HP", new Vector2(30, 16), 14f, FontStyle.Bold, TextAnchor.MiddleLeft, UiKit.Coral);
        label.Node.Rect().Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(30, 16), new Vector2(0, 0.5f));
        UiImage fill = UiKit.Bar(panel, "HpBack", "ImHp", BarSize, UiKit.Coral, 1f);
        // Bar returns the coral fill, but the frame around it is what must be placed, hence the
        // parent. From 44 the 150-wide bar ends at 194, which leaves 12 of the panel's 206, the
        // same as on the left.
        fill.Node.Parent!.Rect().Place(new Vector2(0, 0.5f), new Vector2(44, 0), BarSize, new Vector2(0, 0.5f));
    }

    // The start image covers the course while the chaser is built, then fades.
    private static UiImage StartImage0(Node canvas, RunnerTexts texts)
    {
        UiImage image = UiKit.Image(canvas, StartImageName, null, new Vector2(800, 450), StartColour);
        // Reaches 4 units past each edge, so no strip of the course shows at the border.
        image.Node.Rect().Stretch(-4, -4, -4, -4);
        // Lets presses through to what lies below, also while the image is still fading.
        image.raycastTarget = false;
        UiText title = UiKit.Label(image.Node, "StartTitle", "", new Vector2(400, 60), 44f, FontStyle.Bold, color: UiKit.Aqua);
        title.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(400, 60));
        texts.startTitle = title;
        return image;
    }

    /// <summary>
    /// Builds the panel hidden and returns it with the extra-life node and the score view, which
    /// Compose stores for later use. Texts run down from the top edge and buttons up from the
    /// bottom edge, so a change of height only widens or narrows the space between them.
    /// </summary>
    private static (Node Panel, Node ExtraLife, ViewScore View) GameOver(Node canvas, RunnerTexts texts, RunnerExits exits)
    {
        var size = new Vector2(440, 300);
        Node panel = UiKit.Panel(canvas, PanelName, size);
        panel.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        // Hidden before its component is added, so that it does its work only when it is shown.
        panel.SetActive(false);

        UiText title = UiKit.Label(panel, "Title", "", new Vector2(400, 40), 30f, FontStyle.Bold, color: UiKit.Coral);
        title.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(400, 40), new Vector2(0.5f, 1));
        texts.title = title;
        UiText score = UiKit.Label(panel, "ScoreLine", "", new Vector2(400, 40), 30f, FontStyle.Bold, color: UiKit.Ink);
        score.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -62), new Vector2(400, 40), new Vector2(0.5f, 1));
        UiText record = UiKit.Label(panel, "HighScore", "", new Vector2(400, 28), 20f, FontStyle.SemiBold, color: UiKit.Aqua);
        record.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(400, 28), new Vector2(0.5f, 1));
        UiImage dnaIcon = UiKit.Image(panel, "DnaIcon", UiKit.IconSprite(UiIcon.Dna), new Vector2(24), UiKit.Amber);
        dnaIcon.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(-86, -138), new Vector2(24), new Vector2(0.5f, 1));
        UiText dna = UiKit.Label(panel, "DnkScore", "", new Vector2(200, 28), 20f, FontStyle.SemiBold, TextAnchor.MiddleLeft, UiKit.Amber);
        // The pivot is at the left here, unlike the lines above, so the number grows to the right.
        // The icon, 24 wide and centred at -86, ends at -74, and the text begins 4 units after it.
        dna.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(-70, -136), new Vector2(200, 28), new Vector2(0, 1));

        Button again = UiKit.Button(panel, AgainName, "", new Vector2(180, 46), icon: UiIcon.Play);
        // At 98 either side of the middle, two buttons 180 wide span -188 to -8 and 8 to 188. The
        // lower pair ends at 18 + 38 = 56 and this one starts at 70.
        again.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(-98, 70), new Vector2(180, 46), new Vector2(0.5f, 0));
        Button extra = UiKit.Button(panel, ExtraLifeName, "", new Vector2(180, 46), UiKit.Amber, UiIcon.Plus);
        extra.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(98, 70), new Vector2(180, 46), new Vector2(0.5f, 0));
        Button editor = UiKit.Button(panel, EditorName, "", new Vector2(180, 38), UiKit.Muted, UiIcon.Settings);
        editor.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(-98, 18), new Vector2(180, 38), new Vector2(0.5f, 0));
        Button menu = UiKit.Button(panel, MenuName, "", new Vector2(180, 38), UiKit.Muted, UiIcon.Back);
        menu.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(98, 18), new Vector2(180, 38), new Vector2(0.5f, 0));
        texts.again = LabelOf(again);
        texts.extraLife = LabelOf(extra);
        texts.editor = LabelOf(editor);
        texts.menu = LabelOf(menu);

        // The paired place repeats the position given to the again button above, so the two must
        // be changed together.
        panel.AddComponent(new PairedButtons { first = again.Node.Rect(), second = extra.Node, pairedAt = new Vector2(-98, 70) });
        var view = new ViewScore { score = score, highScore = record, dnkScore = dna, dopLife = extra.Node };
        panel.AddComponent(view);
        // Playing again and the extra life belong to the score view; leaving for the editor or the
        // menu goes to the exits.
        again.onClick.AddListener(view.Repeat);
        extra.onClick.AddListener(view.DopLife);
        editor.onClick.AddListener(exits.ToEditor);
        menu.onClick.AddListener(exits.ToMenu);
        return (panel, extra.Node, view);
    }

    /// <summary>
    /// Hands the close button out separately, because the course that answers it is bound only
    /// after the interface is built.
    /// </summary>
    private static Node ErrorPanel0(Node canvas, RunnerTexts texts, out Button close)
    {
        Node panel = UiKit.Panel(canvas, ErrorPanelName, new Vector2(360, 150));
        panel.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 150));
        UiText text = UiKit.Label(panel, "ErrorText", "", new Vector2(320, 60), 18f, color: UiKit.Coral);
        text.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(320, 60), new Vector2(0.5f, 1));
        texts.error = text;
        close = UiKit.Button(panel, ErrorCloseName, "OK", new Vector2(140, 40));
        close.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(140, 40), new Vector2(0.5f, 0));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the hidden panel and the Pause that works it, and returns the Pause so that the play
    /// canvas's button can use it. The rows count down from the top: the title ends at 56, resume
    /// covers 70 to 114, the editor 124 to 164 and the menu 174 to 214, within a height of 240.
    /// </summary>
    private static Pause PausePanel(Scene scene, Node canvas, RunnerTexts texts, RunnerExits exits)
    {
        var size = new Vector2(300, 240);
        Node panel = UiKit.Panel(canvas, PausePanelName, size);
        panel.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        UiText title = UiKit.Label(panel, "PauseTitle", "", new Vector2(260, 40), 28f, FontStyle.Bold, color: UiKit.Aqua);
        title.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(260, 40), new Vector2(0.5f, 1));
        Button resume = UiKit.Button(panel, ResumeName, "", new Vector2(220, 44), icon: UiIcon.Play);
        resume.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(220, 44), new Vector2(0.5f, 1));
        Button editor = UiKit.Button(panel, "PauseEditor", "", new Vector2(220, 40), UiKit.Muted, UiIcon.Settings);
        editor.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(220, 40), new Vector2(0.5f, 1));
        Button menu = UiKit.Button(panel, "PauseMenu", "", new Vector2(220, 40), UiKit.Muted, UiIcon.Back);
        menu.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -174), new Vector2(220, 40), new Vector2(0.5f, 1));
        texts.paused = title;
        texts.resume = LabelOf(resume);
        texts.pauseEditor = LabelOf(editor);
        texts.pauseMenu = LabelOf(menu);
        panel.SetActive(false);

        var pausing = new Pause { menu = panel };
        // The component gets a node of its own, because the panel is inactive until the game is
        // paused and would keep a component on it inactive too.
        scene.Create("PauseMenu").AddComponent(pausing);
        // Resume calls the same method as the pause button, so Pau has to serve both for opening
        // and for closing.
        resume.onClick.AddListener(pausing.Pau);
        editor.onClick.AddListener(exits.ToEditor);
        // Unlike the game-over panel, which uses the exits for this, the way to the menu goes
        // through Pause here.
        menu.onClick.AddListener(pausing.MainMenu);
        return pausing;
    }

    /// <summary>
    /// Inactive nodes have to be included: the game-over panel is already hidden when its labels
    /// are collected, and a plain search could miss them. Gives null for a button without a label.
    /// </summary>
    private static UiText? LabelOf(Button button) => button.Node.GetComponentInChildren<UiText>(includeInactive: true);
}
