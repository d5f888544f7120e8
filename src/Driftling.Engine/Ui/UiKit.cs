/*
 * Builds interface widgets as small node trees in a scene and hands back the component or node the
 * caller goes on to use. Canvas makes a root; the other builders hang a widget under a parent
 * node, and all of those reach Create through Group. A typical builder adds the pictures with
 * Sliced or Image, the text with Label, then the control component, which is wired to those parts
 * before its value is set. The only state kept between calls is the art: sprites from UiKitArt,
 * each drawn on first request and then shared by the widgets that show it.
 */
using System.Numerics;

namespace Driftling.Engine;

/// <summary>The one look of the game's interface: its palette, pictures and ready-made widgets.</summary>
/// <remarks>
/// Rounded dark-glass panels; aqua for actions, amber for DNA, coral for harm. Every widget is a small
/// node tree named after its parts, made centred with a size; place it with <see cref="UiRect.Place"/>.
/// Sizes are canvas units (1.6 pixels each at 1280 x 720); no text is made smaller than 8 units, 12.8 pixels.
/// </remarks>
public static class UiKit
{
    public static readonly Color Aqua = Color.Hex("#5EF2D6");
    public static readonly Color Amber = Color.Hex("#FFC857");
    public static readonly Color Coral = Color.Hex("#FF6B6B");

    /// <summary>Text on glass.</summary>
    public static readonly Color Ink = Color.Hex("#E8FBF7");

    /// <summary>Text on an aqua, amber or coral button.</summary>
    public static readonly Color DarkInk = Color.Hex("#06202A");

    public static readonly Color Muted = Color.Hex("#8FB3B8");

    /// <summary>The track of sliders and the inside of toggles.</summary>
    public static readonly Color Well = Color.Hex("#0A1A28E0");

    /// <summary>
    /// A const, because Label uses it as a default parameter value, which must be known at compile
    /// time. Callers in other assemblies carry a copy of the number until they are rebuilt.
    /// </summary>
    public const float TextSize = 16f;
    public const float SmallestText = 8f;
    public const float ListPadding = 4f;

    /// <summary>
    /// Lazy defers the drawing until the first read of Value and lets one thread do it while others
    /// wait. Should the drawing throw, Lazy keeps the exception and throws it again on later reads.
    /// </summary>
    private static readonly Lazy<UiSprite> PanelArt = new(UiKitArt.Panel);
    private static readonly Lazy<UiSprite> ButtonArt = new(UiKitArt.Button);
    private static readonly Lazy<UiSprite> FrameArt = new(UiKitArt.Frame);
    private static readonly Lazy<UiSprite> PillArt = new(UiKitArt.Pill);
    private static readonly Lazy<UiSprite> KnobArt = new(UiKitArt.Knob);
    private static readonly Dictionary<UiIcon, UiSprite> Icons = [];

    public static UiSprite PanelSprite => PanelArt.Value;

    public static UiSprite ButtonSprite => ButtonArt.Value;

    public static UiSprite FrameSprite => FrameArt.Value;

    public static UiSprite PillSprite => PillArt.Value;

    public static UiSprite KnobSprite => KnobArt.Value;

    /// <summary>
    /// Draws an icon the first time it is asked for and returns the same sprite afterwards, so a
    /// change to a returned sprite shows in all its users. The lock is held while drawing, so two
    /// threads can't draw one icon twice. The entry is stored only after the drawing succeeds, so a
    /// failed icon is tried again on the next call.
    /// </summary>
    public static UiSprite IconSprite(UiIcon icon)
    {
        lock (Icons)
        {
            if (!Icons.TryGetValue(icon, out UiSprite? sprite))
            {
                sprite = UiKitArt.Icon(icon);
                Icons[icon] = sprite;
            }
            return sprite;
        }
    }

    /// <summary>A root canvas over the screen, or in front of a camera.</summary>
    public static Canvas Canvas(Scene scene, string name = "Canvas", Camera? camera = null, float planeDistance = 10f)
    {
        Node node = scene.Create(name);
        // Canvas here is the component: where C# expects a type it passes over methods, so the
        // builder of the same name doesn't get in the way. The same holds for Button, Slider,
        // Toggle and the others below.
        Canvas canvas = node.AddComponent<Canvas>();
        canvas.camera = camera;
        // The mode follows from the camera alone, so the two can't disagree when the canvas is
        // returned.
        canvas.mode = camera is null ? CanvasMode.Screen : CanvasMode.Camera;
        canvas.planeDistance = planeDistance;
        return canvas;
    }

    /// <summary>An empty rectangle to group widgets.</summary>
    public static Node Group(Node parent, string name, Vector2 size)
    {
        Node node = Create(parent, name);
        node.Rect().sizeDelta = size;
        return node;
    }

    public static Node Panel(Node parent, string name, Vector2 size)
    {
        Node node = Group(parent, name, size);
        Sliced(node, PanelSprite, Color.White);
        return node;
    }

    /// <summary>
    /// A null colour means Ink, since a static readonly colour can't be a default parameter value.
    /// </summary>
    public static UiText Label(Node parent, string name, string text, Vector2 size, float fontSize = TextSize, FontStyle style = FontStyle.Regular, TextAnchor anchor = TextAnchor.MiddleCenter, Color? color = null)
    {
        Node node = Group(parent, name, size);
        UiText label = node.AddComponent<UiText>();
        label.Text = text;
        label.style = style;
        label.fontSize = fontSize;
        label.alignment = anchor;
        label.color = color ?? Ink;
        // Texts shrink rather than spill, both languages differing in length.
        label.shrinkToFit = true;
        label.maxSize = fontSize;
        // Keeps the lower bound from passing the upper one: a 16 unit label may shrink to 8, while
        // one asked for at 6 gets 6 as both bounds and stays there.
        label.minSize = MathF.Min(fontSize, SmallestText);
        return label;
    }

    /// <summary>
    /// The image keeps raycastTarget at its default of true, and hit testing looks at the
    /// rectangle, not the picture's transparent parts. A purely decorative image therefore stops
    /// the pointer unless the caller turns that off.
    /// </summary>
    public static UiImage Image(Node parent, string name, UiSprite? sprite, Vector2 size, Color? color = null)
    {
        Node node = Group(parent, name, size);
        UiImage image = node.AddComponent<UiImage>();
        image.sprite = sprite;
        image.color = color ?? Color.White;
        // Stops a picture from being distorted when the size has another shape. It matters only on
        // the simple drawing path, which a sliced image also takes when its sprite has no border.
        image.preserveAspect = sprite is not null;
        return image;
    }

    /// <summary>
    /// A gauge: a dark pill well named <paramref name="backName"/> with a pill of <paramref name="colour"/> named
    /// <paramref name="fillName"/> filling it from the left by <paramref name="amount"/>. The caller places the well,
    /// the fill's parent.
    /// </summary>
    public static UiImage Bar(Node parent, string backName, string fillName, Vector2 size, Color colour, float amount = 0f)
    {
        UiImage back = Image(parent, backName, PillSprite, size, Well);
        // The pill has to span the whole gauge, so the aspect that Image keeps for a sprite is
        // given up here and for the fill.
        back.preserveAspect = false;
        back.kind = ImageKind.Sliced;
        UiImage fill = Image(back.Node, fillName, PillSprite, size, colour);
        // The fill's rectangle always matches the well; only fillAmount changes what is drawn. In
        // a well 100 units wide, 0.3 draws the left 30, and 0 or less draws nothing. Resizing the
        // rectangle to show progress would squash the pill instead of cutting it.
        fill.Node.Rect().Stretch();
        fill.preserveAspect = false;
        fill.kind = ImageKind.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = amount;
        return fill;
    }

    /// <summary>A button in an accent colour (aqua unless given) with a label and an optional icon at its left.</summary>
    public static Button Button(Node parent, string name, string label, Vector2 size, Color? accent = null, UiIcon? icon = null)
    {
        Node node = Group(parent, name, size);
        Sliced(node, ButtonSprite, accent ?? Aqua);
        Button button = node.AddComponent<Button>();
        float left = 8f;
        if (icon is UiIcon i)
        {
            // The icon leaves 4 units above and below, up to 24 in all. A button 40 high gets a 24
            // unit icon and its label starts at 8 + 24 + 4 = 36; one 20 high gets 12 and 24.
            float side = MathF.Min(size.Y - 8f, 24f);
            // The icon may catch the pointer itself: the search for a handler climbs from the hit
            // graphic to its parents, so a click on it still reaches the button.
            Image(node, "Icon", IconSprite(i), new Vector2(side), DarkInk).Node.Rect().Place(new Vector2(0, 0.5f), new Vector2(8f, 0), new Vector2(side), new Vector2(0, 0.5f));
            left += side + 4f;
        }
        UiText text = Label(node, "Label", label, size, TextSize, FontStyle.SemiBold, TextAnchor.MiddleCenter, DarkInk);
        text.Node.Rect().Stretch(left, 4f, 8f, 4f);
        return button;
    }

    /// <summary>A round glass button holding only an icon, for back, pause and close.</summary>
    public static Button IconButton(Node parent, string name, UiIcon icon, float side = 40f, Color? accent = null)
    {
        Node node = Group(parent, name, new Vector2(side));
        Sliced(node, PanelSprite, Color.White);
        Button button = node.AddComponent<Button>();
        // The accent colours the icon here, while in Button it colours the background and the
        // content stays dark.
        Image(node, "Icon", IconSprite(icon), new Vector2(side * 0.6f), accent ?? Aqua);
        return button;
    }

    public static Slider Slider(Node parent, string name, Vector2 size, float min = 0f, float max = 1f, float value = 0f, Color? accent = null)
    {
        Node node = Group(parent, name, size);
        // The whole rectangle takes the pointer, so a thin track is still easy to grab.
        node.AddComponent<UiImage>().color = Color.Clear;
        // With a size of 200 x 40 the track is 10 high and, 40 narrower than the slider, 160 wide.
        // The handle's area is inset by 20 at each end, so it spans the same 160, and a handle 40
        // wide centred on either end of the track stays inside the slider.
        float trackHeight = MathF.Min(10f, size.Y / 2f);
        Node track = Group(node, "Track", new Vector2(0, trackHeight));
        track.Rect().anchorMin = new Vector2(0, 0.5f);
        track.Rect().anchorMax = new Vector2(1, 0.5f);
        track.Rect().sizeDelta = new Vector2(-size.Y, trackHeight);
        // Track, fill and handle let the pointer through, so hits land on the slider's own clear
        // image.
        Sliced(track, PillSprite, Well).raycastTarget = false;
        Node fill = Group(track, "Fill", Vector2.Zero);
        Sliced(fill, PillSprite, accent ?? Aqua).raycastTarget = false;
        Node area = Group(node, "Handle Slide Area", Vector2.Zero);
        area.Rect().Stretch(size.Y / 2f, 0, size.Y / 2f, 0);
        Node handle = Group(area, "Handle", new Vector2(size.Y, 0));
        handle.AddComponent<UiImage>().sprite = KnobSprite;
        handle.GetComponent<UiImage>()!.raycastTarget = false;
        Slider slider = node.AddComponent<Slider>();
        slider.targetGraphic = handle.GetComponent<UiImage>();
        slider.fillRect = fill.Rect();
        slider.handleRect = handle.Rect();
        handle.Rect().sizeDelta = new Vector2(size.Y, 0);
        fill.Rect().sizeDelta = Vector2.Zero;
        slider.minValue = min;
        slider.maxValue = max;
        // The value comes after the parts and limits it depends on, and is set without raising a
        // change event. UpdateVisuals runs last so that it sees the finished setup.
        slider.SetValueWithoutNotify(value);
        slider.UpdateVisuals();
        return slider;
    }

    public static Toggle Toggle(Node parent, string name, string label, Vector2 size, bool isOn = true)
    {
        Node node = Group(parent, name, size);
        // Hit testing ignores colour, so this clear image makes the whole rectangle clickable,
        // including the gap between box and label.
        node.AddComponent<UiImage>().color = Color.Clear;
        // A toggle 40 high gets a 26 unit box, a 22 unit mark and a label starting at 34; one 20
        // high gets 20, 16 and 28.
        float box = MathF.Min(size.Y, 26f);
        Node background = Group(node, "Background", new Vector2(box));
        background.Rect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(box), new Vector2(0, 0.5f));
        UiImage frame = Sliced(background, FrameSprite, Color.White);
        UiImage mark = Image(background, "Checkmark", IconSprite(UiIcon.Check), new Vector2(box - 4f), Aqua);
        mark.raycastTarget = false;
        UiText text = Label(node, "Label", label, size, TextSize, FontStyle.Regular, TextAnchor.MiddleLeft);
        text.Node.Rect().Stretch(box + 8f, 0, 0, 0);
        Toggle toggle = node.AddComponent<Toggle>();
        toggle.targetGraphic = frame;
        toggle.graphic = mark;
        // The mark must be assigned before this call, which updates it on a change. A toggle
        // starts on, so passing true returns early and leaves the mark alone; the next line sets
        // it in either case.
        toggle.SetIsOnWithoutNotify(isOn);
        mark.Enabled = isOn;
        return toggle;
    }

    public static Dropdown Dropdown(Node parent, string name, IEnumerable<string> options, Vector2 size, int value = 0)
    {
        Node node = Group(parent, name, size);
        Sliced(node, FrameSprite, Color.White);
        UiText caption = Label(node, "Label", "", size, TextSize, FontStyle.Regular, TextAnchor.MiddleLeft);
        caption.Node.Rect().Stretch(10f, 2f, size.Y, 2f);
        // The arrow plus its 6 unit margin is never wider than size.Y, the space the caption
        // leaves free at the right, so the two can't overlap.
        float arrow = MathF.Min(size.Y - 6f, 22f);
        Image(node, "Arrow", IconSprite(UiIcon.ChevronDown), new Vector2(arrow), Aqua).Node.Rect()
            .Place(new Vector2(1, 0.5f), new Vector2(-6f, 0), new Vector2(arrow), new Vector2(1, 0.5f));
        Dropdown dropdown = node.AddComponent<Dropdown>();
        // The options go in before the value that picks one of them, and the caption is assigned
        // before RefreshShownValue, which shows the choice.
        dropdown.options.AddRange(options);
        dropdown.captionText = caption;
        dropdown.itemHeight = MathF.Max(size.Y, 26f);
        dropdown.SetValueWithoutNotify(value);
        dropdown.RefreshShownValue();
        return dropdown;
    }

    /// <summary>One row of an open dropdown list: a highlight that lights on hover, a label, and a check when chosen.</summary>
    public static Node ListItem(Node parent, string name, string text, bool chosen)
    {
        Node node = Group(parent, name, new Vector2(100, 30));
        UiImage highlight = Sliced(node, PillSprite, Aqua.WithAlpha(0.12f));
        Button button = node.AddComponent<Button>();
        button.targetGraphic = highlight;
        // The tint multiplies the highlight's colour, so an alpha above 1 strengthens it: 0.12 x
        // 2.4 = 0.288 on hover. A highlight with alpha 0 at rest could not light up this way.
        button.hoverTint = new Color(1, 1, 1, 2.4f);
        UiText label = Label(node, "Label", text, new Vector2(100, 30), TextSize, chosen ? FontStyle.SemiBold : FontStyle.Regular, TextAnchor.MiddleLeft);
        // The check covers 5 to 23 units from the left. The 28 are kept free in rows without a
        // check too, so the labels line up.
        label.Node.Rect().Stretch(28f, 0, 6f, 0);
        if (chosen)
        {
            Image(node, "Check", IconSprite(UiIcon.Check), new Vector2(18f), Aqua).Node.Rect()
                .Place(new Vector2(0, 0.5f), new Vector2(5f, 0), new Vector2(18f), new Vector2(0, 0.5f));
        }
        return node;
    }

    public static InputField InputField(Node parent, string name, string placeholder, Vector2 size, int characterLimit = 0)
    {
        Node node = Group(parent, name, size);
        Sliced(node, FrameSprite, Color.White);
        UiText hint = Label(node, "Placeholder", placeholder, size, TextSize, FontStyle.Regular, TextAnchor.MiddleLeft, Muted);
        hint.Node.Rect().Stretch(10f, 2f, 10f, 2f);
        UiText text = Label(node, "Text", "", size, TextSize, FontStyle.Regular, TextAnchor.MiddleLeft);
        text.Node.Rect().Stretch(10f, 2f, 10f, 2f);
        // Typed text keeps its size and stays on one line, so it can outgrow the field; the mask
        // added below cuts it at the edge. The insets match the hint's, so both start at the same
        // place.
        text.shrinkToFit = false;
        text.wrap = false;
        node.AddComponent<UiMask>();
        InputField field = node.AddComponent<InputField>();
        field.textComponent = text;
        field.placeholder = hint;
        field.characterLimit = characterLimit;
        field.caretColor = Aqua;
        return field;
    }

    /// <summary>A glass panel with a clipped, vertically scrolling content rectangle.</summary>
    public static ScrollView ScrollView(Node parent, string name, Vector2 size)
    {
        Node node = Panel(parent, name, size);
        Node viewport = Group(node, "Viewport", size);
        viewport.Rect().Stretch(6f, 6f, 6f, 6f);
        // The mask also limits the pointer: hit testing skips everything under it when the point
        // lies outside, so rows scrolled out of view can't be clicked.
        viewport.AddComponent<UiMask>();
        viewport.AddComponent<UiImage>().color = Color.Clear;
        Node content = Group(viewport, "Content", Vector2.Zero);
        UiRect rect = content.Rect();
        // The content spans the viewport's width and hangs from its top edge. With the pivot at
        // the top, added height extends downwards and the first row stays put. It starts with no
        // height, so whoever fills it must give it one.
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(1, 1);
        rect.pivot = new Vector2(0.5f, 1);
        rect.sizeDelta = new Vector2(0, 0);
        ScrollView scroll = node.AddComponent<ScrollView>();
        scroll.viewport = viewport.Rect();
        scroll.content = rect;
        return scroll;
    }

    /// <summary>
    /// Group calls this before anything else is made, so a parent outside a scene stops a builder
    /// with the widget's name in the error and no half-built tree.
    /// </summary>
    private static Node Create(Node parent, string name)
    {
        Scene scene = parent.Scene ?? throw new InvalidOperationException($"widget \"{name}\" needs a parent in a scene");
        return scene.Create(name, parent);
    }

    /// <summary>
    /// Adds a new image on each call, so use it once per node. Slicing keeps the corners from
    /// stretching with the rectangle, which lets one sprite serve widgets of many sizes.
    /// </summary>
    private static UiImage Sliced(Node node, UiSprite sprite, Color color)
    {
        UiImage image = node.AddComponent<UiImage>();
        image.sprite = sprite;
        image.kind = ImageKind.Sliced;
        image.color = color;
        return image;
    }
}
