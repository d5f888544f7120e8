using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend.Tutorials;

namespace Driftling.Content.Scenes.Front;

/// <summary>The hint box of a tutorial: its slide text, the blinking and the steady forward button, and the dim backdrop behind it.</summary>
/// <remarks>Any scene attaches a tutorial with one call; the box sits at the bottom centre unless the scene moves it.</remarks>
public static class TutorialBox
{
    public const string BoxName = "TutorialBox";
    public const string BlinkingName = "TutorialNext";
    public const string SteadyName = "TutorialNext0";
    public const string BackdropName = "TutorialDim";

    /// <summary>The box's size in interface units.</summary>
    internal static readonly Vector2 Size = new(520, 118);

    /// <summary>Where the box stands unless the scene moves it: this far above the bottom centre.</summary>
    internal static readonly Vector2 DefaultOffset = new(0, 64);

    private static readonly Vector2 ForwardSize = new(110, 44);

    /// <summary>Builds the box under <paramref name="parent"/> (a canvas or a group over the whole screen) with a tutorial of type T on it.</summary>
    public static T Attach<T>(Node parent, Vector2? anchor = null, Vector2? offset = null) where T : SlideTutorial, new()
    {
        UiImage dim = UiKit.Image(parent, BackdropName, null, new Vector2(800, 450), new Color(0.02f, 0.05f, 0.1f, 0.35f));
        dim.Node.Rect().Stretch(-4, -4, -4, -4);
        dim.Enabled = false;
        dim.raycastTarget = false;

        Node box = UiKit.Panel(parent, BoxName, Size);
        Vector2 at = anchor ?? new Vector2(0.5f, 0f);
        box.Rect().Place(at, offset ?? DefaultOffset, Size, at);
        UiText text = UiKit.Label(box, "TutorialText", "", new Vector2(Size.X - 150, Size.Y - 20), 17f, FontStyle.Regular, TextAnchor.MiddleLeft);
        Button blinking = Forward(box, BlinkingName);
        Button steady = Forward(box, SteadyName);
        steady.Node.SetActive(false);
        LayOut(text.Node.Rect(), [blinking.Node.Rect(), steady.Node.Rect()], Size);

        var tutorial = new T { textPodsk = text, img = dim, butt = blinking.Node, butt0 = steady.Node, podskazki = dim.Node };
        box.AddComponent(tutorial);
        blinking.onClick.AddListener(tutorial.NextButton);
        steady.onClick.AddListener(tutorial.NextButton);
        return tutorial;
    }

    /// <summary>The labels of both forward buttons, for a scene's text table.</summary>
    public static UiText[] NextLabels(SlideTutorial tutorial) =>
        [FrontWidgets.LabelOf(tutorial.butt!.GetComponent<Button>()!), FrontWidgets.LabelOf(tutorial.butt0!.GetComponent<Button>()!)];

    /// <summary>The box of the given size as it is built: the text at the left, the forward buttons at the right.</summary>
    public static void LayOut(UiRect text, IEnumerable<UiRect?> forward, Vector2 size)
    {
        text.Place(new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(size.X - 150, size.Y - 20), new Vector2(0f, 0.5f));
        foreach (UiRect? button in forward)
        {
            button?.Place(new Vector2(1f, 0.5f), new Vector2(-16, 0), ForwardSize, new Vector2(1f, 0.5f));
        }
    }

    private static Button Forward(Node box, string name) => UiKit.Button(box, name, "", ForwardSize, icon: UiIcon.Play);
}
