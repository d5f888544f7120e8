using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>Clicks buttons of the real window through the X server again and again; every click must press its button.</summary>
/// <remarks>Each round opens the language chooser from its corner button and picks the other language, which reloads the menu.</remarks>
internal sealed class ClicksCommand(int rounds)
{
    public int Run()
    {
        using PlaySession session = PlaySession.Start(windowed: true, 1280, 720, pointerMode: PointerMode.XServer);
        PlayDriver driver = session.Driver;
        KeyValueStore store = driver.Runtime.Store;
        driver.WaitForScene(SceneIndex.MainMenu);
        int clicks = 0;
        for (int round = 0; round < rounds; round++)
        {
            if (driver.Scene.Find("LanguagePanel") is null)
            {
                driver.Tap("LanguageButton");
                clicks++;
                Expect(driver, () => driver.Scene.Find("LanguagePanel") is not null, $"click {clicks} on the language button");
            }
            bool toEnglish = UiLanguage.IsRussian(store);
            driver.Tap(toEnglish ? "English" : "Russian");
            clicks++;
            Expect(driver, () => UiLanguage.IsRussian(store) != toEnglish && driver.Scene.Find("LanguagePanel") is null, $"click {clicks} on a language");
        }
        Console.WriteLine($"clicks_pressed {clicks}");
        return 0;
    }

    // A click that the window saw is handled within a few frames; waiting a second is generous.
    private static void Expect(PlayDriver driver, Func<bool> pressed, string what) => driver.WaitUntil(pressed, what, seconds: 1f);
}
