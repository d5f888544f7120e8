/*
 * Steps through the editor's tutorial in a headless world, pressing its buttons by name and
 * looking the box up afresh after each press. Closing it must leave a mark in the store and time
 * at normal speed. A second world on the same store then shows that the mark alone keeps the
 * tutorial from opening again.
 */
using Driftling.Content.Scenes.Editor;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Tutorials;

namespace Driftling.Game.Tests.Editor;

/// <summary>The editor's first-run tutorial: read once through its buttons with time running, replayed from its own button.</summary>
public sealed class EditorTutorialTests
{
    /// <summary>
    /// Null when the box is missing and also when it or a parent is inactive, so both count as
    /// closed.
    /// </summary>
    private static Training? Showing(EditorWorld world) =>
        world.Scene.Find(TutorialBox.BoxName) is { ActiveInHierarchy: true } box ? box.GetComponent<Training>() : null;

    private static void Click(EditorWorld world, string name)
    {
        // Raises the click event directly, so neither pointer nor layout takes part.
        world.Scene.Find(name)!.GetComponent<Button>()!.onClick.Invoke();
        world.Frames(1);
    }

    [Fact]
    public void The_editor_tutorial_is_read_once_and_replays_from_its_first_slide()
    {
        var world = new EditorWorld();
        world.Open();
        Training tutorial = Showing(world)!;
        string first = tutorial.textPodsk!.Text;
        Assert.StartsWith("Welcome to the creature editor", first);

        Click(world, TutorialBox.BlinkingName);
        // The box must still show before each of the six steady presses, so only the last may
        // close it.
        for (int i = 0; i < 6; i++)
        {
            Assert.NotNull(Showing(world));
            Click(world, TutorialBox.SteadyName);
        }
        Assert.Null(Showing(world));
        Assert.Equal((1, 1f), (world.Store.GetInt(SettingKeys.EditorTutorial), world.Runtime.Time.Scale));

        Click(world, EditorTutorial.ReplayName);
        Assert.Equal(first, Showing(world)?.textPodsk!.Text);
        Assert.Equal(1f, world.Runtime.Time.Scale);

        var again = new EditorWorld(store: world.Store);
        again.Open();
        Assert.Null(Showing(again));
    }
}
