using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend;

namespace Driftling.Content.Scenes.Front;

/// <summary>The first-run control dialog: a question and the two ways to steer, each with a line that says how it works.</summary>
public static class ControlDialog
{
    public const string DialogName = "ControlDialog";
    public const string StickName = "ChooseStick";
    public const string TapName = "ChooseTap";

    // The dialog stands over the tutorial's box at the bottom centre, wider and a little lower, so that the box waiting
    // under it does not peek out from under the glass; it stays clear of the banner below.
    private const float SideOverlap = 10f;
    private const float BottomOverlap = 4f;

    private static readonly Vector2 Size = new(TutorialBox.Size.X + 2 * SideOverlap, 250);

    /// <summary>The veil behind the dialog is dark enough that the tutorial's card under it does not show through the glass.</summary>
    private static readonly Color Veil = new(0.02f, 0.05f, 0.1f, 0.8f);

    /// <summary>The dialog's labels that a scene's text table fills.</summary>
    public sealed record Labels(UiText Question, UiText Tap, UiText Stick);

    internal static (ChangeControl Dialog, Labels Texts) Build(Node parent, Settings settings)
    {
        Node dim = UiKit.Image(parent, DialogName, null, new Vector2(800, 450), Veil).Node;
        dim.Rect().Stretch(-4, -4, -4, -4);
        (Node panel, UiText question) = FrontWidgets.TitledPanel(dim, "ControlPanel", Size, "");
        panel.Rect().Place(new Vector2(0.5f, 0f), TutorialBox.DefaultOffset - new Vector2(0, BottomOverlap), Size, new Vector2(0.5f, 0f));
        question.fontSize = 22f;
        question.maxSize = 22f;
        (UiText tapText, Button tap) = Choice(panel, TapName, -122);
        (UiText stickText, Button stick) = Choice(panel, StickName, 122);
        FrontWidgets.LabelOf(tap).Text = "";
        FrontWidgets.LabelOf(stick).Text = "";
        var dialog = new ChangeControl { settings = settings };
        dim.AddComponent(dialog);
        tap.onClick.AddListener(dialog.Alternative);
        stick.onClick.AddListener(dialog.Joy);
        return (dialog, new Labels(question, tapText, stickText));
    }

    private static (UiText Text, Button Button) Choice(Node panel, string name, float x)
    {
        Button button = UiKit.Button(panel, name, "", new Vector2(220, 130), UiKit.Aqua.WithAlpha(0.9f));
        button.Node.Rect().Place(new Vector2(0.5f, 0f), new Vector2(x, 24), new Vector2(220, 130), new Vector2(0.5f, 0f));
        UiText text = UiKit.Label(button.Node, "Choice", "", new Vector2(200, 110), 17f, FontStyle.SemiBold, color: UiKit.DarkInk);
        text.Node.Rect().Stretch(10, 10, 10, 10);
        return (text, button);
    }
}
