using System.Numerics;
using Driftling.Engine;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>Smooths stair-stepped mesh edges in the window, only in the screen rectangles that meshes cover.</summary>
/// <remarks>
/// Sprites, text and interface pictures bring soft edges in their own filtered textures; only mesh silhouettes
/// step. So each screen pass gathers the on-screen boxes of its meshes, copies those patches of the window into
/// a texture and runs the smoothing shader over them alone. A small creature costs a few percent of a full pass.
/// The boxes are gathered in cells (<see cref="PixelCover"/>), so a creature whose parts spread wide is smoothed over
/// its parts' boxes and not over the water between them, and the patches are copied out of the window in few calls.
/// </remarks>
internal sealed class EdgeSmoother(GL gl, ShaderLibrary shaders)
{
    /// <summary>Pixels added round each box: the shader looks up to four pixels away along an edge.</summary>
    private const int Margin = 4;

    /// <summary>When the boxes cover more of the view than this, one pass over the whole view is cheaper.</summary>
    private const float WholeViewShare = 0.6f;

    /// <summary>The side of a cell of the gathered boxes, in pixels: finer cells waste fewer pixels but cut more patches to copy and draw.</summary>
    private const int CellPixels = 32;

    /// <summary>What one copy from the window costs on a software rasteriser beyond its pixels, as a number of pixels copied.</summary>
    /// <remarks>
    /// Measured in the editor, whose spread creature gathers a dozen patches: copying each on its own cost more than their
    /// smaller area saved, and with this allowance the smoothing costs about a third less than over one box round the creature.
    /// </remarks>
    private const long CopyCallPixels = 140_000;

    private readonly PixelCover cover = new(CellPixels);
    private readonly List<RectPixels> boxes = [];
    private readonly List<RectPixels> copies = [];
    private uint copy;
    private int copyWidth;
    private int copyHeight;

    /// <summary>True when a mesh box has been gathered since <see cref="Begin"/>.</summary>
    public bool HasBoxes => !cover.IsEmpty;

    /// <summary>Starts gathering the mesh boxes of a pass over a view.</summary>
    public void Begin(RectPixels view) => cover.Begin(view);

    /// <summary>Adds the screen box of a mesh's bounds under a placement; a box that crosses the eye plane takes the whole view.</summary>
    public void Add(in Bounds bounds, in Matrix4x4 world, in Matrix4x4 viewProjection, RectPixels view)
    {
        if (ScreenBox(bounds, world, viewProjection, view, Margin) is { } box)
        {
            cover.Add(box);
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
        return new RectPixels(left, bottom, right - left, top - bottom).Intersection(view);
    }

    /// <summary>Smooths the gathered boxes of the window's back buffer; returns how many patches it drew.</summary>
    public int Apply(int windowWidth, int windowHeight, RectPixels view, uint emptyArray)
    {
        if (cover.IsEmpty)
        {
            return 0;
        }
        boxes.Clear();
        if (cover.CoveredPixels > WholeViewShare * view.Width * view.Height)
        {
            boxes.Add(view);
        }
        else
        {
            boxes.AddRange(cover.Rectangles);
        }
        EnsureCopy(windowWidth, windowHeight);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, copy);
        // Each copy makes the issuing thread wait for the filling threads, so patches that lie close are copied as one.
        copies.Clear();
        copies.AddRange(boxes);
        PixelCover.Join(copies, CopyCallPixels);
        foreach (RectPixels box in copies)
        {
            // The shader reads a few pixels past the box it writes; copy those too.
            if (new RectPixels(box.X - Margin, box.Y - Margin, box.Width + 2 * Margin, box.Height + 2 * Margin).Intersection(new RectPixels(0, 0, windowWidth, windowHeight)) is { } read)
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
        return boxes.Count;
    }

    public void Delete()
    {
        if (copy != 0)
        {
            gl.DeleteTexture(copy);
        }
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
