using System.Numerics;

namespace Driftling.Content.Universe;

/// <summary>The shape of the galaxy: two arms winding out from a bright core, shared by the seed stars and the painted dust.</summary>
internal static class GalaxyShape
{
    public const int Arms = 2;

    /// <summary>Where the arms start, and how far out the dust reaches, in the galaxy's units.</summary>
    public const float InnerRadius = 0.35f;
    public const float OuterRadius = 3.9f;

    /// <summary>How fast an arm winds: radians of turn per unit of log radius.</summary>
    public const float Winding = 2.3f;

    /// <summary>The radii of the seed systems along each arm.</summary>
    public static readonly float[] SeedRadii = [0.7f, 1.15f, 1.6f, 2.05f, 2.5f, 2.95f, 3.4f];

    /// <summary>The angle of an arm at a radius.</summary>
    public static float ArmAngle(float radius, int arm) => arm * MathF.PI + Winding * MathF.Log(MathF.Max(radius, InnerRadius) / InnerRadius);

    /// <summary>The seed systems: one at the core, then along each arm from the inside out, alternating arms.</summary>
    public static IEnumerable<Vector2> Seeds()
    {
        yield return Vector2.Zero;
        foreach (float r in SeedRadii)
        {
            for (int arm = 0; arm < Arms; arm++)
            {
                float a = ArmAngle(r, arm);
                yield return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
    }

    /// <summary>How close a point lies to the middle of the nearest arm: 1 on it, falling to 0 between the arms.</summary>
    public static float OnArm(Vector2 point, float width)
    {
        float r = point.Length();
        float angle = MathF.Atan2(point.Y, point.X);
        float best = 0f;
        for (int arm = 0; arm < Arms; arm++)
        {
            float off = angle - ArmAngle(r, arm);
            off -= MathF.Round(off / MathF.Tau) * MathF.Tau;
            float across = off * r / width;
            best = MathF.Max(best, MathF.Exp(-across * across));
        }
        return best;
    }
}
