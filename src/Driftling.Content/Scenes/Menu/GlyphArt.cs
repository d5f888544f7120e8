/*
 * Paints one menu glyph onto a canvas, with every coordinate given as a fraction of the side s so
 * the picture scales with it. Draw picks the picture and derives a stroke paint from the caller's
 * fill, so solid parts and outlines share one colour. Simple outlines go through Path and Shape,
 * while Creature, Spiral and Helix compose the larger pictures. Nothing is kept between calls; the
 * canvas is the only output, and its transform is the same after Draw as before.
 */
using SkiaSharp;

namespace Driftling.Content.Scenes.Menu;

/// <summary>Draws the glyphs of the menu's bubbles in one colour, on a square of side s, centred a little above the middle.</summary>
internal static class GlyphArt
{
    /// <summary>
    /// A glyph with no case here draws nothing and raises no error, so a new enum member needs its
    /// own case.
    /// </summary>
    public static void Draw(SKCanvas canvas, BubbleGlyph glyph, float s, SKPaint fill)
    {
        // The colour is copied with its alpha, so a translucent fill gives equally translucent
        // strokes. At s = 256 the stroke is 256 * 0.055, about 14 pixels wide.
        using var line = new SKPaint { IsAntialias = true, Color = fill.Color, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.055f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        float c = s / 2f;
        switch (glyph)
        {
            case BubbleGlyph.Play:
                Path(canvas, fill, (s * 0.4f, s * 0.3f), (s * 0.72f, c), (s * 0.4f, s * 0.7f));
                break;
            case BubbleGlyph.Settings:
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    // Eight spokes stand 45 degrees apart. They start at 0.13s, inside the ring of
                    // radius 0.15s drawn next, so no gap shows between ring and teeth.
                    canvas.DrawLine(c + MathF.Cos(a) * s * 0.13f, c + MathF.Sin(a) * s * 0.13f, c + MathF.Cos(a) * s * 0.24f, c + MathF.Sin(a) * s * 0.24f, Thick(line, 1.6f));
                }
                canvas.DrawCircle(c, c, s * 0.15f, line);
                break;
            case BubbleGlyph.Out:
                // Angles run clockwise from the right because y points down. Starting at -60 and
                // sweeping 300 degrees ends at 240, which leaves a 60 degree gap centred on the
                // top for the upright stroke below.
                Shape(canvas, line, b => b.ArcTo(new SKRect(s * 0.3f, s * 0.3f, s * 0.7f, s * 0.7f), -60f, 300f, true));
                canvas.DrawLine(c, s * 0.24f, c, s * 0.48f, line);
                break;
            case BubbleGlyph.About:
                canvas.DrawCircle(c, s * 0.31f, s * 0.045f, fill);
                canvas.DrawLine(c, s * 0.43f, c, s * 0.7f, Thick(line, 1.3f));
                break;
            case BubbleGlyph.Logo:
                Creature(canvas, fill, line, c, c, s * 0.2f, facingRight: true);
                break;
            case BubbleGlyph.Solo:
                Creature(canvas, fill, line, c, c, s * 0.2f, facingRight: true);
                break;
            case BubbleGlyph.Online:
                Creature(canvas, fill, line, s * 0.36f, s * 0.44f, s * 0.13f, facingRight: true);
                Creature(canvas, fill, line, s * 0.64f, s * 0.58f, s * 0.13f, facingRight: false);
                break;
            case BubbleGlyph.Back:
                // Left open because closing it would add the third side and turn the chevron into
                // a triangle.
                Path(canvas, line, (s * 0.56f, s * 0.3f), (s * 0.36f, c), (s * 0.56f, s * 0.7f), closed: false);
                break;
            case BubbleGlyph.Universe:
                Spiral(canvas, line, c, s);
                break;
            case BubbleGlyph.LastPlanet:
                canvas.DrawCircle(c, c, s * 0.15f, fill);
                canvas.Save();
                // The tilt turns the whole canvas about the glyph's centre, so the ring can be
                // given as a level oval; Save and Restore keep the tilt from later drawing.
                canvas.RotateDegrees(-20f, c, c);
                canvas.DrawOval(new SKRect(s * 0.24f, s * 0.44f, s * 0.76f, s * 0.56f), Thick(line, 0.6f));
                canvas.Restore();
                break;
            case BubbleGlyph.Editor:
                Helix(canvas, fill, line, c, s);
                break;
            case BubbleGlyph.Room:
                // At r = 0.12s a body reaches 0.15s to each side, so the two end at 0.49s and
                // 0.51s and face each other without touching.
                Creature(canvas, fill, line, s * 0.34f, c, s * 0.12f, facingRight: true);
                Creature(canvas, fill, line, s * 0.66f, c, s * 0.12f, facingRight: false);
                canvas.DrawCircle(c, s * 0.32f, s * 0.03f, fill);
                break;
        }
    }

    /// <summary>
    /// Detach moves the built outline out of the builder into a path, which is drawn at once and
    /// disposed with the builder on return.
    /// </summary>
    private static void Shape(SKCanvas canvas, SKPaint paint, Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        using SKPath path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Makes a new paint and leaves the given one unchanged, so a factor applies only where the
    /// result is used.
    /// </summary>
    private static SKPaint Thick(SKPaint line, float factor) =>
        new() { IsAntialias = true, Color = line.Color, Style = SKPaintStyle.Stroke, StrokeWidth = line.StrokeWidth * factor, StrokeCap = SKStrokeCap.Round };

    private static void Path(SKCanvas canvas, SKPaint paint, (float X, float Y) a, (float X, float Y) b, (float X, float Y) c, bool closed = true)
    {
        Shape(canvas, paint, path =>
        {
            path.MoveTo(a.X, a.Y);
            path.LineTo(b.X, b.Y);
            path.LineTo(c.X, c.Y);
            if (closed)
            {
                path.Close();
            }
        });
    }

    // A plump swimmer: an oval body, a forked tail and a big eye.
    private static void Creature(SKCanvas canvas, SKPaint fill, SKPaint line, float x, float y, float r, bool facingRight)
    {
        // The sign mirrors the tail and the eye about x; the body is symmetric and needs no sign.
        float d = facingRight ? 1f : -1f;
        canvas.DrawOval(new SKRect(x - r * 1.25f, y - r * 0.85f, x + r * 1.25f, y + r * 0.85f), fill);
        Shape(canvas, fill, tail =>
        {
            // The tail's root lies at 1.05r, inside the body's 1.25r half width, so the two shapes
            // join without a seam.
            tail.MoveTo(x - d * r * 1.05f, y);
            tail.LineTo(x - d * r * 1.9f, y - r * 0.75f);
            tail.QuadTo(x - d * r * 1.6f, y, x - d * r * 1.9f, y + r * 0.75f);
            tail.Close();
        });
        // Clear erases whatever the canvas already holds under the eye, not just the body, so any
        // backdrop painted earlier is cut through as well. The pupil must come after it or it
        // would be erased too.
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(x + d * r * 0.5f, y - r * 0.15f, r * 0.32f, hole);
        canvas.DrawCircle(x + d * r * 0.58f, y - r * 0.12f, r * 0.15f, fill);
    }

    private static void Spiral(SKCanvas canvas, SKPaint line, float c, float s)
    {
        using var arm = new SKPathBuilder();
        for (int k = 0; k < 2; k++)
        {
            // Each arm begins with its own MoveTo; without it a line would join the end of the
            // first arm to the start of the second.
            bool first = true;
            for (int i = 0; i <= 40; i++)
            {
                float t = i / 40f;
                // The second arm starts half a turn from the first, and each makes 1.1 turns while
                // its radius grows from 0.04s to 0.26s.
                float a = k * MathF.PI + t * MathF.PI * 2.2f;
                float rr = s * (0.04f + 0.22f * t);
                float px = c + MathF.Cos(a) * rr, py = c + MathF.Sin(a) * rr * 0.8f;
                if (first)
                {
                    arm.MoveTo(px, py);
                    first = false;
                }
                else
                {
                    arm.LineTo(px, py);
                }
            }
        }
        using SKPath spiral = arm.Detach();
        canvas.DrawPath(spiral, line);
    }

    private static void Helix(SKCanvas canvas, SKPaint fill, SKPaint line, float c, float s)
    {
        using var thin = Thick(line, 0.55f);
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            float y = s * (0.26f + 0.48f * t);
            // The strands are mirrored sine waves over one full period, so they meet at t = 0, 0.5
            // and 1.
            float x0 = c + s * 0.14f * MathF.Sin(t * MathF.PI * 2f);
            float x1 = c - s * 0.14f * MathF.Sin(t * MathF.PI * 2f);
            canvas.DrawCircle(x0, y, s * 0.028f, fill);
            canvas.DrawCircle(x1, y, s * 0.028f, fill);
            // Rungs go on even steps only, which skips the middle crossing at i = 5. At i = 2 the
            // sine is about 0.95, giving a rung about 0.27s long; at i = 0 and 10 its length is
            // practically zero and the dots cover it.
            if (i % 2 == 0)
            {
                canvas.DrawLine(x0, y, x1, y, thin);
            }
        }
    }
}
