using System.Diagnostics;
using Driftling.Desktop.Graphics;
using Driftling.Game.Common;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>Memory figures: the resident size on a planet, and what a hundred scene changes leave behind on the heap and on the card.</summary>
/// <remarks>
/// The card frees copies unused for ten seconds and render targets whose texture is gone, so both measurements
/// first run the frames that take, then collect the heap fully. A warm-up round loads every scene once, so that
/// pictures painted once per process are not counted as growth.
/// </remarks>
internal static class MemoryBench
{
    private const double Megabyte = 1024 * 1024;
    private const int SceneChanges = 100;
    private const int FramesPerScene = 5;

    /// <summary>Frames that let the card free what went unused (its patience is 600 frames).</summary>
    private const int SettleFrames = 660;

    /// <summary>The process's resident size in megabytes, after a full collection has handed back what the heap no longer holds.</summary>
    public static double ResidentMegabytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        using Process self = Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64 / Megabyte;
    }

    /// <summary>Managed heap growth in megabytes, and growth in card resources, over a hundred scene changes.</summary>
    public static (double HeapMegabytes, int CardResources) Growth(PlayDriver driver, GlRenderer renderer)
    {
        int[] scenes = [.. driver.Runtime.Scenes.BuildIndexes];
        foreach (int scene in scenes)
        {
            Visit(driver, scene);
        }
        Visit(driver, SceneIndex.MainMenu);
        (long heap, int card) before = Settle(driver, renderer);
        for (int i = 0; i < SceneChanges; i++)
        {
            Visit(driver, scenes[(i + 1) % scenes.Length]);
        }
        Visit(driver, SceneIndex.MainMenu);
        (long heap, int card) after = Settle(driver, renderer);
        return ((after.heap - before.heap) / Megabyte, after.card - before.card);
    }

    private static void Visit(PlayDriver driver, int scene)
    {
        driver.OpenScene(scene);
        driver.Frames(FramesPerScene);
    }

    private static (long Heap, int Card) Settle(PlayDriver driver, GlRenderer renderer)
    {
        driver.Frames(SettleFrames);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        // The card frees what the collection let go at its next sweep.
        driver.Frames(SettleFrames);
        (int textures, int meshes, int targets) = renderer.CardResources;
        return (GC.GetTotalMemory(forceFullCollection: true), textures + meshes + targets);
    }
}
