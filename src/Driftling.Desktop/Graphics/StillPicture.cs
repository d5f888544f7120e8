using System.Diagnostics.CodeAnalysis;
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
    private RenderTarget? picture;

    /// <summary>Which draws the picture holds.</summary>
    public StillDraws Draws { get; } = new();

    /// <summary>True while the picture holds memory on the card.</summary>
    public bool Allocated => picture is not null;

    /// <summary>Binds the picture, as large as the window, cleared to nothing at the far plane, for the held draws.</summary>
    public void BeginRedraw(int windowWidth, int windowHeight)
    {
        Ensure(windowWidth, windowHeight);
        box = null;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, picture.Framebuffer);
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.ScissorTest);
    }

    /// <summary>Widens the part of the view the picture covers by the screen box of a held draw.</summary>
    public void Include(RectPixels drawn) => box = box?.Union(drawn) ?? drawn;

    /// <summary>Lays the picture into the bound framebuffer at its depths, over the part of the view it covers.</summary>
    public void Lay(GlState state, uint emptyArray, RectPixels view)
    {
        unusedFrames = 0;
        if (box is not { } covered || picture is null)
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
        state.Texture(Array.IndexOf(program.Samplers, "u_colour"), picture.Texture);
        state.Texture(Array.IndexOf(program.Samplers, "u_depth"), picture.DepthTexture);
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
        picture?.Delete();
        picture = null;
    }

    [MemberNotNull(nameof(picture))]
    private void Ensure(int width, int height)
    {
        if (picture is not null && picture.Width == width && picture.Height == height)
        {
            return;
        }
        // A new size needs new memory; the draws it holds are about to be drawn into it.
        Free();
        unusedFrames = 0;
        picture = new RenderTarget(gl, width, height, TargetDepth.Texture);
    }
}
