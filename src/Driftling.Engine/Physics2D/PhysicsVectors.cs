using LibVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Driftling.Engine;

/// <summary>Turns the engine's vectors into the physics library's and back.</summary>
internal static class PhysicsVectors
{
    public static LibVector2 ToLib(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    public static System.Numerics.Vector2 ToEngine(this LibVector2 v) => new(v.X, v.Y);

    /// <summary>v turned by an angle in radians, counter-clockwise.</summary>
    public static System.Numerics.Vector2 Rotate(System.Numerics.Vector2 v, float radians)
    {
        (float sin, float cos) = MathF.SinCos(radians);
        return new System.Numerics.Vector2(cos * v.X - sin * v.Y, sin * v.X + cos * v.Y);
    }
}
