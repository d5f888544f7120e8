/*
 * Builds the settings panel and binds its controls to a Settings object. Build lays out the rows
 * and the two bottom buttons, adds the hidden question for the highest level, then stores the
 * controls in the fields of Settings and sends their changes to its methods. Nearly all labels
 * start empty and go back to the caller in Labels, for a text table to fill. The caller also wires
 * the Close and Advanced buttons, as PlayFront does.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend;

namespace Driftling.Content.Scenes.Front;

/// <summary>The settings panel's controls, bound to a <see cref="Settings"/>: graphics level, volume, economy, steering, the question before the highest level.</summary>
public static class SettingsPanel
{
    public const string PanelName = "SettingsPanel";
    public const string LevelName = "GraphicsLevel";
    public const string VolumeName = "Volume";
    public const string EcoName = "Economy";
    public const string ControlName = "TapControl";
    public const string HighName = "HighSetting";
    public const string AdvancedName = "AdvancedButton";
    public const string CloseName = "SettingsClose";

    private static readonly Vector2 Size = new(440, 330);
    private const float ControlWidth = 200f;

    /// <summary>The graphics levels as the dropdown names them.</summary>
    private static readonly string[] LevelsRu = ["Низкая", "Простая", "Средняя", "Высокая", "Наивысшая"];
    /// <summary>
    /// Must keep the length and order of LevelsRu, because one option index stands for the same
    /// level in both languages: index 2 is "Средняя" and "Medium".
    /// </summary>
    private static readonly string[] LevelsEn = ["Low", "Basic", "Medium", "High", "Highest"];

    /// <summary>The labels a scene's text table fills.</summary>
    public sealed record Labels(UiText Title, UiText Graphics, UiText Volume, UiText Eco, UiText Control, UiText High, UiText Yes, UiText No);

    /// <summary>The panel with its labels and the buttons that close it and open the advanced graphics.</summary>
    public sealed record Parts(Node Panel, Labels Texts, Button Close, Button Advanced);

    /// <summary>
    /// A different name renames the root panel and its title, while the controls inside keep their
    /// constant names. The panel is returned active, so a caller that wants it closed at first has
    /// to hide it.
    /// </summary>
    public static Parts Build(Node parent, Settings settings, string name = PanelName)
    {
        (Node panel, UiText title) = FrontWidgets.TitledPanel(parent, name, Size, "");
        // A label and its control take the same top value so that they line up. In the 440-unit
        // panel the label runs from 20 to 170 and the control from 220 to 420.
        UiText graphics = FrontWidgets.RowLabel(panel, "GraphicsLabel", "", 62);
        Dropdown level = FrontWidgets.LocalDropdown(panel, LevelName, LevelsRu, LevelsEn, ControlWidth);
        FrontWidgets.RowControl(level.Node, 62, ControlWidth);
        UiText volume = FrontWidgets.RowLabel(panel, "VolumeLabel", "", 106);
        Slider slider = UiKit.Slider(panel, VolumeName, new Vector2(ControlWidth, FrontWidgets.RowHeight), value: 0.5f);
        FrontWidgets.RowControl(slider.Node, 106, ControlWidth);
        Toggle eco = FrontWidgets.RowToggle(panel, EcoName, "", 152, Size.X);
        Toggle tap = FrontWidgets.RowToggle(panel, ControlName, "", 194, Size.X);
        Button advanced = FrontWidgets.BottomButton(panel, AdvancedName, "", -100, 20, 180, UiKit.Muted, UiIcon.Settings);
        Button close = FrontWidgets.BottomButton(panel, CloseName, "OK", 110, 20, 140, icon: UiIcon.Check);
        (Node high, UiText question, UiText yes, UiText no) = HighQuestion(panel, settings);

        // The fields are set before the listeners are added, because the listeners drop the new
        // value and call Settings without it. The starting slider value of 0.5 was set before any
        // listener existed, so building the panel does not report it as a change.
        settings.drop = level;
        settings.sliderSound = slider;
        settings.ekoTog = eco;
        settings.controll = tap;
        settings.highSetting = high;
        level.onValueChanged.AddListener(_ => settings.GraficaLevel());
        slider.onValueChanged.AddListener(_ => settings.SoundLevel());
        eco.onValueChanged.AddListener(_ => settings.Eko());
        tap.onValueChanged.AddListener(_ => settings.Controll());
        var texts = new Labels(title, graphics, volume, ToggleLabel(eco), ToggleLabel(tap), question, yes, no);
        return new Parts(panel, texts, close, advanced);
    }

    // The question before the highest level covers the panel until it is answered.
    private static (Node Panel, UiText Question, UiText Yes, UiText No) HighQuestion(Node panel, Settings settings)
    {
        Node high = UiKit.Panel(panel, HighName, Size);
        high.Rect().Stretch();
        UiText question = UiKit.Label(high, "HighText", "", new Vector2(Size.X - 60, 120), 20f, FontStyle.SemiBold);
        question.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(Size.X - 60, 120));
        Button yes = FrontWidgets.BottomButton(high, "HighYes", "", -90, 40, 150, icon: UiIcon.Check);
        Button no = FrontWidgets.BottomButton(high, "HighNo", "", 90, 40, 150, UiKit.Muted, UiIcon.Close);
        yes.onClick.AddListener(settings.HighYes);
        no.onClick.AddListener(settings.HighNo);
        // Nothing in this class shows the question again. Settings holds the node through
        // highSetting, and the two buttons only call HighYes and HighNo.
        high.SetActive(false);
        return (high, question, FrontWidgets.LabelOf(yes), FrontWidgets.LabelOf(no));
    }

    private static UiText ToggleLabel(Toggle toggle) => toggle.Node.Find("Label")!.GetComponent<UiText>()!;
}
