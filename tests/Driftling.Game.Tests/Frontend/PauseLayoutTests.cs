/*
 * Opens the pause card on a headless planet scene and checks the pixel rectangles of its laid-out
 * nodes. Both tests let the scene run for two seconds, call Pau, switch the offer by hand, and run
 * frames before they measure, so the rectangles reflect the new state. One test varies screen
 * shape and language; the other compares one card with and without its offer.
 */
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Driftling.Game.Frontend.Ads;

namespace Driftling.Game.Tests.Frontend;

/// <summary>The planet's pause card from 4:3 to 21:9: on screen, clear of the banner on the bottom edge, its offer's label whole, and no taller than what it shows.</summary>
public sealed class PauseLayoutTests
{
    /// <summary>
    /// The sizes are 4:3, 16:9 and about 21:9, in that order.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, UiLanguage.English)]
    [InlineData(1280, 720, UiLanguage.Russian)]
    [InlineData(2560, 1080, UiLanguage.English)]
    public void The_opened_pause_card_stays_on_screen_and_clear_of_the_banner(int width, int height, int language)
    {
        KeyValueStore store = FrontWorld.Returning();
        store.SetInt(StoredKeys.Localization, language);
        var world = new FrontWorld(store, SceneIndex.Planet, new HeadlessPlatform(width, height));
        world.Seconds(2f);
        world.Find<Pause>(PlayFront.CanvasName).Pau();
        // The offer only shows while the banners are up; the card is at its tallest with it.
        world.Scene.Find(PausePanel.PanelName)!.FindDeep(PausePanel.VideoName)!.SetActive(true);
        world.Frames(2);

        Node card = world.Scene.Find(PausePanel.PanelName)!.Find("PauseCard")!;
        RectPixels shown = ScreenRects.PixelsOf(card);
        float scale = card.GetComponentInParent<Canvas>()!.ScaleFactor;
        // The banner's size is in canvas units, so it is multiplied by the canvas scale to compare
        // with the card's pixels.
        var banner = new RectPixels(0, 0, (int)(BannerAds.BannerWidth * scale), (int)(BannerAds.BannerHeight * scale));

        Assert.True(ScreenRects.Inside(shown, new RectPixels(0, 0, width, height)), $"the card leaves the screen: {shown}");
        // Clearing the banner on one axis is enough. Left of it or below it needs no test, because
        // the banner starts at the corner (0, 0) and the card was just shown to be on screen.
        bool apart = shown.X >= banner.X + banner.Width || shown.Y >= banner.Y + banner.Height;
        Assert.True(apart, $"the card {shown} meets the banner {banner}");

        UiText offer = FrontWidgets.LabelOf(world.Find<Button>("RemoveAds"));
        // The label must hold a line break and still be drawn within 0.01 of its largest size, so
        // text that only fits by shrinking fails.
        Assert.Contains('\n', offer.Text);
        Assert.True(offer.Block.Fits && offer.Block.Size >= offer.maxSize - 0.01f, $"\"{offer.Text}\" shrinks to {offer.Block.Size}");
    }

    [Fact]
    public void The_card_ends_below_its_rows_without_the_offer_and_holds_the_offer_with_it()
    {
        var world = new FrontWorld(FrontWorld.Returning(), SceneIndex.Planet);
        world.Seconds(2f);
        Pause pause = world.Find<Pause>(PlayFront.CanvasName);
        pause.Pau();
        Node holder = world.Scene.Find(PausePanel.PanelName)!;
        Node card = holder.Find("PauseCard")!;
        Node offer = holder.FindDeep(PausePanel.VideoName)!;
        Node quit = holder.FindDeep(PausePanel.QuitName)!;
        float scale = card.GetComponentInParent<Canvas>()!.ScaleFactor;

        offer.SetActive(false);
        world.Frames(1);
        RectPixels bare = ScreenRects.PixelsOf(card), lastRow = ScreenRects.PixelsOf(quit);
        // Y grows upwards, so this is the gap between the two bottom edges. At a canvas scale of
        // 1.5 it may be at most 48 px.
        int foot = lastRow.Y - bare.Y;
        Assert.True(foot > 0 && foot <= 32 * scale, $"the card without its offer ends {foot} px below its last row");

        offer.SetActive(true);
        world.Frames(1);
        RectPixels full = ScreenRects.PixelsOf(card), shown = ScreenRects.PixelsOf(offer);
        Assert.True(ScreenRects.Inside(shown, full), $"the offer {shown} leaves the card {full}");
        Assert.False(shown.Overlaps(ScreenRects.PixelsOf(quit)), "the offer lies over the last row");

        // Closed and opened again, the card keeps the height of what it shows.
        pause.Pau();
        world.Frames(1);
        pause.Pau();
        world.Frames(1);
        // Reopening may change whether the offer shows, so the expected height follows its state
        // now.
        Assert.Equal(offer.ActiveSelf ? full.Height : bare.Height, ScreenRects.PixelsOf(card).Height);
    }
}
