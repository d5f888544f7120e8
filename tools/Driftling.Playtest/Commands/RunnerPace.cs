using System.Globalization;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.World.Runner;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The runner's pace, headless: how far a steady tapper gets, and how soon an idle player who tapped once is caught.</summary>
/// <remarks>Each is the median of a few runs; a run that reaches the limit counts as the limit.</remarks>
internal sealed class RunnerPace(int runs)
{
    private const int FramesPerSecond = 60;
    private const double SteadyLimitSeconds = 120;
    private const int SteadyEnough = 40;
    private const double IdleLimitSeconds = 120;

    public void Run()
    {
        var steady = new List<double>();
        var idle = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            steady.Add(Steady());
            idle.Add(Idle());
            Console.WriteLine($"runner_run {run} steady_score {Text(steady[^1])} idle_seconds {Text(idle[^1])}");
        }
        Console.WriteLine($"runner_steady_score {Text(Median(steady))}");
        Console.WriteLine($"runner_idle_seconds {Text(Median(idle))}");
    }

    private static double Steady()
    {
        using PlaySession session = Open(out RunnerPlay play);
        for (int frame = 0; frame < SteadyLimitSeconds * FramesPerSecond && play.Alive && DisableBalki.score < SteadyEnough; frame++)
        {
            play.Steer();
        }
        return DisableBalki.score;
    }

    private static double Idle()
    {
        using PlaySession session = Open(out RunnerPlay play);
        play.Tap();
        int frame = 0;
        for (; frame < IdleLimitSeconds * FramesPerSecond && play.Alive; frame++)
        {
            play.Idle();
        }
        return (double)frame / FramesPerSecond;
    }

    private static PlaySession Open(out RunnerPlay play)
    {
        // Each run is a fresh game: the course's timings are kept in statics on the game clock, which starts again.
        Statics.Reset();
        PlaySession session = PlaySession.Start(windowed: false, 1280, 720, withoutAds: true);
        PlayDriver driver = session.Driver;
        driver.Runtime.Store.SetInt(StoredKeys.Localization, 1);
        CreatureSlot.Leave(driver.Runtime.Store, CreatureSlot.Runner);
        driver.OpenScene(SceneIndex.Runner);
        play = new RunnerPlay(driver);
        // The chaser is built and the start image fades before a player would tap.
        driver.Frames(90);
        return session;
    }

    private static string Text(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n == 0 ? 0 : n % 2 == 1 ? values[n / 2] : (values[(n / 2) - 1] + values[n / 2]) / 2;
    }
}
