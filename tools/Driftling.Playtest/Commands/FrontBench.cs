using System.Diagnostics;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Menu;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The front end's figures: the slowest scene load, and the menu with the blur on.</summary>
internal static class FrontBench
{
    /// <summary>The slowest load of every scene in the catalogue: from the request to the end of the new scene's first frame.</summary>
    /// <remarks>Ends back in the main menu, in English.</remarks>
    public static double SlowestLoadMilliseconds(PlayDriver driver)
    {
        // A player spends a few seconds in the menu, in which the catalogue and the scenery are built away from the frames.
        Content.Catalogue.PartCatalogue.WarmUp().Wait();
        driver.Frames(2);
        Content.Scenes.PlanetScene.WarmUp().Wait();
        double slowest = 0;
        foreach (int index in driver.Runtime.Scenes.BuildIndexes)
        {
            var watch = Stopwatch.StartNew();
            driver.Runtime.LoadScene(index);
            driver.Frame();
            driver.Frame();
            slowest = Math.Max(slowest, watch.Elapsed.TotalMilliseconds);
            Console.Error.WriteLine(FormattableString.Invariant($"scene {index} loads in {watch.Elapsed.TotalMilliseconds:F0} ms"));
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
