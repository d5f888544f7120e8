using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Universe;

namespace Driftling.Game.Tests.Universe;

/// <summary>The overview's drag: tilt and turn by the pixel, the carry-on, and the tilt's wrap over the top.</summary>
public sealed class UniverseDragTests
{
    [Fact]
    public void A_vertical_drag_of_100_pixels_tilts_by_20_degrees_and_carries_on_after_the_release()
    {
        var world = new UniverseWorld();
        MoveCameraUnivers drag = world.Scene.FindComponent<MoveCameraUnivers>()!;
        var from = new Vector2(640f, 300f);
        world.Press(from);
        world.Frames();
        for (int i = 1; i <= 10; i++)
        {
            world.MoveTo(from + new Vector2(0f, -10f * i));
            world.Frames();
        }
        Assert.Equal(MoveCameraUnivers.StartTilt.X + 20f, drag.localEulerAngles.X, 3);
        world.Release(from + new Vector2(0f, -100f));
        world.Frames();
        // 2 degrees in the last frame at 60 frames a second carry on at 1.08 degrees a frame, less this frame's fade.
        Assert.Equal(2f * 60f * MoveCameraUnivers.CarryOn * (1f - MoveCameraUnivers.Easing / 60f), drag.speedY1, 3);
        float afterRelease = drag.localEulerAngles.X;
        world.Frames(60);
        Assert.True(drag.localEulerAngles.X > afterRelease + 5f, "the tilt carries on after the release");
        Assert.True(MathF.Abs(drag.speedY1) < 0.1f, "and dies away");
    }

    [Fact]
    public void Tilting_past_180_degrees_wraps_without_a_jump_of_the_view()
    {
        var world = new UniverseWorld();
        MoveCameraUnivers drag = world.Scene.FindComponent<MoveCameraUnivers>()!;
        Node pivot = drag.Node;
        // Upward, 4 pixels a frame: the tilt falls from -60 past -180, 0.8 degrees a frame.
        var from = new Vector2(640f, 40f);
        world.Press(from);
        world.Frames();
        Quaternion last = pivot.LocalRotation;
        bool wrapped = false;
        for (int i = 1; i <= 170; i++)
        {
            world.MoveTo(from + new Vector2(0f, 4f * i));
            world.Frames();
            float step = 2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(last, pivot.LocalRotation)))) * Maths.RadToDeg;
            Assert.True(step < 1.5f, $"frame {i}: the view turned {step} degrees at once");
            wrapped |= drag.localEulerAngles.X > 0f;
            last = pivot.LocalRotation;
        }
        Assert.True(wrapped, "the tilt wrapped past -180");
    }
}
