using System.Numerics;
using static Driftling.Content.Universe.SphereMap;

namespace Driftling.Content.Universe;

/// <summary>The cloud layers of the star-system view: streaks, puffs, storms and a thin veil, painted as cover in the alpha.</summary>
internal static class CloudLayers
{
    public static readonly (string Name, Painter Paint)[] All =
    [
        ("Streaks", Streaks),
        ("Puffs", Puffs),
        ("Storms", Storms),
        ("Veil", Veil),
    ];

    private static Vector4 Cover(float a) => new(1f, 1f, 1f, Math.Clamp(a, 0f, 1f));

    private static Vector4 Streaks(Vector3 p, float lat)
    {
        float n = SpaceNoise.Fbm(p * new Vector3(2.2f, 9f, 2.2f) + new Vector3(1.1f, 0f, 3.3f), 6);
        return Cover(SmoothStep(0.5f, 0.72f, n) * 0.95f);
    }

    private static Vector4 Puffs(Vector3 p, float lat)
    {
        float n = SpaceNoise.Fbm(p * 4.5f + new Vector3(5.5f, 2.1f, 0.4f), 6);
        float large = SpaceNoise.Fbm(p * 1.4f, 3);
        return Cover(SmoothStep(0.52f, 0.66f, n * 0.7f + large * 0.45f - 0.05f));
    }

    private static Vector4 Storms(Vector3 p, float lat)
    {
        // Domain warp: the noise is read where another noise has pushed it, which winds it into spirals.
        Vector3 q = new(SpaceNoise.Fbm(p * 2f, 4), SpaceNoise.Fbm(p * 2f + new Vector3(5.2f, 1.3f, 2.8f), 4), SpaceNoise.Fbm(p * 2f + new Vector3(1.7f, 9.2f, 4.1f), 4));
        float n = SpaceNoise.Fbm(p * 3f + q * 3.5f, 5);
        float belt = 1f - SmoothStep(0.2f, 0.75f, MathF.Abs(MathF.Sin(lat) - 0.25f));
        return Cover(SmoothStep(0.48f, 0.68f, n) * (0.45f + 0.55f * belt));
    }

    private static Vector4 Veil(Vector3 p, float lat)
    {
        float n = SpaceNoise.Fbm(p * 3f + new Vector3(8.1f, 4.4f, 2.2f), 5);
        return Cover(SmoothStep(0.35f, 0.75f, n) * 0.55f);
    }
}
