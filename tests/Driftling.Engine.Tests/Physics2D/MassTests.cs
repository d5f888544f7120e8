/*
 * Inertia is checked in two ways: by reading Body2D.Inertia, and by measuring the spin that one
 * step of torque really gives through SpinAfterOneTorqueStep. Changes to mass, scale or colliders
 * are followed by a frame before the results are read. The shared rule is that mass stays as set,
 * while inertia follows the shape of the solid colliders.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Physics2D;

/// <summary>Mass and inertia as creatures grow and colliders come and go.</summary>
[Collection(PhysicsScene.Collection)]
public sealed class MassTests
{
    private const float Torque = 1f;

    /// <summary>Degrees per second gained by one step of a unit torque.</summary>
    private static float SpinAfterOneTorqueStep(Body2D body, PhysicsScene physics)
    {
        // Old spin and drag are cleared so that the returned speed comes from this one torque step
        // alone.
        body.AngularVelocity = 0f;
        body.AngularDrag = 0f;
        body.AddTorque(Torque);
        physics.Frames();
        return body.AngularVelocity;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(0.8f, 3f)]
    public void Inertia_is_mass_times_half_the_radius_squared_for_a_disc(float mass, float radius)
    {
        var physics = new PhysicsScene();
        Body2D body = physics.Ball("disc", Vector2.Zero, radius).GetComponent<Body2D>()!;
        body.Mass = mass;
        physics.Frames();

        // For mass 2 and radius 2 this is 2 * 4 / 2 = 4, and one 0.02 s step then gives about 0.29
        // degrees per second.
        float inertia = mass * radius * radius / 2f;
        Assert.Equal(inertia, body.Inertia, 3);
        // The library turns the body by that inertia, not by one of its own.
        float expectedSpin = PhysicsScene.Step * Torque / inertia * Maths.RadToDeg;
        Assert.Equal(expectedSpin, SpinAfterOneTorqueStep(body, physics), 2);
    }

    [Fact]
    public void A_creature_that_grows_turns_more_slowly_but_keeps_its_mass()
    {
        var physics = new PhysicsScene();
        Node creature = physics.Ball("creature", Vector2.Zero, 1f);
        Body2D body = creature.GetComponent<Body2D>()!;
        body.Mass = 0.8f;
        physics.Frames();
        float smallSpin = SpinAfterOneTorqueStep(body, physics);

        creature.LocalScale = new Vector3(2f, 2f, 1f);
        physics.Frames();

        // Doubling the radius at a fixed mass multiplies the inertia by four, here from 0.4 to
        // 1.6, so the same torque gives a quarter of the spin.
        Assert.Equal(smallSpin / 4f, SpinAfterOneTorqueStep(body, physics), 2);
        Assert.Equal(0.8f, body.Simulation!.Mass);
    }

    [Fact]
    public void Adding_or_removing_a_solid_collider_keeps_the_mass_that_was_set()
    {
        var physics = new PhysicsScene();
        Node creature = physics.Ball("creature", Vector2.Zero, 1f);
        Body2D body = creature.GetComponent<Body2D>()!;
        body.Mass = 3f;
        physics.Frames();

        Node part = physics.Scene.Create("part", creature);
        part.LocalPosition = new Vector3(2f, 0f, 0f);
        part.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        physics.Frames();
        Assert.Equal(3f, body.Simulation!.Mass);
        // Disc of radius 1 (area π, I/A 0.5) and a unit box 2 away (area 1, I/A 1/6 + 4), by area.
        float perMass = (MathF.PI * 0.5f + (1f / 6f + 4f)) / (MathF.PI + 1f);
        // The mass is spread over both shapes by area, giving about 3 * 1.385 = 4.16. The box's
        // distance term of 4 is measured from the creature's origin, not from the combined centre
        // of mass.
        Assert.Equal(3f * perMass, body.Inertia, 3);

        part.RemoveNow();
        physics.Frames();
        Assert.Equal(3f, body.Simulation!.Mass);
        // Only the disc is left, so the inertia falls back to 3 * 1 / 2.
        Assert.Equal(1.5f, body.Inertia, 3);
    }

    [Fact]
    public void Triggers_do_not_add_to_the_inertia()
    {
        var physics = new PhysicsScene();
        Node creature = physics.Ball("creature", Vector2.Zero, 1f);
        physics.Ball("zone", Vector2.Zero, 5f, body: false, trigger: true, parent: creature);
        physics.Frames();

        // A disc of mass 1 and radius 1 gives 0.5; the zone, with 25 times the area, would raise
        // this greatly if it counted.
        Assert.Equal(0.5f, creature.GetComponent<Body2D>()!.Inertia, 3);
    }
}
