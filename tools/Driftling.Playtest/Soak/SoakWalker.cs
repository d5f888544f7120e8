using System.Globalization;
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Playtest.Soak;

/// <summary>A restless player: taps what can be pressed, taps and drags anywhere, swims, presses keys, types and resizes the window.</summary>
/// <remarks>
/// Pressable controls are chosen most often, by the <see cref="SoakCompass"/>; after a press the walk waits for the
/// screen to settle, as a player does. Every choice comes from one seeded generator.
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

    /// <summary>Frames the pressable names must stay the same after a press before the walk looks at them again.</summary>
    private const int SettleFrames = SoakClock.FramesPerSecond;

    /// <summary>Frames after a press the walk waits at most for the screen to settle; a flight to a star takes a few seconds.</summary>
    private const int SettleLimit = 8 * SoakClock.FramesPerSecond;

    /// <summary>Frames between two looks while the screen settles.</summary>
    private const int SettleLook = 5;

    private readonly Queue<string> recent = new();
    private readonly SoakCompass compass = new(random);

    /// <summary>The last actions, oldest first.</summary>
    public IReadOnlyCollection<string> Recent => recent;

    /// <summary>Actions taken.</summary>
    public int Actions { get; private set; }

    private Runtime Runtime => runtimeOf();

    private int Height => Runtime.Platform.ScreenHeight;

    /// <summary>Seconds of game time spent in each scene so far.</summary>
    public IReadOnlyDictionary<int, double> SecondsIn => compass.SecondsIn;

    /// <summary>Takes one action, then lets a few frames pass.</summary>
    public void Step()
    {
        List<SoakTarget> targets = SoakTargets.Find(Runtime);
        compass.Look(Runtime.Scene.BuildIndex, targets, clock.Seconds);
        bool typing = Runtime.Scene.Systems.Find<UiEvents>()?.Focus is InputField || Runtime.Kept.Systems.Find<UiEvents>()?.Focus is InputField;
        int roll = random.Next(100);
        if (typing && roll < 25)
        {
            TypeText();
        }
        else if (targets.Count > 0 && roll < 60)
        {
            Press(compass.Choose(targets));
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

    private void Press(SoakTarget target)
    {
        compass.Pressed(target);
        Record($"press \"{target.Name}\" at {Point(target.Screen)}");
        Tap(target.Screen);
        Settle();
    }

    // A player looks at what a press brought up before the next one: while the menu zooms and its bubbles come in, or
    // the map flies, the screen offers what is left of the one before, and a tap on that undoes the press.
    private void Settle()
    {
        string before = SoakCompass.Names(SoakTargets.Find(Runtime));
        int still = 0;
        for (int waited = 0; waited < SettleLimit && still < SettleFrames && !clock.QuitRequested; waited += SettleLook)
        {
            clock.Run(SettleLook);
            string now = SoakCompass.Names(SoakTargets.Find(Runtime));
            still = now == before && !SoakTargets.Moving(Runtime) ? still + SettleLook : 0;
            before = now;
        }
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
