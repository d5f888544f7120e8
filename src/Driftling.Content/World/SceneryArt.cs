using Driftling.Engine;
using SkiaSharp;

namespace Driftling.Content.World;

/// <summary>The scenery of the soup, painted by code: glassy bubbles, soft light spots, blurred floor and far plant silhouettes.</summary>
public static class SceneryArt
{
    /// <summary>The floor tile's side in pixels: small on purpose, as it is drawn blurred and large.</summary>
    public const int FloorPixels = 128;

    /// <summary>A glassy bubble: a clear body, a bright rim, a window highlight and a small glint.</summary>
    public static Texture Bubble() => SoupCanvas.Paint("bubble", 96, 96, (canvas, w, h) =>
    {
        float r = w * 0.44f;
        var c = new SKPoint(w / 2f, h / 2f);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateRadialGradient(c, r,
            [new SKColor(0x9A, 0xF5, 0xFF, 0x10), new SKColor(0x7E, 0xE8, 0xF2, 0x28), new SKColor(0xC8, 0xFF, 0xFF, 0xA0)],
            [0f, 0.78f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, r, body);
        using SKPaint rim = SoupCanvas.Stroke(new SKColor(0xE6, 0xFF, 0xFF, 0xC0), w * 0.03f);
        canvas.DrawCircle(c, r - w * 0.015f, rim);
        using SKPaint window = SoupCanvas.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xB8), 1.2f);
        canvas.Save();
        canvas.RotateDegrees(-35f, c.X, c.Y);
        canvas.DrawOval(c.X, c.Y - r * 0.62f, r * 0.34f, r * 0.12f, window);
        canvas.Restore();
        using SKPaint glint = SoupCanvas.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xE0));
        canvas.DrawCircle(c.X + r * 0.42f, c.Y + r * 0.45f, r * 0.07f, glint);
    });

    /// <summary>A soft patch of light or shade on the floor, irregular and blurred.</summary>
    public static Texture Spot(int variant) => SoupCanvas.Paint($"spot-{variant}", 64, 64, (canvas, w, h) =>
    {
        SKColor tone = variant % 2 == 0 ? new SKColor(0x8E, 0xF0, 0xE0, 0x2C) : new SKColor(0x03, 0x10, 0x1E, 0x60);
        using SKPaint paint = SoupCanvas.Fill(tone, w * 0.08f);
        var random = new Random(variant * 31 + 7);
        for (int i = 0; i < 4; i++)
        {
            float x = w * (0.35f + 0.3f * (float)random.NextDouble());
            float y = h * (0.35f + 0.3f * (float)random.NextDouble());
            canvas.DrawOval(x, y, w * (0.14f + 0.1f * (float)random.NextDouble()), h * (0.12f + 0.08f * (float)random.NextDouble()), paint);
        }
    });

    /// <summary>A far silhouette of a sea plant or a coral rock, already blurred.</summary>
    public static Texture Silhouette(int variant) => SoupCanvas.Paint($"silhouette-{variant}", 128, 128, (canvas, w, h) =>
    {
        var random = new Random(variant * 97 + 3);
        SKColor tone = new(0x06, 0x2A, 0x38, 0xB0);
        using SKPaint stem = SoupCanvas.Stroke(tone, w * 0.045f);
        stem.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        using SKPaint blob = SoupCanvas.Fill(tone, 3f);
        float baseY = h * 0.92f;
        if (variant % 2 == 0)
        {
            // A tuft of swaying fronds.
            int fronds = 5 + random.Next(3);
            for (int i = 0; i < fronds; i++)
            {
                float x0 = w * (0.35f + 0.3f * i / fronds);
                float lean = (float)(random.NextDouble() - 0.5) * w * 0.5f;
                float top = h * (0.15f + 0.25f * (float)random.NextDouble());
                using var pathBuilder = new SKPathBuilder();
                pathBuilder.MoveTo(x0, baseY);
                pathBuilder.QuadTo(x0 + lean * 0.2f, (baseY + top) / 2f, x0 + lean, top);
                using SKPath path = pathBuilder.Detach();
                canvas.DrawPath(path, stem);
                canvas.DrawOval(x0 + lean, top, w * 0.03f, h * 0.05f, blob);
            }
        }
        else
        {
            // A lumpy rock with a few knobs.
            for (int i = 0; i < 6; i++)
            {
                float x = w * (0.25f + 0.5f * (float)random.NextDouble());
                float y = h * (0.55f + 0.3f * (float)random.NextDouble());
                canvas.DrawOval(x, y, w * (0.12f + 0.1f * (float)random.NextDouble()), h * (0.1f + 0.08f * (float)random.NextDouble()), blob);
            }
        }
    });

    /// <summary>The floor seen far below through the water: blurred sand ripples, pebbles and weed, seamless on every edge.</summary>
    /// <remarks>Its tiles span hundreds of pixels at every size of the view, so it needs no smaller copies.</remarks>
    public static Texture Floor() => SoupCanvas.Paint("floor", FloorPixels, FloorPixels, (canvas, w, h) =>
    {
        var random = new Random(20240);
        using SKPaint shade = SoupCanvas.Fill(new SKColor(0x02, 0x0C, 0x18, 0x80), 5f);
        using SKPaint light = SoupCanvas.Fill(new SKColor(0x5C, 0xC8, 0xC0, 0x26), 4f);
        using SKPaint ripple = SoupCanvas.Stroke(new SKColor(0x7A, 0xE0, 0xD0, 0x1C), 3f);
        ripple.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
        // Each mark is drawn with its wrapped copies, so the tile repeats without a seam.
        void Wrapped(Action<float, float> draw, float x, float y)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                for (int dy = -1; dy <= 1; dy++)
                {
                    draw(x + dx * w, y + dy * h);
                }
            }
        }
        for (int i = 0; i < 7; i++)
        {
            float x = (float)random.NextDouble() * w;
            float y = (float)random.NextDouble() * h;
            float rx = w * (0.03f + 0.06f * (float)random.NextDouble());
            float ry = rx * (0.6f + 0.4f * (float)random.NextDouble());
            Wrapped((px, py) => canvas.DrawOval(px, py, rx, ry, shade), x, y);
            Wrapped((px, py) => canvas.DrawOval(px - rx * 0.3f, py - ry * 0.4f, rx * 0.5f, ry * 0.4f, light), x, y);
        }
        for (int i = 0; i < 5; i++)
        {
            float y = (i + 0.5f) * h / 5f + (float)(random.NextDouble() - 0.5) * 6f;
            Wrapped((px, py) =>
            {
                using var pathBuilder = new SKPathBuilder();
                pathBuilder.MoveTo(px - w * 0.5f, py);
                pathBuilder.CubicTo(px - w * 0.2f, py - 6f, px + w * 0.2f, py + 6f, px + w * 0.5f, py);
                using SKPath path = pathBuilder.Detach();
                canvas.DrawPath(path, ripple);
            }, w / 2f, y);
        }
        for (int i = 0; i < 4; i++)
        {
            float x = (float)random.NextDouble() * w;
            float y = (float)random.NextDouble() * h;
            Wrapped((px, py) => canvas.DrawCircle(px, py, w * 0.06f, light), x, y);
        }
    }, repeat: true, mipmaps: false);
}
