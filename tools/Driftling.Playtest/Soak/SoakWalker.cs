using System.Globalization;
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Playtest.Soak;

/// <summary>A restless player: taps what can be pressed, taps and drags anywhere, swims, presses keys, types and resizes the window.</summary>
/// <remarks>
/// Pressable controls are chosen most often, those pressed least so far in their scene first; a control seen to lead
/// out of its scene weighs more the longer the walk stays, so that it travels between scenes rather than circling one
/// screen. Every choice comes from one seeded generator.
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

    private readonly Queue<string> recent = new();
    /// <summary>Seconds after a press within which a change of scene is put down to it.</summary>
    private const double ExitWindow = 5;

    /// <summary>Seconds in one scene that double the weight of its known ways out.</summary>
    private const double Restlessness = 20;

    private readonly Dictionary<string, int> pressed = [];
    private readonly HashSet<string> exits = [];
    private string? lastPress;
    private double lastPressAt;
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

    /// <summary>Takes one action, then lets a few frames pass.</summary>
    public void Step()
    {
        NoteScene();
        List<SoakTarget> targets = SoakTargets.Find(Runtime);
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

    /// <summary>Presses the control of that name once it can be pressed; false if it cannot within the seconds given.</summary>
    public bool PressNamed(string name, double seconds)
    {
        for (double until = clock.Seconds + seconds; clock.Seconds < until && !clock.QuitRequested; clock.Run(10))
        {
            if (SoakTargets.Find(Runtime).FirstOrDefault(t => t.Name == name) is { Name: not null } target)
            {
                Press(target);
                return true;
            }
            if (Runtime.Kept.FindComponent<Content.Ads.HouseInterstitialCard>() is { IsOpen: true })
            {
                PressKey(Key.Escape);
            }
        }
        return false;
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

    // A scene change soon after a press marks that control as a way out of the scene it was pressed in.
    private void NoteScene()
    {
        int now = Runtime.Scene.BuildIndex;
        if (now == scene)
        {
            return;
        }
        if (lastPress is not null && clock.Seconds - lastPressAt < ExitWindow)
        {
            exits.Add(lastPress);
        }
        scene = now;
        enteredAt = clock.Seconds;
        lastPress = null;
    }

    private string Mark(SoakTarget target) => $"{Runtime.Scene.BuildIndex}:{target.Name}";

    // Controls pressed less often weigh more: a fresh button is worth ten of one pressed ten times.
    private SoakTarget Choose(List<SoakTarget> targets)
    {
        double restless = 1 + SecondsInScene / Restlessness;
        double[] weights = [.. targets.Select(t => (exits.Contains(Mark(t)) ? restless : 1.0) / (1 + pressed.GetValueOrDefault(Mark(t))))];
        double pick = random.NextDouble() * weights.Sum();
        for (int i = 0; i < targets.Count; i++)
        {
            pick -= weights[i];
            if (pick <= 0)
            {
                return targets[i];
            }
        }
        return targets[^1];
    }

    private void Press(SoakTarget target)
    {
        string key = Mark(target);
        pressed[key] = pressed.GetValueOrDefault(key) + 1;
        lastPress = key;
        lastPressAt = clock.Seconds;
        Record($"press \"{target.Name}\" at {Point(target.Screen)}");
        Tap(target.Screen);
    }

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
