/*
 * Calls the static BannerAds methods and checks what the house ad services put on screen. The
 * banner is found as a node of the current scene, the interstitial through the ad layer. A load
 * needs frames to complete, so the tests step time between asking and checking. The slot stored
 * under StoredKeys.Planet decides whether a fresh load opens by itself.
 */
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;

namespace Driftling.Game.Tests.Frontend.Ads;

/// <summary>The banner and the interstitials, before and after the service starts.</summary>
public sealed class BannerAdsTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no case inherits a runtime from another.
    /// </summary>
    private readonly AdFixture ads = new();

    private bool BannerUp => ads.Scene.Find(BannerAds.BannerName) is not null;

    private bool CardUp => ads.Layer.Interstitial.IsOpen;

    [Fact]
    public void BeforeInitialisationOnlyTheBannerIsShownAndItAppearsOnceTheServiceStarts()
    {
        // No BannerAds component has started yet, so these calls have no service to act on and
        // must leave no card, load or banner behind.
        BannerAds.ViewBunner(true);
        BannerAds.DontView();
        BannerAds.ShowInt();
        BannerAds.ShowIntRunner();
        ads.Frames(3);
        Assert.False(CardUp);
        Assert.False(ads.Banners.IsInterstitialLoaded);
        Assert.False(BannerUp);

        BannerAds first = ads.Start<BannerAds>("Ads");
        Assert.True(BannerUp);
        BannerAds.DontView();
        Assert.False(BannerUp);

        // The menu loaded again brings a second wrapper: it stays an ordinary scene object and starts nothing twice.
        IBannerAdService service = BannerAds.ad!;
        BannerAds second = ads.Start<BannerAds>("Ads");
        Assert.Same(ads.Runtime.Kept, first.Node.Scene);
        Assert.Same(ads.Scene, second.Node.Scene);
        Assert.Same(service, BannerAds.ad);
    }

    /// <summary>
    /// With no card loaded, slot None shows nothing at the call but has a card two frames later,
    /// while the runner slot still has none.
    /// </summary>
    [Theory]
    [InlineData(CreatureSlot.None, false, true)]
    [InlineData(CreatureSlot.None, true, true)]
    [InlineData(CreatureSlot.Runner, false, false)]
    [InlineData(CreatureSlot.Runner, true, true)]
    public void ShowIntShowsALoadedCardAtOnceAndAFreshLoadOnlyOutsideTheRunner(int slot, bool loadedBefore, bool upLater)
    {
        ads.Start<BannerAds>("Ads");
        ads.Runtime.Store.SetInt(StoredKeys.Planet, slot);
        if (loadedBefore)
        {
            // The load runs under the runner slot because a completed load stays unopened there.
            // The slot under test is put back afterwards.
            ads.Runtime.Store.SetInt(StoredKeys.Planet, CreatureSlot.Runner);
            ads.Banners.LoadInterstitial();
            ads.Frames(2);
            ads.Runtime.Store.SetInt(StoredKeys.Planet, slot);
            Assert.True(ads.Banners.IsInterstitialLoaded);
        }

        BannerAds.ShowInt();
        // Checked before any frame runs: a loaded card opens inside the call itself.
        Assert.Equal(loadedBefore, CardUp);
        ads.Frames(2);

        Assert.Equal(upLater, CardUp);
    }

    [Fact]
    public void ShowIntRunnerShowsTheLoadedCardAndAlwaysStartsTheNextLoad()
    {
        ads.Start<BannerAds>("Ads");
        ads.Runtime.Store.SetInt(StoredKeys.Planet, CreatureSlot.Runner);

        // The first call finds nothing to show and only starts a load. The second shows that card
        // and starts another, which is ready two frames later while the first is still open.
        BannerAds.ShowIntRunner();
        Assert.False(CardUp);
        ads.Frames(2);
        Assert.False(CardUp);
        Assert.True(ads.Banners.IsInterstitialLoaded);

        BannerAds.ShowIntRunner();
        Assert.True(CardUp);
        ads.Frames(2);
        Assert.True(ads.Banners.IsInterstitialLoaded);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void DontViewActsOnlyWhenInitialisedAndNotRemoved(bool initialised, bool removed, bool bannerStays)
    {
        if (initialised)
        {
            ads.Start<BannerAds>("Ads");
        }
        if (removed)
        {
            BannerAds.RemoveAds();
        }
        // The banner is put up through the service directly, so there is one to hide even where
        // the wrapper never started or ads were removed.
        ads.Banners.Initialise(HouseId, HouseId);
        ads.Banners.ShowBanner(BannerAds.BannerName, BannerAds.BannerWidth, BannerAds.BannerHeight, BannerPosition.BottomLeft);

        BannerAds.DontView();

        Assert.Equal(bannerStays, BannerUp);
    }

    [Fact]
    public void RemovedAdsHideTheOffersAndKeepTheBannerAwayInLaterScenes()
    {
        ads.Start<BannerAds>("Ads");
        BannerAds.ViewBunner(false);
        // RemoveAds hides these two nodes, so both must exist before the call.
        Node offer = ads.Scene.Create("RemoveAds");
        Node text = ads.Scene.Create("TextBunnerNo");

        BannerAds.RemoveAds();
        Assert.False(BannerUp);
        Assert.False(offer.ActiveSelf);
        Assert.False(text.ActiveSelf);

        // The removal has to outlast the scene: after the load a SceneBanner asks for the banner
        // with view set, and none may appear.
        ads.Runtime.LoadSceneNow(SceneIndex.MainMenu);
        ads.Scene.Create("Banner").AddComponent<SceneBanner>().view = true;
        ads.Frame();
        Assert.False(BannerUp);
        Assert.True(BannerAds.remove);
    }

    private const string HouseId = "house";
}
