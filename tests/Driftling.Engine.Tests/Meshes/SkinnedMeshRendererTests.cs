using System.Numerics;

namespace Driftling.Engine.Tests.Meshes;

/// <summary>Skinned meshes: vertices following their bones, blend weights and the graphics option.</summary>
public sealed class SkinnedMeshRendererTests
{
    private readonly Scene scene = new Runtime(new RuntimeSetup()).Scene;

    // Three vertices at x = 1: the first follows bone 0, the second bone 1, the third 0.25 / 0.75 of the two.
    private (SkinnedMeshRenderer Renderer, Node Bone0, Node Bone1) Rig(SkinQuality quality)
    {
        var builder = new MeshBuilder();
        int a = builder.AddVertex(new Vector3(1, 0, 0));
        int b = builder.AddVertex(new Vector3(1, 1, 0));
        int c = builder.AddVertex(new Vector3(1, 2, 0));
        builder.AddTriangle(a, b, c);
        builder.SetBoneWeight(a, new BoneWeight { Bone0 = 0, Weight0 = 1f });
        builder.SetBoneWeight(b, new BoneWeight { Bone0 = 1, Weight0 = 1f });
        builder.SetBoneWeight(c, new BoneWeight { Bone0 = 0, Weight0 = 0.25f, Bone1 = 1, Weight1 = 0.75f });
        Mesh mesh = builder.Build("rig");

        Node holder = scene.Create("holder");
        holder.Position = new Vector3(5, 0, 0);
        Node bone0 = scene.Create("bone0", holder);
        Node bone1 = scene.Create("bone1", holder);
        bone1.LocalPosition = new Vector3(0, 1, 0);
        // Bound where the bones stand now, so the mesh starts undisturbed.
        mesh.BindPoses = [bone0.WorldToLocal * holder.LocalToWorld, bone1.WorldToLocal * holder.LocalToWorld];
        var renderer = new SkinnedMeshRenderer { mesh = mesh, bones = [bone0, bone1], quality = quality };
        holder.AddComponent(renderer);
        return (renderer, bone0, bone1);
    }

    [Fact]
    public void VertexBoundToABoneMovesWithIt()
    {
        (SkinnedMeshRenderer renderer, _, Node bone1) = Rig(SkinQuality.FourBones);
        Assert.Equal(new Vector3(1, 1, 0), renderer.Baked.Vertices[1]);

        bone1.LocalPosition += new Vector3(0, 0, 2);
        bone1.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        // Turned a quarter about y around the bone at (0, 1, 2): x = 1 goes to z = -1.
        Vector3 moved = renderer.Baked.Vertices[1];
        Assert.Equal(0f, moved.X, 4);
        Assert.Equal(1f, moved.Y, 4);
        Assert.Equal(1f, moved.Z, 4);
        Assert.Equal(new Vector3(1, 0, 0), renderer.Baked.Vertices[0]);
    }

    [Theory]
    [InlineData(SkinQuality.FourBones, 1.5f)]
    [InlineData(SkinQuality.TwoBones, 1.5f)]
    [InlineData(SkinQuality.OneBone, 2f)]
    public void WeightsBlendUpToTheQualitysNumberOfBones(SkinQuality quality, float expectedZ)
    {
        (SkinnedMeshRenderer renderer, _, Node bone1) = Rig(quality);

        bone1.LocalPosition += new Vector3(0, 0, 2);

        // Bone 1 carries 0.75 of the blended vertex; with one bone it takes the whole move.
        Assert.Equal(expectedZ, renderer.Baked.Vertices[2].Z, 4);
    }

    // Seen small, the skinned vertices are drawn with the stand-in's triangles; seen large, with the mesh's own.
    [Fact]
    public void SeenSmallTheSkinnedShapeIsDrawnWithTheStandInsTriangles()
    {
        (SkinnedMeshRenderer renderer, _, Node bone1) = Rig(SkinQuality.FourBones);
        Mesh full = renderer.mesh!;
        full.Lighter = new Mesh { Vertices = full.Vertices, Triangles = [0, 2, 1] };
        full.LighterBelowPixels = 50f;
        renderer.materials = [new Material("creature")];
        bone1.LocalPosition += new Vector3(0, 0, 2);

        Mesh DrawnAt(float viewportHeight)
        {
            var list = new RecordedDrawList { View = new ViewScale(Matrix4x4.Identity, 1f, viewportHeight, Orthographic: true) };
            renderer.Draw(list, null!);
            return Assert.Single(list.Items).Mesh!;
        }

        // The rig's box spans about 2.2 units: 10 pixels of picture make it about 22 across, 1000 about 2200.
        Mesh small = DrawnAt(10f);
        Assert.Equal([0, 2, 1], small.Triangles);
        Assert.Equal(renderer.Baked.Vertices, small.Vertices);
        Assert.Equal(1.5f, small.Vertices[2].Z, 4);
        Assert.Same(renderer.Baked, DrawnAt(1000f));

        // A later pose reaches the stand-in too.
        int version = small.Version;
        bone1.LocalPosition += new Vector3(0, 0, 2);
        Assert.Equal(3f, DrawnAt(10f).Vertices[2].Z, 4);
        Assert.NotEqual(version, small.Version);
    }

    [Fact]
    public void GraphicsOptionAppliesToRenderersLeftOnAuto()
    {
        (SkinnedMeshRenderer renderer, _, Node bone1) = Rig(SkinQuality.Auto);
        bone1.LocalPosition += new Vector3(0, 0, 2);
        try
        {
            GraphicsSettings.SkinWeights = SkinQuality.OneBone;
            Assert.Equal(2f, renderer.Baked.Vertices[2].Z, 4);
            GraphicsSettings.SkinWeights = SkinQuality.FourBones;
            Assert.Equal(1.5f, renderer.Baked.Vertices[2].Z, 4);
        }
        finally
        {
            Statics.Reset();
        }
    }

    [Fact]
    public void BakeMeshCopiesTheSkinnedShape()
    {
        (SkinnedMeshRenderer renderer, Node bone0, _) = Rig(SkinQuality.FourBones);
        bone0.LocalPosition = new Vector3(0, -1, 0);
        var into = new Mesh();

        renderer.BakeMesh(into);

        Assert.Equal(new Vector3(1, -1, 0), into.Vertices[0]);
        Assert.Equal([0, 1, 2], into.Triangles);
    }
}
