using Driftling.Engine;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>Blurs a rectangle of a picture: shrink it, blur across then down there, and stretch back.</summary>
/// <remarks>
/// A window-sized area is shrunk to a quarter, a narrower one (such as the menu's half-size picture) to a half, so that
/// the menu's picture is blurred as finely as a window: any coarser and a small bright creature blurs into a soft square. The
/// shrink goes by halves, each a filtered two-by-two average, so small bright motes neither vanish nor flicker. Only
/// the last step touches every pixel, with four filtered reads each (a smooth cubic stretch), so a blur costs about one layer.
/// </remarks>
internal sealed class BlurFilter(GL gl, ShaderLibrary shaders)
{
    /// <summary>The shrink of a window-sized area, the one a strength is measured in.</summary>
    private const int FullShrink = 4;

    /// <summary>Areas narrower than this are shrunk by half as much.</summary>
    private const int NarrowArea = 960;

    /// <summary>The farthest one round reaches, in shrunk texels: beyond it the five taps leave gaps that show as ripples.</summary>
    private const float RoundReach = 2f;

    private RenderTarget? half;
    private RenderTarget? ping;
    private RenderTarget? pong;

    /// <summary>Blurs an area of what a framebuffer holds (0 for the window), in place.</summary>
    public void Apply(uint framebuffer, RectPixels area, float strength, uint emptyArray)
    {
        int shrink = area.Width < NarrowArea ? FullShrink / 2 : FullShrink;
        int w = Math.Max(1, area.Width / shrink);
        int h = Math.Max(1, area.Height / shrink);
        if (ping is null || pong is null || half is null || ping.Width != w || ping.Height != h)
        {
            half?.Delete();
            ping?.Delete();
            pong?.Delete();
            half = new RenderTarget(gl, w * 2, h * 2, TargetDepth.None);
            ping = new RenderTarget(gl, w, h, TargetDepth.None);
            pong = new RenderTarget(gl, w, h, TargetDepth.None);
        }
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.BindVertexArray(emptyArray);

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, half.Framebuffer);
        gl.BlitFramebuffer(area.X, area.Y, area.X + area.Width, area.Y + area.Height, 0, 0, half.Width, half.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);

        ShaderProgram copy = shaders.Get("copy");
        gl.UseProgram(copy.Handle);
        gl.Uniform4(copy.Location("u_sourceRect"), 0f, 0f, 1f, 1f);
        Draw(ping, half.Texture);

        ShaderProgram blur = shaders.Get("blur");
        gl.UseProgram(blur.Handle);
        (int rounds, float reach) = Rounds(strength * FullShrink / shrink);
        for (int round = 0; round < rounds; round++)
        {
            BlurOnce(blur, ping, pong, reach / w, 0f);
            BlurOnce(blur, pong, ping, 0f, reach / h);
        }

        gl.UseProgram(shaders.Get("upsample").Handle);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, ping.Texture);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Delete()
    {
        half?.Delete();
        ping?.Delete();
        pong?.Delete();
    }

    /// <summary>Rounds of equal reach that together spread as far as one round of <paramref name="spread"/> shrunk texels would, none reaching past <see cref="RoundReach"/>.</summary>
    /// <remarks>Blurs in a row add up as the squares of their reaches, so n rounds of spread / sqrt(n) spread as far as one of spread.</remarks>
    private static (int Rounds, float Reach) Rounds(float spread)
    {
        int rounds = Math.Max(1, (int)MathF.Ceiling(spread * spread / (RoundReach * RoundReach) - 1e-4f));
        return (rounds, spread / MathF.Sqrt(rounds));
    }

    private void BlurOnce(ShaderProgram blur, RenderTarget from, RenderTarget to, float stepX, float stepY)
    {
        gl.Uniform2(blur.Location("u_step"), stepX, stepY);
        Draw(to, from.Texture);
    }

    private void Draw(RenderTarget to, uint texture)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, to.Framebuffer);
        gl.Viewport(0, 0, (uint)to.Width, (uint)to.Height);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
