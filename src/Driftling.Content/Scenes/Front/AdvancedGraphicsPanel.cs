/*
 * Builds the panel and wires its controls to two components. Three dropdowns and two rate fields
 * call methods of one Grafica on the panel, while the two toggles call a WaterToggles on the water
 * toggle's node. Build creates the rows from top to bottom, attaches the listeners last, and hands
 * back the panel with its close button.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend;

namespace Driftling.Content.Scenes.Front;

/// <summary>The advanced graphics panel: vertical sync, skin weights, texture quality, the frame and physics rate fields, and the second water and economy toggles.</summary>
public static class AdvancedGraphicsPanel
{
    public const string PanelName = "AdvancedGraphics";
    public const string CloseName = "AdvancedClose";

    private static readonly Vector2 Size = new(460, 400);
    private const float ControlWidth = 200f;

    /// <summary>Builds the panel; its water toggle gives the main camera the layers of the scene's <paramref name="settings"/>.</summary>
    public static (Node Panel, Button Close) Build(Node parent, bool russian, Settings settings)
    {
        // Picks one language while the panel is built, so these labels keep it; the dropdowns
        // below are given both lists instead.
        string Say(string ru, string en) => FrontWidgets.Say(russian, ru, en);
        (Node panel, _) = FrontWidgets.TitledPanel(parent, PanelName, Size, Say("Тонкая настройка графики", "Advanced graphics"));
        var grafica = panel.AddComponent<Grafica>();

        FrontWidgets.RowLabel(panel, "VsyncLabel", Say("Вертикальная синхронизация", "Vertical sync"), 60, 210);
        // The Russian and English lists name the same options in the same order, so a new option
        // has to go into both at the same place. Grafica is handed no reference to the control
        // here, only the control's name comes from it.
        Dropdown vsync = FrontWidgets.LocalDropdown(panel, Grafica.VsyncName, ["Выкл.", "Каждый кадр", "Через кадр"], ["Off", "Every frame", "Every other frame"], ControlWidth);
        FrontWidgets.RowControl(vsync.Node, 60, ControlWidth);
        FrontWidgets.RowLabel(panel, "BonesLabel", Say("Изгиб кожи", "Skin bending"), 100, 210);
        Dropdown bones = FrontWidgets.LocalDropdown(panel, Grafica.BonesName, ["Одна кость", "Две кости", "Четыре кости"], ["One bone", "Two bones", "Four bones"], ControlWidth);
        FrontWidgets.RowControl(bones.Node, 100, ControlWidth);
        FrontWidgets.RowLabel(panel, "TextureLabel", Say("Текстуры", "Textures"), 140, 210);
        Dropdown texture = FrontWidgets.LocalDropdown(panel, Grafica.TextureName, ["1/8 размера", "1/4 размера", "1/2 размера", "Полный размер"], ["1/8 size", "1/4 size", "1/2 size", "Full size"], ControlWidth);
        FrontWidgets.RowControl(texture.Node, 140, ControlWidth);
        FrontWidgets.RowLabel(panel, "FramesLabel", Say("Кадров в секунду", "Frames a second"), 180, 210);
        InputField frames = UiKit.InputField(panel, Grafica.FramesName, "0", new Vector2(ControlWidth, FrontWidgets.RowHeight), 4);
        FrontWidgets.RowControl(frames.Node, 180, ControlWidth);
        FrontWidgets.RowLabel(panel, "PhysicsLabel", Say("Шагов физики в секунду", "Physics steps a second"), 220, 210);
        InputField physics = UiKit.InputField(panel, Grafica.PhysicsName, "50", new Vector2(ControlWidth, FrontWidgets.RowHeight), 4);
        FrontWidgets.RowControl(physics.Node, 220, ControlWidth);

        Toggle water = FrontWidgets.RowToggle(panel, "WaterToggle", Say("Блики на воде", "Light on the water"), 264, Size.X);
        Toggle eco = FrontWidgets.RowToggle(panel, "WaterEco", Say("Экономия заряда (30 кадр/с)", "Save power (30 frames a second)"), 302, Size.X);
        // The two layer values are read from settings once, here, so they must be set before Build
        // runs; assigning others to settings later does not reach this component.
        var toggles = new WaterToggles { EkoT = eco, one = settings.one, two = settings.two };
        water.Node.AddComponent(toggles);

        vsync.onValueChanged.AddListener(_ => grafica.Vsinc());
        bones.onValueChanged.AddListener(_ => grafica.Bounce());
        texture.onValueChanged.AddListener(_ => grafica.TextureQual());
        // The rate fields report when editing ends, not on each keystroke, so typing 120 does not
        // apply 1 and 12 on the way.
        frames.onEndEdit.AddListener(_ => grafica.FrameRate());
        physics.onEndEdit.AddListener(_ => grafica.PhisRate());
        water.onValueChanged.AddListener(_ => toggles.Water0());
        eco.onValueChanged.AddListener(_ => toggles.Eko());

        // No listener is attached to this button here; the caller gets it back and decides what
        // closing does.
        Button close = FrontWidgets.BottomButton(panel, CloseName, Say("Назад", "Back"), 0, 18, 160, icon: UiIcon.Back);
        return (panel, close);
    }
}
