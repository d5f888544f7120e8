/*
 * Paints four sprites with SkiaSharp, each on the first read of its property, and hands the same
 * sprite out on later reads. A painter gives Paint a name, a size in canvas units and a drawing
 * callback; Paint turns the units into pixels, has the callback draw on the texture's canvas and
 * wraps the texture in a sprite of the same scale. The callbacks get their width and height in
 * pixels, so most measures are fractions of those. Y grows downwards in the drawings.
 */
using Driftling.Engine;
using SkiaSharp;

namespace Driftling.Content.Ads;

/// <summary>The pictures of the game's own ad cards, painted once with vector shapes: a bubble, a ring, a little creature and a drop of water.</summary>
public static class HouseAdArt
{
    /// <summary>Texture pixels per canvas unit, as the interface kit paints.</summary>
    private const float PixelsPerUnit = 3f;

    /// <summary>
    /// Lazy runs its factory once, even when threads race for it, so all users of a picture share
    /// one texture. If the painter throws, the exception is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<UiSprite> BubbleArt = new(PaintBubble);
    private static readonly Lazy<UiSprite> RingArt = new(PaintRing);
    private static readonly Lazy<UiSprite> CreatureArt = new(PaintCreature);
    private static readonly Lazy<UiSprite> WaterArt = new(PaintWater);

    /// <summary>A white soap-film bubble with a bright rim and a glint, to be tinted.</summary>
    public static UiSprite Bubble => BubbleArt.Value;

    /// <summary>A white ring, for a radial progress fill.</summary>
    public static UiSprite Ring => RingArt.Value;

    /// <summary>The game's plump little swimmer, facing right, in its own colours.</summary>
    public static UiSprite Creature => CreatureArt.Value;

    /// <summary>Teal water fading to indigo, darker at the corners.</summary>
    public static UiSprite Water => WaterArt.Value;

    private static UiSprite PaintBubble() => Paint("ad bubble", 32, 32, (canvas, w, h) =>
    {
        // The 32 units come in as 96 pixels, so r is 48: both the radius and the middle of the
        // square.
        float r = w / 2f;
        using var film = new SKPaint { IsAntialias = true };
        // Only the alpha changes, from faint in the middle to strong at the edge; the colour stays
        // white so that the tint alone decides the hue.
        film.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
            [new SKColor(255, 255, 255, 0x10), new SKColor(255, 255, 255, 0x30), new SKColor(255, 255, 255, 0x90)], [0f, 0.75f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(r, r, r - 1.5f, film);
        // The stroke is 3.84 pixels wide and centred on radius 46, so it ends at 47.92, just
        // inside the picture's edge at 48.
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.04f, Color = new SKColor(255, 255, 255, 0xC0) };
        canvas.DrawCircle(r, r, r - 2f, rim);
        using var glint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 0xE0) };
        canvas.DrawOval(new SKRect(r * 0.45f, r * 0.35f, r * 0.85f, r * 0.6f), glint);
    });

    private static UiSprite PaintRing() => Paint("ad ring", 64, 64, (canvas, w, h) =>
    {
        // A stroke spreads to both sides of its circle, so half of it comes off the radius. At 192
        // pixels the stroke is 21.12, the radius 84.44 and the outer edge 95, which leaves one
        // pixel for the smoothed rim.
        float stroke = w * 0.11f;
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, Color = SKColors.White };
        canvas.DrawCircle(w / 2f, h / 2f, (w - stroke) / 2f - 1f, ring);
    });

    private static UiSprite PaintCreature() => Paint("ad creature", 96, 64, (canvas, w, h) =>
    {
        // One canvas unit in pixels, 3 at a width of 288; it lets the points below be written on a
        // 96 by 64 grid.
        float u = w / 96f;
        using var tail = new SKPaint { IsAntialias = true, Color = new SKColor(0x3F, 0xC9, 0xB4) };
        using (var builder = new SKPathBuilder())
        {
            // The outline starts and ends at (30, 32), inside the body's oval, so the body painted
            // next hides the joint. The curves run to the upper tip, the lower tip and back.
            builder.MoveTo(30 * u, 32 * u);
            builder.CubicTo(16 * u, 18 * u, 6 * u, 12 * u, 3 * u, 14 * u);
            builder.CubicTo(9 * u, 26 * u, 9 * u, 38 * u, 3 * u, 50 * u);
            builder.CubicTo(6 * u, 52 * u, 16 * u, 46 * u, 30 * u, 32 * u);
            using SKPath path = builder.Detach();
            canvas.DrawPath(path, tail);
        }
        var body = new SKRect(20 * u, 10 * u, 90 * u, 56 * u);
        using var skin = new SKPaint { IsAntialias = true };
        // The light's centre lies above and in front of the body's middle at (55, 33), which
        // leaves the back and belly in the darker tones.
        skin.Shader = SKShader.CreateRadialGradient(new SKPoint(62 * u, 24 * u), 44 * u,
            [new SKColor(0x9C, 0xFF, 0xE6), new SKColor(0x3F, 0xC9, 0xB4), new SKColor(0x17, 0x6E, 0x7A)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawOval(body, skin);
        using var spots = new SKPaint { IsAntialias = true, Color = new SKColor(0x17, 0x6E, 0x7A, 0x70) };
        canvas.DrawCircle(42 * u, 40 * u, 4 * u, spots);
        canvas.DrawCircle(52 * u, 46 * u, 3 * u, spots);
        canvas.DrawCircle(36 * u, 30 * u, 2.5f * u, spots);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f * u, Color = new SKColor(0xD8, 0xFF, 0xF6, 0xB0) };
        // Skia counts degrees clockwise from the right, so 200 plus a sweep of 120 runs over the
        // top of the back, ending at 320.
        canvas.DrawArc(new SKRect(22 * u, 12 * u, 88 * u, 54 * u), 200, 120, false, rim);
        using var white = new SKPaint { IsAntialias = true, Color = new SKColor(0xF6, 0xFF, 0xFC) };
        canvas.DrawCircle(70 * u, 28 * u, 11 * u, white);
        using var pupil = new SKPaint { IsAntialias = true, Color = new SKColor(0x06, 0x20, 0x2A) };
        canvas.DrawCircle(73 * u, 29 * u, 6 * u, pupil);
        // The glint reuses the white paint and has to come after the pupil, which would cover it.
        canvas.DrawCircle(75.5f * u, 26 * u, 2.2f * u, white);
        using var smile = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f * u, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0x06, 0x20, 0x2A, 0xC0) };
        // From 20 to 130 degrees the arc passes through 90, the bottom of its oval, so the mouth
        // curves upwards at its ends.
        canvas.DrawArc(new SKRect(74 * u, 36 * u, 86 * u, 46 * u), 20, 110, false, smile);
    });

    private static UiSprite PaintWater() => Paint("ad water", 64, 64, (canvas, w, h) =>
    {
        using var water = new SKPaint();
        water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [new SKColor(0x0E, 0x5A, 0x66), new SKColor(0x08, 0x1C, 0x33)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, h, water);
        using var vignette = new SKPaint();
        // The shade is clear up to 0.45 of its radius and is laid over the gradient. Its centre
        // sits above the middle, so the lower corners, about 150 pixels away, pass the radius of
        // 144 and get the full shade, while the upper ones get less.
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.4f), w * 0.75f,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0x90)], [0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, h, vignette);
    });

    private static UiSprite Paint(string name, float widthUnits, float heightUnits, Action<SKCanvas, float, float> draw)
    {
        // Rounding up keeps a fractional size from losing its last pixels; 96 units give exactly
        // 288.
        int width = (int)MathF.Ceiling(widthUnits * PixelsPerUnit);
        int height = (int)MathF.Ceiling(heightUnits * PixelsPerUnit);
        Texture texture = TextureLoader.Paint(width, height, canvas => draw(canvas, width, height), name);
        // The sprite needs the scale used for painting, so that 288 pixels measure 96 units again.
        return new UiSprite(texture, PixelsPerUnit) { Name = name };
    }
}
