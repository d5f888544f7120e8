/*
 * Stores a creature of twenty mirrored parts, opens it in the editor and times frames while one
 * part is dragged in a loop over the flank. The creature must be in the store and its slot
 * selected before the scene opens, because the parts are restored from there. A second, shorter
 * drag then collects per-stage drawing costs, with the same part still held. Only the combined
 * frame median is returned; the other figures go to the error stream.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Desktop.Window;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Editor;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The editor's frame cost while a part is dragged about a creature of twenty parts.</summary>
internal static class EditorBench
{
    /// <summary>
    /// Writing the creature replaces whatever this slot held in the session's store.
    /// </summary>
    private const int Slot = 9;
    private const int Parts = 20;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 240;
    private const float PartScale = 0.4f;

    /// <summary>The median frame, drawing and simulation, in milliseconds.</summary>
    public static double FrameMilliseconds(PlayDriver driver, GameWindow window)
    {
        KeyValueStore store = driver.Runtime.Store;
        WriteCreature(store);
        CreatureSlot.SelectPlanet(store, Slot);
        driver.OpenScene(SceneIndex.Editor);
        driver.WaitUntil(() => Spauwn.Restored && AllObjects.Live().Count() >= Parts, "the twenty parts to come back");
        driver.Frames(WarmUpFrames);

        var hands = new EditorPlay(driver);
        // A part with a twin is chosen so that the drag also exercises the mirroring.
        Cube dragged = AllObjects.Live().First(p => p.Twin is not null);
        hands.Grab(dragged);
        // Read once, so the loop stays a fixed path instead of chasing the part as it moves.
        Vector3 centre = dragged.Node.Position;
        var draw = new FrameSample();
        var simulation = new FrameSample();
        var frames = new FrameSample();
        var calls = new FrameSample();
        var triangles = new FrameSample();
        // At 0.08 radians a step, 240 steps turn 19.2 radians, about three laps.
        for (int i = 0; i < MeasuredFrames; i++)
        {
            // Round and round over the flank, on and off the skin, so the part keeps searching and mirroring.
            float a = i * 0.08f;
            driver.PointerMove(hands.ScreenOf(centre + new Vector3(0.5f * MathF.Cos(a), 0.7f * MathF.Sin(a), 0f)));
            draw.Add(window.Renderer.LastFrameMs);
            calls.Add(window.Renderer.LastDrawCalls);
            triangles.Add(window.Renderer.LastMeshTriangles);
            simulation.Add(driver.Runtime.LastSimulationMs);
            // Summed frame by frame, because the median of the sums need not equal the sum of the
            // two medians.
            frames.Add(window.Renderer.LastFrameMs + driver.Runtime.LastSimulationMs);
        }
        // Runs before the release, since its pointer moves need the part still in hand.
        ReportStages(driver, window, hands, centre);
        hands.Release(hands.ScreenOf(centre));
        Console.Error.WriteLine(FormattableString.Invariant($"editor drawing {draw.Median:F2} ms, simulation {simulation.Median:F2} ms, {calls.Median} draws, {triangles.Median} mesh triangles"));
        return frames.Median;
    }

    // Where the editor frame's drawing goes, to the error stream, after the timed frames.
    private static void ReportStages(PlayDriver driver, GameWindow window, EditorPlay hands, Vector3 centre)
    {
        Desktop.Graphics.FrameStages stages = window.Renderer.Stages;
        stages.Reset();
        stages.Enabled = true;
        window.Renderer.StagesPerMesh = true;
        for (int i = 0; i < 60; i++)
        {
            driver.PointerMove(hands.ScreenOf(centre + new Vector3(0.5f * MathF.Cos(i * 0.08f), 0.7f * MathF.Sin(i * 0.08f), 0f)));
        }
        stages.Enabled = false;
        window.Renderer.StagesPerMesh = false;
        Console.Error.WriteLine("editor stages (median ms per frame it ran in, frames):");
        // Ranked by median times frames run: 2 ms in 10 frames (20) comes below 0.5 ms in 60 (30).
        foreach ((string stage, double issue, double total, int count) in stages.Medians().OrderByDescending(m => m.TotalMs * m.Count).Take(25))
        {
            Console.Error.WriteLine(FormattableString.Invariant($"  {stage,-56} {total,6:F3} (issue {issue,5:F3})  n={count}"));
        }
        stages.Reset();
    }

    // Twenty side parts down both flanks, each with its twin: forty copies searching for the skin.
    private static void WriteCreature(KeyValueStore store)
    {
        // Indices are taken before the filter, so each id is the catalogue position plus one: if
        // entries 0 and 2 pass, the ids are 1 and 3.
        int[] side = [.. PartCatalogue.Data.Parts.Select((p, i) => (p, i)).Where(x => !x.p.Grad90).Select(x => x.i + 1)];
        var save = new CreatureSave { Length = 1.1f };
        Array.Fill(save.Widths, 1f);
        for (int n = 0; n < Parts; n++)
        {
            // Spreads the parts evenly from -1.25 to 1.25, about 0.13 apart; dividing by Parts - 1
            // puts the last one exactly on the end.
            float y = -1.25f + 2.5f * n / (Parts - 1);
            save.Parts.Add(new SavedPart
            {
                Id = side[n % side.Length],
                Position = new Vector3(n % 2 == 0 ? 0.95f : 1.15f, y, 0f),
                Rotation = new Vector3(0f, 270f, 180f),
                Scale = new Vector3(PartScale),
                Turn = 90f,
                Level = 1,
                Materials = [.. PartCatalogue.Data.Parts[side[n % side.Length] - 1].MaterialNum],
                Mirrored = true,
            });
        }
        save.Write(store, Slot);
        store.SetFloat(StoredKeys.Dna(Slot), 100f);
    }
}
