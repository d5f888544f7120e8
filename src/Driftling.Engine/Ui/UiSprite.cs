using System.Numerics;

namespace Driftling.Engine;

/// <summary>A picture for controls: a region of a texture, with borders that stay unstretched when nine-sliced.</summary>
public sealed class UiSprite
{
    public UiSprite(Texture texture, float pixelsPerUnit = 1f, Vector4 border = default)
    {
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        UvMin = Vector2.Zero;
        UvMax = Vector2.One;
    }

    public string Name { get; init; } = "";

    public Texture Texture { get; }

    /// <summary>Texture pixels per canvas unit, so kit pictures drawn at 2x stay crisp on large windows.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Unstretched border in texture pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public Vector2 UvMin { get; init; }

    public Vector2 UvMax { get; init; }

    /// <summary>The picture's own size in canvas units.</summary>
    public Vector2 NativeSize => new Vector2(Texture.Width, Texture.Height) * (UvMax - UvMin) / PixelsPerUnit;
}
