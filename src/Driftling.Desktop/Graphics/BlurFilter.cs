using Driftling.Engine;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>Blurs a rectangle of a picture: shrink to a quarter, blur across then down there, and stretch back.</summary>
/// <remarks>
/// The shrink goes by halves, each a filtered two-by-two average, so small bright motes neither vanish nor
/// flicker. Only the last step touches every pixel, with four filtered reads each (a smooth cubic stretch), so a
/// blur costs about one layer.
/// </remarks>
internal sealed class BlurFilter(GL gl, ShaderLibrary shaders)
{
    private const int Shrink = 4;
    private RenderTarget? half;
    private RenderTarget? ping;
    private RenderTarget? pong;

    /// <summary>Blurs an area of what a framebuffer holds (0 for the window), in place.</summary>
    public void Apply(uint framebuffer, RectPixels area, float strength, uint emptyArray)
    {
        int w = Math.Max(1, area.Width / Shrink);
        int h = Math.Max(1, area.Height / Shrink);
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
        // Two rounds at growing reach give a smooth, wide blur without a long kernel.
        int rounds = strength > 1.5f ? 2 : 1;
        for (int round = 0; round < rounds; round++)
        {
            float reach = strength * (round + 1) / rounds;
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
