using System.Globalization;
using Driftling.Desktop.Graphics;
using Driftling.Desktop.Window;
using Driftling.Game.Common;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>Measures frame costs in the real window and prints them as "name value" lines.</summary>
/// <remarks>
/// Drawing is timed with the card finished at the end of each frame. `layer_ms`, the cost of one blended
/// full-screen layer, is measured in the same run as the yardstick the other frame figures are read against.
/// </remarks>
internal sealed class BenchCommand(int width, int height)
{
    private const int WarmUpFrames = 90;
    private const int MeasuredFrames = 240;
    private const int FirstPlanet = 1;
    private const int TopLevel = 10;
    private const int StageFrames = 60;

    public int Run()
    {
        using PlaySession session = PlaySession.Start(windowed: true, width, height, pointerMode: PointerMode.Injected, withoutAds: true);
        PlayDriver driver = session.Driver;
        var window = (GameWindow)session.Game.Window!;
        window.Renderer.MeasureWithFinish = true;
        session.Game.Runtime.VSyncCount = 0;
        session.Game.Runtime.TargetFrameRate = 1000;

        driver.WaitForScene(SceneIndex.MainMenu);
        driver.Tap("English");
        driver.WaitUntil(() => driver.Scene.Find("LanguagePanel") is null, "the menu without the chooser");
        Print("scene_load_ms_max", FrontBench.SlowestLoadMilliseconds(driver));

        Print("start_ms", StartBench.MedianMilliseconds());
        FrontBench.BlurOn(driver);
        (FrameSample frames, FrameSample simulation) = Measure(driver, window);
        double layer = window.Renderer.MeasureLayerCost(driver.Runtime, MeasuredFrames);
        Print("layer_ms", layer);
        Print("menu_frame_ms_p50", frames.Median);
        Print("menu_frame_ms_p99", frames.Percentile(0.99));
        Print("menu_sim_ms_p50", simulation.Median);
        ReportStages(window, "menu", driver.Frame);
        Print("bot_build_ms_max", BotBench.SlowestBuildMilliseconds());

        // The planet with its full population, at level 1 and again at level 10.
        var play = new PlanetPlay(driver);
        PlanetPlay.WriteGrazer(driver.Runtime.Store, FirstPlanet);
        PlanetPlay.SkipFirstRun(driver.Runtime.Store);
        CreatureSlot.SelectPlanet(driver.Runtime.Store, FirstPlanet);
        driver.Runtime.LoadScene(SceneIndex.MainMenu);
        play.EnterFromMenu();
        (frames, simulation) = Measure(driver, window, play);
        Print("planet_frame_ms_p50", frames.Median);
        Print("planet_frame_ms_p99", frames.Percentile(0.99));
        Print("sim_ms_p50", simulation.Median);
        Print("rss_mb", MemoryBench.ResidentMegabytes());
        ReportStages(window, "planet", play.Steer);
        play.Release();
        driver.Runtime.Store.SetInt(StoredKeys.Level(FirstPlanet), TopLevel);
        driver.Runtime.LoadScene(SceneIndex.Planet);
        driver.Frames(2);
        play.WaitForOpening();
        (_, simulation) = Measure(driver, window, play);
        Print("sim_ms_p50_level10", simulation.Median);
        play.Release();
        Print("editor_frame_ms_p50", EditorBench.FrameMilliseconds(driver, window));
        UniverseBench.Report(driver, window, Print);
        (double heap, int card) = MemoryBench.Growth(driver, window.Renderer);
        Print("heap_growth_mb", heap);
        Print("card_resources_growth", card);
        return 0;
    }

    /// <summary>Writes where the planet frame's drawing time goes, camera by camera and mesh by mesh, to the error stream.</summary>
    /// <remarks>Waiting for the card after each draw slows the frame, so this runs after the timed frames.</remarks>
    private static void ReportStages(GameWindow window, string title, Action step)
    {
        FrameStages stages = window.Renderer.Stages;
        stages.Reset();
        stages.Enabled = true;
        window.Renderer.StagesPerMesh = true;
        for (int i = 0; i < StageFrames; i++)
        {
            step();
        }
        stages.Enabled = false;
        window.Renderer.StagesPerMesh = false;
        var rows = stages.Medians().OrderByDescending(m => m.TotalMs * m.Count).ToList();
        Console.Error.WriteLine($"{title} stages over {StageFrames} frames (median ms per frame it ran in, frames):");
        foreach ((string stage, double issue, double total, int count) in rows)
        {
            Console.Error.WriteLine(FormattableString.Invariant($"  {stage,-56} {total,6:F3} (issue {issue,5:F3})  n={count}"));
        }
        stages.Reset();
    }

    // Whole frames, drawing and simulation of the same frame together, and the simulation alone.
    private static (FrameSample Frames, FrameSample Simulation) Measure(PlayDriver driver, GameWindow window, PlanetPlay? play = null)
    {
        driver.Frames(WarmUpFrames);
        var frames = new FrameSample();
        var simulation = new FrameSample();
        var calls = new FrameSample();
        var triangles = new FrameSample();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            if (play is null)
            {
                driver.Frame();
            }
            else
            {
                play.Steer();
            }
            frames.Add(window.Renderer.LastFrameMs + driver.Runtime.LastSimulationMs);
            simulation.Add(driver.Runtime.LastSimulationMs);
            calls.Add(window.Renderer.LastDrawCalls);
            triangles.Add(window.Renderer.LastMeshTriangles);
        }
        Console.Error.WriteLine(FormattableString.Invariant($"{driver.Scene.Name}: {calls.Median} draws, {triangles.Median} mesh triangles (medians); {triangles.Percentile(0.99)} triangles at the 99th percentile"));
        return (frames, simulation);
    }

    private static void Print(string name, double value) =>
        Console.WriteLine($"{name} {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
