using Driftling.Content.Scenes.Editor;
using Driftling.Content.Scenes.Menu;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Menu;

namespace Driftling.Playtest.Soak;

/// <summary>What the walk has learned of the game, and the control it presses next: the least known way on, and the longer it stays, a road to a scene seldom entered.</summary>
/// <remarks>
/// A screen is the scene with the names that can be pressed in it. On each screen a control weighs by how little the
/// walk has seen of the screens its last press there led to, and until it is pressed there, by what it did on the
/// scene's other screens. A change of scene marks the presses shortly before it as roads to the new scene; the longer
/// the walk stays in a scene, the more such roads weigh, most of all those to scenes it has come into least often, so
/// that it travels the whole game rather than circling one screen or one short round. The menu's signposts count as
/// roads from the start: a scene behind three levels of bubbles is otherwise found by chance, or not in a whole walk.
/// So does the editor's save, which goes back to wherever the editor was opened for: the walk that has only learned
/// it as the way back to the runner would otherwise never take the online editor's save into a room.
/// </remarks>
internal sealed class SoakCompass(Random random)
{
    /// <summary>Seconds before a change of scene within which a press counts as on the road there.</summary>
    private const double RoadWindow = 20;

    /// <summary>Seconds in one scene that add the weight of its known roads out once more.</summary>
    private const double Restlessness = 20;

    /// <summary>The bounds of the pull toward a scene, which grows as its share of the entries falls short of a fair one.</summary>
    /// <remarks>A road to a scene entered more than its share, the menu above all, pulls as one to a scene entered fairly:
    /// the editor and a planet offer so much to press that a long stay there must still end.</remarks>
    private const double LeastWant = 1, MostWant = 4;

    /// <summary>The game's scenes, among which a fair walk shares its entries.</summary>
    private const int SceneCount = 6;

    /// <summary>The menu's controls that lead toward scenes, as a player reads them, before the walk has taken them.</summary>
    private static readonly Dictionary<string, int[]> Signposts = new()
    {
        [BubbleNames.Play] = [SceneIndex.Universe, SceneIndex.Planet, SceneIndex.Editor, SceneIndex.Room],
        [BubbleNames.SingleGame] = [SceneIndex.Universe, SceneIndex.Planet],
        [BubbleNames.Universe] = [SceneIndex.Universe],
        [BubbleNames.LastGame] = [SceneIndex.Planet],
        [BubbleNames.MultiPlayer] = [SceneIndex.Editor, SceneIndex.Room],
        // The online editor, whose save leads into the rooms.
        [BubbleNames.Redactor] = [SceneIndex.Editor, SceneIndex.Room],
        [BubbleNames.MultiplayerGame] = [SceneIndex.Room],
        [MenuCanvas.RunnerButtonName] = [SceneIndex.Runner],
        [MenuCanvas.RunnerPlayName] = [SceneIndex.Runner],
    };

    /// <summary>The editor's controls that lead on, as a player reads them: saving goes back into play, of whichever kind.</summary>
    private static readonly Dictionary<string, int[]> EditorSignposts = new()
    {
        [EditorHud.SaveName] = [SceneIndex.Planet, SceneIndex.Room, SceneIndex.Runner],
    };

    private readonly Dictionary<string, int> screenSeen = [];
    private readonly Dictionary<string, HashSet<string>> ledTo = [];
    private readonly Dictionary<string, HashSet<string>> tried = [];
    private readonly Dictionary<string, HashSet<int>> roads = [];
    private readonly List<(string Mark, double At)> pressesHere = [];
    private readonly Dictionary<int, double> secondsIn = [];
    private readonly Dictionary<int, int> entries = [];
    private string? lastPress;
    private string screen = "";
    private int scene = -1;
    private double enteredAt;
    private double now;

    /// <summary>Seconds of game time since the walk came into the scene it is in.</summary>
    private double SecondsInScene => now - enteredAt;

    /// <summary>Seconds of game time spent in each scene so far.</summary>
    public IReadOnlyDictionary<int, double> SecondsIn
    {
        get
        {
            var all = new Dictionary<int, double>(secondsIn);
            if (scene >= 0)
            {
                all[scene] = all.GetValueOrDefault(scene) + SecondsInScene;
            }
            return all;
        }
    }

    /// <summary>Takes in where the walk stands before its next action: the scene, what can be pressed, the time.</summary>
    public void Look(int sceneNow, List<SoakTarget> targets, double seconds)
    {
        now = seconds;
        if (sceneNow != scene)
        {
            Entered(sceneNow);
        }
        // Every screen the walk stands on counts once more, and is one of those the last press led to.
        screen = $"{scene}:{Names(targets)}";
        screenSeen[screen] = screenSeen.GetValueOrDefault(screen) + 1;
        if (lastPress is not null)
        {
            ledTo[lastPress].Add(screen);
        }
    }

    /// <summary>The control to press among those on the screen last looked at.</summary>
    /// <remarks>Targets of one name weigh as one control, wherever their copies show; the copy pressed is drawn at random.</remarks>
    public SoakTarget Choose(List<SoakTarget> targets)
    {
        List<IGrouping<string, SoakTarget>> controls = [.. targets.GroupBy(Mark)];
        double[] weights = [.. controls.Select(c => Curiosity(c.Key, c.First().Name) * Pull(c.Key, c.First().Name))];
        double pick = random.NextDouble() * weights.Sum();
        int chosen = controls.Count - 1;
        for (int i = 0; i < controls.Count; i++)
        {
            pick -= weights[i];
            if (pick <= 0)
            {
                chosen = i;
                break;
            }
        }
        List<SoakTarget> copies = [.. controls[chosen]];
        return copies[random.Next(copies.Count)];
    }

    /// <summary>Notes a press of that control on the screen last looked at.</summary>
    public void Pressed(SoakTarget target)
    {
        string mark = Mark(target);
        ledTo[mark] = [];
        string name = NameInScene(target.Name);
        (tried.TryGetValue(name, out HashSet<string>? marks) ? marks : tried[name] = []).Add(mark);
        pressesHere.Add((mark, now));
        lastPress = mark;
    }

    /// <summary>The names that can be pressed, each with a rough count of its copies.</summary>
    /// <remarks>The map's overview shows a hundred stars, a star close up a handful, and to a player these are two screens.</remarks>
    public static string Names(List<SoakTarget> targets) =>
        string.Join(',', targets.GroupBy(t => t.Name).Select(g => g.Count() > 1 ? $"{g.Key}x{int.Log2(g.Count())}" : g.Key).Order(StringComparer.Ordinal));

    // A change of scene makes the presses just before it roads to the new scene.
    private void Entered(int sceneNow)
    {
        foreach ((string mark, double at) in pressesHere)
        {
            if (now - at < RoadWindow)
            {
                (roads.TryGetValue(mark, out HashSet<int>? to) ? to : roads[mark] = []).Add(sceneNow);
            }
        }
        pressesHere.Clear();
        if (scene >= 0)
        {
            secondsIn[scene] = secondsIn.GetValueOrDefault(scene) + SecondsInScene;
        }
        scene = sceneNow;
        entries[scene] = entries.GetValueOrDefault(scene) + 1;
        enteredAt = now;
    }

    // A control on the screen it shows on: the same button on another screen may lead elsewhere.
    private string Mark(SoakTarget target) => $"{screen}|{target.Name}";

    private string NameInScene(string name) => $"{scene}:{name}";

    // A way deeper into a menu or a map outweighs the way back to a screen the walk has stood on a hundred times.
    private double Curiosity(string mark, string name)
    {
        if (ledTo.TryGetValue(mark, out HashSet<string>? screens))
        {
            return Outcome(screens);
        }
        return tried.TryGetValue(NameInScene(name), out HashSet<string>? elsewhere) ? elsewhere.Average(m => Outcome(ledTo[m])) : 1;
    }

    private double Outcome(HashSet<string> screens) => screens.Select(s => 1 / Math.Sqrt(screenSeen[s])).DefaultIfEmpty(1).Max();

    // A known road out pulls harder the longer the walk stays, and hardest toward the scenes it has entered least.
    private double Pull(string mark, string name)
    {
        IEnumerable<int> to = roads.TryGetValue(mark, out HashSet<int>? learned) ? learned : [];
        Dictionary<string, int[]>? posts = scene switch
        {
            SceneIndex.MainMenu => Signposts,
            SceneIndex.Editor => EditorSignposts,
            _ => null,
        };
        if (posts is not null && posts.TryGetValue(name, out int[]? signed))
        {
            to = to.Concat(signed);
        }
        double fair = (double)entries.Values.Sum() / SceneCount;
        double want = to.Where(s => s != scene).Select(s => Math.Clamp(fair / entries.GetValueOrDefault(s, 1), LeastWant, MostWant)).DefaultIfEmpty(0).Max();
        return 1 + SecondsInScene / Restlessness * want;
    }
}
