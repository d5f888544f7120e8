using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Universe;

/// <summary>The meshes of the star map: the sphere of planets, clouds and the sun, and the rings of the orbits.</summary>
internal static class SpaceMeshes
{
    /// <summary>A unit sphere whose map wraps once around it, fine enough for a planet that fills the view.</summary>
    public static Mesh Sphere => FineSphere.Value;

    /// <summary>The same sphere with fewer faces, for a planet a few dozen pixels across.</summary>
    public static Mesh CoarseSphere => Coarse.Value;

    private static readonly Lazy<Mesh> FineSphere = new(() => MakeSphere(36, 64, "planet sphere"));

    private static readonly Lazy<Mesh> Coarse = new(() => MakeSphere(16, 28, "coarse sphere"));

    // A seam of doubled vertices at the date line keeps the map whole.
    private static Mesh MakeSphere(int rings, int around, string name)
    {
        var builder = new MeshBuilder();
        var normals = new List<Vector3>();
        for (int r = 0; r <= rings; r++)
        {
            float v = (float)r / rings;
            float latitude = (v - 0.5f) * MathF.PI;
            for (int c = 0; c <= around; c++)
            {
                float u = (float)c / around;
                float longitude = u * MathF.Tau;
                var p = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
                builder.AddVertex(p, new Vector2(u, v));
                normals.Add(p);
            }
        }
        int row = around + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int c = 0; c < around; c++)
            {
                int a = r * row + c;
                int b = a + 1;
                int d = a + row;
                int e = d + 1;
                builder.AddTriangle(a, d, b);
                builder.AddTriangle(b, d, e);
            }
        }
        Mesh mesh = builder.Build(name);
        mesh.Normals = [.. normals];
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A flat ring of unit radius in the xz plane, the width given as a share of the radius, u running around it and v across.</summary>
    public static Mesh Ring(float width, int segments = 160)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            builder.AddVertex(dir * (1f - width / 2f), new Vector2((float)i / segments, 0f));
            builder.AddVertex(dir * (1f + width / 2f), new Vector2((float)i / segments, 1f));
        }
        for (int i = 0; i < segments; i++)
        {
            int a = i * 2;
            builder.AddQuad(a, a + 1, a + 3, a + 2);
        }
        return builder.Build("orbit ring");
    }
}
