/*
 * Opens a first planet visit at three screen shapes and compares the dialog, the tutorial box and
 * the banner's area as pixel rectangles. No banner is shown here; its area is computed from the
 * BannerAds size.
 */
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Frontend.Ads;

namespace Driftling.Game.Tests.Frontend;

/// <summary>The first visit's control dialog from 4:3 to 21:9: it hides the tutorial's box waiting under it and keeps clear of the banner.</summary>
public sealed class ControlDialogLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_dialog_covers_the_tutorial_box_and_stays_clear_of_the_banner(int width, int height)
    {
        var world = FrontWorld.FirstPlanetVisit(new HeadlessPlatform(width, height));
        world.Frames(2);

        Node dialog = world.Scene.Find(ControlDialog.DialogName)!.Find("ControlPanel")!;
        Node box = world.Scene.Find(TutorialBox.BoxName)!;
        Assert.True(box.ActiveInHierarchy, "the tutorial's box waits under the dialog");
        RectPixels panel = ScreenRects.PixelsOf(dialog);
        RectPixels under = ScreenRects.PixelsOf(box);
        // The banner's size is in canvas units, so the scale turns it into pixels: at scale 2, 320
        // units cover 640 pixels.
        float scale = dialog.GetComponentInParent<Canvas>()!.ScaleFactor;
        var banner = new RectPixels(0, 0, (int)(BannerAds.BannerWidth * scale), (int)(BannerAds.BannerHeight * scale));

        Assert.True(ScreenRects.Inside(under, panel), $"the tutorial's box {under} peeks out from under the dialog {panel}");
        // Y grows upwards from the bottom edge, so the panel must start at or above the banner's
        // top; touching it is allowed.
        Assert.True(panel.Y >= banner.Y + banner.Height, $"the dialog {panel} meets the banner {banner}");
        Assert.True(panel.Y + panel.Height <= height, $"the dialog leaves the screen: {panel}");
    }
}
