using System.Diagnostics;
using System.Numerics;
using Driftling.Engine;
using Silk.NET.OpenGL;
using Texture = Driftling.Engine.Texture;

namespace Driftling.Desktop.Graphics;

/// <summary>Draws the engine's frame plans with OpenGL 3.3: camera passes, blur, read-back, edge smoothing, overlay.</summary>
/// <remarks>
/// Screen cameras draw straight into the window's back buffer, which has its own depth buffer: on a software
/// rasteriser a full-screen copy costs more than several blended layers. Mesh silhouettes are then smoothed in
/// the patches of the window that meshes cover. A window without depth falls back to an offscreen picture that
/// goes to the window through one smoothing pass. The pixel-space overlay is drawn last, so text stays crisp.
/// The first screen pass draws its opaque meshes that have stood still from a picture of them (<see cref="StillPicture"/>).
/// </remarks>
public sealed class GlRenderer : IFrameRenderer, IDisposable
{
    /// <summary>Layers drawn on top by <see cref="MeasureLayerCost"/>; enough to stand clear of timing noise.</summary>
    public const int MeasuredLayers = 8;

    /// <summary>Draws handed to the card at a time, so that a software rasteriser's threads fill while this thread issues the next ones.</summary>
    /// <remarks>
    /// A software rasteriser only sorts commands into tiles until it is flushed, and fills them all at the end of the
    /// frame: without flushes, issuing and filling take turns. The first draw of each list goes at once, as it is
    /// most often the backdrop that fills the whole view. On a graphics card a flush is only a nudge.
    /// </remarks>
    private const int DrawsPerFlush = 48;

    /// <summary>How opaque each measuring layer is: faint, so a screenshot taken meanwhile still shows the scene.</summary>
    private const float MeasuringLayerAlpha = 0.02f;

    /// <summary>How far before and behind the screen the overlay's interface may lie and still be drawn.</summary>
    private const float OverlayDepth = 100_000f;

    private readonly GL gl;
    private readonly FrameBuilder builder = new();
    private readonly GpuResources resources;
    private readonly ShaderLibrary shaders;
    private readonly QuadStream stream;
    private readonly BlurFilter blur;
    private readonly EdgeSmoother smoother;
    private readonly StillPicture still;
    private readonly uint emptyArray;
    private readonly bool windowHasDepth;
    private readonly GlState state;
    private RenderTarget? scene;
    private FullScreenQuad? layerQuad;
    private int passSerial;
    private int unflushedDraws;
    private string stagePass = "";
    private RectPixels? scissor;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        resources = new GpuResources(gl);
        resources.Create();
        shaders = new ShaderLibrary(gl);
        stream = new QuadStream(gl);
        blur = new BlurFilter(gl, shaders);
        smoother = new EdgeSmoother(gl, shaders);
        still = new StillPicture(gl, shaders);
        emptyArray = gl.GenVertexArray();
        Stages = new FrameStages(gl);
        state = new GlState(gl);
        windowHasDepth = WindowDepthBits(gl) > 0;
    }

    /// <summary>Per-stage timings of frames, taken while it is enabled.</summary>
    public FrameStages Stages { get; }

    /// <summary>While stages are timed, names each draw's stage by its camera, shader and mesh rather than its shader alone.</summary>
    public bool StagesPerMesh { get; set; }

    public AntiAliasing AntiAliasing { get; set; } = AntiAliasing.EdgeSmoothing;

    /// <summary>Whether screen passes draw the opaque meshes that stand still from a picture of them (see <see cref="StillDraws"/>).</summary>
    public bool HoldsStill { get; set; } = true;

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Mesh draws of the last frame that came from the still picture instead of being drawn.</summary>
    public int LastHeldDraws { get; private set; }

    /// <summary>Triangles of the meshes drawn in the last frame; quads and glyphs are not counted.</summary>
    public int LastMeshTriangles { get; private set; }

    /// <summary>Milliseconds of the last frame from plan to finished picture, waiting for the card included.</summary>
    public double LastFrameMs { get; private set; }

    /// <summary>How many textures, meshes and render targets the graphics card holds for the game.</summary>
    /// <remarks>The still picture counts as a render target while it holds memory.</remarks>
    public (int Textures, int Meshes, int Targets) CardResources
    {
        get
        {
            (int textures, int meshes, int targets) = resources.LiveCounts;
            return (textures, meshes, targets + (still.Allocated ? 1 : 0));
        }
    }

    /// <summary>Waits for the card before and after each frame, so that <see cref="LastFrameMs"/> measures the drawing itself.</summary>
    public bool MeasureWithFinish { get; set; }

    /// <summary>True when screen cameras draw straight into the window; false when the window has no depth buffer.</summary>
    public bool DrawsIntoWindow => windowHasDepth;

    /// <summary>The size in pixels of the window's drawable area; the host sets it.</summary>
    public (int Width, int Height) WindowPixels { get; set; } = (1280, 720);

    /// <summary>Full-screen blended layers drawn over the scene before the overlay; only for measuring.</summary>
    private int extraLayers;

    public void RenderFrame(Runtime runtime)
    {
        if (MeasureWithFinish)
        {
            gl.Finish();
        }
        long begin = Stopwatch.GetTimestamp();
        Stages.Begin();
        FramePlan plan = builder.Build(runtime);
        Stages.End("plan (cpu)");
        resources.BeginFrame();
        state.Forget();
        passSerial++;
        LastDrawCalls = 0;
        LastMeshTriangles = 0;
        LastHeldDraws = 0;
        (int width, int height) = WindowPixels;
        uint screen = ScreenFramebuffer(width, height);
        bool screenCleared = DrawPasses(plan, screen, width, height);
        if (!screenCleared)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, screen);
            gl.Disable(EnableCap.ScissorTest);
            gl.DepthMask(true);
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            state.Forget();
            Stages.End("clear");
        }
        if (extraLayers > 0)
        {
            DrawMeasuringLayers(screen, width, height);
            Stages.End("measuring layers");
        }
        if (scene is not null && !windowHasDepth)
        {
            Present(scene, width, height);
            Stages.End(AntiAliasing == AntiAliasing.EdgeSmoothing ? "edge smoothing to window" : "copy to window");
        }
        DrawOverlay(plan.Overlay, width, height, plan.Time);
        Stages.End("overlay");
        still.EndFrame();
        if (MeasureWithFinish)
        {
            gl.Finish();
        }
        LastFrameMs = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
    }

    /// <summary>What one blended full-screen layer costs now, in milliseconds, measured on the runtime's current scene.</summary>
    /// <remarks>
    /// Draws the runtime's frame alternately as it is and with <see cref="MeasuredLayers"/> faint full-screen
    /// layers on top, each frame bracketed by waits for the card, and divides the difference of the medians.
    /// The game does not advance; nothing is shown. Scale budgets by this to compare machines.
    /// </remarks>
    public double MeasureLayerCost(Runtime runtime, int frames)
    {
        bool measured = MeasureWithFinish;
        MeasureWithFinish = true;
        var plain = new List<double>(frames);
        var layered = new List<double>(frames);
        try
        {
            for (int i = 0; i < frames + 2; i++)
            {
                extraLayers = 0;
                RenderFrame(runtime);
                double without = LastFrameMs;
                extraLayers = MeasuredLayers;
                RenderFrame(runtime);
                // The first frames warm up shaders and uploads.
                if (i >= 2)
                {
                    plain.Add(without);
                    layered.Add(LastFrameMs);
                }
            }
        }
        finally
        {
            extraLayers = 0;
            MeasureWithFinish = measured;
        }
        return Math.Max(0.001, (FrameStages.Median(layered) - FrameStages.Median(plain)) / MeasuredLayers);
    }

    /// <summary>Reads the window's picture as RGBA rows from the bottom up; call after drawing, before the swap.</summary>
    public unsafe Texture ReadWindow()
    {
        (int width, int height) = WindowPixels;
        var texture = new Texture(width, height) { Premultiplied = false };
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        fixed (uint* p = texture.Pixels)
        {
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        // The window has no meaningful alpha; make the picture opaque.
        for (int i = 0; i < texture.Pixels.Length; i++)
        {
            texture.Pixels[i] |= 0xFF000000;
        }
        texture.Apply();
        return texture;
    }

    public void Dispose()
    {
        scene?.Delete();
        blur.Delete();
        smoother.Delete();
        still.Delete();
        layerQuad?.Delete();
        shaders.Dispose();
    }

    private static int WindowDepthBits(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.GetFramebufferAttachmentParameter(FramebufferTarget.Framebuffer, (FramebufferAttachment)GLEnum.Depth, FramebufferAttachmentParameterName.DepthSize, out int bits);
        // A failed query (no such attachment) raises an error flag; clear it so later checks do not see it.
        while (gl.GetError() != GLEnum.NoError)
        {
        }
        return bits;
    }

    // The window itself, or the offscreen picture that stands in for it when the window has no depth buffer.
    private uint ScreenFramebuffer(int width, int height)
    {
        if (windowHasDepth)
        {
            return 0;
        }
        if (scene is null || scene.Width != width || scene.Height != height)
        {
            scene?.Delete();
            scene = new RenderTarget(gl, width, height, TargetDepth.Buffer);
        }
        Stages.End("offscreen target");
        return scene.Framebuffer;
    }

    // Draws every camera pass with its edge smoothing, blur and read-back; true when one of them drew to the screen.
    private bool DrawPasses(FramePlan plan, uint screen, int width, int height)
    {
        bool screenCleared = false;
        foreach (CameraPass pass in plan.Passes)
        {
            bool toScreen = pass.Target is null;
            uint framebuffer = pass.Target is { } rt ? resources.Target(rt).Framebuffer : screen;
            bool smoothHere = toScreen && windowHasDepth && AntiAliasing == AntiAliasing.EdgeSmoothing;
            smoother.Begin(pass.Viewport);
            // One picture serves one view: the first screen pass's, which holds the scene's meshes.
            DrawPass(pass, framebuffer, plan, smoothHere, holdStill: toScreen && windowHasDepth && !screenCleared);
            screenCleared |= toScreen;
            if (smoothHere && smoother.HasBoxes)
            {
                LastDrawCalls += smoother.Apply(width, height, pass.Viewport, emptyArray);
                state.Forget();
                Stages.End("edge smoothing");
            }
            if (pass.BlurStrength > 0f)
            {
                blur.Apply(framebuffer, pass.Viewport, pass.BlurStrength, emptyArray);
                state.Forget();
                Stages.End("blur");
            }
            if (pass.ReadBack && pass.Target is { } readable)
            {
                resources.ReadBack(readable);
                Stages.End("read-back");
            }
        }
        return screenCleared;
    }

    private void DrawPass(CameraPass pass, uint framebuffer, FramePlan plan, bool gatherEdges, bool holdStill)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        stagePass = pass.Camera.Node.Name;
        RectPixels v = pass.Viewport;
        gl.Viewport(v.X, v.Y, (uint)v.Width, (uint)v.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(v.X, v.Y, (uint)v.Width, (uint)v.Height);
        state.DepthWrite(true);
        switch (pass.Clear)
        {
            case CameraClear.Color:
                // Render textures keep premultiplied colour, so a see-through background stays see-through.
                Color bg = pass.Background;
                gl.ClearColor(bg.R * bg.A, bg.G * bg.A, bg.B * bg.A, pass.Target is null ? 1f : bg.A);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            case CameraClear.Depth:
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
        Stages.End("clear");
        var frame = new PassUniforms(pass.View * pass.Projection, pass.Eye, pass.Camera.Node.Forward, pass.Camera.orthographic, plan.Time, new Vector2(v.Width, v.Height));
        DrawList(pass.List, frame, v, gatherEdges, holdStill ? framebuffer : null);
    }

    private void DrawOverlay(RecordedDrawList overlay, int width, int height, float time)
    {
        if (overlay.Batches.Count == 0)
        {
            return;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, (uint)width, (uint)height);
        // A screen canvas takes no notice of depth, in its hits as in its drawing: a panel set nearer or farther (as the
        // editor's pause is) still shows where it hits.
        Matrix4x4 pixels = Matrix4x4.CreateOrthographicOffCenter(0, width, 0, height, -OverlayDepth, OverlayDepth);
        var frame = new PassUniforms(pixels, Vector3.Zero, Vector3.UnitZ, true, time, new Vector2(width, height), Overlay: true);
        DrawList(overlay, frame, new RectPixels(0, 0, width, height), gatherEdges: false);
    }

    // Draws a list's batches in order; a screen pass that names its framebuffer lets the still picture stand in for
    // the opaque meshes that have not changed.
    private void DrawList(RecordedDrawList list, in PassUniforms frame, RectPixels viewport, bool gatherEdges, uint? stillTarget = null)
    {
        passSerial++;
        stream.Upload(list.BatchedVertices);
        state.Forget();
        Stages.End("vertex upload");
        scissor = null;
        int firstDrawOfList = LastDrawCalls + 1;
        IReadOnlyList<DrawBatch> batches = list.Batches;
        bool holding = stillTarget is not null && HoldsStill && ChooseStill(batches, frame, viewport);
        if (holding && still.Draws.MustRedraw)
        {
            RedrawStill(batches, frame, viewport, stillTarget!.Value, firstDrawOfList);
        }
        for (int i = 0; i < batches.Count; i++)
        {
            DrawBatch batch = batches[i];
            if (!holding || !still.Draws.Covers(i))
            {
                Draw(batch, frame, viewport, gatherEdges, firstDrawOfList);
                continue;
            }
            if (i == still.Draws.First)
            {
                still.Lay(state, emptyArray, viewport);
                scissor = null;
                CountDraw(firstDrawOfList);
                Stages.End("still picture");
            }
            LastHeldDraws++;
            if (gatherEdges)
            {
                GatherEdges(batch.First, frame, viewport);
            }
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    // Offers the list's opaque, clip-free meshes whose shaders do not move with time to the still picture.
    private bool ChooseStill(IReadOnlyList<DrawBatch> batches, in PassUniforms frame, RectPixels viewport)
    {
        StillDraws draws = still.Draws;
        draws.Begin(batches.Count);
        for (int i = 0; i < batches.Count; i++)
        {
            DrawItem item = batches[i].First;
            // A picture drawn by a camera changes without a stamp, and a shader that reads the time changes by itself.
            if (item.Mesh is not { } mesh || item.IsBlended || item.Clip is not null || item.Texture is RenderTexture
                || item.Material.ReadsRenderTexture || shaders.Get(item.Material.Shader).Time >= 0)
            {
                continue;
            }
            (_, int count) = resources.Mesh(mesh).SubMeshes[item.SubMesh];
            draws.Offer(i, StillDraws.Fingerprint(item, mesh), count / 3);
        }
        var view = new Fingerprint();
        view.Add(frame.ViewProjection);
        view.Add(frame.Eye);
        view.Add(frame.Forward);
        // The resolution is the viewport's size, which the last two numbers hold.
        view.Add(frame.Orthographic ? 1ul : 0ul);
        view.Add((ulong)(uint)viewport.X | ((ulong)(uint)viewport.Y << 32));
        view.Add((ulong)(uint)viewport.Width | ((ulong)(uint)viewport.Height << 32));
        return draws.Decide(view.Value, batches.Count);
    }

    // Draws the meshes the still picture holds into it, then goes back to the pass's framebuffer.
    private void RedrawStill(IReadOnlyList<DrawBatch> batches, in PassUniforms frame, RectPixels viewport, uint target, int firstDrawOfList)
    {
        (int width, int height) = WindowPixels;
        still.BeginRedraw(width, height);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        for (int i = 0; i < batches.Count; i++)
        {
            if (!still.Draws.Covers(i))
            {
                continue;
            }
            DrawItem item = batches[i].First;
            Draw(batches[i], frame, viewport, gatherEdges: false, firstDrawOfList);
            if (EdgeSmoother.ScreenBox(item.Mesh!.Bounds, item.World, frame.ViewProjection, viewport, margin: 1) is { } box)
            {
                still.Include(box);
            }
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        scissor = null;
        Stages.End("still picture drawn");
    }

    private void Draw(in DrawBatch batch, in PassUniforms frame, RectPixels viewport, bool gatherEdges, int firstDrawOfList)
    {
        DrawItem item = batch.First;
        RectPixels wanted = item.Clip ?? viewport;
        if (scissor != wanted)
        {
            scissor = wanted;
            gl.Scissor(wanted.X, wanted.Y, (uint)Math.Max(0, wanted.Width), (uint)Math.Max(0, wanted.Height));
        }
        ShaderProgram program = shaders.Get(item.Material.Shader);
        state.Program(program.Handle);
        SetState(item, frame.Overlay);
        SetUniforms(program, item, frame);
        if (item.Mesh is { } mesh)
        {
            GpuResources.MeshEntry entry = resources.Mesh(mesh);
            (int first, int count) = entry.SubMeshes[item.SubMesh];
            state.VertexArray(entry.Array);
            // A mirrored placement turns the winding inside out.
            state.FrontFace(item.World.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            unsafe
            {
                gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
            }
            LastMeshTriangles += count / 3;
            if (gatherEdges)
            {
                GatherEdges(item, frame, viewport);
            }
        }
        else
        {
            state.VertexArray(stream.Array);
            state.FrontFace(FrontFaceDirection.CW);
            gl.DrawArrays(PrimitiveType.Triangles, batch.FirstVertex, (uint)batch.VertexCount);
        }
        CountDraw(firstDrawOfList);
        if (Stages.Enabled)
        {
            Stages.End(StagesPerMesh
                ? $"{(frame.Overlay ? "overlay" : stagePass)} {item.Material.Shader} {item.Mesh?.Name ?? (item.Texture ?? item.Material.MainTexture)?.Name ?? "quads"}"
                : $"{(frame.Overlay ? "overlay" : "pass")} {item.Material.Shader}");
        }
    }

    // Gives the edge smoothing the screen box of a mesh whose silhouette steps, drawn or laid in from the still picture.
    private void GatherEdges(in DrawItem item, in PassUniforms frame, RectPixels viewport)
    {
        // A blended mesh (the floor, a fading shape) brings soft edges in its texture and alpha, as sprites do.
        if (item.Mesh is { } mesh && item.SmoothEdges && !item.IsBlended)
        {
            smoother.Add(mesh.Bounds, item.World, frame.ViewProjection, viewport);
        }
    }

    // Counts a draw and hands the card its draws a batch at a time, the first of each list at once.
    private void CountDraw(int firstDrawOfList)
    {
        LastDrawCalls++;
        if (++unflushedDraws >= DrawsPerFlush || LastDrawCalls == firstDrawOfList)
        {
            gl.Flush();
            unflushedDraws = 0;
        }
    }

    private void SetState(in DrawItem item, bool overlay)
    {
        BlendMode blend = item.IsBlended && item.Material.Blend == BlendMode.Opaque ? BlendMode.Alpha : item.Material.Blend;
        bool depth = !overlay && item.Material.DepthTest;
        state.DepthTest(depth);
        state.DepthWrite(depth && blend == BlendMode.Opaque);
        state.Blend(blend);
        // Quads face whichever way they were turned; closed meshes hide their backs.
        state.CullBacks(item.Mesh is not null && !item.Material.DoubleSided);
    }

    private unsafe void SetUniforms(ShaderProgram program, in DrawItem item, in PassUniforms frame)
    {
        if (program.PassSerial != passSerial)
        {
            // What the whole pass shares goes to each program once.
            program.PassSerial = passSerial;
            Matrix4x4 viewProjection = frame.ViewProjection;
            gl.UniformMatrix4(program.ViewProjection, 1, false, (float*)&viewProjection);
            gl.Uniform1(program.Time, frame.Time);
            gl.Uniform3(program.Eye, frame.Eye.X, frame.Eye.Y, frame.Eye.Z);
            gl.Uniform3(program.ViewForward, frame.Forward.X, frame.Forward.Y, frame.Forward.Z);
            gl.Uniform1(program.Orthographic, frame.Orthographic ? 1f : 0f);
            gl.Uniform2(program.Resolution, frame.Resolution.X, frame.Resolution.Y);
        }
        Material m = item.Material;
        Matrix4x4 model = item.World;
        gl.UniformMatrix4(program.Model, 1, false, (float*)&model);
        Color c = m.Color * item.Tint;
        gl.Uniform4(program.Color, c.R, c.G, c.B, c.A);
        gl.Uniform4(program.MainTextureScaleOffset, m.MainTextureScale.X, m.MainTextureScale.Y, m.MainTextureOffset.X, m.MainTextureOffset.Y);

        foreach ((string name, int location, UniformType type, bool isPlacement) in program.MaterialUniforms)
        {
            Vector4 value = m.Vectors.TryGetValue(name, out Vector4 given) ? given : isPlacement ? new Vector4(1, 1, 0, 0) : Vector4.Zero;
            switch (type)
            {
                case UniformType.Float:
                    gl.Uniform1(location, value.X);
                    break;
                case UniformType.FloatVec2:
                    gl.Uniform2(location, value.X, value.Y);
                    break;
                case UniformType.FloatVec3:
                    gl.Uniform3(location, value.X, value.Y, value.Z);
                    break;
                case UniformType.FloatVec4:
                    gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
                    break;
            }
        }

        for (int unit = 0; unit < program.Samplers.Length; unit++)
        {
            string slot = program.Samplers[unit];
            uint handle = slot == "_MainTex"
                ? resources.Texture(item.Texture ?? m.MainTexture, resources.White)
                : resources.Texture(m.GetTexture(slot), resources.Transparent);
            state.Texture(unit, handle);
        }
    }

    private void Present(RenderTarget source, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        state.Forget();
        ShaderProgram present = shaders.Get("present");
        gl.UseProgram(present.Handle);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, source.Texture);
        gl.Uniform2(present.Location("u_texel"), 1f / source.Width, 1f / source.Height);
        gl.Uniform1(present.Location("u_smooth"), AntiAliasing == AntiAliasing.EdgeSmoothing ? 1f : 0f);
        gl.BindVertexArray(emptyArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        LastDrawCalls++;
    }

    private unsafe void DrawMeasuringLayers(uint framebuffer, int width, int height)
    {
        layerQuad ??= new FullScreenQuad(gl, new Color(1f, 1f, 1f, MeasuringLayerAlpha));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.ScissorTest);
        state.Forget();
        state.DepthTest(false);
        state.DepthWrite(false);
        state.CullBacks(false);
        state.Blend(BlendMode.Alpha);
        ShaderProgram sprite = shaders.Get("sprite");
        state.Program(sprite.Handle);
        Matrix4x4 identity = Matrix4x4.Identity;
        gl.UniformMatrix4(sprite.Model, 1, false, (float*)&identity);
        gl.UniformMatrix4(sprite.ViewProjection, 1, false, (float*)&identity);
        gl.Uniform4(sprite.Color, 1f, 1f, 1f, 1f);
        gl.Uniform4(sprite.MainTextureScaleOffset, 1f, 1f, 0f, 0f);
        sprite.PassSerial = -1;
        state.Texture(0, resources.White);
        state.VertexArray(layerQuad.Array);
        for (int i = 0; i < extraLayers; i++)
        {
            gl.DrawArrays(PrimitiveType.Triangles, 0, FullScreenQuad.VertexCount);
        }
        state.Forget();
    }

    /// <summary>What every draw of one pass shares.</summary>
    private readonly record struct PassUniforms(Matrix4x4 ViewProjection, Vector3 Eye, Vector3 Forward, bool Orthographic, float Time, Vector2 Resolution, bool Overlay = false);
}
