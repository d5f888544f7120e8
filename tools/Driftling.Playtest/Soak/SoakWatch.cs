using System.Globalization;
using Driftling.Engine;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Soak;

/// <summary>Watches for a state with no way out: time stopped with nothing to press and Escape doing nothing, or a scene with nothing to press at all.</summary>
internal sealed class SoakWatch(SoakClock clock, SoakWalker walker)
{
    /// <summary>Seconds of stopped time with nothing to press before Escape is tried.</summary>
    private const double FrozenPatience = 2;

    /// <summary>Seconds of stopped time with nothing to press, Escape pressed each second, that fail the run.</summary>
    private const double FrozenLimit = 8;

    /// <summary>Seconds a scene may show nothing to press, as while it loads or a creature is reborn.</summary>
    private const double BarrenLimit = 90;

    private double? frozenSince;
    private double? barrenSince;
    private double lastEscape;
    private int barrenScene = -1;

    /// <summary>Looks at the game after an action; fails when it has been stuck too long.</summary>
    public void Check(Runtime runtime)
    {
        double now = clock.Seconds;
        bool nothingToPress = SoakTargets.Find(runtime).Count == 0;
        int scene = runtime.Scene.BuildIndex;
        if (nothingToPress && runtime.Time.Scale == 0f)
        {
            frozenSince ??= now;
            if (now - frozenSince > FrozenLimit)
            {
                throw new PlaytestFailure(string.Create(CultureInfo.InvariantCulture,
                    $"time has stood still for {now - frozenSince:0.#} s in scene {scene} with nothing to press, and Escape does nothing"));
            }
            if (now - frozenSince > FrozenPatience && now - lastEscape >= 1)
            {
                lastEscape = now;
                walker.PressKey(Key.Escape);
            }
        }
        else
        {
            frozenSince = null;
        }
        if (nothingToPress && scene == barrenScene)
        {
            barrenSince ??= now;
            if (now - barrenSince > BarrenLimit)
            {
                throw new PlaytestFailure(string.Create(CultureInfo.InvariantCulture,
                    $"scene {scene} has shown nothing to press for {now - barrenSince:0.#} s"));
            }
        }
        else
        {
            barrenSince = nothingToPress ? now : null;
            barrenScene = scene;
        }
    }
}
