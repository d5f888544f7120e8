using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Models.Shapes;

/// <summary>Gathers closed surfaces into one mesh, wound clockwise seen from outside, with normals smooth across seams.</summary>
public sealed class ShapeBuilder
{
    // Points closer than this share of the mesh's size are one point for the smoothing of normals.
    private const float WeldShare = 1e-5f;

    // Below these screen spans (pixels across the bounding sphere) the profile, and then the section too, need
    // only half their points: smooth normals keep the shading, and the outline's steps stay under a couple of pixels.
    private const float FewerRowsBelowPixels = 140f;
    private const float LightestBelowPixels = 20f;

    // A stand-in with fewer than this share of the full mesh's triangles is worth drawing when the mesh is small.
    private const float LighterWorthShare = 0.7f;

    private readonly List<SurfaceGrid> grids = [];

    /// <summary>Adds a closed surface at the density creatures are drawn with; its winding is chosen so that its front faces look outward.</summary>
    public ShapeBuilder Add(SurfaceGrid grid)
    {
        grids.Add(grid.Coarser());
        return this;
    }

    /// <summary>Adds several closed surfaces.</summary>
    public ShapeBuilder Add(params SurfaceGrid[] grids)
    {
        foreach (SurfaceGrid grid in grids)
        {
            Add(grid);
        }
        return this;
    }

    /// <summary>The mesh of everything added, with lighter stand-ins for when it is seen small.</summary>
    public Mesh Build(string name)
    {
        Mesh mesh = Build(name, grids);
        SurfaceGrid[] halfProfile = [.. grids.Select(static g => g.FewerRows())];
        Mesh fewerRows = Build(name, halfProfile);
        Mesh lightest = Build(name, halfProfile.Select(static g => g.Coarser(SurfaceGrid.LighterMinColumns)));
        Mesh last = mesh;
        foreach ((Mesh stand, float below) in new[] { (fewerRows, FewerRowsBelowPixels), (lightest, LightestBelowPixels) })
        {
            if (stand.Triangles.Length < last.Triangles.Length * LighterWorthShare)
            {
                // A stand-in keeps the full mesh's box, so that culling and sizing treat them alike.
                stand.Bounds = mesh.Bounds;
                last.Lighter = stand;
                last.LighterBelowPixels = below;
                last = stand;
            }
        }
        return mesh;
    }

    private static Mesh Build(string name, IEnumerable<SurfaceGrid> surfaces)
    {
        var builder = new MeshBuilder();
        foreach (SurfaceGrid grid in surfaces)
        {
            Write(builder, grid);
        }
        Mesh mesh = builder.Build(name);
        WeldNormals(mesh);
        return mesh;
    }

    private static void Write(MeshBuilder builder, SurfaceGrid grid)
    {
        // The renderer draws faces wound clockwise seen from the front; for this engine's cross-product
        // convention that is the order in which the enclosed volume comes out positive.
        bool flip = grid.SignedVolume() < 0f;
        int rows = grid.Rows;
        int columns = grid.Columns;
        int first = builder.VertexCount;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c <= columns; c++)
            {
                var uv = new Vector2((float)c / columns, (float)r / (rows - 1));
                builder.AddVertex(grid[r, c % columns], uv);
            }
        }
        int stride = columns + 1;
        for (int r = 0; r + 1 < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int a = first + r * stride + c;
                int b = a + stride;
                int d = a + 1;
                int e = b + 1;
                if (flip)
                {
                    builder.AddQuad(a, d, e, b);
                }
                else
                {
                    builder.AddQuad(a, b, e, d);
                }
            }
        }
    }

    /// <summary>A mesh of one surface.</summary>
    public static Mesh Of(string name, params SurfaceGrid[] grids) => new ShapeBuilder().Add(grids).Build(name);

    // Smooth normals, area-weighted and worked out at unit size so that tiny meshes (a pupil) keep them too; vertices at
    // one place (a seam, a pole) share them, so that no crease shows.
    private static void WeldNormals(Mesh mesh)
    {
        Vector3[] vertices = mesh.Vertices;
        float size = MathF.Max(mesh.Bounds.Size.Length(), 1e-9f);
        float step = size * WeldShare;
        var keys = new (int, int, int)[vertices.Length];
        var sums = new Dictionary<(int, int, int), Vector3>();
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 v = vertices[i] / step;
            keys[i] = ((int)MathF.Round(v.X), (int)MathF.Round(v.Y), (int)MathF.Round(v.Z));
        }
        var own = new Vector3[vertices.Length];
        int[] triangles = mesh.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vector3 a = vertices[triangles[i]] / size;
            Vector3 face = Vector3.Cross(vertices[triangles[i + 1]] / size - a, vertices[triangles[i + 2]] / size - a);
            for (int k = 0; k < 3; k++)
            {
                own[triangles[i + k]] += face;
                sums[keys[triangles[i + k]]] = sums.GetValueOrDefault(keys[triangles[i + k]]) + face;
            }
        }
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 sum = sums.GetValueOrDefault(keys[i]);
            // Where opposite faces meet at one point, the point keeps its own normal.
            Vector3 chosen = sum.LengthSquared() > 1e-14f ? sum : own[i];
            normals[i] = chosen.LengthSquared() > 0f ? Vector3.Normalize(chosen) : Vector3.UnitZ;
        }
        mesh.Normals = normals;
        mesh.MarkChanged();
    }
}
