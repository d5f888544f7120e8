using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>What an offscreen picture keeps of depth.</summary>
internal enum TargetDepth
{
    /// <summary>Colour only.</summary>
    None,

    /// <summary>A depth buffer for the passes that draw into it.</summary>
    Buffer,

    /// <summary>A depth texture that later passes read as well.</summary>
    Texture,
}

/// <summary>An offscreen picture, with a depth buffer if asked, that passes draw into and later passes read.</summary>
internal sealed class RenderTarget
{
    private readonly GL gl;

    public unsafe RenderTarget(GL gl, int width, int height, TargetDepth depth)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        // A target may be made on first use inside a pass: what the pass has bound stays bound.
        gl.GetInteger(GetPName.TextureBinding2D, out int boundTexture);
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int boundFramebuffer);
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        if (depth == TargetDepth.Buffer)
        {
            DepthBuffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, DepthBuffer);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, DepthBuffer);
        }
        else if (depth == TargetDepth.Texture)
        {
            DepthTexture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, DepthTexture);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)width, (uint)height, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, DepthTexture, 0);
        }
        GLEnum status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            throw new InvalidOperationException($"an offscreen picture of {width} x {height} cannot be made: {status}");
        }
        gl.BindTexture(TextureTarget.Texture2D, (uint)boundTexture);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)boundFramebuffer);
    }

    public int Width { get; }

    public int Height { get; }

    public uint Framebuffer { get; }

    public uint Texture { get; }

    public uint DepthBuffer { get; }

    /// <summary>The depth as a texture, for a target made with <see cref="TargetDepth.Texture"/>; 0 otherwise.</summary>
    public uint DepthTexture { get; }

    /// <summary>Read-back as RGBA rows from the bottom up, the engine's own pixel order.</summary>
    public unsafe void ReadPixels(uint[] into)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        fixed (uint* p = into)
        {
            gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
    }

    public void Delete()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        if (DepthBuffer != 0)
        {
            gl.DeleteRenderbuffer(DepthBuffer);
        }
        if (DepthTexture != 0)
        {
            gl.DeleteTexture(DepthTexture);
        }
    }
}
