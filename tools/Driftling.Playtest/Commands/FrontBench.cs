using System.Diagnostics;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Menu;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The front end's figures: the slowest scene load, and the menu with the blur on.</summary>
internal static class FrontBench
{
    /// <summary>The slowest load of every scene in the catalogue: from the request to the end of the new scene's first started frame.</summary>
    /// <remarks>
    /// The first frame after the request runs the old scene once more, composes the new one and draws its first
    /// picture; the second runs the new scene's starts and draws again. Each scene is loaded for the first time in the
    /// process, from the one before it. Ends back in the main menu, in English.
    /// </remarks>
    public static double SlowestLoadMilliseconds(PlayDriver driver)
    {
        // A player spends a few seconds in the menu, in which the catalogue, the scenery and the scenes' pictures are
        // made away from the frames.
        Content.Catalogue.PartCatalogue.WarmUp().Wait();
        driver.Frames(2);
        Content.Scenes.SceneWarmUp.Start().Wait();
        double slowest = 0;
        foreach (int index in driver.Runtime.Scenes.BuildIndexes)
        {
            var watch = Stopwatch.StartNew();
            driver.Runtime.LoadScene(index);
            driver.Frame();
            double composed = watch.Elapsed.TotalMilliseconds;
            driver.Frame();
            slowest = Math.Max(slowest, watch.Elapsed.TotalMilliseconds);
            Console.Error.WriteLine(FormattableString.Invariant(
                $"scene {index} loads in {watch.Elapsed.TotalMilliseconds:F0} ms: composed and drawn in {composed:F0}, started and drawn in {watch.Elapsed.TotalMilliseconds - composed:F0}"));
            driver.Runtime.Time.Scale = 1f;
        }
        driver.Runtime.LoadScene(SceneIndex.MainMenu);
        driver.Frames(2);
        return slowest;
    }

    /// <summary>Opens the menu's second level, so the blur is on behind its bubbles.</summary>
    public static void BlurOn(PlayDriver driver)
    {
        var road = new MenuRoad(driver);
        road.TapBubble(BubbleNames.Play);
        road.Settle(60);
    }
}
