/*
 * Contacts are set up as overlapping balls on chosen layers, and the ContactLog on one of them
 * records what the matrix lets through. The first test sets the matrix before any step, for
 * triggers and solids alike; the second changes it, and then a node's layer, while the balls
 * overlap.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Physics2D;

/// <summary>The layer matrix deciding which colliders touch.</summary>
[Collection(PhysicsScene.Collection)]
public sealed class LayerTests
{
    [Theory]
    [InlineData(3, 4, true, true)]
    [InlineData(3, 4, false, true)]
    [InlineData(3, 4, true, false)]
    [InlineData(3, 4, false, false)]
    [InlineData(31, 0, false, false)]
    [InlineData(5, 5, false, false)]
    public void The_layer_matrix_decides_which_colliders_touch(int layerA, int layerB, bool trigger, bool collide)
    {
        var physics = new PhysicsScene();
        physics.World.Layers.SetCollide(layerA, layerB, collide);
        Node a = physics.Ball("a", Vector2.Zero, 1f, body: false, trigger: trigger, layer: layerA);
        ContactLog log = PhysicsScene.Listen(a);
        // The centres are 1 apart and the radii add up to 1.5, so the pair overlaps from the start
        // and only the matrix can keep it silent.
        Node b = physics.Ball("b", new Vector2(1f, 0f), 0.5f, layer: layerB);

        physics.Frames(3);

        string kind = trigger ? "trigger" : "collision";
        Assert.Equal(collide ? [$"{kind} enter b"] : [], log.Changes);
        if (!collide)
        {
            // A pair that may not touch must not be pushed apart either.
            Assert.Equal(new Vector3(1f, 0f, 0f), b.Position);
        }
    }

    [Fact]
    public void Changing_the_matrix_or_a_nodes_layer_applies_from_the_next_step()
    {
        var physics = new PhysicsScene();
        Node zone = physics.Ball("zone", Vector2.Zero, 1f, body: false, trigger: true, layer: 1);
        ContactLog log = PhysicsScene.Listen(zone);
        Node ball = physics.Ball("ball", Vector2.Zero, 0.5f, layer: 2);
        physics.Frames(2);

        physics.World.Layers.SetCollide(1, 2, false);
        physics.Frames(2);
        ball.Layer = 3;
        physics.Frames(2);

        // Switching off 1 and 2 ends the contact; layer 3 still collides with layer 1, so the
        // relayered ball enters again.
        Assert.Equal(["trigger enter ball", "trigger exit ball", "trigger enter ball"], log.Changes);
        Assert.Null(physics.World.OverlapCircle(Vector2.Zero, 0.1f, 1 << 2));
    }
}
