/*
 * Colliders are placed in a fresh scene and queried at once; no frame is run, so a query must
 * itself take in new colliders, moved nodes and replaced mesh vertices. PanesAt supplies the
 * two-pane mesh used by several tests, while others build walls, slopes, balls or boxes. Expected
 * distances follow from the geometry, and most checks compare them to three decimals. The mesh
 * tests also fix when a changed shape is picked up: on re-enabling the collider, or when the
 * vertex array is replaced.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Physics3D;

/// <summary>Ray casts against turned, scaled and mirrored meshes.</summary>
public sealed class Physics3DQueryTests
{
    private readonly Scene scene = new Runtime(new RuntimeSetup()).Scene;

    private Physics3DWorld World => scene.Systems.Get<Physics3DWorld>();

    // Two squares 2 x 2 facing along z, at local z = 0 (triangles 0, 1) and z = 1 (triangles 2, 3).
    private static Mesh TwoPanes()
    {
        // The pane at z = 0 is added first, so it owns vertices 0 to 3; the tests that pull a pane
        // move just those.
        var builder = new MeshBuilder();
        foreach (float z in new[] { 0f, 1f })
        {
            builder.AddQuad(new Vector3(-1, -1, z), new Vector3(-1, 1, z), new Vector3(1, 1, z), new Vector3(1, -1, z));
        }
        return builder.Build("panes");
    }

    private MeshCollider3D PanesAt(Vector3 position, Quaternion rotation, Vector3 scale, int layer = 0)
    {
        Node node = scene.Create("panes");
        node.Position = position;
        node.Rotation = rotation;
        node.LocalScale = scale;
        node.Layer = layer;
        // Each call builds its own mesh, so editing one collider's mesh does not touch another's
        // unless a test shares it on purpose.
        var collider = new MeshCollider3D { mesh = TwoPanes() };
        node.AddComponent(collider);
        return collider;
    }

    [Theory]
    // Turned a quarter about y, local z runs along world x; scaled 4 in z, the panes stand at x = 10 and x = 14.
    [InlineData(0f, 1f, 10f, -1f, 0)]
    [InlineData(20f, -1f, 6f, 1f, 2)]
    public void RayHitsTheNearestTriangleOfATurnedScaledMesh(float fromX, float alongX, float distance, float normalX, int firstTriangle)
    {
        PanesAt(new Vector3(10, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), new Vector3(2, 3, 4));

        // From x = 0 the ray meets the pane at 10 first, after 10 units; from x = 20 going back it
        // meets the one at 14, after 6.
        bool hit = World.Raycast(new Ray(new Vector3(fromX, 0.5f, 0.5f), new Vector3(alongX, 0, 0)), 100f, Physics3DWorld.AllLayers, out RaycastHit3D result);

        Assert.True(hit);
        Assert.Equal(distance, result.Distance, 3);
        Assert.Equal(fromX + alongX * distance, result.Point.X, 3);
        // Both panes are wound the same way, yet the expected sign changes with the ray's
        // direction: the normal points back toward where the ray came from.
        Assert.Equal(normalX, result.Normal.X, 3);
        Assert.Equal(0f, result.Normal.Y, 3);
        // Either triangle of the pane will do, so the test does not depend on how the quad is
        // split.
        Assert.InRange(result.TriangleIndex, firstTriangle, firstTriangle + 1);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.25f)]
    public void RayAlongTheMirrorPlaneOfAMeshHitsIt(float y)
    {
        // A wall at z = 3 made of thin strips, mirrored about x = 0, as a creature's body is: the triangle tree
        // splits it there, and a ray exactly in that plane lies on the edge of boxes on both sides.
        var builder = new MeshBuilder();
        const int strips = 64;
        for (int i = 0; i < strips; i++)
        {
            // Each strip is 2 / 64 = 0.03125 high. Both test heights fall on a border between
            // strips, 0.5 at i = 48 and -0.25 at i = 24, so the ray meets the wall exactly where
            // four quads share a corner.
            float y0 = -1f + 2f * i / strips;
            float y1 = -1f + 2f * (i + 1) / strips;
            builder.AddQuad(new Vector3(-1, y0, 3), new Vector3(-1, y1, 3), new Vector3(0, y1, 3), new Vector3(0, y0, 3));
            builder.AddQuad(new Vector3(0, y0, 3), new Vector3(0, y1, 3), new Vector3(1, y1, 3), new Vector3(1, y0, 3));
        }
        scene.Create("wall").AddComponent(new MeshCollider3D { mesh = builder.Build("strips") });

        Assert.True(World.Raycast(new Ray(new Vector3(0, y, 0), Vector3.UnitZ), 10f, Physics3DWorld.AllLayers, out RaycastHit3D hit));
        Assert.Equal(3f, hit.Distance, 3);
    }

    [Fact]
    public void RayShorterThanTheDistanceMisses()
    {
        PanesAt(new Vector3(0, 0, 5), Quaternion.Identity, Vector3.One);

        // The nearer pane is 5 away, so a limit of 4.9 stops short of it and 5.1 reaches it.
        Assert.False(World.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 4.9f, Physics3DWorld.AllLayers, out _));
        Assert.True(World.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 5.1f, Physics3DWorld.AllLayers, out _));
    }

    [Fact]
    public void NormalOfAnUnevenlyScaledSlopeStaysUpright()
    {
        // A slope rising one in one locally; squashed to half height, its world normal tilts toward y.
        var builder = new MeshBuilder();
        builder.AddQuad(new Vector3(-1, -1, -1), new Vector3(-1, 1, 1), new Vector3(1, 1, 1), new Vector3(1, -1, -1));
        Node node = scene.Create("slope");
        node.LocalScale = new Vector3(1, 0.5f, 1);
        node.AddComponent(new MeshCollider3D { mesh = builder.Build() });

        Assert.True(World.Raycast(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY), 10f, out RaycastHit3D hit));

        // The local normal runs along (0, 1, -1). Normals are divided by the scale, not
        // multiplied, so halving y gives (0, 2, -1), about (0, 0.894, -0.447) at unit length.
        // Multiplying would give (0, 0.5, -1) and tip it the wrong way.
        Vector3 expected = Vector3.Normalize(new Vector3(0, 2, -1));
        Assert.Equal(expected.Y, hit.Normal.Y, 3);
        Assert.Equal(expected.Z, hit.Normal.Z, 3);
    }

    /// <summary>
    /// Each ball's centre lies 0.5 beyond its expected distance, because the ray stops at the
    /// surface. An expected distance of -1 stands for a miss, as for layer 3, which holds no ball.
    /// With both bits set the nearer ball wins.
    /// </summary>
    [Theory]
    [InlineData(1 << 8, 5f)]
    [InlineData(1 << 9, 10f)]
    [InlineData((1 << 8) | (1 << 9), 5f)]
    [InlineData(Physics3DWorld.DefaultLayers, 5f)]
    [InlineData(1 << 3, -1f)]
    public void MaskChoosesTheLayersThatCount(int mask, float expectedDistance)
    {
        // Ordered along the ray: layer 2 (left out by default) at 2, layer 8 at 5, layer 9 at 10.
        foreach ((int layer, float z) in new[] { (2, 2.5f), (8, 5.5f), (9, 10.5f) })
        {
            Node node = scene.Create("ball " + layer);
            node.Layer = layer;
            node.Position = new Vector3(0, 0, z);
            node.AddComponent(new SphereCollider3D { radius = 0.5f });
        }

        bool hit = World.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 50f, mask, out RaycastHit3D result);

        Assert.Equal(expectedDistance >= 0f, hit);
        if (hit)
        {
            Assert.Equal(expectedDistance, result.Distance, 3);
        }
    }

    [Fact]
    public void MeshColliderTakesTheNewShapeWhenSwitchedOffAndOn()
    {
        MeshCollider3D collider = PanesAt(Vector3.Zero, Quaternion.Identity, Vector3.One);
        var ray = new Ray(new Vector3(0, 0, -10), Vector3.UnitZ);
        Assert.True(World.Raycast(ray, 100f, out RaycastHit3D before));
        Assert.Equal(10f, before.Distance, 3);

        // Pull the front pane back by 3, as a deformer edits vertices in place.
        Mesh mesh = collider.mesh!;
        Vector3[] vertices = mesh.Vertices;
        for (int i = 0; i < 4; i++)
        {
            vertices[i].Z -= 3f;
        }
        mesh.Vertices = vertices;
        // The same array was written back, so the collider keeps its old shape and still answers
        // 10. A miss is turned into -1 to make the comparison fail.
        Assert.Equal(10f, World.Raycast(ray, 100f, out RaycastHit3D stale) ? stale.Distance : -1f, 3);

        // A disabled collider drops out of queries at once; switching it on again makes it read
        // the vertices anew, and the pane is now at 10 - 3 = 7.
        collider.Enabled = false;
        Assert.False(World.Raycast(ray, 100f, out _));
        collider.Enabled = true;

        Assert.True(World.Raycast(ray, 100f, out RaycastHit3D after));
        Assert.Equal(7f, after.Distance, 3);
    }

    [Fact]
    public void EveryColliderOfAMeshTakesAReplacedVertexArrayAtTheNextQuery()
    {
        MeshCollider3D first = PanesAt(new Vector3(-5, 0, 0), Quaternion.Identity, Vector3.One);
        Node second = scene.Create("copy");
        second.Position = new Vector3(5, 0, 0);
        // Both colliders share one mesh, so a single change to it has to reach two colliders.
        second.AddComponent(new MeshCollider3D { mesh = first.mesh });
        var left = new Ray(new Vector3(-5, 0, -10), Vector3.UnitZ);
        var right = new Ray(new Vector3(5, 0, -10), Vector3.UnitZ);
        Assert.Equal(10f, World.Raycast(left, 100f, out RaycastHit3D a) ? a.Distance : -1f, 3);
        Assert.Equal(10f, World.Raycast(right, 100f, out RaycastHit3D b) ? b.Distance : -1f, 3);

        // A new array, as a deformer uploads a shape; the mesh's version stays.
        Mesh mesh = first.mesh!;
        // The clone matters: editing the mesh's own array in place would leave the colliders with
        // the old shape until they are switched off and on.
        Vector3[] pulled = (Vector3[])mesh.Vertices.Clone();
        for (int i = 0; i < 4; i++)
        {
            pulled[i].Z -= 3f;
        }
        mesh.Vertices = pulled;

        // The first query after the change must not use up the news of it, or the second collider
        // would still answer 10.
        Assert.Equal(7f, World.Raycast(left, 100f, out a) ? a.Distance : -1f, 3);
        Assert.Equal(7f, World.Raycast(right, 100f, out b) ? b.Distance : -1f, 3);
    }

    [Fact]
    public void HitNamesTheBodyNodeAboveAChildCollider()
    {
        Node part = scene.Create("part");
        part.AddComponent<Body3D>();
        Node child = scene.Create("child", part);
        child.Position = new Vector3(0, 0, 5);
        child.AddComponent(new BoxCollider3D());

        Assert.True(World.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 50f, out RaycastHit3D hit));

        // The box's centre is 5 away and its half depth is 0.5. The collider sits on the child,
        // but the hit's Node is the one that carries the body.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Same(part, hit.Node);
    }

    [Theory]
    // A ball of radius 0.5 is placed at each point; the expected colliders are those it touches.
    [InlineData(0f, 0f, -1.4f, "box")]
    [InlineData(0f, 0f, -1.6f, "")]
    [InlineData(0f, 1.8f, 0f, "box")]
    [InlineData(10f, 0f, 0f, "ball")]
    [InlineData(10f, 1.9f, 0f, "ball")]
    [InlineData(20f, 0.3f, 0.45f, "mesh")]
    [InlineData(20f, 0.3f, 0.55f, "")]
    public void SphereOverlapFindsTheShapesItTouches(float x, float y, float z, string expected)
    {
        Node box = scene.Create("box");
        box.LocalScale = new Vector3(2, 2, 2);
        // Scaled to half size 1 and turned by 45 degrees, the box has an edge at y = 1.414. The
        // ball at y = 1.8 reaches down to 1.3 and touches it, but would miss the box unturned.
        // Along z the face stays at -1: from -1.4 the ball reaches -0.9 and touches, from -1.6
        // only -1.1.
        box.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        box.AddComponent(new BoxCollider3D());
        Node ball = scene.Create("ball");
        ball.Position = new Vector3(10, 0, 0);
        ball.AddComponent(new SphereCollider3D { radius = 1.5f });
        // The z scale moves the second pane to z = 3, out of reach, so only the pane at 0 decides:
        // 0.45 is within the radius of 0.5 and 0.55 is not.
        PanesAt(new Vector3(20, 0, 0), Quaternion.Identity, new Vector3(1, 1, 3)).Node.Name = "mesh";
        var buffer = new Collider3D[4];

        int count = World.OverlapSphere(new Vector3(x, y, z), 0.5f, Physics3DWorld.AllLayers, buffer);

        Assert.Equal(expected, string.Join(",", buffer.Take(count).Select(c => c.Node.Name)));
    }

    [Fact]
    public void QueriesSeeANodeMovedEarlierInTheFrame()
    {
        Node node = scene.Create("ball");
        node.AddComponent(new SphereCollider3D());
        var ray = new Ray(new Vector3(0, 0, -5), Vector3.UnitZ);
        // This first query also makes the world take in the ball at its old place, so the second
        // one shows that the move is noticed afterwards.
        Assert.True(World.Raycast(ray, 10f, out _));

        node.Position = new Vector3(3, 0, 0);

        Assert.False(World.Raycast(ray, 10f, out _));
    }
}
