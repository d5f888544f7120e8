using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.World.Runner;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The tour's runner stops: the start, a run, the chaser closing in, the pause, the game over, and a restart.</summary>
internal sealed class RunnerTour(PlayDriver driver, Action<string> stop)
{
    // The game over may bring an interstitial; a player clicks it away (its Escape would also open the pause).
    private void CloseCardByClick()
    {
        if (driver.Runtime.Kept.FindComponent<Content.Ads.HouseInterstitialCard>() is { IsOpen: true } card)
        {
            driver.TapAt(new System.Numerics.Vector2(driver.Runtime.Platform.ScreenWidth / 2f, driver.Runtime.Platform.ScreenHeight * 0.2f));
            driver.WaitUntil(() => !card.IsOpen, "the interstitial to close", 3f);
        }
    }

    /// <summary>The menu's runner button and the start button of its message, as the menu names them.</summary>
    private const string MenuRunnerButton = "RunnerButton";
    private const string MenuRunnerPlay = "RunnerPlay";

    // A player comes from the menu: its runner button opens a message whose button starts the run.
    private void FromTheMenu()
    {
        if (driver.Scene.BuildIndex != SceneIndex.MainMenu)
        {
            driver.OpenScene(SceneIndex.MainMenu);
            driver.Frames(30);
        }
        if (driver.Scene.Find(MenuRunnerButton) is not null)
        {
            driver.Tap(MenuRunnerButton);
            driver.Find(MenuRunnerPlay);
            driver.Frames(20);
            stop("runner-message");
            driver.Tap(MenuRunnerPlay);
        }
        else
        {
            // A menu without the runner's button yet: the run starts as its button would start it.
            CreatureSlot.Leave(driver.Runtime.Store, CreatureSlot.Runner);
            driver.Runtime.LoadScene(SceneIndex.Runner);
        }
        driver.WaitForScene(SceneIndex.Runner, 20f);
    }

    public void Run()
    {
        var play = new RunnerPlay(driver);
        FromTheMenu();
        FirstRun(play);
        Restart(play);
        ExtraLife(play);
        ToTheEditorAndBack(play);
    }

    // The opening, a short run with a pause, then the creature left to sink until the chaser bites.
    private void FirstRun(RunnerPlay play)
    {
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
        WaitForGameOver(play, "the game-over panel");
        driver.Frames(20);
        stop("runner-gameover");
    }

    private void Restart(RunnerPlay play)
    {
        CloseCardByClick();
        driver.Tap(RunnerHud.AgainName);
        driver.Frames(40);
        stop("runner-restart");
        if (!play.Alive || DisableBalki.score != 0)
        {
            throw new PlaytestFailure("the restart did not give a fresh run");
        }
    }

    // A good run: twenty gaps, then the creature is caught and buys an extra life with the video.
    private void ExtraLife(RunnerPlay play)
    {
        driver.WaitUntil(() =>
        {
            play.Steer();
            return DisableBalki.score >= ViewScore.ExtraLifeScore;
        }, "twenty obstacles passed", 120f);
        stop("runner-twenty");
        WaitForGameOver(play, "the game-over panel after twenty");
        driver.Frames(20);
        stop("runner-interstitial");
        CloseCardByClick();
        driver.Frames(10);
        stop("runner-extralife");
        KeyValueStore store = driver.Runtime.Store;
        string dnaKey = StoredKeys.Dna(CreatureSlot.Runner);
        float credited = store.GetFloat(dnaKey);
        int score = DisableBalki.score;
        driver.Tap(RunnerHud.ExtraLifeName);
        driver.Frames(60);
        stop("runner-video");
        driver.WaitUntil(() => play.Alive && driver.Scene.Find(RunnerHud.PanelName) is null, "the extra life", 15f);
        if (DisableBalki.score != score || MathF.Abs(store.GetFloat(dnaKey) - (credited - score * ViewScore.DnaPerScore)) > 1e-3f)
        {
            throw new PlaytestFailure("the extra life did not keep the score or did not take back the credit");
        }
        driver.WaitUntil(() =>
        {
            play.Steer();
            return DisableBalki.score >= score + 2;
        }, "the run to go on after the extra life", 30f);
        stop("runner-goon");
    }

    // Caught again, the player goes to shape the runner creature in the editor, which opens at normal speed.
    private void ToTheEditorAndBack(RunnerPlay play)
    {
        WaitForGameOver(play, "the game-over panel after the extra life");
        CloseCardByClick();
        driver.Tap(RunnerHud.EditorName);
        driver.WaitForScene(SceneIndex.Editor, 20f);
        driver.Frames(60);
        // The editor may open with an interstitial, which holds time while it is up.
        CloseCardByClick();
        new EditorPlay(driver).WaitForFadeIn();
        stop("runner-editor");
        float scale = driver.Runtime.Time.Scale;
        driver.WaitUntil(() => Game.Editor.Spauwn.Restored, "the runner creature's parts in the editor");
        driver.Tap(Content.Scenes.Editor.EditorHud.SaveName);
        driver.WaitUntil(() => driver.Scene.BuildIndex == SceneIndex.Runner, "the editor's save to swim back to the course", 20f);
        driver.Frames(60);
        stop("runner-back");
        KeyValueStore store = driver.Runtime.Store;
        if (scale != 1f || CreatureSlot.Current(store) != CreatureSlot.Runner)
        {
            throw new PlaytestFailure($"the editor opened at speed {scale} on slot {CreatureSlot.Current(store)}");
        }
    }

    // The creature is left to the reefs until the chaser catches it and the game-over panel shows.
    private void WaitForGameOver(RunnerPlay play, string what) =>
        driver.WaitUntil(() =>
        {
            play.Idle();
            return driver.Scene.Find(RunnerHud.PanelName) is not null;
        }, what, 90f);
}
