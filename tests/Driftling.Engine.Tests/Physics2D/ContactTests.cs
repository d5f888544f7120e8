/*
 * Checks which contact calls listeners get as 2D colliders meet, overlap and part. Each test
 * places balls or other shapes in a PhysicsScene, attaches a ContactLog through Listen, runs
 * frames and compares the logged text. Changes leaves out the stays, so it shows the order of
 * enters and exits, while Calls and Count keep the stays. The class belongs to the physics
 * collection, so xUnit doesn't run it in parallel with other classes there.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Physics2D;

/// <summary>Contact calls: enter, stay and exit once each, however a contact ends.</summary>
[Collection(PhysicsScene.Collection)]
public sealed class ContactTests
{
    /// <summary>The ways a contact can end.</summary>
    public enum Ending
    {
        DisableCollider,
        RemoveNode,
        StopSimulating,
        JumpFarAway,
        DeactivateNode,
    }

    [Fact]
    public void A_ball_swimming_through_a_trigger_enters_stays_and_exits_once_even_for_a_disabled_listener()
    {
        var physics = new PhysicsScene();
        Node zone = physics.Ball("zone", Vector2.Zero, 1f, body: false, trigger: true);
        // Disabled on purpose: contact calls have to reach a listener whose Enabled is false.
        ContactLog zoneLog = PhysicsScene.Listen(zone, enabled: false);
        Node ball = physics.Ball("ball", new Vector2(-3f, 0f), 0.25f);
        ContactLog ballLog = PhysicsScene.Listen(ball);
        ball.GetComponent<Body2D>()!.Velocity = new Vector2(5f, 0f);

        // 60 steps of 0.02 seconds at speed 5 carry the ball from x = -3 to 3. The radii add up to
        // 1.25, so the overlap begins and ends well within the run.
        physics.Frames(60);

        Assert.Equal(["trigger enter ball", "trigger exit ball"], zoneLog.Changes);
        Assert.Equal(["trigger enter zone", "trigger exit zone"], ballLog.Changes);
        // Inside for about 2.5 units at 5 units a second, a stay every step.
        Assert.InRange(zoneLog.Count("trigger stay ball"), 20, 30);
        int enter = zoneLog.Calls.IndexOf("trigger enter ball");
        int exit = zoneLog.Calls.IndexOf("trigger exit ball");
        // Cuts out the calls strictly between enter and exit, which must be stays without
        // exception.
        Assert.True(zoneLog.Calls.Skip(enter + 1).Take(exit - enter - 1).All(c => c == "trigger stay ball"));
    }

    [Theory]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.RemoveNode)]
    [InlineData(Ending.StopSimulating)]
    [InlineData(Ending.JumpFarAway)]
    [InlineData(Ending.DeactivateNode)]
    public void A_contact_that_ends_any_way_is_reported_once(Ending ending)
    {
        var physics = new PhysicsScene();
        Node zone = physics.Ball("zone", Vector2.Zero, 2f, body: false, trigger: true);
        ContactLog log = PhysicsScene.Listen(zone);
        Node ball = physics.Ball("ball", Vector2.Zero, 0.5f);
        // The ball starts inside the zone, so the contact is already under way before the ending
        // is applied.
        physics.Frames(3);
        Assert.Equal(["trigger enter ball"], log.Changes);

        switch (ending)
        {
            case Ending.DisableCollider:
                ball.GetComponent<CircleCollider2D>()!.Enabled = false;
                break;
            case Ending.RemoveNode:
                // The log builds its text from the other collider's name, so that name must still
                // be readable when the exit is reported for a removed node.
                ball.Remove();
                break;
            case Ending.StopSimulating:
                ball.GetComponent<Body2D>()!.Simulated = false;
                break;
            case Ending.JumpFarAway:
                // Here the ball stays active and simulated, and the contact ends through distance
                // alone. The position checked at the end shows that the move arrived in full.
                ball.GetComponent<Body2D>()!.MovePosition(new Vector2(400f, 0f));
                break;
            case Ending.DeactivateNode:
                ball.SetActive(false);
                break;
        }
        physics.Frames(5);

        Assert.Equal(["trigger enter ball", "trigger exit ball"], log.Changes);
        // The exit must also be the very last call, so no stay may follow it in the remaining
        // frames.
        Assert.Equal("trigger exit ball", log.Calls[^1]);
        if (ending == Ending.JumpFarAway)
        {
            Assert.Equal(new Vector3(400f, 0f, 0f), ball.Position);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_growing_every_frame_keeps_its_contacts(bool box)
    {
        var physics = new PhysicsScene();
        Node zone = physics.Ball("zone", Vector2.Zero, 1f, body: false, trigger: true);
        ContactLog log = PhysicsScene.Listen(zone);
        // Covers 1.6 to 1.8 on the x axis, out of reach at first. It proves that the collider's
        // shape really follows the node's scale.
        Node farZone = physics.Ball("far zone", new Vector2(1.7f, 0f), 0.1f, body: false, trigger: true);
        ContactLog farLog = PhysicsScene.Listen(farZone);
        Node creature = physics.Scene.Create("creature");
        creature.AddComponent<Body2D>();
        if (box)
        {
            creature.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        }
        else
        {
            creature.AddComponent<CircleCollider2D>().Radius = 0.5f;
        }

        for (int frame = 0; frame < 120; frame++)
        {
            // Scaled before each physics frame, so the shape changes between any two steps. After
            // 120 frames the scale is 1.01^120 = 3.3, and the far zone is reached near frame 117,
            // when it passes 3.2.
            creature.LocalScale *= 1.01f;
            physics.Frames();
        }

        Assert.Equal(["trigger enter creature"], log.Changes);
        // The first frame gives the enter and the other 119 a stay each. A contact lost and found
        // again while the shape changes would cost stays and add an exit and an enter.
        Assert.Equal(119, log.Count("trigger stay creature"));
        // It did grow: at scale 3.3 its half width of 1.65 reaches a zone that begins 1.6 away.
        Assert.Equal(["trigger enter creature"], farLog.Changes);
    }

    [Fact]
    public void Calls_reach_the_colliders_node_and_its_bodys_node()
    {
        var physics = new PhysicsScene();
        Node creature = physics.Scene.Create("creature");
        creature.AddComponent<Body2D>();
        ContactLog bodyLog = PhysicsScene.Listen(creature, enabled: false);
        // The jaw has no body of its own and belongs to its parent's. A contact of its collider is
        // therefore reported on the jaw's node and on the creature's, once on each.
        Node jaw = physics.Ball("jaw", new Vector2(1f, 0f), 0.3f, body: false, trigger: true, parent: creature);
        ContactLog jawLog = PhysicsScene.Listen(jaw);
        physics.Ball("meat", new Vector2(1.2f, 0f), 0.2f);

        physics.Frames(2);

        Assert.Equal(["trigger enter meat"], jawLog.Changes);
        Assert.Equal(["trigger enter meat"], bodyLog.Changes);
    }

    [Fact]
    public void Solid_colliders_collide_and_turning_one_into_a_trigger_ends_the_collision()
    {
        var physics = new PhysicsScene();
        Node wall = physics.Ball("wall", Vector2.Zero, 1f, body: false);
        ContactLog wallLog = PhysicsScene.Listen(wall);
        Node ball = physics.Ball("ball", new Vector2(-3f, 0f), 0.5f);
        ContactLog ballLog = PhysicsScene.Listen(ball);
        ball.GetComponent<Body2D>()!.Velocity = new Vector2(5f, 0f);

        // The surfaces meet at x = -1.5, after 1.5 units or about 15 steps, so the ball has been
        // against the wall for a while when the run ends.
        physics.Frames(30);
        Assert.Equal(["collision enter ball"], wallLog.Changes);
        Assert.True(ball.Position.X < -1.4f, "the wall stops the ball");
        Contact2D hit = ballLog.LastCollision!.Value;
        // As the ball hears it, the normal points from the wall towards the ball, which is to the
        // left. The relative velocity is the one before the impact, not what the wall left of it.
        Assert.Equal(-1f, hit.Normal.X, 2);
        Assert.Equal(5f, hit.RelativeVelocity.X, 1);
        Assert.Same(wall.GetComponent<CircleCollider2D>(), hit.Other);

        ball.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        // Pushes the ball on into the wall, now that nothing holds it back, so that the two truly
        // overlap. The collision's exit has to come before the trigger's enter.
        ball.GetComponent<Body2D>()!.Velocity = new Vector2(1f, 0f);
        physics.Frames(3);

        Assert.Equal(["collision enter wall", "collision exit wall", "trigger enter wall"], ballLog.Changes);
    }
}
