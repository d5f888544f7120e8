namespace Driftling.Engine;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,
}

/// <summary>An RGBA picture kept in memory; the renderer uploads it again whenever its version changes.</summary>
public class Texture
{
    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture of {width} x {height} has no pixels");
        }
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
    }

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels as 0xAABBGGRR, rows from the bottom up.</summary>
    public uint[] Pixels { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>False for a picture that is never drawn smaller than it is, or only ever read at full size: it then keeps no smaller copies.</summary>
    /// <remarks>A software rasteriser then skips working out, for every block of pixels, which copies to read and blend: each read costs far less.</remarks>
    public bool Mipmaps { get; set; } = true;

    /// <summary>True to repeat the picture outside 0..1, false to clamp to its edge.</summary>
    public bool Repeat { get; set; }

    /// <summary>True when the pixels' colours are already multiplied by their alpha.</summary>
    public bool Premultiplied { get; set; }

    public int Version { get; private set; }

    public Color GetPixel(int x, int y)
    {
        uint p = Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];
        return new Color((p & 0xFF) / 255f, ((p >> 8) & 0xFF) / 255f, ((p >> 16) & 0xFF) / 255f, (p >> 24) / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        if (x >= 0 && y >= 0 && x < Width && y < Height)
        {
            Pixels[y * Width + x] = color.ToRgba32();
        }
    }

    /// <summary>Marks the pixels as changed, so that the next frame draws them.</summary>
    public void Apply() => Version++;
}
