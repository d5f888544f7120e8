using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Editor;

namespace Driftling.Content.Scenes.Editor;

/// <summary>The card "PanelChar" at the right: the part's name, level, abilities, description and price, its preview spot and its buttons; and the two slider groups at the left, the part's and the body's, which share one place.</summary>
public static class EditorCard
{
    public const string UpgradeName = "Updt";
    public const string DeleteName = "Delete";
    public const string RequirementsName = "Trebovania";
    public const string PartSliders = "PartSliders";
    public const string BodySliders = "BodySliders";
    public const string WidthSlider = "SliderSphere";

    private const float Margin = 12f;
    public static readonly Vector2 Size = new(236, 284);
    private const float Inset = 12f;

    // The card's centre stands this high up the screen's right edge, clear of the part wheel below it.
    private const float CardHeight = 0.662f;
    private const float HeadWidth = 126f;
    private const float DishSide = 84f;
    private const float SmallestName = 11f;
    private const float NameLineSpacing = 0.9f;
    private static readonly Vector2 SliderGroup = new(196, 112);

    /// <summary>Sizes allowed to a part, angles of its turn, lengths and widths of the body.</summary>
    public const float SmallestPart = 0.25f, LargestPart = 0.8f;
    public const float SmallestLength = 0.3f, LargestLength = 1.2f;
    public const float NarrowestWidth = 0.5f, WidestWidth = 1.5f;

    /// <summary>The card's controls that the editor wires up.</summary>
    public sealed record Parts(Svoictva Card, Slider Size, Slider Angle, Slider Length, Slider Width, Button Upgrade, Button Delete, Button Requirements);

    public static Parts Build(Node canvas, bool russian)
    {
        Node card = UiKit.Panel(canvas, Svoictva.ObjectName, Size);
        card.Rect().Place(new Vector2(1, 1), new Vector2(-Margin, -Margin), Size, new Vector2(1, 1));
        UiImage background = card.GetComponent<UiImage>()!;

        // The name and level at the top left, the preview's dish at the top right, then the abilities, the
        // description and the price down the card, and the buttons at its foot.
        UiText name = Text(card, "Name", 19f, FontStyle.Bold, UiKit.Ink, new Vector2(Inset, -10), new Vector2(HeadWidth, 40), TextAnchor.MiddleLeft);
        // A long name takes a second line between its words, and shrinks rather than break inside one.
        name.keepWords = true;
        name.lineSpacing = NameLineSpacing;
        name.minSize = SmallestName;
        // The level line shares its centre with a single line's; a long notice in its place takes two lines beside the dish.
        UiText level = Text(card, "Level0", 13f, FontStyle.SemiBold, UiKit.Aqua, new Vector2(Inset, -52), new Vector2(HeadWidth, 30), TextAnchor.MiddleLeft);
        level.keepWords = true;
        level.lineSpacing = NameLineSpacing;
        UiText abilities = Text(card, EditorLabels.CardAbilities, 13f, FontStyle.Regular, UiKit.Ink, new Vector2(Inset, -84), new Vector2(Size.X - 2 * Inset, 72), TextAnchor.UpperLeft);
        UiText description = Text(card, "Opisan", 12f, FontStyle.Regular, UiKit.Muted, new Vector2(Inset, -160), new Vector2(Size.X - 2 * Inset, 52), TextAnchor.UpperLeft);
        UiText price = Text(card, "Cena", 16f, FontStyle.Bold, UiKit.Amber, new Vector2(Inset, -216), new Vector2(Size.X - 2 * Inset, 22), TextAnchor.MiddleLeft);

        Node spot = UiKit.Group(card, "ToBlack", new Vector2(DishSide, DishSide));
        // Centred on its spot: the preview stands where the spot's node is.
        spot.Rect().Place(new Vector2(1, 1), new Vector2(-Inset - DishSide / 2, -10 - DishSide / 2), new Vector2(DishSide, DishSide), new Vector2(0.5f, 0.5f));
        UiImage dish = UiKit.Image(spot, "PreviewDish", UiKit.KnobSprite, new Vector2(DishSide), Color.Hex("#061624D0"));
        dish.raycastTarget = false;

        Button upgrade = CardButton(card, UpgradeName, EditorLabels.UpgradeText, russian ? "Улучшить" : "Improve", UiKit.Aqua, EditorPanelSpots.UpgradeShown);
        Button delete = CardButton(card, DeleteName, EditorLabels.DeleteText, russian ? "Удалить" : "Delete", UiKit.Coral, EditorPanelSpots.DeleteShown);
        Button requirements = CardButton(card, RequirementsName, "TextTreb", russian ? "Условия" : "Requirements", UiKit.Amber, EditorPanelSpots.RequirementsShown);
        EditorPanelSpots.Move(upgrade.Node.Rect(), EditorPanelSpots.Hidden);
        EditorPanelSpots.Move(delete.Node.Rect(), EditorPanelSpots.Hidden);
        // The requirements button stays switched on here so that the card can find it; the first card it fills hides it.

        Node partSliders = UiKit.Panel(canvas, PartSliders, SliderGroup);
        partSliders.Rect().Place(new Vector2(0, 0.5f), new Vector2(Margin, -24), SliderGroup, new Vector2(0, 0.5f));
        Slider size = LabelledSlider(partSliders, CubeC.SizeSlider, russian ? "Размер" : "Size", SmallestPart, LargestPart, 0.4f, 22);
        Slider angle = LabelledSlider(partSliders, CubeC.AngleSlider, russian ? "Поворот" : "Angle", 0f, 180f, 90f, -28);

        Node bodySliders = UiKit.Panel(canvas, BodySliders, SliderGroup);
        bodySliders.Rect().Place(new Vector2(0, 0.5f), new Vector2(Margin, -24), SliderGroup, new Vector2(0, 0.5f));
        Slider length = LabelledSlider(bodySliders, AllObjects.LengthSlider, russian ? "Длина" : "Length", SmallestLength, LargestLength, 0.5f, 22);
        Slider width = LabelledSlider(bodySliders, WidthSlider, russian ? "Ширина" : "Width", NarrowestWidth, WidestWidth, 1f, -28);

        var svoictva = new Svoictva
        {
            sliders = partSliders,
            slidersMon = bodySliders,
            slR = size,
            slPow = angle,
            nameText = name,
            sposobText = abilities,
            opisanText = description,
            cenaText = price,
            levelText = level,
            toblack = spot,
            black = dish.Node,
            fonIm = background,
        };
        card.AddComponent(svoictva);
        return new Parts(svoictva, size, angle, length, width, upgrade, delete, requirements);
    }

    private static UiText Text(Node card, string name, float size, FontStyle style, Color colour, Vector2 topLeft, Vector2 box, TextAnchor anchor)
    {
        UiText text = UiKit.Label(card, name, "", box, size, style, anchor, colour);
        text.Node.Rect().Place(new Vector2(0, 1), topLeft, box, new Vector2(0, 1));
        return text;
    }

    private static Button CardButton(Node card, string name, string labelName, string label, Color accent, Vector3 shownAt)
    {
        var size = new Vector2(104, 32);
        Button button = UiKit.Button(card, name, label, size, accent);
        button.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(shownAt.X, shownAt.Y), size);
        button.Node.FindDeep("Label")!.Name = labelName;
        return button;
    }

    private static Slider LabelledSlider(Node group, string name, string label, float min, float max, float value, float y)
    {
        UiText caption = UiKit.Label(group, name + "Caption", label, new Vector2(SliderGroup.X - 28, 18), 13f, FontStyle.SemiBold, TextAnchor.MiddleLeft, UiKit.Muted);
        caption.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, y + 14), new Vector2(SliderGroup.X - 28, 18));
        Slider slider = UiKit.Slider(group, name, new Vector2(SliderGroup.X - 28, 26), min, max, value);
        slider.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, y - 6), new Vector2(SliderGroup.X - 28, 26));
        return slider;
    }
}
