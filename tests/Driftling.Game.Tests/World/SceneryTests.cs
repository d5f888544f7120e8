/*
 * Puts one bubble or spot into a FoodWorld, runs frames, and checks what becomes of it when it is
 * far from the player. A plain bubble is destroyed and taken off the shared static count
 * Respaun.num_bubble, while a spot survives and is placed again nearby. The Respaun statics are
 * set before the frames run, because the outcome is read back from them or depends on them.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Tests.World;

/// <summary>Scenery bubbles and spots around the player.</summary>
public sealed class SceneryTests
{
    /// <summary>
    /// The two rows bracket the removal distance for monstrRost 1.5: at 59 the bubble stays, at 61
    /// it goes.
    /// </summary>
    [Theory]
    [InlineData(59f, false)]
    [InlineData(61f, true)]
    public void A_bubble_beyond_reach_is_removed_and_uncounted(float x, bool removed)
    {
        var world = new FoodWorld();
        Respaun.monstrRost = 1.5f;
        Respaun.num_bubble = 1;
        Bubble bubble = world.Scenery(new Vector3(x, 0, 0));
        world.Frames(3);

        Assert.Equal(removed, !bubble.Node.Exists());
        Assert.Equal(removed ? 0 : 1, Respaun.num_bubble);
    }

    [Fact]
    public void A_spot_beyond_reach_is_placed_again_near_the_player()
    {
        var world = new FoodWorld();
        Respaun.gamerStaticTransform = world.Player;
        Node back = world.Scene.Create("Back");
        Respaun.fonGrStatic = back;
        Respaun.fonGrPeredStatic = world.Scene.Create("Front");
        var parents = new HashSet<string>();
        Bubble spot = world.Scenery(new Vector3(500, 0, 0), spot: true);
        world.Frames(1);

        for (int i = 0; i < 30; i++)
        {
            // Clearing the parent each round means a null parent afterwards comes from this
            // placement and is not left over from the last.
            spot.Node.SetParent(null);
            spot.Node.Position = new Vector3(500, 0, 0);
            world.Frames(1);
            Assert.True(spot.Node.Exists());
            // The band reaches 30 fifths of the camera size aside and ahead.
            float band = 30f * Specifications.camSize0 / 5f + 0.01f;
            Assert.InRange(MathF.Abs(spot.Node.Position.X), 0f, band);
            Assert.InRange(MathF.Abs(spot.Node.Position.Y), 0f, band);
            Assert.InRange(spot.Node.LossyScale.X, 0.1f, 0.3f);
            parents.Add(spot.Node.Parent?.Name ?? "");
        }

        // A spot without a parent is recorded as "", so thirty rounds must produce all three
        // outcomes.
        Assert.Equal(["", "Back", "Front"], parents.Order());
    }

    [Fact]
    public void A_bubble_rises_until_it_drifts_out_of_reach_and_ends()
    {
        var world = new FoodWorld();
        Respaun.num_bubble = 1;
        Bubble bubble = world.Scenery(new Vector3(0, 30, 0), rising: true);
        world.Frames(60);
        Assert.True(bubble.Node.Position.Y > 30.2f);

        Assert.True(world.RunUntil(() => !bubble.Node.Exists(), 60.0));
        Assert.Equal(0, Respaun.num_bubble);
    }
}
