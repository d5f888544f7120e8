/*
 * Opens the interstitial and the rewarded clip through their services and closes them with
 * simulated clicks and keys. While a card is open it holds the time scale at 0 and gives a scale
 * back on closing, except in a room, where time runs on. An interstitial must be initialised,
 * loaded and given a frame before it is shown; a clip needs only initialising.
 */
using System.Numerics;
using Driftling.Content.Ads;
using Driftling.Engine;

namespace Driftling.Game.Tests.Frontend.Ads;

/// <summary>The full-screen card: closing it, the time it holds and the clicks it takes.</summary>
public sealed class HouseCardTests
{
    private readonly AdFixture ads = new();

    /// <summary>The ways a player closes the card.</summary>
    public enum Closing
    {
        ClickAnywhere,
        CloseButton,
        Escape,
    }

    /// <summary>
    /// The scales 1, 0.5 and 0 tell restoring the found value apart from simply setting it to 1.
    /// </summary>
    [Theory]
    [InlineData(Closing.ClickAnywhere, 1f)]
    [InlineData(Closing.CloseButton, 0.5f)]
    [InlineData(Closing.Escape, 0f)]
    [InlineData(Closing.ClickAnywhere, 0f)]
    public void TheInterstitialClosesAtOnceAndPutsBackTheTimeScaleItFound(Closing closing, float found)
    {
        var events = new List<InterstitialEvent>();
        ads.Banners.InterstitialEvents += events.Add;
        ads.Banners.Initialise("house", "house");
        // Set before the card opens, since this is the value it has to give back.
        ads.Runtime.Time.Scale = found;
        ads.Banners.LoadInterstitial();
        ads.Frame();
        ads.Banners.ShowInterstitial();
        ads.Frame();
        Assert.True(ads.Layer.Interstitial.IsOpen);
        Assert.Equal(0f, ads.Runtime.Time.Scale);

        switch (closing)
        {
            case Closing.ClickAnywhere:
                ads.ClickAt(new Vector2(0.5f, 0.5f));
                break;
            case Closing.CloseButton:
                ads.Click(ads.Scene.Find("InterstitialClose")!);
                break;
            default:
                ads.PressEscape();
                break;
        }
        ads.Frame();

        Assert.False(ads.Layer.Interstitial.IsOpen);
        Assert.Equal(found, ads.Runtime.Time.Scale);
        // The list is compared whole, so a repeated event or a different order fails too.
        Assert.Equal([InterstitialEvent.LoadCompleted, InterstitialEvent.Shown, InterstitialEvent.Closed], events);
    }

    [Fact]
    public void In_a_room_time_goes_on_behind_the_card()
    {
        // A registered IRoom is the only difference in setup that keeps the scale at 1 while the
        // card is open.
        ads.Runtime.SetService<IRoom>(new World.RecordingRoom());
        ads.Banners.Initialise("house", "house");
        ads.Banners.LoadInterstitial();
        ads.Frame();
        ads.Banners.ShowInterstitial();
        ads.Frames(3);
        Assert.True(ads.Layer.Interstitial.IsOpen);
        Assert.Equal(1f, ads.Runtime.Time.Scale);
    }

    [Fact]
    public void AClickOnACardPressesNothingOfTheSceneUnderIt()
    {
        Canvas scene = UiKit.Canvas(ads.Scene);
        Button under = UiKit.Button(scene.Node, "Play", "Play", new Vector2(200, 60));
        int pressed = 0;
        under.onClick.AddListener(() => pressed++);
        ads.Frame();
        ads.Videos.Initialise("house");
        ads.Videos.Show();
        ads.Frame();

        // The first click falls on the clip, Escape closes it, and the second click at the same
        // point reaches the button. A click that went through the clip would make the count 2.
        ads.ClickAt(new Vector2(0.5f, 0.5f));
        ads.PressEscape();
        ads.ClickAt(new Vector2(0.5f, 0.5f));

        Assert.False(ads.Layer.Clip.IsOpen);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void ACardPutsBackTheScaleSetBehindItSoAPauseClosedMeanwhileDoesNotLeaveTimeStopped()
    {
        ads.Runtime.Time.Scale = 0f;
        ads.Videos.Initialise("house");
        ads.Videos.Show();
        ads.Frame();

        // The pause menu under the clip is closed and lets time run again.
        ads.Runtime.Time.Scale = 1f;
        // The open card takes note of the 1 written from outside and sets the scale to 0 again
        // within this frame. On closing it gives back that 1, not the 0 it found when it opened.
        ads.Frame();
        Assert.Equal(0f, ads.Runtime.Time.Scale);
        ads.PressEscape();

        Assert.Equal(1f, ads.Runtime.Time.Scale);
    }

    [Theory]
    [InlineData("skip", VideoResult.Skipped)]
    [InlineData("escape", VideoResult.Skipped)]
    [InlineData("watch", VideoResult.Finished)]
    public void TheClipEndsFinishedOnlyWhenWatchedForItsFiveSeconds(string how, VideoResult expected)
    {
        var results = new List<VideoResult>();
        ads.Videos.Initialise("house");
        ads.Videos.Show("rewardedVideo", results.Add);
        // Sixty frames are one second, too short for the clip to end by itself.
        ads.Frames(60);
        Assert.True(ads.Layer.Clip.IsOpen);

        switch (how)
        {
            case "skip":
                ads.Click(ads.Scene.Find("ClipSkip")!);
                break;
            case "escape":
                ads.PressEscape();
                break;
            default:
                // With five seconds this is 300 - 50 = 250 frames, which together with the 60
                // already run passes the end at frame 300. The clip has to count time that ignores
                // the scale, because it holds the scale at 0 itself.
                ads.Frames((int)(HouseRewardedClip.ClipSeconds * 60) - 50);
                break;
        }
        // The result comes a frame after the clip closes, so the list is read only after this one.
        ads.Frame();

        Assert.Equal([expected], results);
        Assert.False(ads.Layer.Clip.IsOpen);
        Assert.Equal(1f, ads.Runtime.Time.Scale);
    }

    [Fact]
    public void EmptyIdsShowNoBannerAndNoInterstitial()
    {
        // The ids are given when the ads are registered, so this case needs a fixture of its own.
        var empty = new AdFixture(bannerId: "", interstitialId: "");
        empty.Banners.Initialise("", "");
        empty.Banners.ShowBanner("defaultBanner", 320, 50, BannerPosition.BottomCentre);
        empty.Banners.LoadInterstitial();
        empty.Frames(3);
        empty.Banners.ShowInterstitial();

        Assert.Null(empty.Scene.Find("defaultBanner"));
        Assert.False(empty.Banners.IsInterstitialLoaded);
        Assert.False(empty.Layer.Interstitial.IsOpen);
    }
}
