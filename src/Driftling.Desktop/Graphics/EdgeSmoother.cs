using System.Numerics;
using Driftling.Engine;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>Smooths stair-stepped mesh edges in the window, only in the screen rectangles that meshes cover.</summary>
/// <remarks>
/// Sprites, text and interface pictures bring soft edges in their own filtered textures; only mesh silhouettes
/// step. So each screen pass gathers the on-screen boxes of its meshes, copies those patches of the window into
/// a texture and runs the smoothing shader over them alone. A small creature costs a few percent of a full pass.
/// </remarks>
internal sealed class EdgeSmoother(GL gl, ShaderLibrary shaders)
{
    /// <summary>Pixels added round each box: the shader looks up to four pixels away along an edge.</summary>
    private const int Margin = 4;

    /// <summary>When the boxes cover more of the view than this, one pass over the whole view is cheaper.</summary>
    private const float WholeViewShare = 0.6f;

    private readonly List<RectPixels> boxes = [];
    private uint copy;
    private int copyWidth;
    private int copyHeight;

    public int BoxCount => boxes.Count;

    public void Begin() => boxes.Clear();

    /// <summary>Adds the screen box of a mesh's bounds under a placement; a box that crosses the eye plane takes the whole view.</summary>
    public void Add(in Bounds bounds, in Matrix4x4 world, in Matrix4x4 viewProjection, RectPixels view)
    {
        if (ScreenBox(bounds, world, viewProjection, view, Margin) is { } box)
        {
            Include(box);
        }
    }

    /// <summary>The pixels of a view that a box under a placement may cover, widened by a margin; the whole view when it crosses the eye plane, none when it is off the view.</summary>
    internal static RectPixels? ScreenBox(in Bounds bounds, in Matrix4x4 world, in Matrix4x4 viewProjection, RectPixels view, int margin)
    {
        Matrix4x4 toClip = world * viewProjection;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 sign = new((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            Vector4 clip = Vector4.Transform(new Vector4(bounds.Center + bounds.Extents * sign, 1f), toClip);
            if (clip.W <= 1e-5f)
            {
                return view;
            }
            float x = clip.X / clip.W, y = clip.Y / clip.W;
            (minX, maxX) = (MathF.Min(minX, x), MathF.Max(maxX, x));
            (minY, maxY) = (MathF.Min(minY, y), MathF.Max(maxY, y));
        }
        int left = view.X + (int)MathF.Floor((minX * 0.5f + 0.5f) * view.Width) - margin;
        int bottom = view.Y + (int)MathF.Floor((minY * 0.5f + 0.5f) * view.Height) - margin;
        int right = view.X + (int)MathF.Ceiling((maxX * 0.5f + 0.5f) * view.Width) + margin;
        int top = view.Y + (int)MathF.Ceiling((maxY * 0.5f + 0.5f) * view.Height) + margin;
        return Clamp(new RectPixels(left, bottom, right - left, top - bottom), view);
    }

    /// <summary>Smooths the gathered boxes of the window's back buffer.</summary>
    public void Apply(int windowWidth, int windowHeight, RectPixels view, uint emptyArray)
    {
        if (boxes.Count == 0)
        {
            return;
        }
        long covered = boxes.Sum(static b => (long)b.Width * b.Height);
        if (covered > WholeViewShare * view.Width * view.Height)
        {
            boxes.Clear();
            boxes.Add(view);
        }
        EnsureCopy(windowWidth, windowHeight);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, copy);
        foreach (RectPixels box in boxes)
        {
            // The shader reads a few pixels past the box it writes; copy those too.
            if (Clamp(new RectPixels(box.X - Margin, box.Y - Margin, box.Width + 2 * Margin, box.Height + 2 * Margin), new RectPixels(0, 0, windowWidth, windowHeight)) is { } read)
            {
                gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, read.X, read.Y, read.X, read.Y, (uint)read.Width, (uint)read.Height);
            }
        }
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.ScissorTest);
        ShaderProgram present = shaders.Get("present");
        gl.UseProgram(present.Handle);
        gl.Uniform2(present.Location("u_texel"), 1f / windowWidth, 1f / windowHeight);
        gl.Uniform1(present.Location("u_smooth"), 1f);
        gl.BindVertexArray(emptyArray);
        foreach (RectPixels box in boxes)
        {
            // The shader finds its texel from the window position, so a viewport on the box covers the box alone.
            gl.Viewport(box.X, box.Y, (uint)box.Width, (uint)box.Height);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }
    }

    public void Delete()
    {
        if (copy != 0)
        {
            gl.DeleteTexture(copy);
        }
    }

    // Overlapping boxes are merged, so no pixel is smoothed twice and the copies stay few.
    private void Include(RectPixels box)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            RectPixels other = boxes[i];
            if (box.X <= other.X + other.Width && other.X <= box.X + box.Width && box.Y <= other.Y + other.Height && other.Y <= box.Y + box.Height)
            {
                boxes.RemoveAt(i);
                Include(box.Union(other));
                return;
            }
        }
        boxes.Add(box);
    }

    private static RectPixels? Clamp(RectPixels box, RectPixels within)
    {
        int left = Math.Max(box.X, within.X), bottom = Math.Max(box.Y, within.Y);
        int right = Math.Min(box.X + box.Width, within.X + within.Width), top = Math.Min(box.Y + box.Height, within.Y + within.Height);
        return right > left && top > bottom ? new RectPixels(left, bottom, right - left, top - bottom) : null;
    }

    private unsafe void EnsureCopy(int width, int height)
    {
        if (copy != 0 && copyWidth == width && copyHeight == height)
        {
            return;
        }
        if (copy == 0)
        {
            copy = gl.GenTexture();
        }
        (copyWidth, copyHeight) = (width, height);
        gl.BindTexture(TextureTarget.Texture2D, copy);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }
}
