using Driftling.Content.Scenes;
using Driftling.Content.Scenes.Front;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The tour's planet stops: the start, a stroke of the stick, a meal, a level-up and the bonus offer.</summary>
internal sealed class PlanetTour(PlayDriver driver, Action<string> stop)
{
    private const int FirstPlanet = 1;

    public void Run()
    {
        var play = new PlanetPlay(driver);
        PlanetPlay.WriteGrazer(driver.Runtime.Store, FirstPlanet);
        CreatureSlot.SelectPlanet(driver.Runtime.Store, FirstPlanet);
        new MenuRoad(driver).ToLastPlanet();
        play.WaitForOpening();
        driver.Frames(10);
        stop("planet-controls");
        driver.Tap(ControlDialog.StickName);
        driver.Frames(10);
        stop("planet-tutorial");
        play.AnswerFirstRun();
        driver.Frames(20);
        stop("planet-start");

        for (int i = 0; i < 60; i++)
        {
            play.Steer();
        }
        stop("planet-swim");

        Specifications player = play.Player ?? throw new PlaytestFailure("no player's creature on the planet");
        float dna = player.dnk;
        driver.WaitUntil(() =>
        {
            play.Steer();
            return player.dnk > dna;
        }, "a first meal", 60f);
        driver.Frames(6);
        stop("planet-eat");

        int level = player.level;
        driver.WaitUntil(() =>
        {
            play.Steer();
            return player.level > level;
        }, "a level-up", 300f);
        // A level-up may bring the advert card; the picture is of the level-up, so the card is closed first.
        driver.CloseInterstitial();
        driver.Frames(30);
        stop("planet-levelup");
        play.Release();

        // A card that comes up on the tap's frame takes the tap; the player taps pause again.
        driver.TapUntil(PlanetHud.PauseName, () => driver.Scene.Find(PausePanel.SettingsName) is not null, "the pause menu");
        driver.Frames(4);
        stop("planet-pause");
        driver.Tap(PausePanel.SettingsName);
        driver.Frames(4);
        stop("planet-settings");
        driver.Tap(SettingsPanel.CloseName);
        driver.Frames(2);
        driver.Tap(PausePanel.EditorName);
        driver.WaitUntil(() =>
        {
            // An interstitial may come up during the fade; a player closes it and waits on.
            driver.CloseInterstitial();
            return driver.Scene.Find(PlanetScene.StayName)?.GetComponent<Respaun>()?.initBonus == true;
        }, "the bonus offer", 20f);
        driver.Frames(10);
        stop("planet-bonus");
    }
}
