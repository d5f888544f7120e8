using Driftling.Content.Scenes.Front;
using Driftling.Content.Scenes.Menu;
using Driftling.Game.Frontend.Menu;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The tour's menu stops: each level of bubbles, a held bubble's tooltip, and every panel, each left again as a player would.</summary>
internal sealed class MenuTour(PlayDriver driver, Action<string> stop)
{
    public void Run()
    {
        var road = new MenuRoad(driver);
        // The five creatures come in from the edges; give them a moment to swim into view.
        driver.Frames(240);
        stop("menu-title");

        Engine.Node play = driver.Find(BubbleNames.Play);
        driver.PointerDown(driver.ScreenPoint(play));
        driver.Frames(30);
        stop("menu-tooltip");
        // Let go where it was pressed: a tap, into the second level.
        driver.PointerUp(driver.ScreenPoint(play));
        road.Settle(40);
        stop("menu-play");
        road.TapBubble(BubbleNames.SingleGame);
        road.Settle(90);
        stop("menu-single");
        road.TapBubble(BubbleNames.BackGameMenu2);
        road.Settle();
        road.TapBubble(BubbleNames.MultiPlayer);
        road.Settle(90);
        stop("menu-online");
        road.TapBubble(BubbleNames.BackGameMenu2);
        road.Settle();
        road.TapBubble(BubbleNames.BackGameMenu1);
        road.Settle(60);

        road.TapBubble(BubbleNames.Settings);
        road.Settle(40);
        stop("menu-settings");
        driver.Tap(SettingsPanel.AdvancedName);
        driver.Frames(10);
        stop("menu-advanced");
        driver.Tap(AdvancedGraphicsPanel.CloseName);
        driver.Tap(SettingsPanel.CloseName);
        road.Settle(60);

        road.TapBubble(BubbleNames.About);
        road.Settle(40);
        stop("menu-about");
        driver.Tap(MenuCanvas.AboutCloseName);
        road.Settle(60);

        driver.Tap(MenuCanvas.RunnerButtonName);
        driver.Frames(10);
        stop("menu-runner");
        driver.Tap(MenuCanvas.RunnerCloseName);
        driver.Frames(30);
    }
}
