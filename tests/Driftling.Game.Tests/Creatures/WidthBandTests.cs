using Driftling.Content.Creatures;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Xunit.Abstractions;

namespace Driftling.Game.Tests.Creatures;

/// <summary>Each width control point widens its own band of the body, whatever the body's length.</summary>
public sealed class WidthBandTests(ITestOutputHelper output)
{
    private const float Factor = 1.3f;

    // The widest change must come near the full factor: the point's own row takes it whole.
    private const float LeastPeak = 1.25f;

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void AWidthChangesTheOutlineAroundItsOwnBand(float length)
    {
        var w = new BuildWorld();
        float[] plain = RowHalfWidths(w, length, point: 0);
        int[] rows = CreatureTemplates.ControlRows;
        for (int point = 1; point <= rows.Length; point++)
        {
            float[] shaped = RowHalfWidths(w, length, point);
            float[] ratio = [.. shaped.Select((x, r) => x / plain[r])];
            int peak = Array.IndexOf(ratio, ratio.Max()) + BodyLines.FirstRow;
            // A point's band runs halfway to its neighbours' base rows.
            float low = point == 1 ? BodyLines.FirstRow : (rows[point - 2] + rows[point - 1]) / 2f;
            float high = point == rows.Length ? BodyLines.LastRow : (rows[point - 1] + rows[point]) / 2f;
            output.WriteLine($"length {length}, point {point}: widest change x{ratio.Max():0.000} at row {peak}, band {low}..{high}");
            Assert.InRange(peak, low, high);
            Assert.InRange(ratio.Max(), LeastPeak, Factor + 1e-4f);
        }
    }

    // The body's half-width at every row from nose to tail, with the factor on one control point (0: none).
    private static float[] RowHalfWidths(BuildWorld w, float length, int point)
    {
        var save = new CreatureSave { Length = length };
        if (point > 0)
        {
            save.Widths[point - 1] = Factor;
        }
        save.Write(w.Store, w.Slot);
        Node creature = w.Build();
        BodyDeformer deformer = creature.GetComponentInChildren<BodyDeformer>(true)!;
        System.Numerics.Vector3[] vertices = deformer.q!.Vertices;
        float[] widths = new float[BodyLines.LastRow - BodyLines.FirstRow + 1];
        for (int row = BodyLines.FirstRow; row <= BodyLines.LastRow; row++)
        {
            for (int line = 0; line < BodyLines.SideLines; line++)
            {
                widths[row - BodyLines.FirstRow] = MathF.Max(widths[row - BodyLines.FirstRow], MathF.Abs(vertices[BodyLines.VertexAt(line, row)].X));
            }
        }
        creature.RemoveNow();
        return widths;
    }
}
