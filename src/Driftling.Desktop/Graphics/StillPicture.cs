using Driftling.Engine;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>The picture, with its depth, of a screen pass's draws that <see cref="StillDraws"/> holds, and the pass that lays it in.</summary>
internal sealed class StillPicture(GL gl, ShaderLibrary shaders)
{
    /// <summary>Frames without use after which the picture's memory is given back.</summary>
    private const int ReleaseFrames = 120;

    private RectPixels? box;
    private int unusedFrames;
    private uint framebuffer;
    private uint colour;
    private uint depth;
    private int width;
    private int height;

    /// <summary>Which draws the picture holds.</summary>
    public StillDraws Draws { get; } = new();

    /// <summary>True while the picture holds memory on the card.</summary>
    public bool Allocated => framebuffer != 0;

    /// <summary>Binds the picture, as large as the window, cleared to nothing at the far plane, for the held draws.</summary>
    public void BeginRedraw(int windowWidth, int windowHeight)
    {
        Ensure(windowWidth, windowHeight);
        box = null;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.ScissorTest);
    }

    /// <summary>Widens the part of the view the picture covers by the screen box of a held draw.</summary>
    public void Include(RectPixels drawn) => box = box is { } had ? EdgeSmoother.Union(had, drawn) : drawn;

    /// <summary>Lays the picture into the bound framebuffer at its depths, over the part of the view it covers.</summary>
    public void Lay(GlState state, uint emptyArray, RectPixels view)
    {
        unusedFrames = 0;
        if (box is not { } covered || !Allocated)
        {
            return;
        }
        ShaderProgram program = shaders.Get("still");
        state.Program(program.Handle);
        state.DepthTest(true);
        state.DepthWrite(true);
        state.Blend(BlendMode.Opaque);
        state.CullBacks(false);
        state.VertexArray(emptyArray);
        state.Texture(Array.IndexOf(program.Samplers, "u_colour"), colour);
        state.Texture(Array.IndexOf(program.Samplers, "u_depth"), depth);
        gl.Viewport(view.X, view.Y, (uint)view.Width, (uint)view.Height);
        gl.Scissor(covered.X, covered.Y, (uint)covered.Width, (uint)covered.Height);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>Counts a frame; a picture unused for long is given back, and what it held is forgotten.</summary>
    public void EndFrame()
    {
        if (Allocated && ++unusedFrames > ReleaseFrames)
        {
            Delete();
        }
    }

    /// <summary>Gives the picture's memory back and forgets what it held.</summary>
    public void Delete()
    {
        Draws.Forget();
        box = null;
        Free();
    }

    private void Free()
    {
        if (framebuffer == 0)
        {
            return;
        }
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(colour);
        gl.DeleteTexture(depth);
        framebuffer = colour = depth = 0;
        width = height = 0;
    }

    private unsafe void Ensure(int w, int h)
    {
        if (framebuffer != 0 && width == w && height == h)
        {
            return;
        }
        // A new size needs new memory; the draws it holds are about to be drawn into it.
        Free();
        (width, height) = (w, h);
        unusedFrames = 0;
        colour = NewTexture(InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte);
        depth = NewTexture(InternalFormat.DepthComponent24, PixelFormat.DepthComponent, PixelType.UnsignedInt);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, colour, 0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, depth, 0);
        GLEnum status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            throw new InvalidOperationException($"a still picture of {w} x {h} cannot be made: {status}");
        }
    }

    private unsafe uint NewTexture(InternalFormat format, PixelFormat layout, PixelType type)
    {
        uint handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, type, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return handle;
    }
}
