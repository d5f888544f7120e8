/*
 * Checks how the body deformer changes vertices for length and width edits and when it uploads
 * them to the mesh. BodyWorld builds the deformer and runs its frames, while BodyLines turns a
 * line and row into a vertex index. Shape tests read the deformer's v0 array, and upload tests
 * watch the Version of its mesh q. The deformer can switch itself off, so a test that edits over
 * many frames enables it again each time.
 */
using Driftling.Game.Body;

namespace Driftling.Game.Tests.Body;

/// <summary>Length keeps the rows in order; a width edit reaches only the rows its falloff reaches; uploads are throttled.</summary>
public sealed class BodyDeformerTests
{
    private static float RowZ(BodyDeformer d, int row) => d.v0[BodyLines.VertexAt(0, row)].Z;

    private static float RowX(BodyDeformer d, int row) => d.v0[BodyLines.VertexAt(6, row)].X;

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void LengthKeepsRowsInOrderAndSpansTwoUnitsPerLength(float length)
    {
        var world = new BodyWorld();
        world.Shape(length, [1.3f, 1f, 1f, 1f, 1f, 0.8f]);

        for (int row = BodyLines.FirstRow; row < BodyLines.LastRow; row++)
        {
            Assert.True(RowZ(world.Deformer, row) < RowZ(world.Deformer, row + 1), $"row {row} not before row {row + 1}");
        }
        // Rows 0 and 59 end the main part of the body, so a length of 0.3 gives a span of 0.6,
        // compared to one decimal.
        Assert.Equal(2f * length, RowZ(world.Deformer, 59) - RowZ(world.Deformer, 0), 1);
        // Each tip must share its Z with the outermost centre vertex of its cap, or the end of the
        // body would become a spike or a dent.
        Assert.Equal(world.Deformer.v0[BodyLines.LeadingCapCentre[0]].Z, world.Deformer.v0[BodyLines.NoseTip].Z);
        Assert.Equal(world.Deformer.v0[BodyLines.TrailingCapCentre[^1]].Z, world.Deformer.v0[BodyLines.TailTip].Z);
    }

    /// <summary>
    /// An edit reaches 14 rows: at row 30, row 44 still changes by 0.01 while rows 45 and 15 keep
    /// their width. A factor of 1.5 arrives as 1.49 even at its own row, and -1.2 acts as 1.2. Row
    /// -10 shows that cap rows can be edited too.
    /// </summary>
    [Theory]
    [InlineData(30, 1.5f, 30, 1.49f)]
    [InlineData(30, 1.5f, 28, 1.49f)]
    [InlineData(30, 1.5f, 27, 1.4775f)]
    [InlineData(30, 1.5f, 44, 1.01f)]
    [InlineData(30, 1.5f, 45, 1f)]
    [InlineData(30, 1.5f, 15, 1f)]
    [InlineData(30, 0.5f, 30, 0.5f)]
    [InlineData(30, 0.5f, 44, 0.99f)]
    [InlineData(30, 0.5f, 45, 1f)]
    [InlineData(30, -1.2f, 30, 1.2f)]
    [InlineData(30, 1f, 30, 1f)]
    [InlineData(-10, 1.2f, -10, 1.2f)]
    public void WidthChangesOnlyAroundItsRow(int at, float factor, int row, float expected)
    {
        var world = new BodyWorld();
        world.Deformer.Start2();
        // The width is read before the edit so that the result can be checked as a ratio, whatever
        // the row's own width.
        float before = RowX(world.Deformer, row);
        world.Deformer.Deform1(at, factor);

        Assert.Equal(expected, RowX(world.Deformer, row) / before, 0.001f);
        // The ridge lies on X = 0, and widening must not push it to one side.
        Assert.Equal(0f, world.Deformer.v0[BodyLines.Ridge[30]].X);
    }

    [Fact]
    public void CapWidthIsTheAverageOfItsRowsFactors()
    {
        var world = new BodyWorld();
        world.Deformer.Start2();
        world.Deformer.Reset();
        world.Deformer.Deform1(-4, 1.2f);
        world.Deformer.Deform1(66, 1.2f);
        world.Deformer.Sred();

        Assert.Equal(1.2f, world.Deformer.crCLV, 4);
        // Both edits use 1.2, but this average is lower, so some of the rows it covers received
        // less than the full factor.
        Assert.Equal(1.1775f, world.Deformer.crCLN, 4);
    }

    [Fact]
    public void ZeroOrBrokenLengthNeverYieldsNonFiniteVertices()
    {
        var world = new BodyWorld();
        world.Shape(0f, [1.2f, 1f, 1f, 1f, 1f, 1.2f]);
        // The smallest positive float passes a check for zero, yet dividing by it can overflow to
        // infinity. The null leaves out the widths as well.
        world.Shape(float.Epsilon, null);

        Assert.All(world.Deformer.q!.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)));
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 1)]
    public void UploadsAreThrottledInTheEditor(bool editor, int uploadsExpected)
    {
        var world = new BodyWorld(plain: true, editor: editor);
        world.Frames(1);
        // The version is read after a first frame, so an upload made at the start is not counted.
        int version = world.Deformer.q!.Version;
        int uploads = 0;
        // Thirty edits over 1.5 s: outside the editor each is uploaded the next frame; in it, at most once in 2 s.
        for (int i = 0; i < 30; i++)
        {
            world.Deformer.Deform1(30, 1.01f);
            // The deformer goes to sleep after a few frames, so it is woken for each edit.
            world.Deformer.Enabled = true;
            world.Frames(1, 0.05);
            if (world.Deformer.q.Version != version)
            {
                uploads++;
                version = world.Deformer.q.Version;
            }
        }
        Assert.Equal(uploadsExpected, uploads);
        // Outside the editor p must be false at the end; in the editor this check passes whatever
        // p is.
        Assert.False(world.Deformer.p && !editor);
    }

    [Fact]
    public void StepSleepsOnItsThirdFrameOutsideTheEditor()
    {
        var world = new BodyWorld(plain: true);
        // It must still be enabled after two frames, so that the third is shown to be the one that
        // switches it off.
        world.Frames(2);
        Assert.True(world.Deformer.Enabled);
        world.Frames(1);
        Assert.False(world.Deformer.Enabled);
    }
}
