using Driftling.Engine;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>Blurs a rectangle of a picture: shrink to a quarter, blur across then down there, and stretch back.</summary>
/// <remarks>Only the last step touches every pixel, so a blur costs about one full-screen layer.</remarks>
internal sealed class BlurFilter(GL gl, ShaderLibrary shaders)
{
    private const int Shrink = 4;
    private RenderTarget? ping;
    private RenderTarget? pong;

    public void Apply(RenderTarget source, RectPixels area, float strength, uint emptyArray)
    {
        int w = Math.Max(1, area.Width / Shrink);
        int h = Math.Max(1, area.Height / Shrink);
        if (ping is null || pong is null || ping.Width != w || ping.Height != h)
        {
            ping?.Delete();
            pong?.Delete();
            ping = new RenderTarget(gl, w, h, depth: false);
            pong = new RenderTarget(gl, w, h, depth: false);
        }
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        gl.BindVertexArray(emptyArray);

        ShaderProgram copy = shaders.Get("copy");
        gl.UseProgram(copy.Handle);
        Draw(copy, ping, source.Texture,
            [area.X / (float)source.Width, area.Y / (float)source.Height, area.Width / (float)source.Width, area.Height / (float)source.Height],
            1f / source.Width, 1f / source.Height);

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

        gl.UseProgram(copy.Handle);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, source.Framebuffer);
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        Bind(copy, ping.Texture, [0, 0, 1, 1], 0f, 0f);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Delete()
    {
        ping?.Delete();
        pong?.Delete();
    }

    private void BlurOnce(ShaderProgram blur, RenderTarget from, RenderTarget to, float stepX, float stepY)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, to.Framebuffer);
        gl.Viewport(0, 0, (uint)to.Width, (uint)to.Height);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, from.Texture);
        gl.Uniform1(blur.Location("u_source"), 0);
        gl.Uniform2(blur.Location("u_step"), stepX, stepY);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    private void Draw(ShaderProgram copy, RenderTarget to, uint texture, float[] rect, float texelX, float texelY)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, to.Framebuffer);
        gl.Viewport(0, 0, (uint)to.Width, (uint)to.Height);
        Bind(copy, texture, rect, texelX, texelY);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    private void Bind(ShaderProgram copy, uint texture, float[] rect, float texelX, float texelY)
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.Uniform1(copy.Location("u_source"), 0);
        gl.Uniform4(copy.Location("u_sourceRect"), rect[0], rect[1], rect[2], rect[3]);
        gl.Uniform2(copy.Location("u_texel"), texelX, texelY);
    }
}
