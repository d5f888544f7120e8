/*
 * Tests what a tail does for its creature on TailFin copies in a PartsWorld. One theory sums the
 * speed shares that the tails add to BotMove.dopSpeed in a frame; the other calls Hvost.AnimSpeed
 * directly and reads the emission rate of the trail.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Tests.Play.Parts;

/// <summary>Tails: their speed share and their trails.</summary>
public class TailTests
{
    [Theory]
    // The fin tail: base 1, 0.3 per upgrade. One of a mirrored pair gives half the base but the whole upgrade.
    [InlineData(1, false, 1f)]
    [InlineData(1, true, 0.5f)]
    [InlineData(3, false, 1.6f)]
    [InlineData(3, true, 1.1f)]
    public void EachTailAddsItsShareToItsBotsSpeedBonus(int level, bool two, float perTail)
    {
        var world = new PartsWorld();
        Node bot = world.Bot();
        int tails = two ? 2 : 1;
        for (int i = 0; i < tails; i++)
        {
            world.Part("TailFin", bot, new Vector3(0f, -1f, 0f), level, two);
        }
        world.Frame();

        // For a pair at level 3 each tail gives 0.5 + 2 × 0.3 = 1.1, so the bot's bonus is 2.2.
        Assert.Equal(perTail * tails, bot.GetComponent<BotMove>()!.dopSpeed, 4);
    }

    /// <summary>
    /// The rate is twice the beat, 0.5 giving 1, but a beat as weak as 0.1 gives 0 and not 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true, 0f)]
    [InlineData(1f, true, 2f)]
    [InlineData(0.5f, true, 1f)]
    [InlineData(1f, false, 0f)]
    public void TheTrailLetsOutTwiceTheBeatSpeedWhileTrailsAreOn(float beat, bool trailsOn, float rate)
    {
        var world = new PartsWorld();
        Node bot = world.Bot();
        Node part = world.Part("TailFin", bot, new Vector3(0f, -1f, 0f));
        world.Frame();
        Hvost tail = part.GetComponent<Hvost>()!;
        // The switch is static and set after the tail's first frame, so AnimSpeed has to go by its
        // value at the time of the call.
        Settings.partOn = trailsOn;

        tail.AnimSpeed(beat);

        Assert.NotNull(tail.part);
        Assert.Equal(rate, tail.part.emissionRate, 4);
    }
}
