using System.Numerics;

namespace Driftling.Content.Models.Shapes;

/// <summary>Tubes swept along a curve with a radius that varies along it, closed with rounded ends.</summary>
public static class Tube
{
    /// <summary>
    /// Sweeps a circle along <paramref name="path"/> (t from 0 to 1) with <paramref name="radius"/>(t). Each end gets a
    /// round cap unless its radius is already near zero (a point). <paramref name="flatten"/> squashes the section
    /// along the frame's second axis, for blades and flat tails.
    /// </summary>
    public static SurfaceGrid Sweep(Func<float, Vector3> path, Func<float, float> radius, int rows = 24, int around = 20, float flatten = 1f, Vector3? up = null)
    {
        const int CapRows = 5;
        var centres = new List<Vector3>();
        var radii = new List<float>();
        var tangents = new List<Vector3>();
        for (int i = 0; i <= rows; i++)
        {
            float t = (float)i / rows;
            centres.Add(path(t));
            radii.Add(MathF.Max(0f, radius(t)));
        }
        for (int i = 0; i <= rows; i++)
        {
            Vector3 d = centres[Math.Min(i + 1, rows)] - centres[Math.Max(i - 1, 0)];
            tangents.Add(Vector3.Normalize(d));
        }

        // Rounded caps: rings that close along the end tangent like a half sphere.
        var ringCentres = new List<Vector3>();
        var ringRadii = new List<float>();
        var ringTangents = new List<Vector3>();
        void Cap(int end, int sign)
        {
            float r0 = radii[end];
            int n = r0 < 1e-4f ? 0 : CapRows;
            for (int k = n; k >= 1; k--)
            {
                float a = MathF.PI * 0.5f * k / n;
                ringCentres.Add(centres[end] + tangents[end] * (sign * r0 * MathF.Sin(a)));
                ringRadii.Add(k == n ? 0f : r0 * MathF.Cos(a));
                ringTangents.Add(tangents[end]);
            }
        }
        var start = new List<(Vector3, float, Vector3)>();
        Cap(0, -1);
        for (int i = 0; i <= rows; i++)
        {
            ringCentres.Add(centres[i]);
            ringRadii.Add(i == 0 && radii[0] < 1e-4f || i == rows && radii[rows] < 1e-4f ? 0f : radii[i]);
            ringTangents.Add(tangents[i]);
        }
        int before = ringCentres.Count;
        Cap(rows, 1);
        // The far cap was written from the tip inward; turn it to run outward.
        ringCentres.Reverse(before, ringCentres.Count - before);
        ringRadii.Reverse(before, ringRadii.Count - before);
        ringTangents.Reverse(before, ringTangents.Count - before);

        // Frames carried along the curve without twisting.
        Vector3 t0 = ringTangents[0];
        Vector3 reference = up ?? (MathF.Abs(t0.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        Vector3 normal = Vector3.Normalize(Vector3.Cross(Vector3.Cross(t0, reference), t0));
        var grid = new SurfaceGrid(ringCentres.Count, around);
        Vector3 previous = t0;
        for (int r = 0; r < ringCentres.Count; r++)
        {
            Vector3 t = ringTangents[r];
            Vector3 axis = Vector3.Cross(previous, t);
            if (axis.LengthSquared() > 1e-10f)
            {
                float angle = MathF.Acos(Math.Clamp(Vector3.Dot(previous, t), -1f, 1f));
                normal = Vector3.Transform(normal, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
            }
            previous = t;
            Vector3 binormal = Vector3.Cross(t, normal);
            for (int c = 0; c < around; c++)
            {
                float a = MathF.Tau * c / around;
                grid[r, c] = ringCentres[r] + (normal * MathF.Cos(a) * flatten + binormal * MathF.Sin(a)) * ringRadii[r];
            }
        }
        return grid;
    }

    /// <summary>A horn: a tube from <paramref name="root"/> to a rounded point, curving toward <paramref name="bend"/>.</summary>
    public static SurfaceGrid Horn(Vector3 root, Vector3 tip, Vector3 bend, float baseRadius, float tipRadius = 0.015f, int rows = 18, int around = 18)
    {
        Vector3 control = (root + tip) * 0.5f + bend;
        return Sweep(
            t => Bezier(root, control, tip, t),
            t => baseRadius + (tipRadius - baseRadius) * MathF.Pow(t, 0.8f),
            rows,
            around);
    }

    /// <summary>A point on the quadratic curve from a through control b to c.</summary>
    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, float t) =>
        (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;
}
