using System.Numerics;

namespace Driftling.Content.Models.Shapes;

/// <summary>Fins and flaps: thick, rounded flat shapes with a smooth outline in the y-z plane and thickness along x.</summary>
public static class Fin
{
    /// <summary>
    /// A pillow over a closed outline (points in the y-z plane, star-shaped about <paramref name="centre"/>):
    /// thickest inside, rounded at the rim. <paramref name="thickness"/> gives the half-thickness at a point of the
    /// outline's plane, so that a fin may thin toward its trailing edge.
    /// </summary>
    public static SurfaceGrid Pillow(IReadOnlyList<Vector2> outline, Vector2 centre, Func<Vector2, float> thickness, int rows = 14)
    {
        var grid = new SurfaceGrid(rows + 1, outline.Count);
        for (int r = 0; r <= rows; r++)
        {
            // phi runs from one face's middle over the rim to the other face's middle.
            float phi = MathF.PI * r / rows;
            float spread = MathF.Sin(phi);
            for (int c = 0; c < outline.Count; c++)
            {
                Vector2 p = centre + (outline[c] - centre) * spread;
                float x = MathF.Cos(phi) * thickness(p);
                grid[r, c] = new Vector3(x, p.X, p.Y);
            }
        }
        return grid;
    }

    /// <summary>A closed smooth outline through control points (Catmull-Rom), <paramref name="perSpan"/> points between each pair.</summary>
    public static Vector2[] SmoothOutline(IReadOnlyList<Vector2> controls, int perSpan = 6)
    {
        int n = controls.Count;
        var points = new Vector2[n * perSpan];
        for (int i = 0; i < n; i++)
        {
            Vector2 p0 = controls[(i + n - 1) % n];
            Vector2 p1 = controls[i];
            Vector2 p2 = controls[(i + 1) % n];
            Vector2 p3 = controls[(i + 2) % n];
            for (int k = 0; k < perSpan; k++)
            {
                float t = (float)k / perSpan;
                float t2 = t * t;
                float t3 = t2 * t;
                points[i * perSpan + k] = 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
            }
        }
        return points;
    }
}
