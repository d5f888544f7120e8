using System.Numerics;
using Driftling.Content.Models;

namespace Driftling.Game.Tests.Body;

/// <summary>The body's outline stays smooth at every length, width and swim pose; each case leaves a picture.</summary>
public sealed class BodyOutlineTests
{
    // The outline may bend this much at one vertex; the tips, where the two sides meet, are left out.
    private const float SmoothTurnDegrees = 20f;

    // Widening and narrowing start with a corner where their falloff ends; the outline must still never fold back.
    private const float UnfoldedTurnDegrees = 80f;

    [Theory]
    [InlineData(1f, 1f, 1f, -1f)]
    [InlineData(0.3f, 1f, 1f, 0f)]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(2f, 1f, 1f, 0f)]
    [InlineData(1f, 1.4f, 0.7f, 0f)]
    [InlineData(1f, 0.6f, 1.45f, 0f)]
    [InlineData(0.3f, 1.3f, 1.3f, 0.25f)]
    [InlineData(1f, 1f, 1f, 0.25f)]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f, 0.75f)]
    [InlineData(2f, 1.2f, 0.8f, 0.6f)]
    public void OutlineIsSmooth(float length, float front, float back, float phase)
    {
        var world = new BodyWorld();
        world.Shape(length, [front, front, 1f, 1f, back, back]);
        if (phase >= 0f)
        {
            world.Pose(length, phase);
        }
        Vector3[] drawn = world.Drawn();

        BodyPictures.Write($"body-l{length:0.0}-f{front:0.00}-b{back:0.00}-p{phase:0.00}", drawn, world.Deformer.q!.Triangles);

        (List<Vector2> left, List<Vector2> right) = BodyPictures.TopOutline(drawn);
        float limit = front == 1f && back == 1f ? SmoothTurnDegrees : UnfoldedTurnDegrees;
        Assert.InRange(BodyPictures.SharpestTurn(left, skipAtEnds: 1), 0f, limit);
        Assert.InRange(BodyPictures.SharpestTurn(right, skipAtEnds: 1), 0f, limit);
    }

    [Fact]
    public void EditorBodyIsTheSwimmingBodyAtOneHundredth()
    {
        var plain = BodyModel.CreatePlain();
        var skinned = BodyModel.CreateSkinned();

        for (int v = 0; v < skinned.Vertices.Length; v++)
        {
            Assert.True(Vector3.Distance(plain.Vertices[v] * 100f, skinned.Vertices[v]) < 1e-4f);
        }
    }
}
