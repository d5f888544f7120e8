using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend.Localization;

namespace Driftling.Content.Scenes.Front;

/// <summary>Small layout helpers shared by the settings, pause and dialog panels: a titled panel, a labelled row, a row of buttons.</summary>
internal static class FrontWidgets
{
    public const float RowHeight = 34f;
    public const float Padding = 20f;
    public const float TitleSize = 24f;

    /// <summary>A centred glass panel with a title at its top; the title's label is returned for a text table.</summary>
    public static (Node Panel, UiText Title) TitledPanel(Node parent, string name, Vector2 size, string title)
    {
        Node panel = UiKit.Panel(parent, name, size);
        panel.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        UiText heading = UiKit.Label(panel, name + "Title", title, new Vector2(size.X - 2 * Padding, 34), TitleSize, FontStyle.Bold, color: UiKit.Aqua);
        heading.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(size.X - 2 * Padding, 34), new Vector2(0.5f, 1f));
        return (panel, heading);
    }

    /// <summary>A row label at the left of a panel, <paramref name="top"/> units below its top edge.</summary>
    public static UiText RowLabel(Node panel, string name, string text, float top, float width = 150f)
    {
        UiText label = UiKit.Label(panel, name, text, new Vector2(width, RowHeight), UiKit.TextSize, FontStyle.SemiBold, TextAnchor.MiddleLeft);
        label.Node.Rect().Place(new Vector2(0f, 1f), new Vector2(Padding, -top), new Vector2(width, RowHeight), new Vector2(0f, 1f));
        return label;
    }

    /// <summary>Places a control at the right of a row.</summary>
    public static void RowControl(Node control, float top, float width)
    {
        control.Rect().Place(new Vector2(1f, 1f), new Vector2(-Padding, -top), new Vector2(width, RowHeight), new Vector2(1f, 1f));
    }

    /// <summary>A toggle across the whole row.</summary>
    public static Toggle RowToggle(Node panel, string name, string text, float top, float panelWidth)
    {
        Toggle toggle = UiKit.Toggle(panel, name, text, new Vector2(panelWidth - 2 * Padding, RowHeight), isOn: false);
        toggle.Node.Rect().Place(new Vector2(0f, 1f), new Vector2(Padding, -top), new Vector2(panelWidth - 2 * Padding, RowHeight), new Vector2(0f, 1f));
        return toggle;
    }

    /// <summary>A dropdown whose options read in the stored language.</summary>
    public static Dropdown LocalDropdown(Node parent, string name, string[] russian, string[] english, float width)
    {
        Dropdown dropdown = UiKit.Dropdown(parent, name, english, new Vector2(width, RowHeight));
        dropdown.Node.AddComponent(new DropdownLocalization { str1 = russian, str2 = english });
        return dropdown;
    }

    /// <summary>A button placed by its centre, <paramref name="bottom"/> units above the panel's bottom edge.</summary>
    public static Button BottomButton(Node panel, string name, string text, float x, float bottom, float width, Color? accent = null, UiIcon? icon = null)
    {
        Button button = UiKit.Button(panel, name, text, new Vector2(width, 42), accent, icon);
        button.Node.Rect().Place(new Vector2(0.5f, 0f), new Vector2(x, bottom), new Vector2(width, 42), new Vector2(0.5f, 0f));
        return button;
    }

    /// <summary>The label of a kit button.</summary>
    public static UiText LabelOf(Button button) => button.Node.Find("Label")!.GetComponent<UiText>()!;

    /// <summary>A text in the stored language, for the few labels no scene table holds.</summary>
    public static string Say(bool russian, string ru, string en) => russian ? ru : en;
}
