/*
 * Checks the runner's rules without loading a scene. The gap to the chaser lives in the static
 * BotRunner.sdvigX, which reef touches and stays change directly, so the constructor resets the
 * statics and the tests set the gap before they act. Recovery, gap heights, game-over settlement
 * and backdrop positions are calculated from arguments or a store and compared with worked values.
 */
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.World.Runner;

namespace Driftling.Game.Tests.World.Runner;

/// <summary>The runner's gap to the chaser: reef touches and its recovery.</summary>
public class RunnerRulesTests
{
    public RunnerRulesTests() => Statics.Reset();

    /// <summary>
    /// A counted touch costs 7: 18 becomes 11, and a second touch 2.5 seconds later makes it 4,
    /// while one after 1.5 seconds is free. From 3 the cost would give -4, so the floor of -1
    /// applies.
    /// </summary>
    [Theory]
    [InlineData(18f, new[] { 5.0, 6.5 }, 11f)] // the second touch falls in the grace time
    [InlineData(18f, new[] { 5.0, 7.5 }, 4f)]
    [InlineData(3f, new[] { 5.0 }, -1f)] // a touch never leaves less than -1
    public void AReefTouchClosesTheGapOnceInItsGraceTime(float gap, double[] touches, float expected)
    {
        BotRunner.sdvigX = gap;
        foreach (double now in touches)
        {
            Pregrada.Touch(now);
        }
        Assert.Equal(expected, BotRunner.sdvigX, 3);
    }

    [Fact]
    public void StayingInAReefCostsOnlyAfterASecondAndLiftsALowGapToHalfAUnit()
    {
        BotRunner.sdvigX = 3f;
        Pregrada.Touch(10.0);
        // At 10.8 only 0.8 seconds have passed since the touch, so the gap stays at -1; at 11.2
        // the second is over and the gap is lifted to 0.5.
        Pregrada.Stay(10.8, 0.02f);
        Assert.Equal(-1f, BotRunner.sdvigX);
        Pregrada.Stay(11.2, 0.02f);
        Assert.Equal(0.5f, BotRunner.sdvigX);

        // Pregrada2 takes no time of touch and has no waiting second: ten steps of 0.02 seconds
        // bring a gap of 0 down to -0.5.
        BotRunner.sdvigX = 0f;
        for (int i = 0; i < 10; i++)
        {
            Pregrada2.Stay(0.02f);
        }
        Assert.Equal(-0.5f, BotRunner.sdvigX);
    }

    [Fact]
    public void TheGapHoldsTenSecondsAfterATouchThenCreepsBackToRest()
    {
        float gap = 11f;
        const float dt = 0.02f;
        double since = 0;
        // The returned gap is fed back in at each step, so even a tiny gain during the waiting
        // time would add up and fail the exact comparison below.
        for (; since < BotRunner.RecoverAfterSeconds; since += dt)
        {
            gap = BotRunner.RecoveredGap(gap, since, dt);
        }
        Assert.Equal(11f, gap);
        double recovering = 0;
        while (gap < BotRunner.RestGap)
        {
            since += dt;
            recovering += dt;
            gap = BotRunner.RecoveredGap(gap, since, dt);
        }
        Assert.InRange(recovering, 116, 118);
    }

    /// <summary>
    /// The share runs linearly from -0.7 to 1, so r = 0.5 gives -0.7 + 1.7 / 2 = 0.15, which is a
    /// height of 1.2 for a half height of 8.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.7f)]
    [InlineData(0.5f, 0.15f)]
    [InlineData(1f, 1f)]
    public void GapsStandFromSevenTenthsBelowToTheFullHalfHeightAbove(float r, float share) =>
        Assert.Equal(8f * share, RespaunRunner.GapHeight(8f, r), 4);

    /// <summary>
    /// The stored DNA grows by a tenth of the score, but the line shows the difference of the
    /// rounded totals, with halves going to even. In the first row 2.4 + 1.3 = 3.7, shown as 4 - 2
    /// = 2; in the second 2.5 rounds to 2 and 3.5 to 4, again 2.
    /// </summary>
    public static TheoryData<string, float?, int?, int, float, int, string, string, string> GameOvers => new()
    {
        // case, stored DNA, stored best, score -> stored DNA, stored best, score line, record line, DNA line
        { "rounded credit", 2.4f, 50, 13, 3.7f, 50, "Score: 13", "Record: 50", "Received: 2" },
        { "halves go to even", 2.5f, 50, 10, 3.5f, 50, "Score: 10", "Record: 50", "Received: 2" },
        { "a first game", null, null, 7, 0.7f, 7, "Score: 7", "New record!", "Received: 1" },
        { "nothing stored, nothing scored", null, null, 0, 0f, 0, "Score: 0", "Record: 0", "Received: 0" },
        { "equal is no record", 1f, 12, 12, 2.2f, 12, "Score: 12", "Record: 12", "Received: 1" },
    };

    [Theory]
    [MemberData(nameof(GameOvers))]
    public void AGameOverKeepsTheRecordAndCreditsTheDna(string name, float? dna, int? best, int score, float dnaAfter, int bestAfter, string scoreLine, string recordLine, string dnaLine)
    {
        var store = new KeyValueStore();
        string dnaKey = StoredKeys.Dna(CreatureSlot.Runner);
        // A null leaves its key unwritten, so those rows test a store that has never seen a game.
        if (dna is float d)
        {
            store.SetFloat(dnaKey, d);
        }
        if (best is int b)
        {
            store.SetInt(StoredKeys.RunnerHighScore, b);
        }
        ViewScore.Result result = ViewScore.Settle(store, score);
        Assert.Equal(dnaAfter, store.GetFloat(dnaKey), 4);
        Assert.Equal(bestAfter, store.GetInt(StoredKeys.RunnerHighScore));
        Assert.Equal((scoreLine, recordLine, dnaLine), (ViewScore.ScoreLine(result, false), ViewScore.RecordLine(result, false), ViewScore.DnaLine(result, false)));
        // The name only labels the row in the test output; the settlement does not use it.
        Assert.NotNull(name);
    }

    [Fact]
    public void TheRussianLinesSpellTheRecordRight()
    {
        var kept = new ViewScore.Result(5, NewRecord: false, Record: 9, Received: 1);
        Assert.Equal(("Счет: 5", "Рекорд: 9", "Получено: 1"), (ViewScore.ScoreLine(kept, true), ViewScore.RecordLine(kept, true), ViewScore.DnaLine(kept, true)));
        // A new record is announced without its number, so the Record value of 9 does not appear.
        Assert.Equal("Новый рекорд!", ViewScore.RecordLine(kept with { NewRecord = true }, true));
    }

    /// <summary>
    /// A layer with a repeat is shifted by whole repeats until it lies within half a repeat of the
    /// camera. For follow 0.7 the plain position 70 is 30 behind the camera, and one shift of 24
    /// gives 94. With no repeat the layer stays at 50.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.5f, 0f)]
    [InlineData(100f, 0.7f, 24f)]
    [InlineData(100f, 0f, 24f)]
    public void ABackdropLayerDriftsAndStaysUnderTheView(float cameraX, float follow, float repeat)
    {
        float x = CourseParallax.LayerX(cameraX, follow, repeat);
        if (repeat > 0f)
        {
            Assert.InRange(x - cameraX, -repeat / 2f, repeat / 2f);
            Assert.Equal(0f, MathF.IEEERemainder(x - cameraX * follow, repeat), 3);
        }
        else
        {
            Assert.Equal(cameraX * follow, x);
        }
    }
}
