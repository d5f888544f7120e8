/*
 * Checks the velocities and positions that 2D bodies reach after a known number of physics steps.
 * Each test makes balls in a new PhysicsScene, sets up their bodies, runs frames that hold one
 * step of 0.02 seconds each, and compares the result with a value worked out by hand. The class
 * belongs to the physics collection, so xUnit doesn't run it in parallel with other classes there.
 * Vector3Near supplies the tolerance for comparing whole vectors.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Physics2D;

/// <summary>How 2D bodies move: drag, impulses and the node following its body.</summary>
[Collection(PhysicsScene.Collection)]
public sealed class BodyMotionTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, 5f, 10)]
    [InlineData(2f, 1f, 10f, 0f, 10)]
    [InlineData(0.8f, 40f, 0f, 8f, 5)]
    [InlineData(0.8f, 40f, 100f, 0f, 1)]
    public void Drag_divides_the_velocity_by_one_plus_step_times_drag(float mass, float drag, float force, float startSpeed, int steps)
    {
        var physics = new PhysicsScene();
        Body2D body = physics.Ball("ball", Vector2.Zero).GetComponent<Body2D>()!;
        body.Mass = mass;
        body.LinearDrag = drag;
        body.Velocity = new Vector2(startSpeed, 0f);
        // Added once, the force acts in the first step only, whatever the number of steps.
        body.AddForce(new Vector2(force, 0f));

        physics.Frames(steps);

        float h = PhysicsScene.Step;
        // The force's share is added before the drag divides, so it too is divided in every step.
        // For the last row: 0.02 * 100 / 0.8 = 2.5, and 2.5 / (1 + 0.02 * 40) = 1.389.
        float expected = (startSpeed + h * force / mass) / MathF.Pow(1f + h * drag, steps);
        Assert.Equal(expected, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Y, 6);
    }

    [Fact]
    public void An_impulse_changes_the_velocity_at_once()
    {
        var physics = new PhysicsScene();
        Body2D body = physics.Ball("ball", Vector2.Zero).GetComponent<Body2D>()!;
        body.Mass = 4f;

        body.AddForce(new Vector2(0f, 8f), ForceKind.Impulse);

        // No frame has run: an impulse changes the velocity inside the call, by 8 / 4 = 2.
        Assert.Equal(new Vector2(0f, 2f), body.Velocity);
    }

    [Fact]
    public void The_node_takes_the_bodys_x_y_and_turn_and_keeps_its_z()
    {
        var physics = new PhysicsScene();
        Node ball = physics.Ball("ball", Vector2.Zero);
        ball.Position = new Vector3(1f, 2f, -2f);
        Body2D body = ball.GetComponent<Body2D>()!;
        // Any angular drag would slow the turn and spoil the exact angle expected below.
        body.AngularDrag = 0f;
        body.Velocity = new Vector2(10f, 0f);
        body.AngularVelocity = 90f;

        physics.Frames(10);

        // Ten steps make 0.2 seconds, so x grows by 10 * 0.2 = 2 and the turn by 90 * 0.2 = 18
        // degrees. The z of -2 is the node's own, as the body has only x and y.
        Assert.Equal(new Vector3(3f, 2f, -2f), ball.Position, new Vector3Near(1e-4f));
        Assert.Equal(18f, ball.EulerAngles.Z, 3);
    }

    [Fact]
    public void There_is_no_gravity_unless_the_scene_sets_it_and_each_body_scales_it()
    {
        var physics = new PhysicsScene();
        Body2D still = physics.Ball("still", new Vector2(-5f, 0f)).GetComponent<Body2D>()!;
        physics.Frames(5);
        Assert.Equal(Vector2.Zero, still.Velocity);

        physics.World.Gravity = new Vector2(0f, -10f);
        Body2D half = physics.Ball("half", new Vector2(5f, 0f)).GetComponent<Body2D>()!;
        half.GravityScale = 0.5f;
        physics.Frames(10);

        // The first five frames gave no speed, so both bodies fall from rest: -10 * 0.2 = -2, and
        // half of that at scale 0.5.
        Assert.Equal(-2f, still.Velocity.Y, 4);
        Assert.Equal(-1f, half.Velocity.Y, 4);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_a_frozen_one_does_not_turn()
    {
        var physics = new PhysicsScene();
        Body2D kinematic = physics.Ball("kinematic", new Vector2(-5f, 0f)).GetComponent<Body2D>()!;
        kinematic.Kind = BodyKind.Kinematic;
        Body2D frozen = physics.Ball("frozen", new Vector2(5f, 0f)).GetComponent<Body2D>()!;
        frozen.FreezeRotation = true;

        // The balls stand 10 units apart, so no contact can disturb either result.
        kinematic.AddForce(new Vector2(100f, 0f));
        frozen.AddTorque(100f);
        physics.Frames(3);

        Assert.Equal(Vector2.Zero, kinematic.Velocity);
        Assert.Equal(0f, frozen.AngularVelocity);
        Assert.Equal(0f, frozen.Rotation);
    }
}

/// <summary>Compares vectors within a tolerance.</summary>
internal sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that compare equal must share a hash code, and with a tolerance neighbouring values
    /// can always be equal, so one constant serves for all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
