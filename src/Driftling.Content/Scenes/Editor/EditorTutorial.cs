using System.Numerics;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Frontend.Tutorials;

namespace Driftling.Content.Scenes.Editor;

/// <summary>The editor's first-run tutorial over the creature, and the small button beside the gauges that replays it.</summary>
/// <remarks>The editor's time runs on under it; its dialogs, built later, still lie over it.</remarks>
public static class EditorTutorial
{
    public const string ReplayName = "TutorialReplay";

    /// <summary>The box lies over the creature, a little low, so the corners and the save button the slides speak of stay in view.</summary>
    private static readonly Vector2 BoxOffset = new(0, -30);

    /// <summary>The replay button stands just right of the gauges.</summary>
    private static readonly Vector2 ReplayOffset = new(268, -12);

    private const float ReplaySide = 40f;

    /// <summary>Builds the tutorial and its replay button; the box narrows between <paramref name="sidePanels"/> while they are in.</summary>
    public static Training Add(Node canvas, bool russian, params Node?[] sidePanels)
    {
        var centre = new Vector2(0.5f, 0.5f);
        Training tutorial = TutorialBox.Attach<Training>(canvas, centre, BoxOffset);
        Node box = tutorial.Node;
        box.AddComponent(new TutorialMakesWay
        {
            box = box.Rect(),
            text = tutorial.textPodsk!.Node.Rect(),
            buttons = [tutorial.butt!.Rect(), tutorial.butt0!.Rect()],
            panels = sidePanels,
            wideAnchor = centre,
            wideOffset = BoxOffset,
            wideSize = box.Rect().sizeDelta,
        });
        foreach (UiText label in TutorialBox.NextLabels(tutorial))
        {
            label.Text = russian ? "Далее" : "Next";
        }
        // Glass with an aqua mark, like the pause button beside it and the pause menu's own replay button.
        Button replay = UiKit.IconButton(canvas, ReplayName, UiIcon.Plus, ReplaySide);
        replay.Node.Rect().Place(new Vector2(0f, 1f), ReplayOffset, new Vector2(ReplaySide, ReplaySide), new Vector2(0f, 1f));
        replay.Node.Find("Icon")!.SetActive(false);
        UiKit.Label(replay.Node, "Mark", "?", new Vector2(30, 30), 22f, FontStyle.Bold, color: UiKit.Aqua);
        replay.onClick.AddListener(tutorial.Show);
        return tutorial;
    }
}
