using System.Numerics;
using Driftling.Engine;

namespace Driftling.Playtest.Gallery;

/// <summary>Stand-in shapes for the sheets: a plump body lying along x with the body's texture layout, and a part cone.</summary>
/// <remarks>
/// The body's u runs round it with 0.5 on the ridge that faces the camera (-z), and v from the nose (+x) to the
/// tail, as on the game's body mesh. The cone's v runs from its root (0) to its tip (1), as part meshes do.
/// </remarks>
internal static class GalleryMeshes
{
    private const float FrontDepth = 0.86f;
    private const float BackDepth = 0.48f;

    /// <summary>A body of the given length and half-width, nose toward +x, its widest point a little forward.</summary>
    public static Mesh Body(float length, float halfWidth, int around = 48, int rows = 40)
    {
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int r = 0; r <= rows; r++)
        {
            float t = Math.Clamp(r / (float)rows, 0.002f, 0.998f);
            // Rounder at the head than at the tail, so the body reads as swimming forward.
            float shape = MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(t, 0.85f)), 0.62f);
            float w = halfWidth * shape;
            float x = length * (0.5f - t);
            for (int a = 0; a <= around; a++)
            {
                float angle = -MathF.PI + 2f * MathF.PI * a / around;
                float c = MathF.Cos(angle);
                float z = -w * (c >= 0 ? FrontDepth : BackDepth) * c;
                vertices.Add(new Vector3(x, w * MathF.Sin(angle), z));
                uv.Add(new Vector2(angle / (2f * MathF.PI) + 0.5f, t));
            }
        }
        return Grid(vertices, uv, around, rows, "Gallery body", p => new Vector3(p.X, 0, 0));
    }

    /// <summary>A cone along +y from its root ring at the origin, flattened in z as a fin is.</summary>
    public static Mesh Cone(float length, float radius, float flatness, int around = 24, int rows = 12)
    {
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int r = 0; r <= rows; r++)
        {
            float t = r / (float)rows;
            float w = radius * MathF.Pow(1f - t * 0.97f, 0.8f);
            for (int a = 0; a <= around; a++)
            {
                float angle = 2f * MathF.PI * a / around;
                vertices.Add(new Vector3(w * MathF.Cos(angle), t * length, w * flatness * MathF.Sin(angle)));
                uv.Add(new Vector2(a / (float)around, t));
            }
        }
        return Grid(vertices, uv, around, rows, "Gallery cone", p => new Vector3(0, p.Y, 0));
    }

    // Front faces are those whose normal, cross(b - a, c - a), points away from the axis.
    private static Mesh Grid(List<Vector3> vertices, List<Vector2> uv, int around, int rows, string name, Func<Vector3, Vector3> axis)
    {
        var triangles = new List<int>();
        for (int r = 0; r < rows; r++)
        {
            for (int a = 0; a < around; a++)
            {
                int i0 = r * (around + 1) + a;
                int i1 = i0 + 1;
                int i2 = i0 + around + 1;
                int i3 = i2 + 1;
                AddOutward(vertices, triangles, axis, i0, i1, i2);
                AddOutward(vertices, triangles, axis, i1, i3, i2);
            }
        }
        var mesh = new Mesh { Name = name, Vertices = [.. vertices], Triangles = [.. triangles] };
        mesh.Uv[0] = [.. uv];
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void AddOutward(List<Vector3> v, List<int> triangles, Func<Vector3, Vector3> axis, int a, int b, int c)
    {
        Vector3 n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (n.LengthSquared() < 1e-12f)
        {
            return;
        }
        Vector3 centre = (v[a] + v[b] + v[c]) / 3f;
        triangles.AddRange(Vector3.Dot(n, centre - axis(centre)) >= 0 ? [a, b, c] : [a, c, b]);
    }
}
