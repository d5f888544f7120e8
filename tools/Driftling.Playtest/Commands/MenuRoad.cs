using Driftling.Game.Common;
using Driftling.Game.Frontend.Menu;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The main menu's road as a player takes it: the bubbles of each level, waiting out every zoom.</summary>
internal sealed class MenuRoad(PlayDriver driver)
{
    /// <summary>Taps a bubble once it can take a tap: shown, its collider on, no zoom running.</summary>
    public void TapBubble(string name)
    {
        // A scene that has just loaded starts its bubbles in its first frame.
        driver.Frames(2);
        driver.WaitUntil(() =>
            driver.Scene.Find(name) is { } bubble
            && bubble.GetComponent<Engine.Collider2D>() is { Enabled: true }
            && bubble.GetComponent<Engine.SpriteRenderer>() is { color.A: > 0.9f }
            && !MainMenuObject.block, $"the bubble \"{name}\" to take a tap", 10f);
        driver.Tap(name);
    }

    /// <summary>Waits until the last level change has settled.</summary>
    public void Settle(int frames = 20)
    {
        driver.WaitUntil(() => !MainMenuObject.block, "the menu's zoom to end", 10f);
        driver.Frames(frames);
    }

    /// <summary>From level 1 into single play's level.</summary>
    public void ToSinglePlay()
    {
        TapBubble(BubbleNames.Play);
        TapBubble(BubbleNames.SingleGame);
    }

    /// <summary>From level 1 to the last planet played.</summary>
    public void ToLastPlanet()
    {
        ToSinglePlay();
        TapBubble(BubbleNames.LastGame);
        driver.WaitForScene(SceneIndex.Planet);
    }
}
