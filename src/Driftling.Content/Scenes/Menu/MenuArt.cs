/*
 * Paints the menu's textures on first use and hands the same instances out afterwards. The film
 * and the tooltip backing each sit behind a Lazy, while cores are cached per glyph and tint in a
 * dictionary guarded by its own lock. PaintCore layers a glow, a shadow and the glyph, calling
 * GlyphArt twice for the last two. Callers share the returned textures, so changing or disposing
 * one affects every user of it.
 */
using Driftling.Engine;
using SkiaSharp;

namespace Driftling.Content.Scenes.Menu;

/// <summary>The main menu's pictures, painted once: the iridescent bubble film, the glowing cores with their glyphs, the tooltip's backing.</summary>
internal static class MenuArt
{
    /// <summary>Pixels across a bubble picture.</summary>
    public const int BubblePixels = 256;

    private static readonly Lazy<Texture> FilmArt = new(PaintFilm);
    private static readonly Lazy<Texture> TipArt = new(PaintTip);
    private static readonly Dictionary<(BubbleGlyph, uint), Texture> Cores = [];

    /// <summary>A thin soap film: clear in the middle, hue-shifting toward the rim, with a window highlight.</summary>
    public static Texture Film => FilmArt.Value;

    /// <summary>A rounded backing for the tooltip.</summary>
    public static Texture Tip => TipArt.Value;

    /// <summary>The glowing inside of a bubble with its glyph, in the given tint.</summary>
    public static Texture Core(BubbleGlyph glyph, Color tint)
    {
        // The tint is cut to 8 bits per channel for the key, so colours that differ by less than
        // one step can share a picture.
        uint key = Pack(tint);
        // The lock is held while painting, so two threads asking for the same core cannot paint it
        // twice.
        lock (Cores)
        {
            if (!Cores.TryGetValue((glyph, key), out Texture? texture))
            {
                texture = TextureLoader.Paint(BubblePixels, BubblePixels, c => PaintCore(c, glyph, tint), "bubble " + glyph);
                Cores[(glyph, key)] = texture;
            }
            return texture;
        }
    }

    /// <summary>
    /// Channels must lie between 0 and 1: a larger value would spill into the neighbouring
    /// channel's bits and could make two tints share a key.
    /// </summary>
    private static uint Pack(Color c) => ((uint)(c.R * 255) << 24) | ((uint)(c.G * 255) << 16) | ((uint)(c.B * 255) << 8) | (uint)(c.A * 255);

    /// <summary>
    /// Alpha is scaled and clamped before conversion, while the colour channels are taken as
    /// already between 0 and 1. An opaque tint at 0.55 gets alpha 140.
    /// </summary>
    private static SKColor Sk(Color c, float alpha = 1f) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(Math.Clamp(c.A * alpha, 0f, 1f) * 255));

    private static Texture PaintFilm() => TextureLoader.Paint(BubblePixels, BubblePixels, canvas =>
    {
        float s = BubblePixels;
        // The radius is 125 in a 256 pixel picture, which leaves 3 clear pixels around the edge
        // for smoothing.
        float r = s / 2f - 3f;
        var centre = new SKPoint(s / 2f, s / 2f);
        // The film's colours run round the rim; a radial mask keeps the middle clear.
        using var hues = new SKPaint { IsAntialias = true };
        // The first and last colours are the same, so the sweep closes without a visible seam.
        SKColor[] ring =
        [
            new(0x7F, 0xF5, 0xE4), new(0x8A, 0xB8, 0xFF), new(0xE0, 0x9B, 0xFF), new(0xFF, 0xC8, 0x9A),
            new(0xB8, 0xFF, 0xB0), new(0x7F, 0xF5, 0xE4),
        ];
        hues.Shader = SKShader.CreateSweepGradient(centre, ring);
        using var mask = SKShader.CreateRadialGradient(centre, r, [new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 0x18), new SKColor(255, 255, 255, 0x90), new SKColor(255, 255, 255, 0xE8)], [0f, 0.62f, 0.9f, 1f], SKShaderTileMode.Clamp);
        // DstIn keeps the first shader's colour scaled by the second one's alpha. Swapping the two
        // would keep the white of the mask instead of the hues.
        hues.Shader = SKShader.CreateCompose(hues.Shader, mask, SKBlendMode.DstIn);
        canvas.DrawCircle(centre, r, hues);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = new SKColor(255, 255, 255, 0x70) };
        // Half of the 3 pixel stroke falls outside its radius, so pulling it in by 1.5 makes its
        // outer edge meet the film's edge at r.
        canvas.DrawCircle(centre, r - 1.5f, rim);
        // A window's reflection at the upper left and a small glint opposite.
        using var window = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f) };
        window.Shader = SKShader.CreateLinearGradient(new SKPoint(s * 0.25f, s * 0.18f), new SKPoint(s * 0.42f, s * 0.4f), [new SKColor(255, 255, 255, 0xD0), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        canvas.Save();
        // The rotation also turns the highlight's gradient, since the shader is laid out in the
        // same coordinates as the oval.
        canvas.RotateDegrees(-35f, s * 0.33f, s * 0.3f);
        canvas.DrawOval(new SKRect(s * 0.2f, s * 0.22f, s * 0.47f, s * 0.36f), window);
        canvas.Restore();
        using var glint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 0x80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f) };
        canvas.DrawCircle(s * 0.72f, s * 0.76f, s * 0.035f, glint);
    }, "bubble film");

    private static void PaintCore(SKCanvas canvas, BubbleGlyph glyph, Color tint)
    {
        float s = BubblePixels;
        var centre = new SKPoint(s / 2f, s / 2f);
        // With a radius of 122 the core ends 3 pixels inside the film's 125, so the film's rim
        // frames it.
        float r = s / 2f - 6f;
        using var glow = new SKPaint { IsAntialias = true };
        // The bright spot sits up and left of the middle. The lower right of the disc therefore
        // lies beyond the gradient's radius, where Clamp holds the faintest tint.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(s * 0.45f, s * 0.42f), r, [Sk(tint, 0.55f), Sk(tint, 0.28f), Sk(tint, 0.06f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(centre, r, glow);
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0x03, 0x12, 0x22, 0x50) };
        canvas.Save();
        // The dark copy is moved down by about 4 pixels and painted first, so it shows as a shadow
        // under the bright glyph.
        canvas.Translate(0, s * 0.015f);
        GlyphArt.Draw(canvas, glyph, s, shade);
        canvas.Restore();
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0xF2, 0xFF, 0xFC) };
        GlyphArt.Draw(canvas, glyph, s, ink);
    }

    private static Texture PaintTip() => TextureLoader.Paint(192, 96, canvas =>
    {
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x08, 0x1E, 0x30, 0xE6) };
        canvas.DrawRoundRect(new SKRect(3, 3, 189, 93), 30, 30, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(0x5E, 0xF2, 0xD6, 0xB0) };
        // The outline is inset by one pixel and its corner radius is one smaller, 29 against 30,
        // so both curves share their centres.
        canvas.DrawRoundRect(new SKRect(4, 4, 188, 92), 29, 29, edge);
    }, "tooltip");
}
