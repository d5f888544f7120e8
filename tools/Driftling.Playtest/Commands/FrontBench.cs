using System.Diagnostics;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Menu;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The front end's figures: start-up to the menu's first frame, the slowest scene load, and the menu's frame with the blur on.</summary>
internal static class FrontBench
{
    /// <summary>Milliseconds from the start of the program to the end of the main menu's first frame; call before any other frame runs.</summary>
    /// <remarks>
    /// The start is the tool's Main, since the script that runs it builds first in the same process. The wait for
    /// the tool's own virtual display is left out: a player's game has a display already.
    /// </remarks>
    public static double StartMilliseconds(PlayDriver driver)
    {
        double composed = Age();
        driver.Frame();
        Console.Error.WriteLine(FormattableString.Invariant($"start: display {PlaySession.DisplayMilliseconds:F0} ms, menu composed at {composed:F0} ms, first frame done at {Age():F0} ms"));
        return Age() - PlaySession.DisplayMilliseconds;
    }

    private static double Age() => Stopwatch.GetElapsedTime(Program.Started).TotalMilliseconds;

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
