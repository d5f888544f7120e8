/*
 * Builds the universe map's interface in code and connects it to the flight that moves the camera.
 * Compose makes the canvas, then lets each private builder add its part and keep the controls that
 * are needed later. The flight is created afterwards, so Bind is a second step that hands it to
 * the buttons, the row template, the hint and the dive light. ShowSnapshot and ShowPhoto give the
 * two picture frames their render textures. The interface starts inactive behind a loading
 * curtain, and the saves list and the close-up start parked far outside the view.
 */
using System.Numerics;
using Driftling.Content.Universe;
using Driftling.Engine;
using Driftling.Game.Frontend.Localization;
using Driftling.Game.Universe;

namespace Driftling.Content.Scenes;

/// <summary>The universe map's interface: back, the titles, the hint, the saves list and its toggle, and the planet close-up's card with the play button.</summary>
public sealed class UniverseHud
{
    public const string InterfaceName = "Interface";
    public const string BackName = "Back";
    public const string PlayName = "PlayPlanet";
    public const string ToggleName = "ShowSave";
    public const string RowName = "SaveRow";
    public const string HintName = "Hint";
    public const string SnapshotName = "Snapshot";
    public const string PhotoName = "GalaxyPhoto";

    private const float Margin = 14f;
    private const float ButtonHeight = 34f;
    private static readonly Vector2 ToggleSize = new(176, ButtonHeight);
    private static readonly Vector2 ListSize = new(260, 292);
    /// <summary>
    /// The step from one saves row to the next: the row itself covers 56 and the remaining 6 is the
    /// gap below it.
    /// </summary>
    private const float RowHeight = 62f;
    private static readonly Vector2 CardSize = new(236, 300);
    private static readonly Vector2 ShotSize = new(196);
    private static readonly Vector2 BarSize = new(196, 12);

    private readonly LocalizationUniverse texts;
    /// <summary>
    /// The builders fill these while Compose runs. The constructor is private, so a caller of
    /// Compose gets them already set; the null checks in Bind serve the compiler more than the
    /// flow.
    /// </summary>
    private Button? back;
    private Button? play;
    private Button? toggle;
    private ShowSave? showSave;
    private PlanetPanel? row;
    private UiRawImage? snapshot;
    private UiRawImage? photo;
    private UiImage? flash;

    private UniverseHud(Node ui, LocalizationUniverse texts)
    {
        Interface = ui;
        this.texts = texts;
    }

    /// <summary>The interface, shown once the scene has settled.</summary>
    public Node Interface { get; }

    /// <summary>
    /// Order matters here: the texts component must exist before the builders register labels with
    /// it, and siblings made later lie on top. So the dive light comes first, then the interface,
    /// and the curtain last, over both.
    /// </summary>
    public static UniverseHud Compose(Scene scene, Camera camera)
    {
        Canvas canvas = UiKit.Canvas(scene);
        var texts = canvas.Node.AddComponent<LocalizationUniverse>();
        UiImage flash = Flash(canvas.Node);
        Node ui = UiKit.Group(canvas.Node, InterfaceName, new Vector2(800, 450));
        ui.Rect().Stretch();
        var hud = new UniverseHud(ui, texts) { flash = flash };
        hud.Titles(ui);
        hud.BackButton(ui);
        hud.Hint(ui);
        hud.SavesList(scene, ui, camera);
        hud.CloseUp(ui);
        hud.Curtain(canvas.Node);
        // Hidden only after the curtain has been given this node to wait for. The curtain hangs
        // from the canvas, not from the interface, so it can show while the interface is inactive.
        ui.SetActive(false);
        return hud;
    }

    /// <summary>Wires the buttons and the saves rows to the flight.</summary>
    public void Bind(ToPlanet flight)
    {
        // Call Bind once for each interface: every call adds another listener to the buttons and
        // another hint and dive light component.
        back?.onClick.AddListener(flight.Back2);
        play?.onClick.AddListener(flight.Go);
        row?.pl = flight;
        Interface.AddComponent(new UniverseHint { flight = flight });
        // The component goes on the flash's parent, which stays active, because the flash node
        // itself starts inactive.
        flash?.Node.Parent?.AddComponent(new DiveFlash { flight = flight, image = flash });
    }

    /// <summary>
    /// The texture is the snapshot camera's own target, so a new picture drawn into it appears
    /// without another call.
    /// </summary>
    public void ShowSnapshot(RenderTexture picture) => snapshot?.texture = picture;

    public void ShowPhoto(RenderTexture picture) => photo?.texture = picture;

    /// <summary>
    /// Two centred lines under the top edge. The system name starts 14 down and is 34 high, so it
    /// ends at 48, just where the planet name begins. Neither label is registered with the texts
    /// component, unlike the button labels.
    /// </summary>
    private void Titles(Node ui)
    {
        UiText system = UiKit.Label(ui, ToPlanet.StarSystemTextName, "", new Vector2(360, 34), 24f, FontStyle.Bold, color: UiKit.Ink);
        system.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(360, 34), new Vector2(0.5f, 1f));
        system.effect = TextEffect.Shadow;
        UiText planet = UiKit.Label(ui, ToPlanet.PlanetTextName, "", new Vector2(360, 26), 17f, FontStyle.SemiBold, color: UiKit.Aqua);
        planet.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -48), new Vector2(360, 26), new Vector2(0.5f, 1f));
        planet.effect = TextEffect.Shadow;
    }

    private void BackButton(Node ui)
    {
        back = UiKit.Button(ui, BackName, "", new Vector2(104, ButtonHeight), icon: UiIcon.Back);
        back.Node.Rect().Place(new Vector2(0, 1), new Vector2(Margin, -Margin), new Vector2(104, ButtonHeight), new Vector2(0, 1));
        texts.back.Add(back.Node.Find("Label")?.GetComponent<UiText>());
        // Taps and drags below the interface's top corners reach the map; these mark the left corner.
        Corner(back.Node, ShowSave.CornerPrefix + 2);
        Corner(back.Node, ShowSave.CornerPrefix + 3);
    }

    /// <summary>
    /// The pill and its label both give up raycasts, so the hint doesn't take taps meant for the
    /// map behind it. The insets of 10 and 3 leave 420 by 30 inside the 440 by 36 pill, the size
    /// the label was made with.
    /// </summary>
    private void Hint(Node ui)
    {
        Node buttons = UiKit.Group(ui, ToPlanet.ButtonsName, new Vector2(800, 450));
        buttons.Rect().Stretch();
        Node pill = UiKit.Panel(buttons, "HintPanel", new Vector2(440, 36));
        pill.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, Margin), new Vector2(440, 36), new Vector2(0.5f, 0f));
        UiText hint = UiKit.Label(pill, HintName, "", new Vector2(420, 30), 16f, color: UiKit.Ink);
        hint.Node.Rect().Stretch(10, 3, 10, 3);
        hint.raycastTarget = false;
        pill.GetComponent<UiImage>()!.raycastTarget = false;
    }

    private void SavesList(Scene scene, Node ui, Camera camera)
    {
        toggle = UiKit.Button(ui, ToggleName, "", ToggleSize, accent: UiKit.Amber);
        toggle.Node.Rect().Place(new Vector2(1, 1), new Vector2(-Margin, -Margin), ToggleSize, new Vector2(1, 1));
        UiText label = toggle.Node.Find("Label")!.GetComponent<UiText>()!;
        texts.showSave.Add(label);
        Corner(toggle.Node, ShowSave.CornerPrefix + 1);
        // The list shares the toggle's top right corner, so the drop is the list's height plus a
        // gap, 292 + 8 = 300, which is enough to clear it.
        showSave = toggle.Node.Add(new ShowSave { t = label, r = toggle.Node.Rect(), cam = camera, drop = ListSize.Y + 8f });
        toggle.onClick.AddListener(showSave.Butt);

        // An empty group holds the list's on-screen spot, while the list itself starts 9999 units
        // away from that corner.
        Node place = UiKit.Group(ui, ShowSave.SavesPlaceName, ListSize);
        place.Rect().Place(new Vector2(1, 1), new Vector2(-Margin, -Margin), ListSize, new Vector2(1, 1));
        ScrollView list = ListPanel(ui);
        list.Node.Rect().Place(new Vector2(1, 1), new Vector2(9999, 9999), ListSize, new Vector2(1, 1));

        UiRect content = list.content!;
        Node template = UiKit.Group(content.Node, RowName, new Vector2(0, RowHeight - 6f));
        UiRect rect = template.Rect();
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(0.5f, 1);
        rect.sizeDelta = new Vector2(-8, RowHeight - 6f);
        // Relayout comes after the raw anchors, pivot and size and before the position, so that
        // the position is measured from the new anchors. The row spans its column less 8, which
        // leaves 4 on each side.
        rect.Relayout();
        rect.AnchoredPosition = new Vector2(0, -4);
        UiImage glass = template.Add(new UiImage { sprite = UiKit.FrameSprite, kind = ImageKind.Sliced, color = UiKit.Aqua.WithAlpha(0.35f) });
        template.AddComponent(new Button { targetGraphic = glass });
        UiText name = RowText(template, "Name", 16f, FontStyle.Bold, UiKit.Ink, 4f);
        UiText orbit = RowText(template, "Orbit", 13f, FontStyle.Regular, UiKit.Muted, 23f);
        // The last line starts at 39 and is 13 + 4 = 17 high, so it ends at 56, the row's full
        // height. A larger font or a fourth line needs a larger RowHeight.
        UiText level = RowText(template, "Level", 13f, FontStyle.SemiBold, UiKit.Amber, 39f);
        row = template.Add(new PlanetPanel { namePlanet = name, numPlanet = orbit, level = level });

        Node planets = scene.Create(PlanetsSort.ObjectName);
        // The sorter gets the template row, the column to fill and the row step; the step must
        // stay in line with the template's height.
        planets.AddComponent(new PlanetsSort { panel0 = row, rect = content, rowStep = RowHeight });
    }

    /// <summary>The saves list: a glass panel with the galaxy's photo behind a clipped, scrolling column of rows.</summary>
    private ScrollView ListPanel(Node ui)
    {
        Node node = UiKit.Panel(ui, ShowSave.SavesName, ListSize);
        // A square as wide as the list is high: 292 on a panel of 260, so it reaches 16 past each
        // side.
        Node picture = UiKit.Group(node, PhotoName, new Vector2(ListSize.Y));
        picture.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ListSize.Y));
        photo = picture.Add(new UiRawImage { color = new Color(1f, 1f, 1f, 0.3f), raycastTarget = false });
        Node viewport = UiKit.Group(node, "Viewport", ListSize);
        viewport.Rect().Stretch(6f, 6f, 6f, 6f);
        viewport.AddComponent<UiMask>();
        viewport.AddComponent<UiImage>().color = Color.Clear;
        Node content = UiKit.Group(viewport, "Content", Vector2.Zero);
        UiRect rect = content.Rect();
        // Pinned to the viewport's top edge with its pivot there too, so the column takes the
        // viewport's width and grows downward from a height of zero.
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(0.5f, 1);
        rect.sizeDelta = Vector2.Zero;
        ScrollView scroll = node.AddComponent<ScrollView>();
        scroll.viewport = viewport.Rect();
        scroll.content = rect;
        return scroll;
    }

    /// <summary>
    /// The text is inset by 10 on both sides: the width is the row's less 20, and the left edge
    /// moves in by 10. It ignores raycasts so that a tap on it reaches the row's button.
    /// </summary>
    private static UiText RowText(Node row, string name, float size, FontStyle style, Color colour, float top)
    {
        UiText text = UiKit.Label(row, name, "", new Vector2(220, size + 4f), size, style, TextAnchor.MiddleLeft, colour);
        UiRect rect = text.Node.Rect();
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(0, 1);
        rect.sizeDelta = new Vector2(-20, size + 4f);
        rect.Relayout();
        rect.AnchoredPosition = new Vector2(10, -top);
        text.raycastTarget = false;
        return text;
    }

    /// <summary>
    /// On the card, the 204 frame hangs 10 below the top and ends at 214 of 300. Measured from the
    /// bottom, the bar covers 18 to 30 and the level 36 to 64, so 22 stays free between the level
    /// and the frame.
    /// </summary>
    private void CloseUp(Node ui)
    {
        Node group = UiKit.Group(ui, ToPlanet.Buttons2Name, new Vector2(800, 450));
        group.Rect().Stretch();
        Node card = UiKit.Panel(group, "CreatureCard", CardSize);
        card.Rect().Place(new Vector2(0, 0.5f), new Vector2(Margin, -6), CardSize, new Vector2(0, 0.5f));
        UiImage frame = UiKit.Image(card, "ShotFrame", UiKit.KnobSprite, ShotSize + new Vector2(8), UiKit.Aqua.WithAlpha(0.18f));
        frame.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -10), ShotSize + new Vector2(8), new Vector2(0.5f, 1f));
        frame.raycastTarget = false;
        Node shot = UiKit.Group(frame.Node, SnapshotName, ShotSize);
        shot.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, ShotSize);
        snapshot = shot.Add(new UiRawImage { raycastTarget = false });

        UiText level = UiKit.Label(card, ToPlanet.LevelName, "", new Vector2(200, 28), 20f, FontStyle.Bold, color: UiKit.Amber);
        level.Node.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(200, 28), new Vector2(0.5f, 0f));
        UiImage fill = UiKit.Bar(card, "ExpBack", ToPlanet.ExperienceName, BarSize, UiKit.Aqua);
        // UiKit.Bar returns the fill, so its parent, the bar's background, is what gets placed.
        fill.Node.Parent!.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, 18), BarSize, new Vector2(0.5f, 0f));

        play = UiKit.Button(group, PlayName, "", new Vector2(210, 50), icon: UiIcon.Play);
        play.Node.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(210, 50), new Vector2(0.5f, 0f));
        texts.play.Add(play.Node.Find("Label")?.GetComponent<UiText>());
        // Moving the group takes the card and the play button out of view together while both stay
        // active.
        group.Rect().AnchoredPosition = new Vector2(-10000f, 0f);
    }

    // Under the interface, over the map: the light of a dive into a star.
    private static UiImage Flash(Node canvas)
    {
        Node holder = UiKit.Group(canvas, "DiveLight", new Vector2(800, 450));
        holder.Rect().Stretch();
        UiImage flash = UiKit.Image(holder, "Flash", null, new Vector2(800, 450), Color.Hex("#FFF3DC").WithAlpha(0f));
        // Reaches 4 past each edge of the holder, so no line of the map shows at the border.
        flash.Node.Rect().Stretch(-4, -4, -4, -4);
        flash.raycastTarget = false;
        flash.Node.SetActive(false);
        return flash;
    }

    private void Curtain(Node canvas)
    {
        UiImage curtain = UiKit.Image(canvas, "Curtain", null, new Vector2(800, 450), Color.Hex("#02040C"));
        curtain.Node.Rect().Stretch(-4, -4, -4, -4);
        UiText loading = UiKit.Label(curtain.Node, "Loading", "", new Vector2(300, 40), 22f, FontStyle.SemiBold, color: UiKit.Muted);
        loading.Node.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 40));
        texts.loading.Add(loading);
        curtain.Node.AddComponent(new LoadingCurtain { waitFor = Interface, image = curtain, label = loading });
    }

    /// <summary>
    /// Lays an empty group over the whole button, so the marker keeps the button's bounds wherever
    /// the button moves. The number ending the name tells the markers apart: 1 lies on the toggle,
    /// 2 and 3 on the back button.
    /// </summary>
    private static void Corner(Node over, string name)
    {
        Node corner = UiKit.Group(over, name, Vector2.Zero);
        corner.Rect().Stretch();
    }
}
