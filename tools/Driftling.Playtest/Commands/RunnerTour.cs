using Driftling.Content.Scenes;
using Driftling.Game.Common;
using Driftling.Game.World.Runner;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The tour's runner stops: the start, a run, the chaser closing in, the pause, the game over, and a restart.</summary>
internal sealed class RunnerTour(PlayDriver driver, Action<string> stop)
{
    public void Run()
    {
        var play = new RunnerPlay(driver);
        CreatureSlot.Leave(driver.Runtime.Store, CreatureSlot.Runner);
        driver.Runtime.LoadScene(SceneIndex.Runner);
        driver.WaitForScene(SceneIndex.Runner);
        driver.Frames(20);
        stop("runner-opening");
        driver.WaitUntil(() => driver.Scene.Find(RunnerHud.StartImageName) is null, "the start image to fade", 5f);
        driver.Frames(10);
        stop("runner-start");

        driver.WaitUntil(() =>
        {
            play.Steer();
            return DisableBalki.score >= 6;
        }, "six obstacles passed", 60f);
        stop("runner-run");

        driver.Tap(RunnerHud.PauseName);
        driver.Frames(5);
        stop("runner-pause");
        driver.Tap(RunnerHud.ResumeName);

        // Let the creature sink into the reefs: the chaser comes close and bites.
        driver.WaitUntil(() =>
        {
            play.Idle();
            return BotRunner.sdvigX < 3f || !play.Alive;
        }, "the chaser to close in", 40f);
        driver.Frames(30);
        stop("runner-chaser");
        driver.WaitUntil(() =>
        {
            play.Idle();
            return driver.Scene.Find(RunnerHud.PanelName) is not null;
        }, "the game-over panel", 90f);
        driver.Frames(20);
        stop("runner-gameover");

        driver.Tap(RunnerHud.AgainName);
        driver.Frames(40);
        stop("runner-restart");
        if (!play.Alive || DisableBalki.score != 0)
        {
            throw new PlaytestFailure("the restart did not give a fresh run");
        }
    }
}
