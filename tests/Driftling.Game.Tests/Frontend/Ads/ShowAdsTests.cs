/*
 * Asks for each rewarded offer through ShowAds and follows the clip's result to the handler that
 * acts on it. The result arrives one frame after the clip closes, and a scene change takes one
 * frame more, so the checks depend on exact frame counts. Stay builds the objects the handlers
 * work on, and Ask maps an offer to its method.
 */
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.World;

namespace Driftling.Game.Tests.Frontend.Ads;

/// <summary>Rewarded videos: their results, failures and the panels they open.</summary>
public sealed class ShowAdsTests
{
    /// <summary>The offers a video pays for.</summary>
    public enum Offer
    {
        Bonus,
        NoAds,
        ExtraLife,
    }

    [Theory]
    [InlineData(Offer.Bonus, true, "editor")]
    [InlineData(Offer.Bonus, false, "error")]
    [InlineData(Offer.NoAds, true, "no ads")]
    [InlineData(Offer.NoAds, false, "error")]
    [InlineData(Offer.ExtraLife, false, "error")]
    public void TheResultArrivesAFrameAfterTheClipAndReachesItsOffersHandler(Offer offer, bool watchToTheEnd, string outcome)
    {
        var ads = new AdFixture();
        (ShowAds video, Node errorPanel) = Stay(ads);
        Node removeOffer = ads.Scene.Create("RemoveAds");
        Ask(video, offer);
        Assert.True(ads.Layer.Clip.IsOpen);

        if (watchToTheEnd)
        {
            // Stops on the very frame in which the clip closes, so the checks below still see the
            // state before the result arrives.
            while (ads.Layer.Clip.IsOpen)
            {
                ads.Frame();
            }
        }
        else
        {
            ads.Click(ads.Scene.Find("ClipSkip")!);
            Assert.False(ads.Layer.Clip.IsOpen);
        }
        // The clip is gone, but neither failure nor reward may have taken effect yet.
        Assert.False(errorPanel.ActiveSelf);
        Assert.False(BannerAds.remove);
        ads.Frame();

        // Each effect is compared in both directions, so a case also fails when another offer's
        // effect appears.
        Assert.Equal(outcome == "error", errorPanel.ActiveSelf);
        Assert.Equal(outcome == "no ads", BannerAds.remove && !removeOffer.ActiveSelf);
        // The bonus asks for the editor scene in the frame before, and the change shows after this
        // one.
        ads.Frame();
        Assert.Equal(outcome == "editor", ads.Scene.BuildIndex == SceneIndex.Editor);
    }

    [Theory]
    [InlineData(Offer.Bonus)]
    [InlineData(Offer.NoAds)]
    [InlineData(Offer.ExtraLife)]
    public void WithAnEmptyGameIdNoClipPlaysAndTheErrorPanelShowsAtOnce(Offer offer)
    {
        var ads = new AdFixture(rewardedId: "");
        (ShowAds video, Node errorPanel) = Stay(ads);

        Ask(video, offer);

        // No frame has run since the request, so the panel has to open inside the call.
        Assert.True(errorPanel.ActiveSelf);
        Assert.False(ads.Layer.Clip.IsOpen);
        Assert.False(ads.Videos.IsReady(ShowAds.Placement));
    }

    [Fact]
    public void AVideoThatCannotPlayEndsAsFailedInALaterFrame()
    {
        var ads = new AdFixture(rewardedId: "");
        // Here the service is used without ShowAds. The callback must not run inside Show, so the
        // list is still empty until the next frame.
        ads.Videos.Initialise("");
        var results = new List<VideoResult>();

        ads.Videos.Show(ShowAds.Placement, results.Add);
        Assert.Empty(results);
        ads.Frame();

        Assert.Equal([VideoResult.Failed], results);
    }

    /// <summary>A stay manager's object: the video offers and the manager with its hidden ad-error panel.</summary>
    private static (ShowAds Video, Node ErrorPanel) Stay(AdFixture ads)
    {
        Node resp = ads.Scene.Create("Resp");
        Node errorPanel = ads.Scene.Create("ErrorAds");
        // Hidden first, so that an active panel can only mean a reported failure.
        errorPanel.SetActive(false);
        // The panel is assigned before the frame below, in which both components on this node
        // start.
        resp.AddComponent<Respaun>().errorAdsPanel = errorPanel;
        ShowAds video = resp.AddComponent<ShowAds>();
        ads.Frame();
        return (video, errorPanel);
    }

    private static void Ask(ShowAds video, Offer offer)
    {
        switch (offer)
        {
            case Offer.Bonus:
                video.ShowAd();
                break;
            case Offer.NoAds:
                video.ShowAdNoAds();
                break;
            default:
                video.ShowVideoDopLife();
                break;
        }
    }
}
