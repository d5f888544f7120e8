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
    public static readonly Vector2 Size = new(236, 300);
    private static readonly Vector2 SliderGroup = new(236, 118);

    /// <summary>Sizes allowed to a part, angles of its turn, lengths and widths of the body.</summary>
    public const float SmallestPart = 0.25f, LargestPart = 0.8f;
    public const float SmallestLength = 0.3f, LargestLength = 1.2f;
    public const float NarrowestWidth = 0.5f, WidestWidth = 1.5f;

    public sealed record Parts(Svoictva Card, Slider Size, Slider Angle, Slider Length, Slider Width, Button Upgrade, Button Delete, Button Requirements);

    public static Parts Build(Node canvas, bool russian)
    {
        Node card = UiKit.Panel(canvas, Svoictva.ObjectName, Size);
        card.Rect().Place(new Vector2(1, 1), new Vector2(-Margin, -Margin), Size, new Vector2(1, 1));
        UiImage background = card.GetComponent<UiImage>()!;

        UiText name = Text(card, "Name", 20f, FontStyle.Bold, UiKit.Ink, -14, 28);
        UiText level = Text(card, "Level0", 13f, FontStyle.SemiBold, UiKit.Aqua, -42, 18);
        UiText abilities = Text(card, EditorLabels.CardAbilities, 13f, FontStyle.Regular, UiKit.Ink, -64, 74);
        abilities.alignment = TextAnchor.UpperLeft;
        UiText description = Text(card, "Opisan", 12f, FontStyle.Regular, UiKit.Muted, -142, 64);
        description.alignment = TextAnchor.UpperLeft;
        UiText price = Text(card, "Cena", 15f, FontStyle.Bold, UiKit.Amber, -210, 20);

        // The preview stands in this spot, over a dark dish.
        Node spot = UiKit.Group(card, "ToBlack", new Vector2(96, 96));
        spot.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(96, 96));
        UiImage dish = UiKit.Image(spot, "PreviewDish", UiKit.KnobSprite, new Vector2(96), Color.Hex("#040C18C0"));
        dish.raycastTarget = false;

        Button upgrade = CardButton(card, UpgradeName, EditorLabels.UpgradeText, russian ? "Улучшить" : "Improve", UiKit.Aqua, EditorPanelSpots.UpgradeShown);
        Button delete = CardButton(card, DeleteName, EditorLabels.DeleteText, russian ? "Удалить" : "Delete", UiKit.Coral, EditorPanelSpots.DeleteShown);
        Button requirements = CardButton(card, RequirementsName, "TextTreb", russian ? "Условия" : "Requirements", UiKit.Amber, EditorPanelSpots.RequirementsShown);
        EditorPanelSpots.Move(upgrade.Node.Rect(), EditorPanelSpots.Hidden);
        EditorPanelSpots.Move(delete.Node.Rect(), EditorPanelSpots.Hidden);
        requirements.Node.SetActive(false);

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

    private static UiText Text(Node card, string name, float size, FontStyle style, Color colour, float top, float height)
    {
        var box = new Vector2(Size.X - 24, height);
        UiText text = UiKit.Label(card, name, "", box, size, style, TextAnchor.MiddleCenter, colour);
        text.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, top), box, new Vector2(0.5f, 1));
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
        UiText caption = UiKit.Label(group, name + "Caption", label, new Vector2(200, 18), 13f, FontStyle.SemiBold, TextAnchor.MiddleLeft, UiKit.Muted);
        caption.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, y + 14), new Vector2(200, 18));
        Slider slider = UiKit.Slider(group, name, new Vector2(204, 26), min, max, value);
        slider.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, y - 6), new Vector2(204, 26));
        return slider;
    }
}
