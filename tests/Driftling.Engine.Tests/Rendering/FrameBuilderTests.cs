/*
 * Builds small scenes on a headless 1280 x 720 runtime and checks the frame plan that FrameBuilder
 * makes of them. The Add helpers fill the scene, Build turns it into one pass per drawing camera
 * plus a pixel-space overlay, and the tests read back item order, batches, vertices and the culled
 * count. Cameras from AddCamera stand at z -10 and look towards positive z, so a larger z means
 * farther away. Scene changes must come before the Build call that is meant to show them.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Rendering;

/// <summary>How a frame is put together: camera order, layers, culling and overlays.</summary>
public sealed class FrameBuilderTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the scene starts without
    /// nodes from another test.
    /// </summary>
    private readonly Runtime runtime = new(new RuntimeSetup { Platform = new HeadlessPlatform(1280, 720) });
    /// <summary>
    /// Shared by the sprites of a test, so a difference in texture cannot split their batches.
    /// </summary>
    private readonly Texture texture = new(4, 4);

    /// <summary>
    /// The default mask of -1 has all bits set, so such a camera sees whatever layer a node is on.
    /// </summary>
    private Camera AddCamera(string name, float depth, int mask = -1)
    {
        Node node = runtime.Scene.Create(name);
        node.Position = new Vector3(0, 0, -10);
        Camera camera = node.AddComponent<Camera>();
        camera.depth = depth;
        camera.cullingMask = mask;
        return camera;
    }

    /// <summary>
    /// A null material leaves the sprite on the default one, which the batching test needs to get
    /// several sprites into one batch.
    /// </summary>
    private SpriteRenderer AddSprite(string name, Vector3 position, int layer = 0, Material? material = null)
    {
        Node node = runtime.Scene.Create(name);
        node.Position = position;
        node.Layer = layer;
        SpriteRenderer sprite = node.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite(texture);
        sprite.material = material;
        return sprite;
    }

    private MeshRenderer AddMesh(string name, Vector3 position, Material material)
    {
        var mesh = new Mesh { Name = name, Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], Triangles = [0, 1, 2] };
        mesh.RecalculateBounds();
        Node node = runtime.Scene.Create(name);
        node.Position = position;
        MeshRenderer renderer = node.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// Names each item by its mesh, or by its material when there is no mesh or its name is empty.
    /// Sprites and labels therefore show up under material names such as "blendedFar" or "world
    /// text".
    /// </summary>
    private static string[] Drawn(CameraPass pass) =>
        [.. pass.List.Items.Select(i => i.Mesh?.Name is { Length: > 0 } n ? n : i.Material.Name)];

    // A mesh seen small is drawn as its lighter stand-in, and a tiny one as the lightest; an orthographic view sizes alike.
    [Theory]
    [InlineData(false, 2f, "Full")]
    [InlineData(false, 40f, "Half")]
    [InlineData(false, 400f, "Quarter")]
    [InlineData(true, 0f, "Full")]
    public void A_mesh_seen_small_draws_its_stand_in(bool orthographic, float distance, string expected)
    {
        Camera camera = AddCamera("Eye", depth: 0);
        camera.orthographic = orthographic;
        camera.orthographicSize = 1f;
        // AddCamera put the eye at z -10; at the origin, the mesh's z is its distance from the
        // eye, so a distance of 2 gives 2.5 units.
        camera.Node.Position = Vector3.Zero;
        MeshRenderer renderer = AddMesh("Full", new Vector3(0, 0, distance + 0.5f), new Material("m"));
        Mesh full = renderer.mesh!;
        // The unit triangle's sphere is about 1.4 across: some 350 pixels at 2.5 units, 22 at 40 and 2 at 400.
        Mesh half = full.Clone();
        half.Name = "Half";
        Mesh quarter = full.Clone();
        quarter.Name = "Quarter";
        // The lighter meshes form a chain, each link with its own limit. About 22 pixels is below
        // 100 but not below 10, so the choice stops at Half; about 2 pixels is below both and goes
        // on to Quarter.
        full.Lighter = half;
        full.LighterBelowPixels = 100f;
        half.Lighter = quarter;
        half.LighterBelowPixels = 10f;

        FramePlan plan = new FrameBuilder().Build(runtime);

        Assert.Equal([expected], Drawn(plan.Passes[0]));
    }

    // A gain text behind a big creature's nearer parts must still be read: it draws after them and ignores their depths.
    [Fact]
    public void A_label_on_top_draws_after_nearer_shapes_without_the_depth_test()
    {
        AddCamera("Eye", depth: 0);
        AddMesh("Near", new Vector3(0, 0, -5), new Material("m"));
        AddMesh("Glass", new Vector3(0, 0, -4), new Material("m") { Blend = BlendMode.Alpha, RenderQueue = RenderQueue.Transparent });
        // The node stays at z 0, 10 units from the eye and behind both meshes, so plain
        // far-to-near order would draw this label before the glass.
        Node gain = runtime.Scene.Create("Gain");
        gain.AddComponent(new TextLabel { text = "+1", size = 1f, onTop = true });
        // At 4 units from the eye this ordinary label is nearer than the glass at 6, so it follows
        // the glass by distance alone and keeps its depth test.
        Node name = runtime.Scene.Create("Name");
        name.Position = new Vector3(0, 0, -6);
        name.AddComponent(new TextLabel { text = "Bo", size = 1f });

        CameraPass pass = new FrameBuilder().Build(runtime).Passes[0];

        Assert.Equal(["Near", "Glass", "world text", "world text on top"], Drawn(pass));
        Assert.All(pass.List.Items.SkipLast(1), i => Assert.True(i.Material.DepthTest));
        Assert.False(pass.List.Items[^1].Material.DepthTest);
    }

    // A name is laid out once and kept, yet a new text, colour or place shows in the very next frame, and off screen it is skipped.
    [Fact]
    public void A_kept_label_follows_its_text_colour_and_place_and_is_skipped_off_screen()
    {
        AddCamera("Eye", depth: 0);
        Node name = runtime.Scene.Create("Name");
        var label = (TextLabel)name.AddComponent(new TextLabel { text = "Bo", size = 1f, effect = TextEffect.None });
        // One builder serves all the frames, because a layout kept from an earlier frame could
        // only go stale within the same builder.
        var builder = new FrameBuilder();
        // The vertices are copied out, so an earlier frame's array can still be compared after
        // later builds. A list of another type gives an empty array, which the length check below
        // would catch.
        QuadVertex[] Frame() => builder.Build(runtime).Passes[0].List is RecordedDrawList list ? list.BatchedVertices.ToArray() : [];

        QuadVertex[] bo = Frame();
        Assert.Equal(bo, Frame());
        label.text = "Bob";
        QuadVertex[] bob = Frame();
        label.color = Color.Red;
        QuadVertex[] red = Frame();
        name.Position = new Vector3(1f, 0f, 0f);
        QuadVertex[] moved = Frame();
        name.Position = new Vector3(40f, 0f, 0f);
        FramePlan away = builder.Build(runtime);

        // Each letter takes six vertices, two triangles, when there is no text effect: 2 x 6 = 12
        // for "Bo" and 3 x 6 = 18 for "Bob".
        Assert.Equal((12, 18), (bo.Length, bob.Length));
        Assert.All(red, v => Assert.Equal(Color.Red, v.Color));
        Assert.All(red.Zip(moved), pair => Assert.Equal(pair.First.Position.X + 1f, pair.Second.Position.X, 4));
        Assert.Empty(away.Passes[0].List.Items);
        Assert.Equal(1, away.CulledCount);
    }

    [Fact]
    public void CamerasDrawByDepthAndSeeOnlyTheirLayers()
    {
        // Front is created first but has the greater depth, so the expected order cannot come from
        // creation order. Its mask has just bit 3 set and matches layer 3.
        Camera front = AddCamera("Front", depth: 5, mask: 1 << 3);
        Camera back = AddCamera("Back", depth: -1, mask: 1 << 0);
        AddSprite("Layer0", Vector3.Zero, layer: 0);
        AddSprite("Layer3a", Vector3.Zero, layer: 3);
        AddSprite("Layer3b", Vector3.One, layer: 3);

        FramePlan plan = new FrameBuilder().Build(runtime);

        Assert.Equal([back, front], plan.Passes.Select(p => p.Camera));
        Assert.Single(plan.Passes[0].List.Items);
        Assert.Equal(2, plan.Passes[1].List.Items.Count);
    }

    [Fact]
    public void WhatIsOffScreenIsSkipped()
    {
        AddCamera("Main", 0);
        AddSprite("Seen", new Vector3(2, 1, 0));
        // At x 40 this sprite lies far outside the view to the side, while the next one, at z -20,
        // is 10 units behind the eye. Both must add to the culled count.
        AddSprite("FarRight", new Vector3(40, 0, 0));
        AddSprite("BehindTheCamera", new Vector3(0, 0, -20));

        FramePlan plan = new FrameBuilder().Build(runtime);

        Assert.Single(plan.Passes[0].List.Items);
        Assert.Equal(2, plan.CulledCount);
    }

    [Fact]
    public void ADisabledCameraDrawsOnceWhenAsked()
    {
        Camera snapshot = AddCamera("Snapshot", 0);
        snapshot.target = new RenderTexture(64, 64);
        snapshot.Enabled = false;
        var builder = new FrameBuilder();

        // The request is used up by the next Build: that one yields a pass although the camera is
        // disabled, and the one after yields none.
        snapshot.RenderOnce();
        int first = builder.Build(runtime).Passes.Count;
        int second = builder.Build(runtime).Passes.Count;

        Assert.Equal((1, 0), (first, second));
    }

    [Fact]
    public void ItemsDrawByQueueThenOpaqueNearFirstAndBlendedFarFirst()
    {
        AddCamera("Main", 0);
        var opaque = new Material("unlit") { Name = "opaque" };
        var background = new Material("water") { Name = "background", RenderQueue = RenderQueue.Background };
        AddMesh("OpaqueFar", new Vector3(0, 0, 8), opaque);
        AddMesh("OpaqueNear", new Vector3(0, 0, 2), opaque);
        AddMesh("Backdrop", new Vector3(0, 0, 50), background);
        MeshRenderer faded = AddMesh("FadedNear", new Vector3(0, 0, 1), opaque);
        // Alpha below 1 moves this mesh in with the blended items even though its material is the
        // opaque one. At z 1 it is nearer than the sprite at z 6, so it draws last.
        faded.Alpha = 0.5f;
        var blended = new Material("sprite") { Name = "blendedFar", Blend = BlendMode.Alpha, RenderQueue = RenderQueue.Transparent };
        AddSprite("SpriteFar", new Vector3(0, 0, 6), material: blended);

        FramePlan plan = new FrameBuilder().Build(runtime);

        // The backdrop comes first through its queue despite being farthest. The opaque meshes
        // then go from z 2 to z 8, and the blended items from z 6 to z 1.
        Assert.Equal(["Backdrop", "OpaqueNear", "OpaqueFar", "blendedFar", "FadedNear"], Drawn(plan.Passes[0]));
    }

    [Fact]
    public void SortingOrderBeatsDistanceAndSpritesSharingAMaterialBatch()
    {
        AddCamera("Main", 0);
        // The farthest of the sprites, so by distance alone it would draw first; its sorting order
        // of 2 has to move it to the end.
        SpriteRenderer front = AddSprite("Front", new Vector3(0, 0, 5));
        front.sortingOrder = 2;
        AddSprite("A", new Vector3(1, 0, 1));
        AddSprite("B", new Vector3(-1, 0, 3));
        var other = new Material("sprite") { Name = "other", Blend = BlendMode.Alpha, RenderQueue = RenderQueue.Transparent };
        AddSprite("Other", new Vector3(0, 1, 2), material: other);

        FramePlan plan = new FrameBuilder().Build(runtime);
        IReadOnlyList<DrawBatch> batches = plan.Passes[0].List.Batches;

        // Far to near at order 0 (B, other, A), then order 2 (front); "other" splits the default sprites.
        Assert.Equal([6, 6, 12], batches.Select(b => b.VertexCount));
        // A and Front share a batch of 12 vertices above although their orders are 0 and 2: a
        // batch needs neighbours with the same material, not the same order.
        Assert.Equal([0, 0, 0, 2], plan.Passes[0].List.Items.Select(i => i.Order));

        // With all orders equal and "other" moved to a later queue, nothing stands between the
        // three default sprites. They join into 3 x 6 = 18 vertices, and "other" follows with 6.
        front.sortingOrder = 0;
        other.RenderQueue = RenderQueue.Overlay;
        plan = new FrameBuilder().Build(runtime);
        Assert.Equal([18, 6], plan.Passes[0].List.Batches.Select(b => b.VertexCount));
    }

    [Fact]
    public void OverlayDrawablesGetAPixelSpaceList()
    {
        // No camera is added, so the overlay has to be built without any camera pass.
        Node canvas = runtime.Scene.Create("Canvas");
        var panel = new PixelPanel();
        canvas.AddComponent(panel);

        FramePlan plan = new FrameBuilder().Build(runtime);

        Assert.Equal((1280, 720), panel.Size);
        Assert.True(plan.Overlay.IsOverlay);
        // The third vertex is the panel's far corner, 1280 - 10 by 720 - 10, which shows that
        // overlay positions stay in pixels.
        Assert.Equal(new Vector3(1270, 710, 0), plan.Overlay.BatchedVertices[2].Position);
    }

    /// <summary>An overlay that notes the screen size it was drawn at.</summary>
    private sealed class PixelPanel : Component, IOverlayDrawable
    {
        public (int, int) Size;

        /// <summary>
        /// Records the size it is given, then draws a quad inset 10 pixels from each edge. The
        /// corner order matters: the test expects the corner farthest from the origin as the third
        /// vertex.
        /// </summary>
        public void DrawOverlay(DrawList list, int screenWidth, int screenHeight)
        {
            Size = (screenWidth, screenHeight);
            QuadVertex[] quad =
            [
                new(new Vector3(10, 10, 0), Vector2.Zero, Color.White),
                new(new Vector3(10, screenHeight - 10, 0), Vector2.UnitY, Color.White),
                new(new Vector3(screenWidth - 10, screenHeight - 10, 0), Vector2.One, Color.White),
                new(new Vector3(screenWidth - 10, 10, 0), Vector2.UnitX, Color.White),
            ];
            list.Quads(DefaultMaterials.Sprite, null, quad, Matrix4x4.Identity);
        }
    }
}
