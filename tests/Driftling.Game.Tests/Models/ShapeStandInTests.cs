using System.Numerics;
using Driftling.Content.Models.Parts;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Game.Tests.Models;

/// <summary>The lighter stand-ins a shape's mesh is drawn with when it is seen small.</summary>
public sealed class ShapeStandInTests
{
    public static TheoryData<string> Shapes() => ["tube", "mound", "tooth", "egg"];

    private static Mesh Build(string shape) => shape switch
    {
        "tube" => ShapeBuilder.Of(shape, Tube.Sweep(t => new Vector3(0, 0.1f * MathF.Sin(t * 3f), -0.8f * t), t => 0.14f - 0.07f * t, 14, 18)),
        "mound" => ShapeBuilder.Of(shape, Pieces.Mound(0.36f, 0.2f, 0f)),
        "tooth" => ShapeBuilder.Of(shape, Pieces.Tooth(Vector3.Zero, new Vector3(0, 0, -0.3f), 0.05f)),
        _ => ShapeBuilder.Of(shape, Pieces.Egg(Vector3.Zero, new Vector3(0.3f, 0.2f, 0.4f))),
    };

    // Each stand-in is cheaper than the one before, keeps its box, lies on the full surface and closes like it.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_stand_in_is_lighter_and_lies_on_the_full_surface(string shape)
    {
        Mesh full = Build(shape);
        Assert.NotNull(full.Lighter);
        var points = full.Vertices.Select(Round).ToHashSet();
        Mesh previous = full;
        for (Mesh? stand = full.Lighter; stand is not null; stand = stand.Lighter)
        {
            Assert.True(stand.Triangles.Length < previous.Triangles.Length, $"{shape}: a stand-in no lighter than the mesh above it");
            Assert.True(previous.LighterBelowPixels > stand.LighterBelowPixels, $"{shape}: thresholds must fall down the chain");
            Assert.Equal(full.Bounds, stand.Bounds);
            Assert.Equal(full.SubMeshCount, stand.SubMeshCount);
            Assert.All(stand.Vertices, v => Assert.Contains(Round(v), points));
            Assert.Equal(stand.Vertices.Length, stand.Normals.Length);
            Assert.All(stand.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
            previous = stand;
        }
    }

    // Whatever the screen span, the chain hands back a mesh; small spans walk down it, large ones keep the full mesh.
    [Fact]
    public void The_span_picks_the_stand_in()
    {
        Mesh full = Build("mound");
        Mesh first = full.Lighter!;
        Assert.Same(full, full.ForSpan(float.PositiveInfinity));
        Assert.Same(full, full.ForSpan(full.LighterBelowPixels + 1f));
        Assert.Same(first, full.ForSpan(full.LighterBelowPixels - 1f));
        Mesh lightest = first;
        while (lightest.Lighter is { } next)
        {
            lightest = next;
        }
        Assert.Same(lightest, full.ForSpan(0f));
    }

    // A stand-in's section strays from the true circle by at most a pixel at the size it is made for, and never
    // thins below a round-looking disc or a closed shape; a surface seen large keeps every point.
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(12f)]
    [InlineData(40f)]
    [InlineData(90f)]
    [InlineData(1e5f)]
    public void A_stand_in_section_stays_within_a_pixel_of_the_circle(float radiusPixels)
    {
        SurfaceGrid grid = Lathe.Turn(Lathe.Profile(-1f, 1f, t => Lathe.RoundEnds(t, 0.3f)), 40);
        SurfaceGrid sparse = ShapeBuilder.Sparser(grid, radiusPixels, radiusPixels);
        Assert.InRange(sparse.Rows, 3, grid.Rows);
        Assert.InRange(sparse.Columns, 10, grid.Columns);
        float stray = radiusPixels * (1f - MathF.Cos(MathF.PI / sparse.Columns));
        Assert.True(stray <= 1f || sparse.Columns == grid.Columns, $"{sparse.Columns} columns stray {stray:F2} px at a radius of {radiusPixels} px");
        if (radiusPixels >= 1e5f)
        {
            Assert.Same(grid, sparse);
        }
    }

    private static (int, int, int) Round(Vector3 v) => ((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
}
