/*
 * Each test builds its own PhysicsScene, shapes a small node tree and then checks node positions,
 * the collider's AttachedBody or overlap queries. Frames runs the physics steps, while some moves
 * are queried with no frame between, so both ways of updating a child collider are covered.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Physics2D;

/// <summary>Colliders on children: which body they belong to and how they move with it.</summary>
[Collection(PhysicsScene.Collection)]
public sealed class HierarchyTests
{
    [Fact]
    public void A_child_collider_belongs_to_the_body_above_and_follows_bones_turns_and_moves()
    {
        var physics = new PhysicsScene();
        Node creature = physics.Scene.Create("creature");
        Body2D body = creature.AddComponent<Body2D>();
        Node bone = physics.Scene.Create("bone", creature);
        Node fin = physics.Ball("fin", new Vector2(2f, 0f), 0.25f, body: false, parent: bone);
        physics.Frames();
        Collider2D finCollider = fin.GetComponent<CircleCollider2D>()!;
        Assert.Same(body, finCollider.AttachedBody);
        Assert.Same(finCollider, physics.World.OverlapCircle(new Vector2(2f, 0f), 0.1f));

        // No frame runs before the queries, so they must pick up the bone's move themselves: fin
        // (2, 0) plus bone (0, 3) gives (2, 3).
        bone.LocalPosition = new Vector3(0f, 3f, 0f);
        Assert.Same(finCollider, physics.World.OverlapCircle(new Vector2(2f, 3f), 0.1f));
        Assert.Null(physics.World.OverlapCircle(new Vector2(2f, 0f), 0.1f));

        // A quarter turn about the creature's origin takes (2, 3) to (-3, 2); moving the creature
        // by 10 along x below then gives (7, 2).
        body.Rotation = 90f;
        physics.Frames();
        Assert.Same(finCollider, physics.World.OverlapCircle(new Vector2(-3f, 2f), 0.1f));

        creature.Position = new Vector3(10f, 0f, 0f);
        Assert.Same(finCollider, physics.World.OverlapCircle(new Vector2(7f, 2f), 0.1f));
    }

    [Fact]
    public void A_bodys_velocity_carries_its_child_colliders()
    {
        var physics = new PhysicsScene();
        Node creature = physics.Scene.Create("creature");
        Body2D body = creature.AddComponent<Body2D>();
        Node fin = physics.Ball("fin", new Vector2(1f, 0f), 0.25f, body: false, parent: creature);
        body.Velocity = new Vector2(0f, 5f);

        physics.Frames(10);

        // Ten steps of 0.02 s at 5 units per second carry the fin 1 unit up, with x unchanged.
        Assert.Equal(1f, fin.Position.X, 4);
        Assert.Equal(1f, fin.Position.Y, 4);
        Assert.Same(fin.GetComponent<CircleCollider2D>(), physics.World.OverlapCircle(new Vector2(1f, 1f), 0.1f));
    }

    [Fact]
    public void A_collider_without_a_body_stands_still_and_turns_static_when_its_body_goes()
    {
        var physics = new PhysicsScene();
        Node rock = physics.Ball("rock", Vector2.Zero, 1f, body: false);
        Node ball = physics.Ball("ball", new Vector2(-3f, 0f), 0.5f);
        ball.GetComponent<Body2D>()!.Velocity = new Vector2(5f, 0f);
        // The surfaces start 1.5 apart, so at 5 units per second the ball reaches the rock about
        // halfway through these 30 steps.
        physics.Frames(30);
        Assert.Null(rock.GetComponent<CircleCollider2D>()!.AttachedBody);
        Assert.Equal(Vector3.Zero, rock.Position);

        // Position is read after the body is gone, so any later movement would show; the collider
        // must stay findable there without a body.
        ball.GetComponent<Body2D>()!.RemoveNow();
        Vector3 before = ball.Position;
        physics.Frames(5);

        Assert.Null(ball.GetComponent<CircleCollider2D>()!.AttachedBody);
        Assert.Equal(before, ball.Position);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), physics.World.OverlapCircle(new Vector2(before.X, before.Y), 0.1f));
    }
}
