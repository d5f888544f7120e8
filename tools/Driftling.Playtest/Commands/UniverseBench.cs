/*
 * Opens the universe map, measures its overview, then flies into one star system and measures that
 * view, handing each median to the print callback. Two clicks on the same star drive the flight,
 * and each is followed by a wait on the flags of ToPlanet, so the second sample starts only once
 * the flight has ended. The breakdown by stage comes last and goes to the error stream, apart from
 * the figures.
 */
using Driftling.Desktop.Graphics;
using Driftling.Desktop.Window;
using Driftling.Game.Common;
using Driftling.Game.Universe;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The universe map's frame figures: the overview, turning by itself, and a star system's view with its planets.</summary>
internal static class UniverseBench
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 240;
    private const int CoreSystem = 1;

    public static void Report(PlayDriver driver, GameWindow window, Action<string, double> print)
    {
        driver.OpenScene(SceneIndex.Universe);
        driver.WaitUntil(() => driver.Scene.Find("Curtain") is null, "the map's interface");
        print("universe_frame_ms_p50", Measure(driver, window));

        ToPlanet flight = driver.Scene.FindComponent<ToPlanet>()!;
        flight.Klick(driver.Find(Planet.ObjectPrefix + CoreSystem));
        driver.WaitUntil(() => flight.faza1 && !flight.go, "the camera at the star");
        flight.Klick(driver.Find(Planet.ObjectPrefix + CoreSystem));
        driver.WaitUntil(() => flight.faza3 && !flight.go, "the system's view");
        print("universe_system_frame_ms_p50", Measure(driver, window));
        ReportStages(driver, window);
    }

    /// <summary>Writes where the system view's drawing time goes to the error stream; after the timed frames, as it slows them.</summary>
    private static void ReportStages(PlayDriver driver, GameWindow window)
    {
        FrameStages stages = window.Renderer.Stages;
        stages.Reset();
        stages.Enabled = true;
        window.Renderer.StagesPerMesh = true;
        driver.Frames(60);
        stages.Enabled = false;
        window.Renderer.StagesPerMesh = false;
        Console.Error.WriteLine("universe system view stages (median ms per frame it ran in):");
        // Ranked by median times frames run, so a stage of 0.5 ms in 60 frames (30) comes before
        // one of 2 ms in 10 frames (20).
        foreach ((string stage, double _, double total, int count) in stages.Medians().OrderByDescending(m => m.TotalMs * m.Count).Take(12))
        {
            Console.Error.WriteLine(FormattableString.Invariant($"  {stage,-56} {total,6:F3}  n={count}"));
        }
        stages.Reset();
    }

    /// <summary>
    /// Each call runs 60 frames unrecorded and then fills a sample of its own with 240, so neither
    /// the change of view nor the other view's frames enter the median.
    /// </summary>
    private static double Measure(PlayDriver driver, GameWindow window)
    {
        driver.Frames(WarmUpFrames);
        var sample = new FrameSample();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            driver.Frame();
            // Drawing and simulation are added per frame before the median is taken; the sum of
            // two separate medians could differ.
            sample.Add(window.Renderer.LastFrameMs + driver.Runtime.LastSimulationMs);
        }
        return sample.Median;
    }
}
