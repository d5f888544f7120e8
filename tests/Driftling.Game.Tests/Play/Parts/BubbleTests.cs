/*
 * Follows a bubble from a part's vent through its whole life: it grows as a child of the part, is
 * let go when its BubbleMove is enabled, then drifts as a simulated body until it is removed. The
 * other tests cover a sleeping creature, whose bubbles go and do not restart, and a part that
 * carries no BubbleContrl at all.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Tests.Play.Parts;

/// <summary>Bubbles blown by parts, and when none come.</summary>
public class BubbleTests
{
    [Fact]
    public void ABubbleGrowsAtItsVentThenLeavesFasterThanItsCreatureAndFades()
    {
        var world = new PartsWorld();
        Node bot = world.Bot();
        Node part = world.Part("TailBubbler", bot, new Vector3(0f, -1f, 0f));
        world.Frame();
        BubbleContrl bubbles = part.GetComponent<BubbleContrl>()!;
        bot.GetComponent<Body2D>()!.Velocity = new Vector2(1f, 0f);

        Node? growing = null;
        // Growing stays null until a bubble starts, so the wait is bounded at 600 frames, or the
        // test would hang if none came.
        for (int i = 0; i < 600 && growing is null; i++)
        {
            world.Frame();
            growing = bubbles.Growing;
        }
        Assert.NotNull(growing);
        Assert.Same(part, growing!.Parent);
        Material look = growing.GetComponent<SpriteRenderer>()!.material!;
        // The bubble needs its own material; changing the look of a shared one would change the
        // template bubble too.
        Assert.NotSame(bubbles.bubble0!.GetComponent<SpriteRenderer>()!.material, look);

        BubbleMove move = growing.GetComponent<BubbleMove>()!;
        for (int i = 0; i < 600 && !move.Enabled; i++)
        {
            // Set again each frame so the creature still moves at 1 when the bubble leaves, which
            // is the speed the bubble must beat.
            bot.GetComponent<Body2D>()!.Velocity = new Vector2(1f, 0f);
            world.Frame();
        }
        Assert.True(move.Enabled, "the bubble was never let go");
        // One more frame lets the newly enabled BubbleMove act before the parent, body and
        // velocity are checked.
        world.Frame();
        Assert.Null(growing.Parent);
        Body2D body = growing.GetComponent<Body2D>()!;
        Assert.True(body.Simulated);
        Assert.True(body.Velocity.X > 1f, $"left at {body.Velocity}");
        Assert.True(Maths.IsFinite(growing.LocalScale));

        world.Run(8);
        Assert.False(growing.Exists(), "a let-go bubble should fade away");
        Assert.True(bubbles.Blown >= 2, $"{bubbles.Blown} bubbles");
    }

    [Fact]
    public void ASleepingCreaturesBubblesVanishAndNoNewOnesStart()
    {
        var world = new PartsWorld();
        Node bot = world.Bot();
        Node part = world.Part("TailBubbler", bot, new Vector3(0f, -1f, 0f));
        world.Run(2);
        BubbleContrl bubbles = part.GetComponent<BubbleContrl>()!;
        // Switching off the driver is what puts a creature to sleep.
        bot.GetComponent<Peredvig0>()!.Enabled = false;
        int blown = bubbles.Blown;

        world.Run(3);

        Assert.Equal(blown, bubbles.Blown);
        // Bubbles already let go have no parent, so they would be found among the scene roots.
        Assert.DoesNotContain(world.Scene.Roots, n => n.Name.StartsWith("VentBubble", StringComparison.Ordinal));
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
