using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The tour's fighting stops on a hunter's planet: in the middle of a bite, of a discharge and of a poison cloud.</summary>
internal sealed class HuntTour(PlayDriver driver, Action<string> stop)
{
    private const int HunterPlanet = 2;

    // A slow software-drawn frame under load stretches the chase: time enough to find a bot and swim up to it.
    private const float ReadySeconds = 120f;

    public void Run()
    {
        HuntPlay.WriteHunter(driver.Runtime.Store, HunterPlanet);
        CreatureSlot.SelectPlanet(driver.Runtime.Store, HunterPlanet);
        Scene before = driver.Scene;
        driver.Runtime.LoadScene(SceneIndex.Planet);
        driver.WaitUntil(() => driver.Scene != before, "the hunter's planet to load");
        var play = new HuntPlay(driver);
        play.WaitForOpening();
        Specifications player = play.Player ?? throw new PlaytestFailure("no player's creature on the hunter's planet");
        BitingMouth jaw = player.Node.GetComponentInChildren<BitingMouth>() ?? throw new PlaytestFailure("the hunter has no jaw");

        driver.WaitUntil(() =>
        {
            play.Steer();
            // The bot the hunter went for, not a big one that swam into its mouth.
            return jaw.enter2 && jaw.monstr && jaw.celChelust is { } bitten && bitten == play.Prey();
        }, "the hunted bot in the jaw", 90f);
        // Into the snap: the mouth is shutting on the bot.
        driver.Frames(4);
        stop("planet-bite");

        // The discharge is shown reaching a bot beside the hunter, which goes for bots and not for the meat of its kill.
        play.BotsOnly = true;
        Press("ButtonRazriad", player.GetComponent<Razriad0>()!, play, play.InDischargeReach);
        play.BotsOnly = false;
        driver.Frames(2);
        stop("planet-discharge");

        Press("ButtonYad", player.GetComponent<Yad0>()!, play, () => true);
        for (int i = 0; i < 50; i++)
        {
            play.Steer();
        }
        stop("planet-cloud");
        play.Release();
    }

    // Waits, steering, until the ability is ready, the hunter alive and the moment right; then taps it with a second finger.
    private void Press(string button, AbilityController controller, HuntPlay play, Func<bool> moment)
    {
        Specifications player = play.Player!;
        try
        {
            driver.WaitUntil(() =>
            {
                play.Steer();
                return controller.Ready && player.Hp() > 0f && !player.dis && moment();
            }, $"{button} to be ready", ReadySeconds);
        }
        catch (PlaytestFailure failure)
        {
            throw new PlaytestFailure($"{failure.Message} ({play.Describe()}, ready {controller.Ready})");
        }
        play.SecondFinger(button);
        if (controller.Ready)
        {
            throw new PlaytestFailure($"{button} did not fire under a second finger");
        }
    }
}
