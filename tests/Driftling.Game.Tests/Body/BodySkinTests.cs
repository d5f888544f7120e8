using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Tests.Body;

/// <summary>Through the swim, the skin moves with the bone a part on it would hang on, at every length.</summary>
public sealed class BodySkinTests
{
    // A part rests about 0.2 x its scale off the skin and reaches past it; a small drift stays hidden.
    private const float Tolerance = 0.12f;

    // The bone a part at a creature height hangs on, nose (0) to tail (5), as the body builder chooses it.
    private static int BandOf(float height, float length)
    {
        float b = length - 0.2f;
        return height >= b + 0.4f ? 0 : height >= b - 0.01f ? 1 : height >= -0.01f ? 2 : height >= -0.01f - b ? 3 : height > -0.4f - b ? 4 : 5;
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void SkinStaysWithItsBandsBone(float length)
    {
        var world = new BodyWorld();
        world.Shape(length, [1.2f, 1f, 1f, 1f, 1f, 1.2f]);
        SkinnedMeshRenderer renderer = world.Parts.Renderer!;
        Mesh mesh = world.Deformer.q!;
        Vector3[] rest = [.. world.Deformer.v0];

        float worst = 0f;
        for (int step = 0; step < 8; step++)
        {
            world.Pose(length, step / 8f);
            Vector3[] drawn = renderer.Baked.Vertices;
            for (int v = 0; v < rest.Length; v++)
            {
                // The part's anchor height on the creature, where the vertex sits at rest.
                float height = world.Root.InverseTransformPoint(renderer.Node.TransformPoint(rest[v])).Y;
                int bone = BandOf(height, length);
                Matrix4x4 rigid = mesh.BindPoses[bone] * renderer.bones[bone].LocalToWorld * renderer.Node.WorldToLocal;
                worst = MathF.Max(worst, Vector3.Distance(drawn[v], Vector3.Transform(rest[v], rigid)));
            }
        }
        Assert.InRange(worst, 0f, Tolerance);
        Assert.True(worst > 0f, "the swim moves the skin");
    }
}
