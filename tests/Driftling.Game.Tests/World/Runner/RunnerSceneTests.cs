/*
 * Plays the runner in its real scene through RunnerWorld, which advances frames, taps, presses
 * buttons by name and runs until a condition holds or a limit passes. A run starts with the first
 * tap; the tests then steer, idle or deal damage, and follow the game over into a restart, an
 * extra life, the menu or the editor. Score, speed factor and chaser gap are static fields, so
 * tests read them directly and sometimes set the score to reach a case quickly.
 */
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play.Runner;
using Driftling.Game.World.Runner;

namespace Driftling.Game.Tests.World.Runner;

/// <summary>The runner played through its real scene, headless.</summary>
public class RunnerSceneTests
{
    /// <summary>
    /// Both faces come from the course's own insets within plus and minus 10, so the height limits
    /// in the tests follow a change to RunnerCourse.
    /// </summary>
    private const float BottomFace = -10f + Content.Runner.RunnerCourse.FloorInside;
    private const float TopFace = 10f - Content.Runner.RunnerCourse.BandInside;

    // A creature that has just appeared cannot be hurt for a few seconds; the tapper keeps it clear of the reefs meanwhile.
    private static void PastProtection(RunnerWorld w) =>
        Assert.True(w.RunUntil(() => w.Runtime.Time.Now > Driftling.Game.Play.Specifications.ProtectionSeconds + 0.1, 8f, w.Steer));

    [Fact]
    public void NothingPullsTheCreatureUntilTheFirstTapWhichStopsItsFallAndKicksItUp()
    {
        var w = new RunnerWorld();
        w.Frames(60);
        Assert.False(w.Move.run);
        Assert.Equal(0f, w.Creature.Position.X, 3);
        Assert.Equal(0f, w.Creature.Position.Y, 3);

        w.Frame(tap: true);
        Assert.True(w.Move.run);
        // The speed is read one frame after the tap frame, when the kick has reached the body.
        w.Frame();
        Assert.True(w.Body.Velocity.Y > 5f, $"the kick left a vertical speed of {w.Body.Velocity.Y}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void ASteadyTapperPassesTwentyGeneratedGapsWithoutTouchingAReefOrLeavingTheCourse(int seed)
    {
        var w = new RunnerWorld(seed);
        float lowest = 0f, highest = 0f;
        // The callback steers and also records the extremes on the way, since a check at the end
        // would miss a brief trip outside the course.
        bool passed = w.RunUntil(() => DisableBalki.score >= 20, 120f, () =>
        {
            w.Steer();
            lowest = MathF.Min(lowest, w.Creature.Position.Y);
            highest = MathF.Max(highest, w.Creature.Position.Y);
        });
        Assert.True(passed, $"the tapper passed only {DisableBalki.score} gaps");
        // A touch would leave its time here and take its cost from the gap, so the two checks
        // together show that no reef was hit.
        Assert.Equal(0, Pregrada.time);
        Assert.Equal(BotRunner.RestGap, BotRunner.sdvigX);
        Assert.InRange(lowest, BottomFace, TopFace);
        Assert.InRange(highest, BottomFace, TopFace);
    }

    [Fact]
    public void NeitherFranticTapsNorNoneTakeTheCreatureOutOfTheCourse()
    {
        var w = new RunnerWorld();
        float highest = 0f;
        for (int i = 0; i < 480; i++)
        {
            // A tap on every other frame for eight seconds pushes the creature against the top;
            // the lower bound of the check below proves that it really got there.
            w.Frame(tap: i % 2 == 0);
            highest = MathF.Max(highest, w.Creature.Position.Y);
        }
        Assert.InRange(highest, TopFace - 2f, TopFace);
        // Without taps it falls, and its resting place is checked whether the wait ended by death
        // or by the limit, so the result is not asserted.
        w.RunUntil(() => !w.Alive, 10f);
        Assert.InRange(w.Creature.Position.Y, BottomFace, BottomFace + 1.5f);
    }

    [Fact]
    public void AnIdlePlayerIsBittenToDeathByTheChaserAndSeesTheScoreRecordAndDna()
    {
        var w = new RunnerWorld();
        w.Tap();
        // Health is noted first, so the first bite and the death can be waited for separately and
        // a failure says which one never came.
        float hp = w.Stats.Hp();
        bool bitten = w.RunUntil(() => w.Stats.Hp() < hp, 40f);
        Assert.True(bitten, "the chaser never bit");
        Assert.True(w.RunUntil(() => !w.Alive, 40f), "the bites never killed");
        // The panel must not appear in the same moment as the death, but only after a short delay.
        Assert.False(w.PanelShown);
        Assert.True(w.RunUntil(() => w.PanelShown, 2.5f));

        int score = DisableBalki.score;
        Assert.Equal($"Score: {score}", w.Panel.score!.Text);
        // The idle creature may or may not pass a gap before it dies. The world starts with no
        // stored record, so a positive score is a new one and zero shows the old record of 0.
        Assert.Equal(score > 0 ? "New record!" : "Record: 0", w.Panel.highScore!.Text);
        Assert.StartsWith("Received: ", w.Panel.dnkScore!.Text, StringComparison.Ordinal);
        Assert.Equal(score, w.Runtime.Store.GetInt(StoredKeys.RunnerHighScore));
        Assert.False(w.Move.run);
        // No extra life is offered at this low score, whereas the tests that set 25 or 30 do get
        // the offer.
        Assert.False(w.Panel.dopLife!.ActiveSelf);
    }

    [Fact]
    public void EachRestartLeavesOneChaserAndAFreshRun()
    {
        var w = new RunnerWorld();
        // Three rounds show that nothing builds up: a chaser left over from a restart would raise
        // the count to two in the first round and further after that.
        for (int round = 0; round < 3; round++)
        {
            w.Tap();
            Assert.True(w.RunUntil(() => w.PanelShown, 60f));
            w.Press(RunnerHud.AgainName);
            w.Frames(3);
            Assert.Equal(1, w.Bots);
            Assert.True(w.Alive);
            Assert.False(w.PanelShown);
            // The score, speed factor and time scale outlive the creature, so the restart itself
            // has to put them back.
            Assert.Equal((0, 1f, 1f, "0"), (DisableBalki.score, DisableBalki.k, w.Runtime.Time.Scale, MoveRunner.score!.Text));
            Assert.Equal(0f, w.Creature.Position.X, 1);
            Assert.Equal(RespaunRunner.FirstAhead, w.Course.pregradi[0].Position.X, 1);
        }
    }

    [Fact]
    public void AnExtraLifeGoesOnWithTheScoreAndTheDnaIsCreditedOnce()
    {
        var w = new RunnerWorld();
        string dnaKey = StoredKeys.Dna(CreatureSlot.Runner);
        float before = w.Runtime.Store.GetFloat(dnaKey);
        w.Tap();
        // Damage does nothing while the creature is protected, so the killing blow has to wait.
        PastProtection(w);
        DisableBalki.score = 30;
        w.Stats.Damage(1000f);
        Assert.True(w.RunUntil(() => w.PanelShown, 3f));
        Assert.True(w.Panel.dopLife!.ActiveSelf);
        // The game over credits a tenth of the score at once, here 30 / 10 = 3.
        Assert.Equal(before + 3f, w.Runtime.Store.GetFloat(dnaKey), 3);

        w.Press(RunnerHud.ExtraLifeName);
        w.Frames(2);
        Assert.True(w.Alive);
        Assert.False(w.PanelShown);
        Assert.Equal(30, DisableBalki.score);
        // Taking the extra life withdraws that credit, because the score of 30 goes on and will be
        // credited again at the next death.
        Assert.Equal(before, w.Runtime.Store.GetFloat(dnaKey), 3);

        w.Tap();
        w.Frames(30);
        Assert.True(w.Move.run);
        DisableBalki.score = 45;
        w.Stats.Damage(1000f);
        Assert.True(w.RunUntil(() => w.PanelShown, 3f));
        // The second death at 45 credits 4.5 over the starting value; had the first credit stayed,
        // it would be 7.5.
        Assert.Equal(before + 4.5f, w.Runtime.Store.GetFloat(dnaKey), 3);
    }

    /// <summary>
    /// Either outcome must leave the creature dead and the game-over panel up, with an error panel
    /// that its own button removes.
    /// </summary>
    [Theory]
    [InlineData(VideoResult.Skipped)]
    [InlineData(VideoResult.Failed)]
    public void AVideoNotWatchedGivesNoLifeAndSaysSo(VideoResult result)
    {
        var w = new RunnerWorld(video: result);
        w.Tap();
        PastProtection(w);
        DisableBalki.score = 25;
        w.Stats.Damage(1000f);
        Assert.True(w.RunUntil(() => w.PanelShown, 3f));
        w.Press(RunnerHud.ExtraLifeName);
        w.Frames(2);
        Assert.False(w.Alive);
        Assert.True(w.PanelShown);
        Assert.NotNull(w.Scene.Find(RunnerHud.ErrorPanelName));
        w.Press(RunnerHud.ErrorCloseName);
        w.Frames(1);
        Assert.Null(w.Scene.Find(RunnerHud.ErrorPanelName));
    }

    [Fact]
    public void PauseResumesAtTheRunsSpeedAndTheMenuRunsAtNormalSpeed()
    {
        var w = new RunnerWorld();
        w.Tap();
        Assert.True(w.RunUntil(() => DisableBalki.score >= 3, 30f, w.Steer));
        float speed = DisableBalki.k;
        // The speed is multiplied once per gap passed, so after three gaps it is SpeedUpPerPass
        // cubed.
        Assert.Equal(MathF.Pow(DisableBalki.SpeedUpPerPass, DisableBalki.score), speed, 4);
        Assert.Equal(DisableBalki.score.ToString(System.Globalization.CultureInfo.InvariantCulture), MoveRunner.score!.Text);

        w.Press(RunnerHud.PauseName);
        w.Frame();
        Assert.Equal(0f, w.Runtime.Time.Scale);
        float x = w.Creature.Position.X;
        w.Frames(30);
        // The position is compared exactly, as a time scale of 0 must not let the creature creep
        // at all during the pause.
        Assert.Equal(x, w.Creature.Position.X);
        w.Press(RunnerHud.ResumeName);
        w.Frame();
        // Resuming must bring back the speed the run had reached and not 1.
        Assert.Equal(speed, w.Runtime.Time.Scale);

        // Leaving from a pause is the harder case for the menu, since the scale is 0 at that
        // moment and has to become 1.
        w.Press(RunnerHud.PauseName);
        w.Press("PauseMenu");
        w.Frames(2);
        Assert.Equal(SceneIndex.MainMenu, w.Scene.BuildIndex);
        Assert.Equal(1f, w.Runtime.Time.Scale);
    }

    [Fact]
    public void TheGameOverLeadsToTheEditorAtNormalSpeedAndItsSaveBackToTheCourse()
    {
        var w = new RunnerWorld();
        w.Tap();
        // Two gaps are passed first so that time runs faster than normal; otherwise the later
        // check for a scale of 1 would prove nothing.
        Assert.True(w.RunUntil(() => DisableBalki.score >= 2, 30f, w.Steer));
        Assert.True(w.Runtime.Time.Scale > 1f);
        w.Stats.Damage(1000f);
        Assert.True(w.RunUntil(() => w.PanelShown, 3f));

        w.Press(RunnerHud.EditorName);
        // The wait covers both the scene change and the restored creature, so Save is pressed only
        // when there is a creature to save.
        Assert.True(w.RunUntil(() => w.Scene.BuildIndex == SceneIndex.Editor && Driftling.Game.Editor.Spauwn.Restored, 10f));
        Assert.Equal(1f, w.Runtime.Time.Scale);
        Assert.Equal(CreatureSlot.Runner, CreatureSlot.Current(w.Runtime.Store));

        w.Press(Content.Scenes.Editor.EditorHud.SaveName);
        Assert.True(w.RunUntil(() => w.Scene.BuildIndex == SceneIndex.Runner, 10f));
        w.Frames(90);
        Assert.True(w.Alive);
        // Coming back from the editor starts a new run, with the score and speed of the earlier
        // one gone.
        Assert.Equal((0, 1f), (DisableBalki.score, w.Runtime.Time.Scale));
    }

    [Fact]
    public void TwoTouchesInTheGraceTimeHalveTheCreaturesSpeedOnce()
    {
        var w = new RunnerWorld();
        w.Body.Velocity = new System.Numerics.Vector2(6f, 2f);
        // Touch takes the time as an argument, so no frames need to run between the two touches
        // and physics cannot alter the velocity.
        double now = w.Runtime.Time.Now + 5.0;
        Assert.True(Pregrada.Touch(now));
        Assert.False(Pregrada.Touch(now + 1.5));
        // The first touch turns (6, 2) into (3, 1); a second halving would leave (1.5, 0.5). Touch
        // receives only a time, so it reaches the creature's body through static state set up by
        // the scene.
        Assert.Equal(new System.Numerics.Vector2(3f, 1f), w.Body.Velocity);
        Assert.Equal(BotRunner.RestGap - Pregrada.TouchCost, BotRunner.sdvigX);
    }
}
