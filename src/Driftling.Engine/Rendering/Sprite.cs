using System.Numerics;

namespace Driftling.Engine;

/// <summary>A rectangle of a texture shown as a flat picture, with a pivot and a size in world units.</summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    /// <param name="texture">The picture it is cut from.</param>
    /// <param name="rect">The pixels it shows, from the bottom left; none means the whole texture.</param>
    /// <param name="pivot">The point it is placed by, as fractions of its rectangle; none means the centre.</param>
    /// <param name="pixelsPerUnit">How many texture pixels make one world unit.</param>
    public Sprite(Texture texture, RectPixels? rect = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Texture = texture;
        Rect = rect ?? new RectPixels(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : DefaultPixelsPerUnit;
    }

    public string Name { get; set; } = "";

    public Texture Texture { get; }

    public RectPixels Rect { get; }

    /// <summary>The placement point as fractions of the rectangle, (0, 0) bottom left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The local box the sprite covers, before flipping.</summary>
    public Bounds LocalBounds
    {
        get
        {
            Vector2 size = Size;
            Vector2 centre = (new Vector2(0.5f, 0.5f) - Pivot) * size;
            return new Bounds(new Vector3(centre, 0f), new Vector3(size / 2f, 0f));
        }
    }

    /// <summary>Texture coordinates of the bottom-left and top-right corners.</summary>
    public (Vector2 Min, Vector2 Max) UvRect =>
        (new Vector2((float)Rect.X / Texture.Width, (float)Rect.Y / Texture.Height),
         new Vector2((float)(Rect.X + Rect.Width) / Texture.Width, (float)(Rect.Y + Rect.Height) / Texture.Height));
}
