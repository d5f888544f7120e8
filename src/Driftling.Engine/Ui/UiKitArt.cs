/*
 * Draws the kit's sprites in code, so a control's look comes from the numbers here. Panel, Button,
 * Frame and Pill go through Rounded, which works out the nine-slice border from the corner radius
 * and passes the drawing on to Paint; Knob and Icon call Paint directly with a zero border. Paint
 * turns canvas units into pixels, runs the drawing callback and wraps the texture in a UiSprite.
 * Sizes reach the helpers in canvas units, but callbacks and borders work in texture pixels. The
 * class keeps no sprite itself, so each call goes to TextureLoader.Paint again.
 */
using System.Numerics;
using SkiaSharp;

namespace Driftling.Engine;

/// <summary>Paints the kit's pictures with vector shapes once, at a resolution that stays crisp when nine-sliced.</summary>
/// <remarks>Pictures are white or greyscale where the kit tints them, so one picture serves every accent colour.</remarks>
internal static class UiKitArt
{
    /// <summary>Texture pixels per canvas unit: crisp up to a 2560-wide window.</summary>
    public const float PixelsPerUnit = 3f;

    /// <summary>
    /// Radii in canvas units; changing one also changes the picture's size and slice border,
    /// because Rounded derives both from it.
    /// </summary>
    private const float PanelRadius = 12f;
    private const float ButtonRadius = 10f;
    private const float IconUnits = 32f;

    /// <summary>
    /// Carries its own colours and transparency: the last SKColor byte is alpha, so the fill runs
    /// from 0xE0 (about 88% opaque) at the top to 0xE6 (about 90%) at the bottom.
    /// </summary>
    public static UiSprite Panel() => Rounded("panel", PanelRadius, (canvas, rect, radius) =>
    {
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [new SKColor(0x1A, 0x3A, 0x4E, 0xE0), new SKColor(0x08, 0x16, 0x26, 0xE6)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, radius, radius, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f * PixelsPerUnit, Color = new SKColor(0xBF, 0xF8, 0xF0, 0x48) };
        SKRect inner = rect;
        // A stroke straddles its path, so the path moves in by half the 4.5 pixel width; otherwise
        // 2.25 pixels would spill past the fill into the one-pixel margin and be cut off. SKRect
        // is a struct, so only the copy shrinks.
        inner.Inflate(-rim.StrokeWidth / 2f, -rim.StrokeWidth / 2f);
        canvas.DrawRoundRect(inner, radius, radius, rim);
    });

    public static UiSprite Button() => Rounded("button", ButtonRadius, (canvas, rect, radius) =>
    {
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xC8, 0xD6, 0xD6)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, radius, radius, fill);
        // A soft gloss across the top half reads as a wet, rounded surface.
        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x50) };
        // Insets follow the radius: at 30 pixels the gloss starts 15 pixels in from each side with
        // 20 pixel corners, which keeps it inside the button's own rounded corners.
        SKRect top = new(rect.Left + radius / 2f, rect.Top + 2f, rect.Right - radius / 2f, rect.MidY);
        canvas.DrawRoundRect(top, radius / 1.5f, radius / 1.5f, gloss);
    });

    /// <summary>
    /// The radius is two units below the button's, giving a 72 pixel picture against the button's
    /// 84.
    /// </summary>
    public static UiSprite Frame() => Rounded("frame", ButtonRadius - 2f, (canvas, rect, radius) =>
    {
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x04, 0x10, 0x1C, 0xD0) };
        canvas.DrawRoundRect(rect, radius, radius, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f * PixelsPerUnit, Color = new SKColor(0x5E, 0xF2, 0xD6, 0x90) };
        SKRect inner = rect;
        inner.Inflate(-rim.StrokeWidth / 2f, -rim.StrokeWidth / 2f);
        canvas.DrawRoundRect(inner, radius, radius, rim);
    });

    /// <summary>A plain white rounded shape, for tracks, fills and toggle boxes.</summary>
    public static UiSprite Pill() => Rounded("pill", 6f, (canvas, rect, radius) =>
    {
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(rect, radius, radius, fill);
    });

    /// <summary>
    /// Drawn whole with a zero border, since a round picture has no straight edges to stretch.
    /// </summary>
    public static UiSprite Knob()
    {
        const float units = 24f;
        return Paint("knob", units, units, Vector4.Zero, (canvas, size) =>
        {
            float r = size / 2f;
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 0x60) };
            // With r = 36 the shadow spans y from 3.5 to 71.5, just inside the 72 pixel picture,
            // while the knob spans 3 to 69. The shadow therefore shows mainly as a thin crescent
            // below.
            canvas.DrawCircle(r, r + 1.5f, r - 2f, shadow);
            using var fill = new SKPaint { IsAntialias = true };
            // The highlight sits up and left of the centre. The far edge of the knob lies about 46
            // pixels from it, beyond the gradient's 36, and Clamp fills that part with the end
            // colour.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(r * 0.8f, r * 0.7f), r, [SKColors.White, new SKColor(0xD0, 0xE4, 0xE4)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(r, r, r - 3f, fill);
        });
    }

    /// <summary>
    /// Shapes are given as fractions of the picture's side, 96 pixels here, with y growing
    /// downwards. A value without a case draws nothing. The value's name goes into the sprite's
    /// name, as in "icon Check".
    /// </summary>
    public static UiSprite Icon(UiIcon icon) => Paint("icon " + icon, IconUnits, IconUnits, Vector4.Zero, (canvas, size) =>
    {
        // Round caps reach half the stroke, 0.055 of the side, past each end point, so end points
        // must stay at least that far from the edge.
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.11f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = SKColors.White };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        float s = size;
        using var path = new SKPathBuilder();
        switch (icon)
        {
            case UiIcon.Check:
                // Left open on purpose: closing a stroked path would draw a third side.
                path.MoveTo(s * 0.22f, s * 0.52f);
                path.LineTo(s * 0.42f, s * 0.72f);
                path.LineTo(s * 0.78f, s * 0.3f);
                DrawShape(canvas, path, stroke);
                break;
            case UiIcon.ChevronDown:
                path.MoveTo(s * 0.25f, s * 0.38f);
                path.LineTo(s * 0.5f, s * 0.63f);
                path.LineTo(s * 0.75f, s * 0.38f);
                DrawShape(canvas, path, stroke);
                break;
            case UiIcon.Close:
                canvas.DrawLine(s * 0.28f, s * 0.28f, s * 0.72f, s * 0.72f, stroke);
                canvas.DrawLine(s * 0.72f, s * 0.28f, s * 0.28f, s * 0.72f, stroke);
                break;
            case UiIcon.Back:
                path.MoveTo(s * 0.6f, s * 0.22f);
                path.LineTo(s * 0.32f, s * 0.5f);
                path.LineTo(s * 0.6f, s * 0.78f);
                DrawShape(canvas, path, stroke);
                break;
            case UiIcon.Play:
                path.MoveTo(s * 0.34f, s * 0.22f);
                path.LineTo(s * 0.78f, s * 0.5f);
                path.LineTo(s * 0.34f, s * 0.78f);
                path.Close();
                DrawShape(canvas, path, fill);
                break;
            case UiIcon.Pause:
                canvas.DrawRoundRect(new SKRect(s * 0.28f, s * 0.22f, s * 0.43f, s * 0.78f), s * 0.04f, s * 0.04f, fill);
                canvas.DrawRoundRect(new SKRect(s * 0.57f, s * 0.22f, s * 0.72f, s * 0.78f), s * 0.04f, s * 0.04f, fill);
                break;
            case UiIcon.Settings:
                // Eight teeth 45 degrees apart, starting on the ring's centre line. Their inner
                // caps end where the ring's inner edge does, at 0.145 of the side, so the hole
                // stays round.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    canvas.DrawLine(s * 0.5f + MathF.Cos(a) * s * 0.2f, s * 0.5f + MathF.Sin(a) * s * 0.2f, s * 0.5f + MathF.Cos(a) * s * 0.36f, s * 0.5f + MathF.Sin(a) * s * 0.36f, stroke);
                }
                canvas.DrawCircle(s * 0.5f, s * 0.5f, s * 0.2f, stroke);
                break;
            case UiIcon.Plus:
                canvas.DrawLine(s * 0.5f, s * 0.24f, s * 0.5f, s * 0.76f, stroke);
                canvas.DrawLine(s * 0.24f, s * 0.5f, s * 0.76f, s * 0.5f, stroke);
                break;
            case UiIcon.Spike:
                path.MoveTo(s * 0.18f, s * 0.7f);
                path.QuadTo(s * 0.5f, s * 0.5f, s * 0.84f, s * 0.14f);
                path.QuadTo(s * 0.6f, s * 0.56f, s * 0.36f, s * 0.88f);
                path.Close();
                DrawShape(canvas, path, fill);
                break;
            case UiIcon.Discharge:
                path.MoveTo(s * 0.58f, s * 0.08f);
                path.LineTo(s * 0.24f, s * 0.56f);
                path.LineTo(s * 0.47f, s * 0.56f);
                path.LineTo(s * 0.36f, s * 0.92f);
                path.LineTo(s * 0.76f, s * 0.42f);
                path.LineTo(s * 0.53f, s * 0.42f);
                path.LineTo(s * 0.66f, s * 0.08f);
                path.Close();
                DrawShape(canvas, path, fill);
                break;
            case UiIcon.Arrow:
                // The shaft runs along the diagonal x + y = 1 and ends just inside the head's
                // base, which hides its cap. The two feather strokes meet on it at (0.3, 0.7).
                canvas.DrawLine(s * 0.24f, s * 0.76f, s * 0.66f, s * 0.34f, stroke);
                canvas.DrawLine(s * 0.16f, s * 0.7f, s * 0.3f, s * 0.7f, stroke);
                canvas.DrawLine(s * 0.3f, s * 0.84f, s * 0.3f, s * 0.7f, stroke);
                path.MoveTo(s * 0.86f, s * 0.14f);
                path.LineTo(s * 0.54f, s * 0.26f);
                path.LineTo(s * 0.74f, s * 0.46f);
                path.Close();
                DrawShape(canvas, path, fill);
                break;
            case UiIcon.Poison:
                path.MoveTo(s * 0.5f, s * 0.1f);
                path.CubicTo(s * 0.62f, s * 0.3f, s * 0.8f, s * 0.44f, s * 0.8f, s * 0.62f);
                path.CubicTo(s * 0.8f, s * 0.8f, s * 0.66f, s * 0.9f, s * 0.5f, s * 0.9f);
                path.CubicTo(s * 0.34f, s * 0.9f, s * 0.2f, s * 0.8f, s * 0.2f, s * 0.62f);
                path.CubicTo(s * 0.2f, s * 0.44f, s * 0.38f, s * 0.3f, s * 0.5f, s * 0.1f);
                path.Close();
                DrawShape(canvas, path, fill);
                // Black at alpha 110 over opaque white leaves a grey of about 145, so the spots
                // tint to a darker shade instead of becoming holes. The block form is needed
                // because C# forbids a using declaration directly in a switch section.
                using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(110) })
                {
                    canvas.DrawCircle(s * 0.42f, s * 0.66f, s * 0.07f, shine);
                    canvas.DrawCircle(s * 0.58f, s * 0.56f, s * 0.045f, shine);
                }
                break;
            case UiIcon.Dna:
                for (int i = 0; i <= 12; i++)
                {
                    float t = i / 12f;
                    float y = s * (0.18f + 0.64f * t);
                    float x0 = s * (0.5f + 0.22f * MathF.Sin(t * MathF.PI * 2f));
                    float x1 = s * (0.5f - 0.22f * MathF.Sin(t * MathF.PI * 2f));
                    canvas.DrawCircle(x0, y, s * 0.045f, fill);
                    canvas.DrawCircle(x1, y, s * 0.045f, fill);
                    // Rungs fall at i = 0, 3, 6, 9 and 12. At 3 and 9 the strands are farthest
                    // apart (0.28 and 0.72); at the others they cross, and the line shrinks to a
                    // round dot a little larger than the strand's.
                    if (i % 3 == 0)
                    {
                        canvas.DrawLine(x0, y, x1, y, stroke);
                    }
                }
                break;
        }
    });

    /// <summary>
    /// Detach empties the builder into the path, so each call draws one finished shape and the
    /// builder can start another.
    /// </summary>
    private static void DrawShape(SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using SKPath path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    private static UiSprite Rounded(string name, float radiusUnits, Action<SKCanvas, SKRect, float> draw)
    {
        // Two units beyond the radius keep the whole curve inside the unstretched corner, and four
        // more leave a centre to stretch. Radius 12 gives border 14 and side 32: 96 pixels with 42
        // pixel borders and a 12 pixel centre.
        float border = radiusUnits + 2f;
        float units = border * 2f + 4f;
        return Paint(name, units, units, new Vector4(border * PixelsPerUnit), (canvas, size) =>
            draw(canvas, new SKRect(1, 1, size - 1, size - 1), radiusUnits * PixelsPerUnit));
    }

    /// <summary>
    /// The callback receives only the width, so pictures must be square, as those of the callers
    /// here are. Border is already in texture pixels, unlike the two sizes.
    /// </summary>
    private static UiSprite Paint(string name, float widthUnits, float heightUnits, Vector4 border, Action<SKCanvas, float> draw)
    {
        // Rounds up so that a fractional size never loses its last partial pixel.
        int width = (int)MathF.Ceiling(widthUnits * PixelsPerUnit);
        int height = (int)MathF.Ceiling(heightUnits * PixelsPerUnit);
        Texture texture = TextureLoader.Paint(width, height, canvas => draw(canvas, width), "ui " + name);
        return new UiSprite(texture, PixelsPerUnit, border) { Name = name };
    }
}
