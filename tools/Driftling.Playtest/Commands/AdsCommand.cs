/*
 * Drives one windowed session through the banner, the interstitial and the rewarded clip in a
 * fixed order. Each is raised by a call into the game, given some frames, then photographed into
 * the output folder by the local Stop helper. The interstitial and the clip are also tapped away
 * before the run goes on.
 */
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>Puts up the game's own banner, interstitial and rewarded clip over the menu, with a picture of each, and closes them as a player would.</summary>
internal sealed class AdsCommand(string outDir, string language, int width, int height)
{
    public int Run()
    {
        Directory.CreateDirectory(outDir);
        using PlaySession session = PlaySession.Start(windowed: true, width, height);
        PlayDriver driver = session.Driver;

        void Stop(string name)
        {
            string path = Path.Combine(outDir, name + ".png");
            driver.Screenshot(path);
            Console.WriteLine($"stop {name} {path}");
        }

        driver.WaitForScene(SceneIndex.MainMenu);
        // Any language value other than "ru" picks English; the tap is repeated until the chooser
        // has left the scene.
        driver.TapUntil(language == "ru" ? "Russian" : "English", () => driver.Scene.Find("LanguagePanel") is null, "the chosen language to take");
        driver.Scene.Create("Ads").AddComponent<BannerAds>();
        driver.Frames(2);
        BannerAds.ViewBunner(false);
        driver.Frames(30);
        Stop("ads-banner");

        BannerAds.ShowInt();
        driver.WaitUntil(() => driver.Scene.Find("InterstitialCard") is not null, "the interstitial");
        driver.Frames(40);
        Stop("ads-interstitial");
        driver.Tap("InterstitialPanel");
        // Both conditions matter: the card must be gone and the time scale back at 1, so the clip
        // starts from a menu running at normal speed.
        driver.WaitUntil(() => driver.Scene.Find("InterstitialCard") is null && driver.Runtime.Time.Scale == 1f, "one click to close the interstitial");

        ShowAds.ShowAd0();
        driver.WaitUntil(() => driver.Scene.Find("RewardedClip") is not null, "the rewarded clip");
        driver.Frames(150);
        Stop("ads-clip");
        driver.Tap("ClipSkip");
        driver.WaitUntil(() => driver.Scene.Find("RewardedClip") is null && driver.Runtime.Time.Scale == 1f, "the skip button to close the clip");
        Console.WriteLine("ads_cards 3");
        return 0;
    }
}
