using SkiaSharp;

namespace Driftling.Engine;

/// <summary>A texture of glyphs rasterised on demand, each at the pixel size it is shown at.</summary>
/// <remarks>
/// Glyphs are white with coverage in alpha, so one shader tints text and pictures alike. Sizes are kept
/// in whole-pixel buckets: a glyph is never scaled by more than half a pixel's worth, so small Cyrillic
/// stays crisp. When a page fills up a fresh page is started; quads already made keep the old page.
/// </remarks>
public sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    private const int Padding = 1;
    private const int SmallestBucket = 6;
    private const int LargestBucket = 200;

    private readonly Dictionary<(FontStyle Style, char Character, int Bucket), AtlasGlyph> glyphs = [];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public GlyphAtlas() => Page = NewPage();

    /// <summary>The page new glyphs go into.</summary>
    public Texture Page { get; private set; }

    /// <summary>Bumped whenever a new page starts, so cached text geometry is rebuilt.</summary>
    public int Generation { get; private set; }

    /// <summary>The pixel size glyphs are rasterised at for a wanted pixel size.</summary>
    public static int Bucket(float pixelSize)
    {
        int rounded = (int)MathF.Round(pixelSize);
        return Math.Clamp(rounded, SmallestBucket, LargestBucket);
    }

    public AtlasGlyph Get(Font font, char character, int bucket)
    {
        var key = (font.Style, character, bucket);
        if (glyphs.TryGetValue(key, out AtlasGlyph glyph) && glyph.Texture == Page)
        {
            return glyph;
        }
        glyph = Rasterise(font, character, bucket);
        glyphs[key] = glyph;
        return glyph;
    }

    private AtlasGlyph Rasterise(Font font, char character, int bucket)
    {
        using var skFont = new SKFont(font.Typeface, bucket) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
        string text = character.ToString();
        skFont.GetGlyphWidths(text, out SKRect[] bounds);
        SKRect box = bounds.Length > 0 ? bounds[0] : SKRect.Empty;
        if (char.IsWhiteSpace(character) || box.Width <= 0 || box.Height <= 0)
        {
            return new AtlasGlyph(Page, 0, 0, 0, 0, 0, 0, 0, 0);
        }
        int left = (int)MathF.Floor(box.Left) - Padding;
        int top = (int)MathF.Floor(box.Top) - Padding;
        int width = (int)MathF.Ceiling(box.Right) + Padding - left;
        int height = (int)MathF.Ceiling(box.Bottom) + Padding - top;
        (int x, int y) = Reserve(width, height);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(text, -left, -top, SKTextAlign.Left, skFont, paint);
        }
        ReadOnlySpan<byte> alpha = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        for (int row = 0; row < height; row++)
        {
            // Atlas rows run from the bottom up; the bitmap's from the top down.
            int target = (PageSize - 1 - (y + row)) * PageSize + x;
            for (int col = 0; col < width; col++)
            {
                Page.Pixels[target + col] = 0x00FFFFFFu | ((uint)alpha[row * stride + col] << 24);
            }
        }
        Page.Apply();
        float u0 = (float)x / PageSize;
        float u1 = (float)(x + width) / PageSize;
        float v1 = (float)(PageSize - y) / PageSize;
        float v0 = (float)(PageSize - y - height) / PageSize;
        return new AtlasGlyph(Page, u0, v0, u1, v1, left, -top, width, height);
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        if (shelfX + width > PageSize)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height > PageSize)
        {
            Page = NewPage();
            Generation++;
            shelfX = 0;
            shelfY = 0;
            shelfHeight = 0;
        }
        (int X, int Y) spot = (shelfX, shelfY);
        shelfX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height + Padding);
        return spot;
    }

    // Glyphs are drawn at the size they were rasterised at, so a page needs no smaller copies, nor their remaking at every new glyph.
    private static Texture NewPage() => new(PageSize, PageSize) { Name = "glyphs", Filter = TextureFilter.Bilinear, Mipmaps = false };
}
