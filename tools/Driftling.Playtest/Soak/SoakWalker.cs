using System.Globalization;
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Playtest.Soak;

/// <summary>A restless player: taps what can be pressed, taps and drags anywhere, swims, presses keys, types and resizes the window.</summary>
/// <remarks>
/// Pressable controls are chosen most often. A screen is the scene with the names that can be pressed in it; on each
/// screen a control weighs by how little the walk has seen of the screens its last press there led to, and until it
/// is pressed there, by what it did on the scene's other screens. A change of scene marks the presses shortly before
/// it as roads to the new scene; the longer the walk stays in a scene, the more such roads weigh, most of all those to
/// scenes it has come into least often, so that it travels the whole game rather than circling one screen or one
/// short round. After a press it waits for the screen to settle, as a player does. Every choice comes from one seeded
/// generator.
/// </remarks>
internal sealed class SoakWalker(Random random, SoakClock clock, Func<Runtime> runtimeOf, Action<int, int>? resize)
{
    /// <summary>How many of the last actions a failure report lists.</summary>
    public const int RecentCount = 20;

    private static readonly (int Width, int Height)[] Sizes =
    [
        (1280, 720), (1024, 768), (2560, 1080), (800, 600), (1920, 1080), (640, 360), (1366, 768), (600, 900),
    ];

    private static readonly Key[] Keys =
    [
        Key.Escape, Key.Escape, Key.Escape, Key.Enter, Key.Enter, Key.Space, Key.Space, Key.Left, Key.Right, Key.Up, Key.Down,
        Key.Backspace, Key.Tab, Key.Home, Key.A, Key.W, Key.S, Key.D, Key.Q, Key.Z, Key.Digit1,
    ];

    private static readonly string[] Texts =
    [
        "Reef", "Дрифтлинг", "x", "   ", "0123456789", "Очень длинное имя существа, которое не влезет в поле", "<b>", "a\"b'c", "名前", "🙂",
    ];

    /// <summary>Seconds before a change of scene within which a press counts as on the road there.</summary>
    private const double RoadWindow = 20;

    /// <summary>Seconds in one scene that add the weight of its known roads out once more.</summary>
    private const double Restlessness = 20;

    /// <summary>Frames the pressable names must stay the same after a press before the walk looks at them again.</summary>
    private const int SettleFrames = SoakClock.FramesPerSecond;

    /// <summary>Frames after a press the walk waits at most for the screen to settle; a flight to a star takes a few seconds.</summary>
    private const int SettleLimit = 8 * SoakClock.FramesPerSecond;

    /// <summary>Frames between two looks while the screen settles.</summary>
    private const int SettleLook = 5;

    /// <summary>The bounds of the pull toward a scene, by how far its share of the entries falls short of or exceeds a fair one.</summary>
    private const double LeastWant = 0.25, MostWant = 4;

    /// <summary>The game's scenes, among which a fair walk shares its time.</summary>
    private const int SceneCount = 6;

    private readonly Queue<string> recent = new();
    private readonly Dictionary<string, int> screenSeen = [];
    private readonly Dictionary<string, HashSet<string>> ledTo = [];
    private readonly Dictionary<string, HashSet<string>> tried = [];
    private string? lastPress;
    private string screen = "";
    private readonly Dictionary<string, HashSet<int>> roads = [];
    private readonly List<(string Mark, double At)> pressesHere = [];
    private readonly Dictionary<int, double> secondsIn = [];
    private readonly Dictionary<int, int> entries = [];
    private int scene = -1;
    private double enteredAt;

    /// <summary>The last actions, oldest first.</summary>
    public IReadOnlyCollection<string> Recent => recent;

    /// <summary>Actions taken.</summary>
    public int Actions { get; private set; }

    private Runtime Runtime => runtimeOf();

    private int Height => Runtime.Platform.ScreenHeight;

    /// <summary>Seconds of game time since the walk came into the scene it is in.</summary>
    public double SecondsInScene => clock.Seconds - enteredAt;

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

    /// <summary>Takes one action, then lets a few frames pass.</summary>
    public void Step()
    {
        NoteScene();
        List<SoakTarget> targets = SoakTargets.Find(Runtime);
        NoteScreen(targets);
        bool typing = Runtime.Scene.Systems.Find<UiEvents>()?.Focus is InputField || Runtime.Kept.Systems.Find<UiEvents>()?.Focus is InputField;
        int roll = random.Next(100);
        if (typing && roll < 25)
        {
            TypeText();
        }
        else if (targets.Count > 0 && roll < 60)
        {
            Press(Choose(targets));
        }
        else if (roll < 70)
        {
            TapAnywhere();
        }
        else if (roll < 78)
        {
            Drag(targets);
        }
        else if (roll < 84)
        {
            Swim();
        }
        else if (roll < 93)
        {
            PressKey(Keys[random.Next(Keys.Length)]);
        }
        else if (roll < 95)
        {
            Scroll();
        }
        else if (roll < 97 && resize is not null)
        {
            Resize();
        }
        else
        {
            int frames = random.Next(30, 5 * SoakClock.FramesPerSecond);
            Record($"wait {frames} frames");
            clock.Run(frames);
        }
        clock.Run(random.Next(2, 20));
    }

    /// <summary>Presses a key and lets it go a few frames later.</summary>
    public void PressKey(Key key)
    {
        Record($"key {key}");
        Runtime.Input.QueueKey(key, isDown: true);
        clock.Run(random.Next(1, 6));
        Runtime.Input.QueueKey(key, isDown: false);
        clock.Frame();
    }

    /// <summary>Writes a line among the recent actions.</summary>
    public void Record(string action)
    {
        Actions++;
        string line = string.Create(CultureInfo.InvariantCulture, $"{clock.Seconds,8:0.0} s  scene {Runtime.Scene.BuildIndex}  {action}");
        recent.Enqueue(line);
        while (recent.Count > RecentCount)
        {
            recent.Dequeue();
        }
    }

    // A change of scene makes the presses just before it roads to the new scene.
    private void NoteScene()
    {
        int now = Runtime.Scene.BuildIndex;
        if (now == scene)
        {
            return;
        }
        foreach ((string mark, double at) in pressesHere)
        {
            if (clock.Seconds - at < RoadWindow)
            {
                (roads.TryGetValue(mark, out HashSet<int>? to) ? to : roads[mark] = []).Add(now);
            }
        }
        pressesHere.Clear();
        if (scene >= 0)
        {
            secondsIn[scene] = secondsIn.GetValueOrDefault(scene) + SecondsInScene;
        }
        scene = now;
        entries[now] = entries.GetValueOrDefault(now) + 1;
        enteredAt = clock.Seconds;
    }

    // Every screen the walk stands on counts once more, and is one of those the last press led to.
    private void NoteScreen(List<SoakTarget> targets)
    {
        screen = $"{Runtime.Scene.BuildIndex}:{Names(targets)}";
        screenSeen[screen] = screenSeen.GetValueOrDefault(screen) + 1;
        if (lastPress is not null)
        {
            ledTo[lastPress].Add(screen);
        }
    }

    // A control on the screen it shows on: the same button on another screen may lead elsewhere.
    private string Mark(SoakTarget target) => $"{screen}|{target.Name}";

    // Targets of one name weigh as one control, wherever their copies show; the copy pressed is then drawn at random.
    private SoakTarget Choose(List<SoakTarget> targets)
    {
        List<IGrouping<string, SoakTarget>> controls = [.. targets.GroupBy(Mark)];
        double[] weights = [.. controls.Select(c => Curiosity(c.Key, c.First().Name) * Pull(c.Key))];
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

    // A control weighs by the least seen screen its last press led to, so that a way deeper into a menu or a map
    // outweighs the way back to a screen the walk has stood on a hundred times. Untried on this screen, it weighs as
    // the same control did on the scene's other screens, and fully when it is new to the scene.
    private double Curiosity(string mark, string name)
    {
        if (ledTo.TryGetValue(mark, out HashSet<string>? screens))
        {
            return Outcome(screens);
        }
        return tried.TryGetValue(NameInScene(name), out HashSet<string>? elsewhere) ? elsewhere.Average(m => Outcome(ledTo[m])) : 1;
    }

    private double Outcome(HashSet<string> screens) => screens.Select(s => 1 / Math.Sqrt(screenSeen[s])).DefaultIfEmpty(1).Max();

    private string NameInScene(string name) => $"{Runtime.Scene.BuildIndex}:{name}";

    // A known road out pulls harder the longer the walk stays, and hardest toward the scenes it has seen least of.
    private double Pull(string mark)
    {
        if (!roads.TryGetValue(mark, out HashSet<int>? to))
        {
            return 1;
        }
        double fair = (double)entries.Values.Sum() / SceneCount;
        double want = to.Where(s => s != scene).Select(s => Math.Clamp(fair / entries.GetValueOrDefault(s, 1), LeastWant, MostWant)).DefaultIfEmpty(0).Max();
        return 1 + SecondsInScene / Restlessness * want;
    }

    private void Press(SoakTarget target)
    {
        string key = Mark(target);
        ledTo[key] = [];
        (tried.TryGetValue(NameInScene(target.Name), out HashSet<string>? marks) ? marks : tried[NameInScene(target.Name)] = []).Add(key);
        pressesHere.Add((key, clock.Seconds));
        lastPress = key;
        Record($"press \"{target.Name}\" at {Point(target.Screen)}");
        Tap(target.Screen);
        Settle();
    }

    // A player looks at what a press brought up before the next one: while the menu zooms and its bubbles come in, or
    // the map flies, the screen offers what is left of the one before, and a tap on that undoes the press.
    private void Settle()
    {
        string before = Names(SoakTargets.Find(Runtime));
        int still = 0;
        for (int waited = 0; waited < SettleLimit && still < SettleFrames && !clock.QuitRequested; waited += SettleLook)
        {
            clock.Run(SettleLook);
            string now = Names(SoakTargets.Find(Runtime));
            still = now == before && !SoakTargets.Moving(Runtime) ? still + SettleLook : 0;
            before = now;
        }
    }

    // The names that can be pressed, each with a rough count of its copies: the map's overview shows a hundred stars,
    // a star close up a handful, and to a player these are two screens.
    private static string Names(List<SoakTarget> targets) =>
        string.Join(',', targets.GroupBy(t => t.Name).Select(g => g.Count() > 1 ? $"{g.Key}x{int.Log2(g.Count())}" : g.Key).Order(StringComparer.Ordinal));

    private void TapAnywhere()
    {
        Vector2 at = RandomPoint();
        if (SoakTargets.Quits(Runtime, at))
        {
            return;
        }
        Record($"tap at {Point(at)}");
        Tap(at);
    }

    private void Tap(Vector2 at)
    {
        Pointer(PointerEventKind.Move, at);
        Pointer(PointerEventKind.Down, at);
        clock.Run(random.Next(1, 8));
        Pointer(PointerEventKind.Up, at);
        clock.Frame();
    }

    /// <summary>A drag from a control (a slider's handle, say) or from anywhere, to anywhere.</summary>
    private void Drag(List<SoakTarget> targets)
    {
        Vector2 from = targets.Count > 0 && random.Next(2) == 0 ? targets[random.Next(targets.Count)].Screen : RandomPoint();
        Vector2 to = RandomPoint();
        if (SoakTargets.Quits(Runtime, from) || SoakTargets.Quits(Runtime, to))
        {
            return;
        }
        int steps = random.Next(6, 40);
        Record($"drag from {Point(from)} to {Point(to)} in {steps} frames");
        Pointer(PointerEventKind.Move, from);
        Pointer(PointerEventKind.Down, from);
        clock.Frame();
        for (int i = 1; i <= steps; i++)
        {
            Pointer(PointerEventKind.Move, Vector2.Lerp(from, to, (float)i / steps));
            clock.Frame();
        }
        Pointer(PointerEventKind.Up, to);
        clock.Frame();
    }

    /// <summary>Holds the pointer down for a few seconds and wanders with it, as steering a creature does.</summary>
    private void Swim()
    {
        Vector2 at = RandomPoint();
        if (SoakTargets.Quits(Runtime, at))
        {
            return;
        }
        int frames = random.Next(SoakClock.FramesPerSecond, 5 * SoakClock.FramesPerSecond);
        Record($"swim from {Point(at)} for {frames} frames");
        Pointer(PointerEventKind.Move, at);
        Pointer(PointerEventKind.Down, at);
        Vector2 heading = RandomPoint();
        for (int i = 0; i < frames; i++)
        {
            if (i % SoakClock.FramesPerSecond == 0)
            {
                heading = RandomPoint();
            }
            at = Vector2.Lerp(at, heading, 0.03f);
            Pointer(PointerEventKind.Move, at);
            clock.Frame();
        }
        Pointer(PointerEventKind.Up, at);
        clock.Frame();
    }

    private void TypeText()
    {
        string text = Texts[random.Next(Texts.Length)];
        Record($"type \"{text}\"");
        Runtime.Input.QueueText(text);
        clock.Frame();
        if (random.Next(3) == 0)
        {
            PressKey(random.Next(2) == 0 ? Key.Enter : Key.Backspace);
        }
    }

    private void Scroll()
    {
        Vector2 at = RandomPoint();
        float amount = random.Next(-3, 4);
        Record($"scroll {amount} at {Point(at)}");
        Pointer(PointerEventKind.Move, at);
        Runtime.Input.QueueWheel(amount);
        clock.Frame();
    }

    private void Resize()
    {
        (int w, int h) = Sizes[random.Next(Sizes.Length)];
        Record($"resize to {w}x{h}");
        resize!(w, h);
        clock.Run(2);
    }

    private void Pointer(PointerEventKind kind, Vector2 screen) =>
        Runtime.Input.QueuePointer(Engine.Pointer.MouseId, kind, new Vector2(screen.X, Height - screen.Y));

    private Vector2 RandomPoint() =>
        new((float)(random.NextDouble() * Runtime.Platform.ScreenWidth), (float)(random.NextDouble() * Runtime.Platform.ScreenHeight));

    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0},{p.Y:0})");
}
