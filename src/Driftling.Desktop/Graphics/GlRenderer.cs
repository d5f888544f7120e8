using System.Diagnostics;
using System.Numerics;
using Driftling.Engine;
using Silk.NET.OpenGL;
using Texture = Driftling.Engine.Texture;

namespace Driftling.Desktop.Graphics;

/// <summary>Draws the engine's frame plans with OpenGL 3.3: camera passes, blur, read-back, edge smoothing, overlay.</summary>
/// <remarks>
/// Screen cameras draw into one offscreen picture, which goes to the window through the edge-smoothing pass;
/// the pixel-space overlay is then drawn straight onto the window, so text stays crisp.
/// </remarks>
public sealed class GlRenderer : IFrameRenderer, IDisposable
{
    private readonly GL gl;
    private readonly FrameBuilder builder = new();
    private readonly GpuResources resources;
    private readonly ShaderLibrary shaders;
    private readonly QuadStream stream;
    private readonly BlurFilter blur;
    private readonly uint emptyArray;
    private RenderTarget? scene;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        resources = new GpuResources(gl);
        resources.Create();
        shaders = new ShaderLibrary(gl);
        stream = new QuadStream(gl);
        blur = new BlurFilter(gl, shaders);
        emptyArray = gl.GenVertexArray();
    }

    public AntiAliasing AntiAliasing { get; set; } = AntiAliasing.EdgeSmoothing;

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Milliseconds of the last frame from plan to finished picture, waiting for the card included.</summary>
    public double LastFrameMs { get; private set; }

    /// <summary>Waits for the card after each frame, so that <see cref="LastFrameMs"/> measures the drawing itself.</summary>
    public bool MeasureWithFinish { get; set; }

    /// <summary>The size in pixels of the window's drawable area; the host sets it.</summary>
    public (int Width, int Height) WindowPixels { get; set; } = (1280, 720);

    public void RenderFrame(Runtime runtime)
    {
        long begin = Stopwatch.GetTimestamp();
        FramePlan plan = builder.Build(runtime);
        resources.BeginFrame();
        LastDrawCalls = 0;
        (int width, int height) = WindowPixels;
        if (scene is null || scene.Width != width || scene.Height != height)
        {
            scene?.Delete();
            scene = new RenderTarget(gl, width, height, depth: true);
        }

        bool screenCleared = false;
        foreach (CameraPass pass in plan.Passes)
        {
            RenderTarget target = pass.Target is { } rt ? resources.Target(rt) : scene;
            screenCleared |= pass.Target is null;
            DrawPass(pass, target, plan);
            if (pass.BlurStrength > 0f)
            {
                blur.Apply(target, pass.Viewport, pass.BlurStrength, emptyArray);
            }
            if (pass.ReadBack && pass.Target is { } readable)
            {
                resources.ReadBack(readable);
            }
        }
        if (!screenCleared)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, scene.Framebuffer);
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        Present(scene, width, height);
        DrawOverlay(plan.Overlay, width, height, plan.Time);
        if (MeasureWithFinish)
        {
            gl.Finish();
        }
        LastFrameMs = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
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
        shaders.Dispose();
    }

    private void DrawPass(CameraPass pass, RenderTarget target, FramePlan plan)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        RectPixels v = pass.Viewport;
        gl.Viewport(v.X, v.Y, (uint)v.Width, (uint)v.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(v.X, v.Y, (uint)v.Width, (uint)v.Height);
        gl.DepthMask(true);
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
        var frame = new PassUniforms(pass.View * pass.Projection, pass.Eye, pass.Camera.Node.Forward, pass.Camera.orthographic, plan.Time, new Vector2(v.Width, v.Height));
        DrawList(pass.List, frame, v);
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
        Matrix4x4 pixels = Matrix4x4.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        var frame = new PassUniforms(pixels, Vector3.Zero, Vector3.UnitZ, true, time, new Vector2(width, height), Overlay: true);
        DrawList(overlay, frame, new RectPixels(0, 0, width, height));
    }

    private void DrawList(RecordedDrawList list, in PassUniforms frame, RectPixels viewport)
    {
        stream.Upload(list.BatchedVertices);
        gl.FrontFace(FrontFaceDirection.CW);
        RectPixels? scissor = null;
        foreach (DrawBatch batch in list.Batches)
        {
            DrawItem item = batch.First;
            RectPixels wanted = item.Clip ?? viewport;
            if (scissor != wanted)
            {
                scissor = wanted;
                gl.Scissor(wanted.X, wanted.Y, (uint)Math.Max(0, wanted.Width), (uint)Math.Max(0, wanted.Height));
            }
            ShaderProgram program = shaders.Get(item.Material.Shader);
            gl.UseProgram(program.Handle);
            SetState(item, frame.Overlay);
            SetUniforms(program, item, frame);
            if (item.Mesh is { } mesh)
            {
                GpuResources.MeshEntry entry = resources.Mesh(mesh);
                (int first, int count) = entry.SubMeshes[item.SubMesh];
                gl.BindVertexArray(entry.Array);
                // A mirrored placement turns the winding inside out.
                gl.FrontFace(item.World.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
                unsafe
                {
                    gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
                }
                gl.FrontFace(FrontFaceDirection.CW);
            }
            else
            {
                gl.BindVertexArray(stream.Array);
                gl.DrawArrays(PrimitiveType.Triangles, batch.FirstVertex, (uint)batch.VertexCount);
            }
            LastDrawCalls++;
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    private void SetState(in DrawItem item, bool overlay)
    {
        BlendMode blend = item.IsBlended && item.Material.Blend == BlendMode.Opaque ? BlendMode.Alpha : item.Material.Blend;
        if (overlay)
        {
            gl.Disable(EnableCap.DepthTest);
        }
        else
        {
            gl.Enable(EnableCap.DepthTest);
            gl.DepthFunc(DepthFunction.Lequal);
        }
        gl.DepthMask(!overlay && blend == BlendMode.Opaque);
        switch (blend)
        {
            case BlendMode.Opaque:
                gl.Disable(EnableCap.Blend);
                break;
            case BlendMode.Alpha:
                gl.Enable(EnableCap.Blend);
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                break;
            case BlendMode.Additive:
                gl.Enable(EnableCap.Blend);
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
                break;
        }
        // Quads face whichever way they were turned; closed meshes hide their backs.
        if (item.Mesh is null || item.Material.DoubleSided)
        {
            gl.Disable(EnableCap.CullFace);
        }
        else
        {
            gl.Enable(EnableCap.CullFace);
            gl.CullFace(TriangleFace.Back);
        }
    }

    private unsafe void SetUniforms(ShaderProgram program, in DrawItem item, in PassUniforms frame)
    {
        Material m = item.Material;
        Matrix4x4 model = item.World;
        Matrix4x4 viewProjection = frame.ViewProjection;
        gl.UniformMatrix4(program.Location("u_model"), 1, false, (float*)&model);
        gl.UniformMatrix4(program.Location("u_viewProj"), 1, false, (float*)&viewProjection);
        gl.Uniform1(program.Location("u_time"), frame.Time);
        gl.Uniform3(program.Location("u_eye"), frame.Eye.X, frame.Eye.Y, frame.Eye.Z);
        gl.Uniform3(program.Location("u_viewForward"), frame.Forward.X, frame.Forward.Y, frame.Forward.Z);
        gl.Uniform1(program.Location("u_orthographic"), frame.Orthographic ? 1f : 0f);
        gl.Uniform2(program.Location("u_resolution"), frame.Resolution.X, frame.Resolution.Y);
        Color c = m.Color * item.Tint;
        gl.Uniform4(program.Location("_Color"), c.R, c.G, c.B, c.A);
        gl.Uniform4(program.Location("_MainTex_ST"), m.MainTextureScale.X, m.MainTextureScale.Y, m.MainTextureOffset.X, m.MainTextureOffset.Y);

        foreach ((string name, (int location, UniformType type)) in program.Uniforms)
        {
            if (!name.StartsWith('_') || name is "_Color" or "_MainTex_ST" || type == UniformType.Sampler2D)
            {
                continue;
            }
            Vector4 value = m.Vectors.TryGetValue(name, out Vector4 given) ? given : name.EndsWith("_ST", StringComparison.Ordinal) ? new Vector4(1, 1, 0, 0) : Vector4.Zero;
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
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, handle);
            gl.Uniform1(program.Location(slot), unit);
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
        ShaderProgram present = shaders.Get("present");
        gl.UseProgram(present.Handle);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, source.Texture);
        gl.Uniform1(present.Location("u_source"), 0);
        gl.Uniform2(present.Location("u_texel"), 1f / source.Width, 1f / source.Height);
        gl.Uniform1(present.Location("u_smooth"), AntiAliasing == AntiAliasing.EdgeSmoothing ? 1f : 0f);
        gl.BindVertexArray(emptyArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        LastDrawCalls++;
    }

    /// <summary>What every draw of one pass shares.</summary>
    private readonly record struct PassUniforms(Matrix4x4 ViewProjection, Vector3 Eye, Vector3 Forward, bool Orthographic, float Time, Vector2 Resolution, bool Overlay = false);
}
