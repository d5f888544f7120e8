/*
 * Builds the menu's interface in code and connects it to the MainMenu that drives it. Build
 * creates the canvas and runs one method per section; the sections store rects, nodes and labels
 * in the menu's fields and attach its methods to buttons. Labels whose words depend on the
 * language are mostly added to lists in LocalizationMenu, while a few are written once from the
 * Russian flag. Settings has to exist before the settings section, and the title's fading is wired
 * last because it finds its windows by name.
 */
using System.Globalization;
using System.Numerics;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Driftling.Game.Frontend.Localization;
using Driftling.Game.Frontend.Menu;

namespace Driftling.Content.Scenes.Menu;

/// <summary>The menu's interface over the world: the title, the sliding panels, the corners, the version, and the settings, about, language, runner and loading panels.</summary>
public sealed class MenuCanvas
{
    /// <summary>
    /// This names the label alone; the group around it is called "Title", and that is the name
    /// TitleFades looks up.
    /// </summary>
    public const string TitleName = "GameTitle";
    public const string RunnerButtonName = "RunnerButton";
    /// <summary>
    /// Names the veil that holds the whole note. TitleFades searches for this name, so the node and
    /// the lookup must keep using the same constant.
    /// </summary>
    public const string RunnerMessageName = "RunnerMessage";
    public const string RunnerPlayName = "RunnerPlay";
    public const string RunnerCloseName = "RunnerClose";
    public const string SettingsCloseName = "SettingsMenuClose";
    public const string AboutCloseName = "AboutClose";
    public const string SocialName = "SocialPage";
    public const string PolicyName = "PrivacyPolicy";
    public const string LanguageButtonName = "LanguageButton";
    public const string LanguageBackName = "LanguageBack";
    public const string WaitName = "Loading";

    private const float TitleSize = 60f;
    private const float Margin = 14f;

    /// <summary>The panels' spot above the bottom edge, clear of the version and the language button.</summary>
    private const float PanelY = 30f;

    /// <summary>
    /// The settings and about windows sit this far below the middle, inside holders that the menu slides about by their
    /// position: on a 4:3 screen that keeps the subtitle clear above them, and on a wide one their feet stay in view.
    /// </summary>
    private const float WindowDrop = -30f;

    /// <summary>The veil behind the runner's note: the menu stays in sight, quieted.</summary>
    private static readonly Color NoteVeil = new(0.02f, 0.05f, 0.1f, 0.6f);

    /// <summary>Where leaving panels wait, left and right, in interface units.</summary>
    private const float AwayX = 1400f;

    /// <summary>The panel spot moves left while a preview creature shows on the right.</summary>
    private const float PreviewShift = -170f;

    /// <summary>
    /// Only stores its arguments; the other properties stay null until Build fills them, so an
    /// instance should come from Build.
    /// </summary>
    public MenuCanvas(Canvas canvas, LocalizationMenu texts)
    {
        Canvas = canvas;
        Texts = texts;
    }

    public Canvas Canvas { get; }

    /// <summary>
    /// Label lists grouped by phrase. One list can hold several labels, as pobeg does with the
    /// runner button and the title of the runner's note.
    /// </summary>
    public LocalizationMenu Texts { get; }

    public Settings Settings { get; private set; } = null!;

    /// <summary>
    /// Set by SettingsMenu with no listener attached here; the button is exposed so that a caller
    /// can connect it.
    /// </summary>
    public Button SettingsClose { get; private set; } = null!;

    /// <summary>
    /// Set by AboutMenu and, like the settings one, left without a listener here.
    /// </summary>
    public Button AboutClose { get; private set; } = null!;

    public static MenuCanvas Build(Scene scene, MainMenu menu, LocalizationMenu texts, bool russian)
    {
        Canvas canvas = UiKit.Canvas(scene, Settings.CanvasName);
        var ui = new MenuCanvas(canvas, texts);
        // Comes before the sections because SettingsMenu passes this object to both the settings
        // panel and the advanced graphics panel.
        ui.Settings = Backdrop.AddSettings(canvas.Node, new Settings { menu = true, mainMenu = true });
        menu.sett = ui.Settings;
        ui.Corners(menu);
        ui.Title(menu, russian);
        ui.Panels(menu, russian);
        ui.Version(menu);
        ui.SettingsMenu(scene);
        ui.AboutMenu(scene, russian);
        ui.RunnerMessage(menu);
        ui.Waiting(menu);
        ui.TitleFades();
        return ui;
    }

    private Node Root => Canvas.Node;

    // Four markers at the middle of each screen edge; the world markers on them bound the creatures' swim.
    private void Corners(MainMenu menu)
    {
        UiRect Edge(string name, Vector2 anchor)
        {
            Node n = UiKit.Group(Root, name, new Vector2(2, 2));
            // The anchor is a fraction of the canvas with y pointing up, so (0.5, 1) is the middle
            // of the top edge. With no offset, the marker stays on its edge at any screen shape.
            return n.Rect().Place(anchor, Vector2.Zero, new Vector2(2, 2));
        }
        menu.o01 = Edge("EdgeTop", new Vector2(0.5f, 1f));
        menu.o02 = Edge("EdgeRight", new Vector2(1f, 0.5f));
        menu.o03 = Edge("EdgeBottom", new Vector2(0.5f, 0f));
        menu.o04 = Edge("EdgeLeft", new Vector2(0f, 0.5f));
        Scene scene = Root.Scene!;
        // These are scene nodes, not interface ones, and get no position here. They pair with the
        // edges in the same order: o1 with o01 for the top, through to o4 with o04 for the left.
        menu.o1 = scene.Create(Game.World.BotMoveMenu.TopMarker);
        menu.o2 = scene.Create(Game.World.BotMoveMenu.RightMarker);
        menu.o3 = scene.Create("DownR");
        menu.o4 = scene.Create("LeftR");
    }

    private void Title(MainMenu menu, bool russian)
    {
        Node group = UiKit.Group(Root, "Title", new Vector2(620, 130));
        // Anchored and pivoted at the top centre, so the group hangs 26 units below the edge
        // whatever the screen height.
        menu.title = group.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -26), new Vector2(620, 130), new Vector2(0.5f, 1f));
        UiText title = UiKit.Label(group, TitleName, "", new Vector2(620, 84), TitleSize, FontStyle.Bold, color: UiKit.Ink);
        title.Node.Rect().Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(620, 84), new Vector2(0.5f, 1f));
        title.effect = TextEffect.Shadow;
        // The title starts empty and joins a text list. The tagline below is in no list, so its
        // language is fixed by the flag given to Build.
        Texts.gameTitle.Add(title);
        UiText tagline = UiKit.Label(group, "Tagline", FrontWidgets.Say(russian, "Вырасти своё существо в капле тёплого моря", "Grow your creature in a drop of warm sea"), new Vector2(560, 28), 19f, color: UiKit.Aqua.WithAlpha(0.85f));
        // The title label is 84 units tall, so the tagline at 86 starts 2 units below it and ends
        // at 114, inside the group's 130.
        tagline.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -86), new Vector2(560, 28), new Vector2(0.5f, 1f));
    }

    // The sliding panels all come to one spot at the bottom; the title follows their target's x.
    private void Panels(MainMenu menu, bool russian)
    {
        // All sliding panels share the same anchor, pivot and height above the bottom edge, and
        // differ only in x.
        UiRect Panel(string name, float x)
        {
            Node n = UiKit.Group(Root, name, new Vector2(420, 70));
            return n.Rect().Place(new Vector2(0.5f, 0f), new Vector2(x, PanelY), new Vector2(420, 70), new Vector2(0.5f, 0f));
        }
        // Markers use the same anchor, pivot and y as the panels, so moving a panel to a marker's
        // position changes only its x.
        UiRect Marker(string name, float x) => UiKit.Group(Root, name, Vector2.One).Rect().Place(new Vector2(0.5f, 0f), new Vector2(x, PanelY), Vector2.One, new Vector2(0.5f, 0f));

        menu.main = Panel("MainPanel", 0);
        // Only the main panel starts in view. The others wait at -1400, where a panel 420 wide
        // ends at -1190 from the centre.
        menu.gameMenu = Panel("GameMenuPanel", -AwayX);
        menu.sing = Panel("SinglePanel", -AwayX);
        menu.mult = Panel("MultiPanel", -AwayX);
        menu.singleMenu = Panel("SingleMenuPanel", -AwayX);
        menu.autors = Panel("AutorsPanel", -AwayX);
        menu.rt1 = Marker("AwayLeft", -AwayX);
        menu.rt2 = Marker("AwayRight", AwayX);
        menu.tempPos = Marker("PreviewSpot", PreviewShift);

        Button runner = UiKit.Button(menu.main.Node, RunnerButtonName, "", new Vector2(150, 38), UiKit.Amber, UiIcon.Play);
        runner.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(150, 38));
        // This button calls RunnerGameMass, while the play button inside the runner's note calls
        // RunnerGame.
        runner.onClick.AddListener(menu.RunnerGameMass);
        Texts.pobeg.Add(FrontWidgets.LabelOf(runner));

        // The line is composed once from the store while building, so a later change in the store
        // does not alter it by itself.
        menu.lastGame = Info(menu.sing.Node, "LastGameInfo", LastPlanetLine(Root.Scene!.Runtime.Store, russian));
        Node multiInfo = Info(menu.mult.Node, "MultiInfo", "");
        // Info gives each pill one text child, so the search finds that label; it is listed
        // because its words were left empty.
        Texts.multi.Add(multiInfo.GetComponentInChildren<UiText>()!);
        menu.multiInfo = multiInfo;
        menu.lastGameMulti = UiKit.Group(menu.mult.Node, "OnlineCreature", Vector2.One);
    }

    private static Node Info(Node panel, string name, string text)
    {
        // The pill is then stretched over its panel, so the size given here does not decide its
        // final one. In a 420 by 70 panel the text gets 396 by 60 after its insets.
        Node pill = UiKit.Panel(panel, name, new Vector2(420, 62));
        pill.Rect().Stretch();
        UiText label = UiKit.Label(pill, "Text", text, new Vector2(396, 52), 15f);
        label.Node.Rect().Stretch(12, 5, 12, 5);
        return pill;
    }

    private static string LastPlanetLine(KeyValueStore store, bool russian)
    {
        int slot = store.GetInt(StoredKeys.Planet);
        // HasKey tells a stored planet 0 from a missing entry; only when the key is missing does
        // the current slot stand in.
        int planet = store.HasKey(StoredKeys.LastPlanet) ? store.GetInt(StoredKeys.LastPlanet) : slot;
        // A stored level below 1 is shown as 1. With planet 2 in the slot, no last planet and a
        // stored level of 0, the English line reads "Planet 2 · creature at level 1".
        int level = Math.Max(1, store.GetInt(StoredKeys.Level(planet)));
        // The invariant culture keeps the digits independent of the system's regional settings.
        string id = planet.ToString(CultureInfo.InvariantCulture);
        string lv = level.ToString(CultureInfo.InvariantCulture);
        return russian ? $"Планета {id} · существо {lv} уровня" : $"Planet {id} · creature at level {lv}";
    }

    // Wired last, once every window it watches exists.
    private void TitleFades()
    {
        // Needs Title to have run already, since the result is used without a null check.
        Node title = Root.Find("Title")!;
        // The initialiser runs before the outer AddComponent, so the group that fades the title is
        // on the node before the component that uses it.
        title.AddComponent(new TitleMakesWay
        {
            group = title.AddComponent<UiGroup>(),
            windows = [Root.Find(BubbleNames.SettingsPanel), Root.Find(AdvancedGraphicsPanel.PanelName), Root.Find(BubbleNames.AboutPanel), Root.Find(RunnerMessageName)],
        });
    }

    private void Version(MainMenu menu)
    {
        UiText version = UiKit.Label(Root, "Version", "", new Vector2(160, 20), 12f, FontStyle.Regular, TextAnchor.MiddleLeft, UiKit.Muted);
        version.Node.Rect().Place(Vector2.Zero, new Vector2(Margin, 10), new Vector2(160, 20), Vector2.Zero);
        // The text is left empty and in no list; the menu holds the label and is the one that can
        // fill it.
        menu.version = version;
    }

    // The settings panel waits far to the left until the settings bubble brings it in.
    private void SettingsMenu(Scene scene)
    {
        // The outer holder is what moves in and out of view, while the visible panel inside keeps
        // its own offset.
        Node holder = UiKit.Group(Root, BubbleNames.SettingsPanel, new Vector2(460, 340));
        holder.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 340));
        SettingsPanel.Parts parts = SettingsPanel.Build(holder, Settings);
        // The drop goes on the inner panel because the holder's position is overwritten at the end
        // of this method.
        parts.Panel.Rect().AnchoredPosition = new Vector2(0, WindowDrop);
        SettingsClose = parts.Close;
        Texts.settings.Add(parts.Texts.Title);
        Texts.grafics.Add(parts.Texts.Graphics);
        Texts.volume.Add(parts.Texts.Volume);
        Texts.ekonom.Add(parts.Texts.Eco);
        Texts.controll.Add(parts.Texts.Control);
        Texts.grafM.Add(parts.Texts.High);
        Texts.grafMYes.Add(parts.Texts.Yes);
        Texts.grafMNo.Add(parts.Texts.No);
        // The words of the advanced button and panel are written once from the stored language
        // instead of joining the text lists.
        bool russian = UiLanguage.IsRussian(scene.Runtime.Store);
        FrontWidgets.LabelOf(parts.Advanced).Text = FrontWidgets.Say(russian, "Дополнительно", "Advanced");
        (Node advanced, Button close) = AdvancedGraphicsPanel.Build(Root, russian, Settings);
        // The advanced panel hangs from the canvas root, not from the holder, so hiding the
        // settings panel does not hide it too.
        advanced.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(460, 400));
        var window = new BWindow { tr = advanced };
        advanced.AddComponent(window);
        // One panel at a time: the settings step aside while the advanced panel is open.
        parts.Advanced.onClick.AddListener(() =>
        {
            // Only the inner panel is switched off; the holder stays where it is, so closing the
            // advanced panel brings the settings back in the same spot.
            parts.Panel.SetActive(false);
            window.OpenWindows();
        });
        close.onClick.AddListener(() =>
        {
            window.Close();
            parts.Panel.SetActive(true);
        });
        // The advanced panel starts its controls once, then waits hidden.
        advanced.AddComponent<HideAfterStart>();
        // Must follow Place, which centres the holder; in the other order the panel would start in
        // the middle of the screen.
        holder.LocalPosition = MainMenuObject.PanelAway;
    }

    private void AboutMenu(Scene scene, bool russian)
    {
        // The same two-layer arrangement as the settings: the holder moves, and the panel inside
        // carries the drop.
        Node holder = UiKit.Group(Root, BubbleNames.AboutPanel, new Vector2(460, 300));
        holder.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 300));
        (Node panel, UiText title) = FrontWidgets.TitledPanel(holder, "AboutPanel", new Vector2(460, 300), "");
        panel.Rect().AnchoredPosition = new Vector2(0, WindowDrop);
        Texts.outor.Add(title);
        UiText body = UiKit.Label(panel, "AboutText", "", new Vector2(410, 130), 16f);
        body.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -58), new Vector2(410, 130), new Vector2(0.5f, 1f));
        body.Text = FrontWidgets.Say(russian,
            "Дрифтлинг — игра о крошечной жизни в капле тёплого моря. Соберите существо, плавайте, ешьте, растите и тратьте ДНК на новые части тела.",
            "Driftling is a game of tiny life in a drop of warm sea. Build a creature, swim, eat, grow and spend DNA on new body parts.");
        WebPages pages = WebPages.Of(scene.Runtime);
        var links = new CloseWindow();
        panel.AddComponent(links);
        // The two link buttons are 190 wide at -110 and 110, so they cover -205 to -15 and 15 to
        // 205, leaving a gap of 30 within the 460 wide panel.
        Button social = FrontWidgets.BottomButton(panel, SocialName, "", -110, 76, 190, UiKit.Muted);
        Button policy = FrontWidgets.BottomButton(panel, PolicyName, "", 110, 76, 190, UiKit.Muted);
        social.onClick.AddListener(links.OpenSite);
        policy.onClick.AddListener(links.OpenPolicy);
        // A page the configuration does not give is not offered.
        social.Node.SetActive(pages.HasSocialPage);
        policy.Node.SetActive(pages.HasPrivacyPolicy);
        // Labels are listed even when their button is hidden, so the text lists do not depend on
        // which pages are configured.
        Texts.toUrl.Add(FrontWidgets.LabelOf(social));
        Texts.privacyPolicy.Add(FrontWidgets.LabelOf(policy));
        AboutClose = FrontWidgets.BottomButton(panel, AboutCloseName, "", 0, 18, 160, icon: UiIcon.Back);
        Texts.back.Add(FrontWidgets.LabelOf(AboutClose));
        Texts.autors.Add(UiKit.Label(panel, "AboutCaption", "", new Vector2(300, 20), 12f, color: UiKit.Muted));
        // The index picks the caption added just above, so nothing may be added to this list
        // between the two lines.
        Texts.autors[^1]!.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(300, 20), new Vector2(0.5f, 1f));
        holder.LocalPosition = MainMenuObject.PanelAway;
    }

    private void RunnerMessage(MainMenu menu)
    {
        // The note comes up over a veil, so the menu's bubbles and their labels do not crowd its edges.
        UiImage veil = UiKit.Image(Root, RunnerMessageName, null, new Vector2(800, 450), NoteVeil);
        // The negative insets push the veil 4 units past each canvas edge, so no strip of the menu
        // shows uncovered at the border.
        veil.Node.Rect().Stretch(-4, -4, -4, -4);
        (Node panel, UiText title) = FrontWidgets.TitledPanel(veil.Node, "RunnerCard", new Vector2(440, 250), "");
        // Shares its list with the runner button on the main panel, so both carry the same phrase.
        Texts.pobeg.Add(title);
        UiText text = UiKit.Label(panel, "RunnerText", "", new Vector2(400, 100), 17f);
        text.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(400, 100), new Vector2(0.5f, 1f));
        Texts.runnerText.Add(text);
        // Play sits on the right and close on the left. At 160 wide and 90 from the centre, they
        // leave a gap of 20 between them.
        Button play = FrontWidgets.BottomButton(panel, RunnerPlayName, "", 90, 22, 160, UiKit.Amber, UiIcon.Play);
        Button close = FrontWidgets.BottomButton(panel, RunnerCloseName, "", -90, 22, 160, UiKit.Muted);
        play.onClick.AddListener(menu.RunnerGame);
        close.onClick.AddListener(menu.RunnerMassageOff);
        Texts.play.Add(FrontWidgets.LabelOf(play));
        Texts.skip.Add(FrontWidgets.LabelOf(close));
        // The menu receives the veil, not the card, so showing or hiding that one node handles the
        // whole note.
        menu.runnerMassage = veil.Node.Rect();
        veil.Node.SetActive(false);
    }

    private void Waiting(MainMenu menu)
    {
        Node panel = UiKit.Panel(Root, WaitName, new Vector2(240, 64));
        panel.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 64));
        UiText text = UiKit.Label(panel, "LoadingText", "", new Vector2(220, 40), 22f, FontStyle.SemiBold, color: UiKit.Aqua);
        text.Node.Rect().Stretch(10, 10, 10, 10);
        Texts.loading.Add(text);
        // The menu keeps the node so it can show it during a wait; it is switched off here and
        // starts hidden.
        menu.wait = panel;
        panel.SetActive(false);
    }
}
