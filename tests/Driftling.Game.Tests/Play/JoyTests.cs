/*
 * Drives steering through pointer events on a SteerWorld and checks what Joy publishes in static
 * fields: whether the stick is down, its direction as cos and sin, its strength r, and the tap
 * target. Stick tests press, move and release. Tap tests switch the stick off and convert a world
 * point to a screen point first. Because the results are static, each test builds its world before
 * it reads them.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Tests.Play;

/// <summary>The on-screen stick: direction, strength and release.</summary>
public sealed class JoyTests
{
    /// <summary>
    /// Integer arithmetic gives 51200 / 800 = 64 exactly, the strength at which longer drags are
    /// capped.
    /// </summary>
    private const float FullDeflection = 1280 * 40 / 800;

    /// <summary>
    /// A drag of (30, 40) has length 50, so it gives 30/50 = 0.6 and 40/50 = 0.8 uncapped, while a
    /// length of 200 is cut to 64. A zero x comes out as cos 0.001 rather than 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, 0.6f, 0.8f, 50f)]
    [InlineData(-64f, 0f, -1f, 0f, FullDeflection)]
    [InlineData(0f, -200f, 0.001f, -1f, FullDeflection)]
    [InlineData(0f, 0f, 0.001f, 0f, 0f)]
    public void Stick_deflection_gives_a_unit_direction_and_a_capped_strength(float dx, float dy, float cos, float sin, float strength)
    {
        var world = new SteerWorld();
        world.HoldStick(new Vector2(dx, dy));

        Assert.True(Joy.down);
        Assert.Equal(FullDeflection, Joy.r0);
        Assert.Equal(cos, Joy.cos, 3);
        Assert.Equal(sin, Joy.sin, 3);
        Assert.Equal(strength, Joy.r, 3);
        Vector3 knob = world.Joy.Node.Position;
        // The knob obeys the same cap as the strength, and the extra 0.01 only absorbs rounding.
        Assert.True(Vector2.Distance(new Vector2(knob.X, knob.Y), new Vector2(300, 360)) <= FullDeflection + 0.01f);
    }

    [Fact]
    public void Release_ends_the_steering_and_keeps_the_direction()
    {
        var world = new SteerWorld();
        world.HoldStick(new Vector2(-40, 0));
        world.Pointer(PointerEventKind.Up, new Vector2(260, 360));
        world.Frame();
        world.Frame();

        Assert.False(Joy.down);
        Assert.Equal(0f, Joy.r);
        Assert.Equal(-1f, Joy.cos, 3);
    }

    [Fact]
    public void A_press_in_the_right_half_does_not_start_the_stick()
    {
        var world = new SteerWorld();
        // The exact middle of the screen is the first x that must count as the right half.
        world.HoldStick(new Vector2(30, 0), pressAt: new Vector2(SteerWorld.Width / 2, 360));

        Assert.False(Joy.down);
        Assert.Equal(0f, Joy.r);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_on_a_control_does_not_steer(bool stick)
    {
        var world = new SteerWorld(stick: stick);
        var onButton = new Vector2(80, 50);
        world.Pointer(PointerEventKind.Down, onButton);
        world.Frame();
        // A move of 40 would show up as deflection if the press on the button had been taken for
        // steering.
        world.Pointer(PointerEventKind.Move, onButton + new Vector2(40, 0));
        world.Frame();

        Assert.False(Joy.down);
        Assert.False(Joy.cel);
        Assert.Equal(0f, Joy.r);
        Assert.False(world.Move.mouseDown);
    }

    /// <summary>
    /// Strength is full at both distances; only peredv tells them apart, so its threshold lies
    /// between 4 and 15.
    /// </summary>
    [Theory]
    [InlineData(15f, true)]
    [InlineData(4f, false)]
    public void A_tap_heads_for_its_point_and_keeps_moving_only_while_far(float distance, bool keepMoving)
    {
        var world = new SteerWorld(stick: false);
        world.Tap(world.ScreenOf(new Vector3(distance, 0, 0)));
        world.Frame();

        Assert.True(Joy.cel);
        Assert.Equal(Joy.r0, Joy.r);
        Assert.Equal(keepMoving, Joy.peredv);
        Assert.Equal(1f, Joy.cos, 2);
        Assert.Equal(0f, Joy.sin, 2);
        Assert.Equal(distance, Joy.posCurs.X, 1);
    }

    [Fact]
    public void A_tap_on_the_creature_itself_arrives_at_once_without_a_nan()
    {
        var world = new SteerWorld(stick: false);
        // The distance to the target is zero here, and dividing by it to get a direction would
        // give NaN.
        world.Tap(world.ScreenOf(world.Creature.Position));
        world.Frame();

        Assert.False(Joy.cel);
        Assert.Equal(0f, Joy.r);
        Assert.True(float.IsFinite(Joy.cos) && float.IsFinite(Joy.sin));
        Assert.True(Maths.IsFinite(world.Body.Velocity));
    }

    [Fact]
    public void A_tap_target_is_reached_and_the_swim_stops()
    {
        var world = new SteerWorld(stick: false);
        world.Tap(world.ScreenOf(new Vector3(12, 5, 0)));
        double taken = world.RunUntil(() => !Joy.cel, limit: 10);

        Assert.True(taken < 10, "the creature never reached its target");
        Assert.Equal(0f, Joy.r);
        Assert.Equal(-30f, Joy.posCurs.Z);
    }
}
