using System.Numerics;

namespace Driftling.Engine;

/// <summary>Scalar and vector helpers, and the engine's Euler-angle convention.</summary>
/// <remarks>
/// Euler angles are degrees, applied z first, then x, then y. Read back they lie in 0..360,
/// and at x = ±90 the whole turn about the vertical is given to y, so they stay stable there.
/// </remarks>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Below this length a direction is treated as having none.</summary>
    public const float TinyLength = 1e-6f;

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>The fraction of the way from a to b at which value lies, clamped to 0..1.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>a moved toward b by at most step.</summary>
    public static float MoveTowards(float a, float b, float step) => a < b ? MathF.Min(b, a + step) : MathF.Max(b, a - step);

    /// <summary>from moved along the straight line toward to by at most step; a zero step or distance stays put.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        Vector3 d = to - from;
        float length = d.Length();
        return length <= step || length < TinyLength ? to : from + d * (step / length);
    }

    /// <summary>from moved along the straight line toward to by at most step; a zero step or distance stays put.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        Vector2 d = to - from;
        float length = d.Length();
        return length <= step || length < TinyLength ? to : from + d * (step / length);
    }

    /// <summary>value wrapped into 0..length.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>An angle in degrees wrapped into 0..360.</summary>
    public static float WrapDegrees(float degrees)
    {
        float wrapped = Repeat(degrees, 360f);
        return wrapped >= 360f ? 0f : wrapped;
    }

    public static bool IsFinite(float value) => float.IsFinite(value);

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The unit vector along v, or zero when v has no length (never NaN).</summary>
    public static Vector2 SafeNormalize(Vector2 v)
    {
        float length = v.Length();
        return length > TinyLength && float.IsFinite(length) ? v / length : Vector2.Zero;
    }

    /// <summary>The unit vector along v, or zero when v has no length (never NaN).</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > TinyLength && float.IsFinite(length) ? v / length : Vector3.Zero;
    }

    /// <summary>a / b, or fallback when b is zero or the result is not finite.</summary>
    public static float SafeDivide(float a, float b, float fallback = 0f)
    {
        if (b == 0f)
        {
            return fallback;
        }
        float result = a / b;
        return float.IsFinite(result) ? result : fallback;
    }

    /// <summary>The rotation of Euler angles in degrees: z first, then x, then y.</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The rotation of Euler angles in degrees: z first, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * DegToRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DegToRad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>The Euler angles in degrees, each in 0..360, of a rotation.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Columns of the rotation matrix: where the three axes go.
        Vector3 cx = Vector3.Transform(Vector3.UnitX, q);
        Vector3 cy = Vector3.Transform(Vector3.UnitY, q);
        Vector3 cz = Vector3.Transform(Vector3.UnitZ, q);
        float sinX = Clamp(-cz.Y, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y;
        float z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(cz.X, cz.Z);
            z = MathF.Atan2(cx.Y, cy.Y);
        }
        else
        {
            // Looking straight up or down: give the whole turn to y.
            z = 0f;
            y = MathF.Atan2(-cx.Z, cx.X);
        }
        return new Vector3(WrapDegrees(x * RadToDeg), WrapDegrees(y * RadToDeg), WrapDegrees(z * RadToDeg));
    }
}
