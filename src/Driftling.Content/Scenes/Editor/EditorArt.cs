using Driftling.Engine;
using SkiaSharp;

namespace Driftling.Content.Scenes.Editor;

/// <summary>The editor panels' own pictures: the glass dish of a wheel, the bubble socket of a button, the glow of the chosen one.</summary>
/// <remarks>Painted once with vector shapes; white or pale where the panels tint them.</remarks>
internal static class EditorArt
{
    private const float PixelsPerUnit = 2.5f;

    private static readonly Lazy<UiSprite> DishArt = new(PaintDish);
    private static readonly Lazy<UiSprite> SocketArt = new(PaintSocket);
    private static readonly Lazy<UiSprite> GlowArt = new(PaintGlow);
    private static readonly Lazy<UiSprite> BeadArt = new(PaintBead);

    /// <summary>The side of the dish picture, in units; the dish is drawn at the size its wheel asks.</summary>
    public const float DishUnits = 240f;

    /// <summary>A round glass dish with a faint track where the buttons ride.</summary>
    public static UiSprite Dish => DishArt.Value;

    /// <summary>A wet glass bubble that holds a part or a swatch.</summary>
    public static UiSprite Socket => SocketArt.Value;

    /// <summary>A soft aqua ring around the chosen button.</summary>
    public static UiSprite Glow => GlowArt.Value;

    /// <summary>A small glossy bead, for the colour-slot tabs.</summary>
    public static UiSprite Bead => BeadArt.Value;

    /// <summary>Paints every picture that is not painted yet.</summary>
    public static void PaintAll()
    {
        foreach (Lazy<UiSprite> picture in (Lazy<UiSprite>[])[DishArt, SocketArt, GlowArt, BeadArt])
        {
            _ = picture.Value;
        }
    }

    private static UiSprite PaintDish() => Paint("editor dish", DishUnits, (canvas, s) =>
    {
        float c = s / 2f;
        using var glass = new SKPaint { IsAntialias = true };
        glass.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [new SKColor(0x0B, 0x2A, 0x3A, 0xF0), new SKColor(0x0E, 0x36, 0x48, 0xE8), new SKColor(0x15, 0x4A, 0x5C, 0xD8)],
            [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c - 2f, glass);
        // The track the buttons ride on, and two fine lathe lines that make the dish read as turned glass.
        using var track = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.17f, Color = new SKColor(0x02, 0x10, 0x1A, 0x70) };
        canvas.DrawCircle(c, c, c * 0.79f, track);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.004f, Color = new SKColor(0x9F, 0xF6, 0xE8, 0x38) };
        canvas.DrawCircle(c, c, c * 0.62f, line);
        canvas.DrawCircle(c, c, c * 0.955f, line);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.012f, Color = new SKColor(0x5E, 0xF2, 0xD6, 0x90) };
        canvas.DrawCircle(c, c, c - s * 0.01f, rim);
    });

    private static UiSprite PaintSocket() => Paint("editor socket", 64f, (canvas, s) =>
    {
        float c = s / 2f;
        float r = c - s * 0.04f;
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 0x55) };
        canvas.DrawCircle(c, c + s * 0.03f, r, shadow);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(c * 0.85f, c * 0.75f), r * 1.2f,
            [new SKColor(0x2B, 0x6F, 0x80, 0xF0), new SKColor(0x10, 0x34, 0x48, 0xF0), new SKColor(0x08, 0x1A, 0x2A, 0xF4)],
            [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, r, body);
        // An iridescent rim: aqua into violet into amber, as a soap film would.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.045f };
        rim.Shader = SKShader.CreateSweepGradient(new SKPoint(c, c),
            [new SKColor(0x5E, 0xF2, 0xD6, 0xD0), new SKColor(0xB4, 0x8C, 0xFF, 0xB0), new SKColor(0xFF, 0xC8, 0x57, 0xA0), new SKColor(0x5E, 0xF2, 0xD6, 0xD0)]);
        canvas.DrawCircle(c, c, r - rim.StrokeWidth / 2f, rim);
        using var gloss = new SKPaint { IsAntialias = true };
        gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(c, c - r), new SKPoint(c, c),
            [new SKColor(0xFF, 0xFF, 0xFF, 0x60), new SKColor(0xFF, 0xFF, 0xFF, 0x00)], SKShaderTileMode.Clamp);
        canvas.DrawOval(new SKRect(c - r * 0.62f, c - r * 0.9f, c + r * 0.62f, c - r * 0.05f), gloss);
    });

    private static UiSprite PaintGlow() => Paint("editor glow", 80f, (canvas, s) =>
    {
        float c = s / 2f;
        using var halo = new SKPaint { IsAntialias = true };
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [new SKColor(0xFF, 0xFF, 0xFF, 0x00), new SKColor(0xFF, 0xFF, 0xFF, 0x00), new SKColor(0xFF, 0xFF, 0xFF, 0xA0), new SKColor(0xFF, 0xFF, 0xFF, 0x00)],
            [0f, 0.66f, 0.8f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, halo);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.03f, Color = SKColors.White };
        canvas.DrawCircle(c, c, c * 0.78f, ring);
    });

    private static UiSprite PaintBead() => Paint("editor bead", 32f, (canvas, s) =>
    {
        float c = s / 2f;
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(c * 0.8f, c * 0.7f), c,
            [SKColors.White, new SKColor(0xC8, 0xD8, 0xD8)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c - 2f, body);
    });

    private static UiSprite Paint(string name, float units, Action<SKCanvas, float> draw)
    {
        int side = (int)MathF.Ceiling(units * PixelsPerUnit);
        Texture texture = TextureLoader.Paint(side, side, canvas => draw(canvas, side), name);
        return new UiSprite(texture, PixelsPerUnit) { Name = name };
    }
}
