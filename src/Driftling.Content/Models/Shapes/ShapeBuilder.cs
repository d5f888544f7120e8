using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Models.Shapes;

/// <summary>Gathers closed surfaces into one mesh, wound clockwise seen from outside, with normals smooth across seams.</summary>
public sealed class ShapeBuilder
{
    // Points closer than this share of the mesh's size are one point for the smoothing of normals.
    private const float WeldShare = 1e-5f;

    // Stand-ins are made for screen spans (pixels across the mesh's bounding sphere) at and below these, each with as
    // many points as the top of its range needs. Every surface of a mesh is judged by its own size there: the teeth of
    // a jaw seen across 160 pixels span a couple of dozen and need a handful of points around, not the jaw's fourteen.
    private static readonly float[] StandInSpans = [320f, 160f, 80f, 40f, 20f];

    // How far, in pixels, a stand-in's outline may stray from the curve it stands for: the full mesh's sections do
    // as much at a creature's editor size, where the smooth normals and the edge smoothing hide it.
    private const float OutlinePixels = 1.0f;

    // Fewest columns a stand-in's section keeps, so that a small disc seen face on (a glint, a pupil) still reads as round.
    private const int MinColumns = 10;

    // Rows a profile is given for each column a section of its size would need.
    private const float RowsPerSide = 0.6f;

    // Fewest rows: the two poles and a ring between them.
    private const int MinRows = 3;

    // A stand-in with fewer than this share of the triangles of the mesh above it is worth drawing.
    private const float LighterWorthShare = 0.8f;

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
        // The screen span is taken across the sphere round the mesh's box.
        float meshDiameter = MathF.Max(2f * mesh.Bounds.Extents.Length(), 1e-6f);
        (float Section, float Length)[] sizes = [.. grids.Select(static g => (g.SectionRadius(), g.Radius()))];
        Mesh last = mesh;
        int lastTriangles = TriangleCount(grids);
        foreach (float span in StandInSpans)
        {
            float pixelsPerUnit = span / meshDiameter;
            SurfaceGrid[] sparse = [.. grids.Select((g, i) => Sparser(g, sizes[i].Section * pixelsPerUnit, sizes[i].Length * pixelsPerUnit))];
            // Only a stand-in worth drawing is built: welding its normals is most of a mesh's making.
            int triangles = TriangleCount(sparse);
            if (triangles < lastTriangles * LighterWorthShare)
            {
                Mesh stand = Build(name, sparse);
                // A stand-in keeps the full mesh's box, so that culling and sizing treat them alike.
                stand.Bounds = mesh.Bounds;
                last.Lighter = stand;
                last.LighterBelowPixels = span;
                last = stand;
                lastTriangles = triangles;
            }
        }
        return mesh;
    }

    // Two triangles for every quad between neighbouring rows, as Write lays them.
    private static int TriangleCount(IEnumerable<SurfaceGrid> surfaces) => surfaces.Sum(static g => 2 * (g.Rows - 1) * g.Columns);

    /// <summary>A surface with the points it needs when its section and its length span these pixels (as radii).</summary>
    /// <remarks>
    /// A circle of n sides strays r (1 - cos(pi / n)), about r (pi / n)^2 / 2, from the true one, so a section of
    /// radius r needs n = pi sqrt(r / (2 e)) columns to stay within e = <see cref="OutlinePixels"/>. The profile turns
    /// about half as far as a section, pole to pole, but may bend along its length: its rows follow the whole surface's size.
    /// </remarks>
    internal static SurfaceGrid Sparser(SurfaceGrid grid, float sectionPixels, float lengthPixels)
    {
        int columns = SidesFor(sectionPixels);
        int rows = (int)MathF.Ceiling(RowsPerSide * SidesFor(lengthPixels)) + 2;
        return grid.Sampled(Math.Max(rows, MinRows), Math.Max(columns, MinColumns));
    }

    private static int SidesFor(float radiusPixels) => (int)MathF.Ceiling(MathF.PI * MathF.Sqrt(MathF.Max(radiusPixels, 0f) / (2f * OutlinePixels)));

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
