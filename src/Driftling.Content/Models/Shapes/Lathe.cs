using System.Numerics;

namespace Driftling.Content.Models.Shapes;

/// <summary>Surfaces of revolution about the z axis: a profile of (radius, z) turned a full circle.</summary>
public static class Lathe
{
    /// <summary>Default number of columns around.</summary>
    public const int Around = 28;

    /// <summary>
    /// Turns a profile; it should start and end at radius 0 to close. <paramref name="shape"/> scales the radius by
    /// angle (radians) and by the fraction along the profile, for ovals, flutes and lobes.
    /// </summary>
    public static SurfaceGrid Turn(IReadOnlyList<Vector2> profile, int around = Around, Func<float, float, float>? shape = null, float squashY = 1f)
    {
        var grid = new SurfaceGrid(profile.Count, around) { ShapedAround = shape is not null };
        for (int r = 0; r < profile.Count; r++)
        {
            float along = (float)r / (profile.Count - 1);
            for (int c = 0; c < around; c++)
            {
                float angle = MathF.Tau * c / around;
                float radius = profile[r].X * (shape?.Invoke(angle, along) ?? 1f);
                grid[r, c] = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * squashY, profile[r].Y);
            }
        }
        return grid;
    }

    /// <summary>A profile sampled from a radius function over z from <paramref name="z0"/> to <paramref name="z1"/>, closed at both ends.</summary>
    /// <remarks>The ends are rounded: the radius falls to zero over the last stretch like a quarter circle.</remarks>
    public static Vector2[] Profile(float z0, float z1, Func<float, float> radius, int rows = 24)
    {
        var points = new Vector2[rows + 1];
        for (int i = 0; i <= rows; i++)
        {
            float t = (float)i / rows;
            // Rows crowd toward the ends, where the outline turns fastest.
            float eased = 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
            float z = z0 + (z1 - z0) * eased;
            float r = i == 0 || i == rows ? 0f : MathF.Max(0f, radius(eased));
            points[i] = new Vector2(r, z);
        }
        return points;
    }

    /// <summary>A radius that rises from 0 like a quarter circle over <paramref name="edge"/> at each end of 0..1.</summary>
    public static float RoundEnds(float t, float edge)
    {
        float a = Math.Clamp(t / edge, 0f, 1f);
        float b = Math.Clamp((1f - t) / edge, 0f, 1f);
        return MathF.Sqrt(1f - (1f - a) * (1f - a)) * MathF.Sqrt(1f - (1f - b) * (1f - b));
    }
}
