/*
 * Composes a test scene in code and times how long the renderer takes to draw it. Run opens one
 * window and, for each variant of the scene, has NewRuntime build a fresh runtime around that
 * window's renderer and Measure draw it, printing its figures and returning the median draw time.
 * The variants differ from the plain demo by one thing, such as extra layers or a blur, so
 * subtracting the plain demo's median gives the cost of that thing. Compose can also fill a scene
 * by itself, and MakeSphere builds the mesh it uses for the creature.
 */
using System.Diagnostics;
using System.Numerics;
using Driftling.Content.Scenes;
using Driftling.Desktop.Window;
using Driftling.Engine;
using Texture = Driftling.Engine.Texture;

namespace Driftling.Desktop.Graphics;

/// <summary>A small scene that shows the renderer at work: water, a lit creature sphere, sprites and a blurred inset.</summary>
/// <remarks>Used to look at the shaders and to measure the cost of drawing on this machine.</remarks>
public static class DemoScene
{
    /// <summary>
    /// Translucent right across, from 0.9 near the highlight down to 0.12 further out, so what lies
    /// behind shows through and blending is put to use.
    /// </summary>
    private const string BubbleSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">
          <defs><radialGradient id="g" cx="0.35" cy="0.3" r="0.75">
            <stop offset="0" stop-color="#FFFFFF" stop-opacity="0.9"/><stop offset="0.25" stop-color="#BFFFF4" stop-opacity="0.35"/>
            <stop offset="0.8" stop-color="#5EF2D6" stop-opacity="0.12"/><stop offset="1" stop-color="#9AF" stop-opacity="0.7"/></radialGradient></defs>
          <circle cx="64" cy="64" r="60" fill="url(#g)"/>
          <ellipse cx="44" cy="40" rx="16" ry="9" fill="#FFFFFF" opacity="0.8" transform="rotate(-30 44 40)"/>
        </svg>
        """;

    private const string LeafSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">
          <path d="M64 120 C20 90 18 40 64 8 C110 40 108 90 64 120 Z" fill="#5FD35A"/>
          <path d="M64 116 L64 20" stroke="#2E8F3A" stroke-width="5" fill="none"/>
          <path d="M64 60 L40 42 M64 80 L88 60 M64 96 L44 82" stroke="#2E8F3A" stroke-width="4" fill="none"/>
        </svg>
        """;

    /// <summary>
    /// No spot touches an edge of the picture, so none is cut in half where one repeat meets the
    /// next around the sphere.
    /// </summary>
    private const string SkinSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="256" height="128" viewBox="0 0 256 128">
          <rect width="256" height="128" fill="#FFD9C4"/>
          <g fill="#FF8F7A"><circle cx="20" cy="30" r="11"/><circle cx="70" cy="80" r="15"/><circle cx="130" cy="36" r="10"/>
          <circle cx="180" cy="90" r="14"/><circle cx="230" cy="40" r="12"/><circle cx="100" cy="110" r="8"/><circle cx="210" cy="118" r="7"/></g>
        </svg>
        """;

    /// <summary>
    /// The wave leaves the right edge at the same height and slope as it enters the left one, from
    /// 64 to 74, so copies side by side join without a step.
    /// </summary>
    private const string DecalSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="256" height="128" viewBox="0 0 256 128">
          <rect x="0" y="54" width="256" height="20" fill="#FFFFFF" opacity="0.0"/>
          <path d="M0 64 C40 44 80 84 128 64 C176 44 216 84 256 64 L256 74 C216 94 176 54 128 74 C80 94 40 54 0 74 Z" fill="#C2436B" opacity="0.85"/>
        </svg>
        """;

    /// <summary>Lays out the scene: an orthographic camera over the water, bubbles and leaves, a creature-skinned sphere.</summary>
    public static void Compose(Scene scene, int extraLayers = 0, string waterShader = "water")
    {
        // Run finds this node by its name to add the blur, so a new name here must be changed
        // there as well.
        Node cameraNode = scene.Create("Main Camera");
        cameraNode.Position = new Vector3(0, 0, -10);
        Camera camera = cameraNode.AddComponent<Camera>();
        camera.orthographicSize = 5;
        camera.isMain = true;

        Material water = Backdrop.WaterMaterial(waterShader);
        Node backdrop = scene.Create("Water");
        backdrop.AddComponent<BackdropRenderer>().material = water;

        Texture bubble = TextureLoader.FromSvg(BubbleSvg, name: "bubble");
        Texture leaf = TextureLoader.FromSvg(LeafSvg, name: "leaf");
        var positions = new (Vector2 At, float Size, Texture Picture)[]
        {
            (new(-6.2f, 2.8f), 1.2f, bubble), (new(-4.6f, 3.7f), 0.6f, bubble), (new(5.9f, -2.9f), 1.5f, bubble),
            (new(6.8f, 3.4f), 0.8f, bubble), (new(-6.5f, -3.2f), 1.4f, leaf), (new(-5.3f, -3.6f), 1.0f, leaf),
            (new(4.4f, 2.2f), 1.1f, leaf), (new(3.0f, -3.8f), 0.4f, bubble), (new(-2.9f, 3.9f), 0.5f, bubble),
        };
        for (int i = 0; i < positions.Length; i++)
        {
            Node node = scene.Create($"Sprite {i}");
            node.Position = new Vector3(positions[i].At, 1f);
            node.LocalScale = Vector3.One * positions[i].Size;
            // The index also sets the turn, 23 degrees a step, so the ninth sprite stands at 184
            // degrees and copies of one picture don't look alike.
            node.LocalEulerAngles = new Vector3(0, 0, i * 23f);
            SpriteRenderer sprite = node.AddComponent<SpriteRenderer>();
            sprite.sprite = new Sprite(positions[i].Picture);
        }

        var skin = new Material("creature") { Name = "Creature skin", MainTexture = TextureLoader.FromSvg(SkinSvg, name: "skin") };
        // MakeSphere runs its horizontal texture coordinate from 0 to 2, so the skin has to repeat
        // to cover the second half of the way round.
        skin.MainTexture.Repeat = true;
        skin.SetTexture("_DecalTex", TextureLoader.FromSvg(DecalSvg, name: "decal"));
        Node sphere = scene.Create("Test sphere");
        sphere.LocalScale = Vector3.One * 2.6f;
        sphere.LocalEulerAngles = new Vector3(15, 30, 0);
        MeshRenderer sphereRenderer = sphere.AddComponent<MeshRenderer>();
        sphereRenderer.mesh = MakeSphere(48, 32);
        sphereRenderer.Material = skin;

        // Copied once the renderer, mesh and rotation are in place, so only what differs is set
        // below; the renderer lookup further down relies on the copy having one.
        Node small = scene.Copy(sphere);
        small.Position = new Vector3(-3.2f, 0.9f, 0.5f);
        small.LocalScale = new Vector3(1.2f, 0.8f, 1.2f);
        // A material of its own, because tinting the skin or taking its decal away directly would
        // change the big sphere too.
        var green = new Material(skin) { Color = new Color(0.6f, 1f, 0.75f) };
        green.SetTexture("_DecalTex", null);
        small.GetComponent<MeshRenderer>()!.Material = green;

        // A plume of soft particles rising past the big sphere, drawn with the emitter's own material.
        Node plume = scene.Create("Plume");
        plume.Position = new Vector3(2.4f, -3.2f, 0.8f);
        ParticleEmitter emitter = plume.AddComponent<ParticleEmitter>();
        // At 40 particles a second living 2.5 to 4 seconds, about 130 are alive at once when the
        // plume has settled.
        emitter.emissionRate = 40f;
        emitter.lifetimeMin = 2.5f;
        emitter.lifetimeMax = 4f;
        emitter.startSpeedMin = 0.6f;
        emitter.startSpeedMax = 1.2f;
        emitter.startSizeMin = 0.15f;
        emitter.startSizeMax = 0.45f;
        emitter.shape = EmitterShape.Cone;
        emitter.coneAngle = 20f;
        emitter.startColor = new Color(0.65f, 1f, 0.92f, 0.7f);
        // Particles fade in over the first 15 percent of their life and out over the last 30, so
        // none pops into or out of view: 0.6 and 1.2 seconds for one that lives four.
        emitter.colorOverLife = new Gradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        plume.LocalEulerAngles = new Vector3(-90, 0, 0);

        // Blended full-view layers, for measuring what one layer costs.
        var veil = new Material("sprite") { Name = "Veil", Blend = BlendMode.Alpha, RenderQueue = RenderQueue.Transparent, Color = new Color(1, 1, 1, 0.02f) };
        // All layers share the veil material, and its alpha of 0.02 keeps the scene visible while
        // every layer still has to be blended. Each lies 0.01 nearer than the one before, so eight
        // layers run from 5 down to 4.93.
        for (int i = 0; i < extraLayers; i++)
        {
            Node layer = scene.Create($"Layer {i}");
            layer.AddComponent<BackdropRenderer>().material = veil;
            layer.GetComponent<BackdropRenderer>()!.distance = 5f - i * 0.01f;
        }
    }

    /// <summary>A unit-radius sphere, front faces wound clockwise seen from outside, with smooth normals and wrapped texture coordinates.</summary>
    public static Mesh MakeSphere(int around, int rings)
    {
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole to pi at the bottom one, and the factor of 0.5 below
            // makes the sphere one unit across, so a node's scale is its diameter.
            float theta = MathF.PI * r / rings;
            // The last column repeats the first one's position with a texture coordinate of 2
            // instead of 0. Without it the final strip would run backwards through the whole
            // texture.
            for (int a = 0; a <= around; a++)
            {
                float phi = 2 * MathF.PI * a / around;
                vertices.Add(new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi)) * 0.5f);
                uv.Add(new Vector2((float)a / around * 2f, 1f - (float)r / rings));
            }
        }
        var triangles = new List<int>();
        for (int r = 0; r < rings; r++)
        {
            for (int a = 0; a < around; a++)
            {
                // A ring holds around + 1 vertices because of the doubled column. With 48 around,
                // ring 1 starts at 49, so its first cell has the corners 49, 50, 98 and 99.
                int i0 = r * (around + 1) + a;
                int i1 = i0 + 1;
                int i2 = i0 + around + 1;
                int i3 = i2 + 1;
                AddOutward(vertices, triangles, i0, i2, i1);
                AddOutward(vertices, triangles, i1, i2, i3);
            }
        }
        var mesh = new Mesh { Name = "Sphere", Vertices = [.. vertices], Triangles = [.. triangles] };
        mesh.Uv[0] = [.. uv];
        // The sphere is centred on the origin, so a vertex's direction from there is its normal.
        mesh.Normals = [.. vertices.Select(Vector3.Normalize)];
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void AddOutward(List<Vector3> v, List<int> triangles, int a, int b, int c)
    {
        // At a pole a whole ring falls on one point, so one triangle of each cell there has no
        // area and is dropped. The test allows a small distance because the sine of pi is not
        // exactly zero in floats. A sphere of 48 by 32 keeps 2976 of its 3072 triangles.
        if (Vector3.Distance(v[a], v[b]) < 1e-6f || Vector3.Distance(v[b], v[c]) < 1e-6f || Vector3.Distance(v[a], v[c]) < 1e-6f)
        {
            return;
        }
        // The sum of the corners points away from the origin, so a positive product means the
        // triangle already faces outward. For (1,0,0), (0,1,0), (0,0,1) the cross product is
        // (1,1,1) and the product 3, so the order stays; with the last two swapped it is -3 and
        // they are swapped back. This holds only for a convex shape around the origin.
        Vector3 facing = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        bool outward = Vector3.Dot(facing, v[a] + v[b] + v[c]) > 0;
        triangles.AddRange(outward ? [a, b, c] : [a, c, b]);
    }

    /// <summary>Opens a window, draws the scene, saves a screenshot and prints what a frame and a blended layer cost.</summary>
    /// <remarks>Figures are medians over the measured frames, each timed with a wait for the card.</remarks>
    public static void Run(string screenshotPath, int measuredFrames = 120, int layers = 8, bool smoothEdges = true)
    {
        using var window = new GameWindow(new GameWindowOptions());
        window.Renderer.AntiAliasing = smoothEdges ? AntiAliasing.EdgeSmoothing : AntiAliasing.None;
        Console.WriteLine($"window {window.Platform.ScreenWidth}x{window.Platform.ScreenHeight} dpi {window.Platform.Dpi}");
        // A camera with nothing to draw gives the floor that any frame costs in this window.
        double emptyMs = Measure(window, NewRuntime(window, static scene => scene.Create("Main Camera").AddComponent<Camera>()), "empty", measuredFrames, null);
        double unlitMs = Measure(window, NewRuntime(window, static scene => Compose(scene, 0, "unlit")), "unlit water", measuredFrames, null);
        double baseMs = Measure(window, NewRuntime(window, static scene => Compose(scene)), "demo", measuredFrames, screenshotPath);
        double layeredMs = Measure(window, NewRuntime(window, scene => Compose(scene, layers)), $"demo + {layers} layers", measuredFrames, null);
        Runtime blurred = NewRuntime(window, static scene =>
        {
            Compose(scene);
            scene.Find("Main Camera")!.AddComponent<ScreenBlur>().strength = 2f;
        });
        // The extension is taken off before the suffix goes on, so shot.png gives shot-blur.png
        // beside the plain screenshot.
        double blurMs = Measure(window, blurred, "demo + blur", measuredFrames, Path.ChangeExtension(screenshotPath, null) + "-blur.png");
        // Has the renderer measure a layer's cost itself, as a second figure to hold against the
        // one worked out from the two medians.
        double measuredLayerMs = window.Renderer.MeasureLayerCost(NewRuntime(window, static scene => Compose(scene)), measuredFrames);
        Console.WriteLine($"empty_ms {emptyMs:F2}");
        Console.WriteLine($"unlit_ms {unlitMs:F2}");
        Console.WriteLine($"frame_ms {baseMs:F2}");
        // The added time is shared among the layers: 3.0 ms for the demo and 4.6 ms with eight
        // layers make 0.20 ms each. It needs at least one layer.
        Console.WriteLine($"layer_ms {(layeredMs - baseMs) / layers:F2}");
        Console.WriteLine($"blur_ms {blurMs - baseMs:F2}");
        Console.WriteLine($"measured_layer_ms {measuredLayerMs:F2}");
    }

    private static Runtime NewRuntime(GameWindow window, Action<Scene> compose)
    {
        var runtime = new Runtime(new RuntimeSetup { Platform = window.Platform, Renderer = window.Renderer });
        compose(runtime.Scene);
        // Both are zero so that neither a frame cap nor a wait for the screen pads the whole-frame
        // time.
        runtime.TargetFrameRate = 0;
        runtime.VSyncCount = 0;
        return runtime;
    }

    private static double Measure(GameWindow window, Runtime runtime, string label, int frames, string? screenshot)
    {
        window.Renderer.MeasureWithFinish = true;
        // Ten frames go untimed, so that work done only on first use stays out of the figures.
        for (int i = 0; i < 10; i++)
        {
            window.RunFrame(runtime);
        }
        var watch = Stopwatch.StartNew();
        var drawn = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            window.RunFrame(runtime);
            drawn.Add(window.Renderer.LastFrameMs);
        }
        // This is a mean over everything RunFrame does, while the draw figure is a median, so one
        // slow frame moves only this one: 119 frames of 2 ms and one of 62 give 2.5 here, but a
        // median of 2.
        double whole = watch.Elapsed.TotalMilliseconds / frames;
        double median = FrameStages.Median(drawn);
        Console.WriteLine($"{label}: draw {median:F2} ms, whole frame {whole:F2} ms, calls {window.Renderer.LastDrawCalls}");

        FrameStages stages = window.Renderer.Stages;
        // The stages are timed over a second run of as many frames, so whatever that timing costs
        // stays out of the median already taken. Resetting first drops what an earlier scene left,
        // and the report has to be read before the reset that follows it.
        stages.Reset();
        stages.Enabled = true;
        for (int i = 0; i < frames; i++)
        {
            window.RunFrame(runtime);
        }
        Console.WriteLine(stages.Report());
        stages.Enabled = false;
        stages.Reset();
        if (screenshot is not null)
        {
            // Saved last, after all timing, so that drawing and writing the picture doesn't count
            // in any figure.
            window.RenderScreenshot(runtime, screenshot);
        }
        return median;
    }
}
