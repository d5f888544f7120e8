/*
 * Measures in game time how fast the default creature crosses the view and turns round, by holding
 * the stick and running frames until a condition on position or facing is met. A last test checks
 * that frames without elapsed time leave the motion state finite.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Tests.Play;

/// <summary>The pace of the default creature in game time: crossing the view and turning round, at level 1 and 10.</summary>
public sealed class PaceTests
{
    /// <summary>
    /// The cast comes before the division, which would otherwise drop the fraction.
    /// </summary>
    private const float Aspect = (float)SteerWorld.Width / SteerWorld.Height;

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_default_creature_crosses_the_view_in_4_to_8_seconds(int level)
    {
        var world = new SteerWorld(level);
        // While steering at full deflection the camera opens to its rest size plus 4.
        float viewWidth = 2f * (world.Move.camk0 + 4f) * Aspect;
        world.HoldStick(new Vector2(200, 0));
        float start = world.Creature.Position.X;

        // The limit of 20 lies well above the allowed 8, so a creature that never gets across
        // fails the range check.
        double taken = world.RunUntil(() => world.Creature.Position.X - start >= viewWidth, limit: 20);

        Assert.InRange(taken, 4.0, 8.0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_default_creature_turns_round_within_2_seconds(int level)
    {
        var world = new SteerWorld(level);
        world.HoldStick(new Vector2(200, 0));
        // The condition is never met, so this simply swims right for the full 3 seconds before the
        // turn is timed.
        world.RunUntil(() => false, limit: 3);
        world.Pointer(PointerEventKind.Move, new Vector2(100, 360));
        world.Frame();

        // A facing X below -0.99 means within about 8 degrees of straight left.
        double taken = world.RunUntil(() => world.Facing.X < -0.99f, limit: 5);

        Assert.True(taken < 2.0, $"a half turn took {taken:0.00} s");
    }

    [Fact]
    public void A_paused_frame_and_a_zero_length_stick_never_make_nan()
    {
        var world = new SteerWorld();
        world.HoldStick(Vector2.Zero);
        // A zero time scale and a zero-length frame both give a step of no time, where dividing by
        // the step would produce NaN.
        world.Runtime.Time.Scale = 0f;
        world.Frame();
        world.Frame(0);
        world.Runtime.Time.Scale = 1f;
        world.Frame();

        Assert.True(Maths.IsFinite(world.Creature.Position));
        Assert.True(float.IsFinite(world.Creature.EulerAngles.Z));
        Assert.True(Maths.IsFinite(world.Body.Velocity));
        Assert.True(float.IsFinite(Specifications.camSize1));
        Assert.True(float.IsFinite(world.Tail.GetAnimSpeed()));
    }
}
