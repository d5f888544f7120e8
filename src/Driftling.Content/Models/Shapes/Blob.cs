using System.Numerics;

namespace Driftling.Content.Models.Shapes;

/// <summary>Smooth blobs: spheres stretched by three radii and pushed in or out by direction.</summary>
public static class Blob
{
    /// <summary>
    /// An ellipsoid about <paramref name="centre"/> whose poles lie on the z axis; <paramref name="bulge"/>, given the
    /// unit direction, scales the radius there (1 leaves it round).
    /// </summary>
    public static SurfaceGrid Make(Vector3 centre, Vector3 radii, Func<Vector3, float>? bulge = null, int rings = 18, int around = 28)
    {
        var grid = new SurfaceGrid(rings + 1, around);
        for (int r = 0; r <= rings; r++)
        {
            float theta = MathF.PI * r / rings;
            for (int c = 0; c < around; c++)
            {
                float phi = MathF.Tau * c / around;
                var dir = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Sin(theta) * MathF.Sin(phi), -MathF.Cos(theta));
                float k = bulge?.Invoke(dir) ?? 1f;
                grid[r, c] = centre + dir * radii * k;
            }
        }
        return grid;
    }

    /// <summary>A sphere.</summary>
    public static SurfaceGrid Sphere(Vector3 centre, float radius, int rings = 16, int around = 24) =>
        Make(centre, new Vector3(radius), null, rings, around);
}
