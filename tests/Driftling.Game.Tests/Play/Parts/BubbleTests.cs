using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Tests.Play.Parts;

public class BubbleTests
{
    [Fact]
    public void TheBubblingTailLetsOutABubbleAtEachOfItsTwoMoments()
    {
        var world = new PartsWorld();
        Node bot = world.Bot();
        Node part = world.Part("TailBubbler", bot, new Vector3(0f, -1f, 0f));
        world.Frame();
        BubbleContrl bubbles = part.GetComponent<BubbleContrl>()!;

        world.Run(4);

        Assert.True(bubbles.Blown >= 2, $"{bubbles.Blown} bubbles");
        Assert.True(bubbles.vent1!.ParticleCount > 0 && bubbles.vent2!.ParticleCount > 0);
    }

    [Fact]
    public void AnEyeTailOrJetWithoutAMomentBlowsNoBubbles()
    {
        var world = new PartsWorld();
        Node bot = world.Bot();
        Node part = world.Part("TailFin", bot, new Vector3(0f, -1f, 0f));
        world.Run(1);

        Assert.Null(part.GetComponent<BubbleContrl>());
    }
}
