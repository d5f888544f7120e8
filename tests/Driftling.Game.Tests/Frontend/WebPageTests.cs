/*
 * Loads the main menu with one configured address for both web pages and checks two separate
 * things: whether the menu offers the links, and what reaches the platform when they are opened.
 * The headless platform records opened addresses, so no browser is involved.
 */
using Driftling.Content.Scenes.Menu;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;

namespace Driftling.Game.Tests.Frontend;

/// <summary>The two web pages come from the configuration; only http and https open, and a page that is not given is not offered.</summary>
public sealed class WebPageTests
{
    [Theory]
    [InlineData("https://example.org/driftling", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_and_https_pages_are_offered_and_opened(string? address, bool opens)
    {
        var platform = new HeadlessPlatform();
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Localization, UiLanguage.English);
        Statics.Reset();
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = Content.Scenes.GameScenes.Create(), Store = store, Platform = platform });
        // The service has to be set before the menu loads, because the menu's link nodes depend on
        // it.
        runtime.SetService(new WebPages(address, address));
        runtime.LoadSceneNow(SceneIndex.MainMenu);
        runtime.RunFrame(1.0 / 60);

        Assert.Equal(opens, runtime.Scene.Find(MenuCanvas.SocialName) is not null);
        Assert.Equal(opens, runtime.Scene.Find(MenuCanvas.PolicyName) is not null);
        var links = runtime.Scene.FindComponent<CloseWindow>()!;
        // Called even when the menu offers no link, so a refused address must be stopped here as
        // well and leave the list empty.
        links.OpenSite();
        links.OpenPolicy();
        Assert.Equal(opens ? [address!, address!] : [], platform.OpenedUrls);
    }
}
