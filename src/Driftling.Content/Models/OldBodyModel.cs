using System.Numerics;
using Driftling.Game.Body;

namespace Driftling.Content.Models;

/// <summary>The older body mesh, for the older deformer: 68 rings of nine with tapering ends and no caps, at 1/100 scale.</summary>
public static class OldBodyModel
{
    private const float Length = 3.44f;
    private const float HalfWidth = 0.7f;
    private const float Roundness = 0.5f;

    // The line number at each ring position: lines 0 to 3 lie on +x here, the centre is line 8.
    private static readonly int[] RingLines = [7, 6, 5, 4, OldBodyLines.SideLines, 0, 1, 2, 3];

    public static Engine.Mesh Create()
    {
        var positions = new Vector3[OldBodyLines.VertexCount];
        var rings = new List<int[]>();
        float spacing = Length / (OldBodyLines.Rows - 1);
        for (int row = 0; row < OldBodyLines.Rows; row++)
        {
            float t = (row + 0.5f) / OldBodyLines.Rows;
            float width = HalfWidth * MathF.Pow(MathF.Sin(MathF.PI * t), Roundness);
            var ring = new int[RingLines.Length];
            for (int p = 0; p < ring.Length; p++)
            {
                int line = RingLines[p];
                int vertex = line == OldBodyLines.SideLines ? OldBodyLines.Ridge[row] : OldBodyLines.Lines[line][row];
                positions[vertex] = BodyModel.RingPoint(BodyModel.RingDegrees[p], width) + new Vector3(0f, 0f, row * spacing);
                ring[p] = vertex;
            }
            rings.Add(ring);
        }
        var triangles = new List<int>();
        for (int r = 0; r + 1 < rings.Count; r++)
        {
            for (int p = 0; p < RingLines.Length; p++)
            {
                int next = (p + 1) % RingLines.Length;
                BodyModel.AddQuad(triangles, rings[r][p], rings[r][next], rings[r + 1][next], rings[r + 1][p]);
            }
        }
        // Each end ring is closed by a fan from its centre vertex.
        const int Centre = 4;
        for (int p = 0; p < RingLines.Length; p++)
        {
            int next = (p + 1) % RingLines.Length;
            if (p != Centre && next != Centre)
            {
                triangles.AddRange([rings[0][Centre], rings[0][next], rings[0][p]]);
                triangles.AddRange([rings[^1][Centre], rings[^1][p], rings[^1][next]]);
            }
        }
        return BodyModel.Finish("body (older)", positions, triangles, BodyModel.EditorScale, isTip: _ => false);
    }
}
