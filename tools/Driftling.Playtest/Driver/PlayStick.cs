using System.Numerics;
using Driftling.Engine;

namespace Driftling.Playtest.Driver;

/// <summary>Where a simple player presses and pushes the on-screen stick of the swimming scenes.</summary>
internal static class PlayStick
{
    /// <summary>Where the stick's presses land, in pixels from the bottom left of a 1280 × 720 window's left half.</summary>
    public static readonly Vector2 Press = new(330, 260);

    /// <summary>How far the stick is pushed, in pixels.</summary>
    public const float Deflection = 150f;

    /// <summary>The screen point that pushes the stick from <paramref name="from"/> toward <paramref name="to"/>, or straight on without both.</summary>
    public static Vector2 Toward(Vector3? from, Vector3? to)
    {
        Vector2 direction = Vector2.UnitX;
        if (from is { } start && to is { } target)
        {
            Vector3 d = target - start;
            direction = Maths.SafeNormalize(new Vector2(d.X, d.Y));
            if (direction == Vector2.Zero)
            {
                direction = Vector2.UnitX;
            }
        }
        return Press + direction * Deflection;
    }
}
