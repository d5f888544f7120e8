using System.Numerics;

namespace Driftling.Engine;

/// <summary>One corner of a textured, coloured quad or triangle.</summary>
public struct QuadVertex(Vector3 position, Vector2 uv, Color color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;
}

/// <summary>Something that draws: a mesh, a sprite, a text, particles, interface controls.</summary>
public interface IDrawable
{
    /// <summary>Adds what it draws for the camera to the list; called only when its node's layer is in view.</summary>
    void Draw(DrawList list, Camera camera);
}

/// <summary>What one camera draws this frame, filled by the drawables and drawn by the host.</summary>
/// <remarks>
/// Items are drawn by queue, then opaque front to back and transparent back to front, then in the order
/// they were added. Quads with the same material and texture in a row are drawn as one batch.
/// </remarks>
public abstract class DrawList
{
    /// <summary>
    /// The sorting order of the items that follow, within their queue: lower draws first. The renderer sets it
    /// to 0 before each drawable draws, so a drawable that sets it affects only its own items.
    /// </summary>
    public int Order { get; set; }

    /// <summary>
    /// False when the meshes that follow need no edge smoothing, such as small pictures of parts on a control.
    /// The renderer sets it back to true before each drawable draws, as it does <see cref="Order"/>.
    /// </summary>
    public bool SmoothEdges { get; set; } = true;

    /// <summary>True for the screen overlay, whose items are in pixels from the bottom left with no camera.</summary>
    public bool IsOverlay { get; protected init; }

    /// <summary>How the list's camera sees the world; none (the overlay, a list under test) counts every mesh as large.</summary>
    public ViewScale? View { get; set; }

    /// <summary>Roughly how many pixels a box at a world placement spans on screen: the diameter of its bounding sphere.</summary>
    public float PixelSpan(in Bounds local, in Matrix4x4 world) => View?.PixelSpan(local, world) ?? float.PositiveInfinity;

    /// <summary>Draws one sub-mesh with a material at a world placement.</summary>
    public abstract void Mesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, float alpha = 1f);

    /// <summary>Draws one sub-mesh with its material's colour multiplied by a tint; a tint alpha below 1 fades an opaque material.</summary>
    public virtual void Mesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, Color tint) =>
        Mesh(mesh, subMesh, material, world, tint.A);

    /// <summary>Draws quads, four vertices each in order bottom-left, top-left, top-right, bottom-right.</summary>
    public abstract void Quads(Material material, Texture? texture, ReadOnlySpan<QuadVertex> vertices, in Matrix4x4 world);

    /// <summary>Draws triangles, three vertices each.</summary>
    public abstract void Triangles(Material material, Texture? texture, ReadOnlySpan<QuadVertex> vertices, in Matrix4x4 world);

    /// <summary>Restricts the items that follow to a rectangle of the target in pixels; none lifts it.</summary>
    public abstract void Clip(RectPixels? rectangle);
}

/// <summary>A rectangle of screen pixels from the bottom left.</summary>
public readonly record struct RectPixels(int X, int Y, int Width, int Height)
{
    /// <summary>True when the two share pixels; rectangles that only touch share none.</summary>
    public bool Overlaps(RectPixels other) => X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    /// <summary>The pixels the two share; none when they share none.</summary>
    public RectPixels? Intersection(RectPixels other)
    {
        int left = Math.Max(X, other.X), bottom = Math.Max(Y, other.Y);
        int right = Math.Min(X + Width, other.X + other.Width), top = Math.Min(Y + Height, other.Y + other.Height);
        return right > left && top > bottom ? new RectPixels(left, bottom, right - left, top - bottom) : null;
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public RectPixels Union(RectPixels other)
    {
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new RectPixels(x, y, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Y + Height, other.Y + other.Height) - y);
    }
}
