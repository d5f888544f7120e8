using Driftling.Content.Scenes.Editor;
using Driftling.Content.Scenes.Menu;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Menu;

namespace Driftling.Playtest.Soak;

/// <summary>When the walk is stuck away from a scene it has not seen, goes back to the menu and takes the menu's own road there.</summary>
/// <remarks>Used only late in a run and only for scenes still unvisited; the report lists every scene reached this way.</remarks>
internal sealed class SoakFallback(SoakClock clock, SoakWalker walker, Func<Runtime> runtimeOf)
{
    /// <summary>Seconds to wait for each control of the road to become pressable.</summary>
    private const double StepPatience = 15;

    /// <summary>Seconds to wait for the scene to open after the last control.</summary>
    private const double ScenePatience = 20;

    private static readonly Dictionary<int, string[]> Roads = new()
    {
        [SceneIndex.Universe] = [BubbleNames.Play, BubbleNames.SingleGame, BubbleNames.Universe],
        [SceneIndex.Planet] = [BubbleNames.Play, BubbleNames.SingleGame, BubbleNames.LastGame],
        [SceneIndex.Editor] = [BubbleNames.Play, BubbleNames.MultiPlayer, BubbleNames.Redactor],
        [SceneIndex.Room] = [BubbleNames.Play, BubbleNames.MultiPlayer, BubbleNames.MultiplayerGame],
        [SceneIndex.Runner] = [MenuCanvas.RunnerButtonName, MenuCanvas.RunnerPlayName],
    };

    /// <summary>Rounds of save, delete the part it points at, and confirm, before the editor is given up.</summary>
    private const int TidyRounds = 12;

    private readonly HashSet<int> tried = [];

    /// <summary>Times the editor was left by tidying the creature and saving it.</summary>
    public int EditorExits { get; private set; }

    /// <summary>The scenes this reached, in order.</summary>
    public List<int> Reached { get; } = [];

    /// <summary>Leaves the editor as a player who knows it would: save, and while the save points at a part that is
    /// not allowed or not paid for, delete that part and save again.</summary>
    public void LeaveEditor()
    {
        walker.Record("fallback: tidy the creature and save it");
        for (int round = 0; round < TidyRounds && runtimeOf().Scene.BuildIndex == SceneIndex.Editor; round++)
        {
            UncoverSave();
            if (!walker.PressNamed(EditorHud.SaveName, StepPatience))
            {
                walker.Record($"fallback: \"{EditorHud.SaveName}\" could not be pressed; pressable: {string.Join(", ", SoakTargets.Find(runtimeOf()).Select(t => t.Name).Distinct().Take(12))}");
                return;
            }
            clock.Run(60);
            if (runtimeOf().Scene.BuildIndex != SceneIndex.Editor || !walker.PressNamed(EditorCard.DeleteName, 2))
            {
                continue;
            }
            walker.PressNamed(EditorDialogs.DeleteYes, 2);
        }
        for (double until = clock.Seconds + ScenePatience; clock.Seconds < until && runtimeOf().Scene.BuildIndex == SceneIndex.Editor; clock.Run(10))
        {
        }
        if (runtimeOf().Scene.BuildIndex != SceneIndex.Editor)
        {
            EditorExits++;
        }
    }

    // A panel or dialog left open may lie over the save button: close it with its own close, back or no.
    private void UncoverSave()
    {
        for (int i = 0; i < TidyRounds; i++)
        {
            List<SoakTarget> targets = SoakTargets.Find(runtimeOf());
            if (targets.Any(t => t.Name == EditorHud.SaveName))
            {
                return;
            }
            if (targets.FirstOrDefault(t => t.Name.Contains("Close", StringComparison.Ordinal) || t.Name.Contains("Back", StringComparison.Ordinal)
                || t.Name.EndsWith("No", StringComparison.Ordinal)) is not { Name: not null } closer)
            {
                return;
            }
            walker.PressNamed(closer.Name, 1);
            clock.Run(30);
        }
    }

    /// <summary>Takes the road to one unvisited scene not tried before; false when there is none left to try.</summary>
    public bool TryOne(IReadOnlySet<int> visited)
    {
        int scene = Roads.Keys.FirstOrDefault(s => !visited.Contains(s) && !tried.Contains(s), -1);
        if (scene < 0)
        {
            return false;
        }
        tried.Add(scene);
        walker.Record($"fallback: back to the menu, then its road to scene {scene}");
        runtimeOf().LoadScene(SceneIndex.MainMenu);
        clock.Run(2);
        foreach (string name in Roads[scene])
        {
            if (!walker.PressNamed(name, StepPatience))
            {
                walker.Record($"fallback: \"{name}\" could not be pressed; pressable: {string.Join(", ", SoakTargets.Find(runtimeOf()).Select(t => t.Name).Distinct().Take(12))}");
                return true;
            }
        }
        for (double until = clock.Seconds + ScenePatience; clock.Seconds < until && runtimeOf().Scene.BuildIndex != scene; clock.Run(10))
        {
        }
        if (runtimeOf().Scene.BuildIndex == scene)
        {
            Reached.Add(scene);
        }
        return true;
    }
}
