using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Content.Models;

/// <summary>The creature's body mesh, made by code in the numbering its deformer expects.</summary>
/// <remarks>
/// A plump, rounded body along z, nose at z = 0: 60 body rows over about 2 units and a rounded cap of 16 rows at
/// each end, every row a ring of nine vertices. The ring's centre faces the viewer (−y), three lines run down each
/// side to the widest pair at depth 0, and one more line each side closes the back. Texture set 0 runs around
/// (u) and along (v) the body; set 1 is a projection from the front, for markings that must read as seen.
/// </remarks>
public static class BodyModel
{
    /// <summary>The editor's body is modelled at this scale, as its node is scaled by 100.</summary>
    public const float EditorScale = 0.01f;

    /// <summary>Where the rows sit: 60 rows spread over twice the distance from an end row to the centre.</summary>
    public const float RowSpacing = 2f * BodySkeleton.CentrePerLength / (BodyLines.BodyRows - 1);

    /// <summary>From the first or last body row to the tip of its cap.</summary>
    public const float CapLength = 0.72f;

    private const float EndHalfWidth = 0.66f;
    private const float MiddleSwell = 0.03f;
    private const float FrontDepthPerWidth = 0.86f;
    private const float BackDepthPerWidth = 0.48f;

    // The last cap ring stops short of a point, so its triangles keep a size; the tip closes it.
    private const float CapEndDegrees = 86f;
    private const float CapFullness = 0.8f;

    // Angle from the viewer of each ring position, back on the −x side round to back on the +x side.
    internal static readonly float[] RingDegrees = [-135f, -90f, -60f, -30f, 0f, 30f, 60f, 90f, 135f];

    // The line number at each ring position; the centre is line 8.
    private static readonly int[] RingLines = [3, 2, 1, 0, BodyLines.SideLines, 4, 5, 6, 7];

    /// <summary>The plain body for the editor, at 1/100 scale.</summary>
    public static Mesh CreatePlain() => Create(EditorScale, "body (plain)");

    /// <summary>The swimming body at full scale, bound to the six bones standing at length 1, with its stand-ins for when it is seen small.</summary>
    public static Mesh CreateSkinned()
    {
        Mesh mesh = Create(1f, "body (skinned)");
        float[] edges = BodySkeleton.Edges(1f);
        mesh.BoneWeights = [.. mesh.Vertices.Select(v => BodySkeleton.WeightAt(v.Z, edges))];
        mesh.BindPoses = [.. BodySkeleton.Pivots(1f).Select(z => Matrix4x4.CreateTranslation(0f, 0f, -z))];
        Mesh last = mesh;
        for (int i = 0; i < StandIns.Length; i++)
        {
            var stand = new Mesh { Name = mesh.Name, Vertices = mesh.Vertices, Bounds = mesh.Bounds, Triangles = StandInTriangles[i] };
            last.Lighter = stand;
            last.LighterBelowPixels = StandIns[i].BelowPixels;
            last = stand;
        }
        mesh.MarkChanged();
        return mesh;
    }

    // The swimming body's stand-ins: below a screen span, every so many body rows and cap rows. They share the full
    // mesh's vertices, so whatever reshapes or skins it reshapes them; only their triangles are their own.
    // A body seen at a few hundred pixels needs no more: its rows barely turn between one and the next.
    private static readonly (float BelowPixels, int BodyStep, int CapStep)[] StandIns = [(400f, 3, 2), (120f, 6, 3), (40f, 12, 5)];

    // The numbering is the same for every body, so the stand-ins' triangles are made once; nothing writes them.
    private static readonly int[][] StandInTriangles = [.. StandIns.Select(static s => Triangles(Rings(s.BodyStep, s.CapStep)).ToArray())];

    /// <summary>The half-width of body row r (0..59): a gentle swell toward the middle, level at the ends.</summary>
    public static float HalfWidth(int row)
    {
        float t = row / (float)(BodyLines.BodyRows - 1);
        float swell = MathF.Sin(MathF.PI * t);
        return EndHalfWidth + MiddleSwell * swell * swell;
    }

    /// <summary>The mesh at a scale.</summary>
    public static Mesh Create(float scale, string name)
    {
        var positions = new Vector3[BodyLines.VertexCount];
        List<int[]> rings = Rings(1, 1);
        for (int row = BodyLines.FirstRow; row <= BodyLines.LastRow; row++)
        {
            (float z, float width) = RowShape(row);
            int[] ring = rings[row - BodyLines.FirstRow];
            for (int p = 0; p < RingLines.Length; p++)
            {
                positions[ring[p]] = RingPoint(RingDegrees[p], width) + new Vector3(0f, 0f, z);
            }
        }
        positions[BodyLines.NoseTip] = TipPoint(rings[0], positions);
        positions[BodyLines.TailTip] = TipPoint(rings[^1], positions);
        return Finish(name, positions, Triangles(rings), scale, isTip: v => v == BodyLines.NoseTip || v == BodyLines.TailTip);
    }

    // The rings from nose to tail, each its vertices round from back to back: every bodyStep-th body row and every
    // capStep-th cap row, counted from where the cap meets the body; the end rows of the body and the caps always stay.
    private static List<int[]> Rings(int bodyStep, int capStep)
    {
        var rings = new List<int[]>();
        for (int row = BodyLines.FirstRow; row <= BodyLines.LastRow; row++)
        {
            bool kept = row < 0 ? (-1 - row) % capStep == 0 || row == BodyLines.FirstRow
                : row >= BodyLines.BodyRows ? (row - BodyLines.BodyRows) % capStep == 0 || row == BodyLines.LastRow
                : row % bodyStep == 0 || row == BodyLines.BodyRows - 1;
            if (kept)
            {
                rings.Add([.. RingLines.Select(line => BodyLines.VertexAt(line, row))]);
            }
        }
        return rings;
    }

    // Quads between neighbouring rings and a fan to each tip.
    private static List<int> Triangles(List<int[]> rings)
    {
        var triangles = new List<int>();
        for (int r = 0; r + 1 < rings.Count; r++)
        {
            for (int p = 0; p < RingLines.Length; p++)
            {
                int next = (p + 1) % RingLines.Length;
                AddQuad(triangles, rings[r][p], rings[r][next], rings[r + 1][next], rings[r + 1][p]);
            }
        }
        for (int p = 0; p < RingLines.Length; p++)
        {
            int next = (p + 1) % RingLines.Length;
            triangles.AddRange([BodyLines.NoseTip, rings[0][next], rings[0][p]]);
            triangles.AddRange([BodyLines.TailTip, rings[^1][p], rings[^1][next]]);
        }
        return triangles;
    }

    /// <summary>Mesh z and half-width of a row of −16..75.</summary>
    private static (float Z, float Width) RowShape(int row)
    {
        if (row >= 0 && row < BodyLines.BodyRows)
        {
            return (row * RowSpacing, HalfWidth(row));
        }
        // Cap entry k counts from the ring that meets the body (k = 0) to the tip ring (k = 15).
        bool leading = row < 0;
        int k = leading ? -1 - row : row - BodyLines.BodyRows;
        float phi = k / (float)(BodyLines.CapRows - 1) * CapEndDegrees * Maths.DegToRad;
        float along = RowSpacing + (CapLength - RowSpacing) * MathF.Sin(phi);
        // A touch of squareness keeps the cap full rather than pointed.
        float size = MathF.Pow(MathF.Cos(phi), CapFullness);
        float endWidth = HalfWidth(leading ? 0 : BodyLines.BodyRows - 1);
        float z = leading ? -along : (BodyLines.BodyRows - 1) * RowSpacing + along;
        return (z, endWidth * size);
    }

    internal static Vector3 RingPoint(float degrees, float width)
    {
        float a = degrees * Maths.DegToRad;
        float x = width * MathF.Sin(a);
        float c = MathF.Cos(a);
        // The front (toward the viewer, −y) is a deep dome; the back is flatter.
        float y = -width * (c >= 0f ? FrontDepthPerWidth : BackDepthPerWidth) * c;
        return new Vector3(x, y, 0f);
    }

    private static Vector3 TipPoint(int[] ring, Vector3[] positions)
    {
        Vector3 sum = Vector3.Zero;
        foreach (int v in ring)
        {
            sum += positions[v];
        }
        return new Vector3(0f, sum.Y / ring.Length, positions[ring[0]].Z);
    }

    // Wound so that the normals face outward.
    internal static void AddQuad(List<int> triangles, int a, int b, int c, int d) => triangles.AddRange([a, b, c, a, c, d]);

    internal static Mesh Finish(string name, Vector3[] positions, List<int> triangles, float scale, Func<int, bool> isTip)
    {
        float minZ = positions.Min(v => v.Z);
        float maxZ = positions.Max(v => v.Z);
        float reach = positions.Max(v => MathF.Abs(v.X)) * 2f;
        var around = new Vector2[positions.Length];
        var front = new Vector2[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            Vector3 v = positions[i];
            float along = (v.Z - minZ) / (maxZ - minZ);
            float angle = MathF.Atan2(v.X, -v.Y);
            around[i] = new Vector2(isTip(i) ? 0.5f : angle / (2f * MathF.PI) + 0.5f, along);
            front[i] = new Vector2(v.X / reach + 0.5f, along);
        }
        var mesh = new Mesh { Name = name, Vertices = [.. positions.Select(v => v * scale)] };
        mesh.Uv[0] = around;
        mesh.Uv[1] = front;
        mesh.Triangles = [.. triangles];
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
