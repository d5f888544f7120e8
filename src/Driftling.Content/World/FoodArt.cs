/*
 * Paints grass and meat pictures with drawing calls instead of loading image files. Grass and Meat
 * each hand SoupCanvas.Paint a name, a square size and a callback that draws around the centre,
 * from the glow behind to the bright spot in front. Grass calls Leaf once per leaf on a canvas
 * already turned to that leaf's angle, so Leaf draws only a blade pointing up. Shapes depend on
 * the arguments alone, without random numbers, so the same arguments give the same drawing.
 */
using Driftling.Engine;
using SkiaSharp;

namespace Driftling.Content.World;

/// <summary>The food of the soup, painted by code: fresh green leafy grass in three kinds, and soft coral meat.</summary>
public static class FoodArt
{
    /// <summary>Pixels of a food picture per world unit at scale 1.</summary>
    public const float PixelsPerUnit = 64f;

    /// <summary>
    /// Shapes scale with the side of the picture, but the outline widths are mostly fixed, so
    /// another side changes how heavy the lines look. At 64 pixels per unit, 160 pixels span 2.5
    /// world units.
    /// </summary>
    private const int GrassPixels = 160;
    private const int MeatPixels = 96;

    private static readonly SKColor LeafLight = SKColor.Parse("#9BF26A");
    private static readonly SKColor LeafMid = SKColor.Parse("#4FCB4A");
    private static readonly SKColor LeafDark = SKColor.Parse("#1F7A3C");
    private static readonly SKColor Vein = SKColor.Parse("#D8FFB8");

    /// <summary>A grass picture of a kind (0 sprig, 1 clover, 2 frond); higher levels grow more leaves.</summary>
    public static Texture Grass(GrassKind kind, int leaves) =>
        SoupCanvas.Paint($"grass-{kind}-{leaves}", GrassPixels, GrassPixels, (canvas, w, h) =>
        {
            canvas.Translate(w / 2f, h / 2f);
            using SKPaint glow = SoupCanvas.Fill(new SKColor(0x7C, 0xFF, 0x8A, 0x38), 10f);
            canvas.DrawCircle(0, 0, w * 0.34f, glow);
            // With zero leaves the loop is skipped, so the division by leaves is not reached and
            // only the glow and heart are drawn.
            for (int i = 0; i < leaves; i++)
            {
                float angle = 360f / leaves * i + (kind == GrassKind.Frond ? 17f : 0f);
                // Each angle is measured from the unturned canvas. Without the restore the turns
                // would add up: of five sprig leaves, the third would stand at 216 degrees instead
                // of 144.
                canvas.Save();
                canvas.RotateDegrees(angle);
                // The last factor cycles through 0.85, 1 and 1.15. The longest frond is 160 * 0.4
                // * 1.15 = 73.6 pixels, inside the 80 from centre to edge.
                float length = w * (kind == GrassKind.Clover ? 0.26f : 0.4f) * (0.85f + 0.15f * ((i * 7) % 3));
                Leaf(canvas, kind, length);
                canvas.Restore();
            }
            using SKPaint heart = SoupCanvas.Fill(SKColor.Parse("#E8FF9A"));
            canvas.DrawCircle(0, 0, w * 0.05f, heart);
        });

    private static void Leaf(SKCanvas canvas, GrassKind kind, float length)
    {
        // Sets how far the curve's control points reach sideways; the outline stays narrower,
        // about 0.6 of this to each side for a sprig.
        float width = kind switch
        {
            GrassKind.Clover => length * 0.62f,
            GrassKind.Frond => length * 0.22f,
            _ => length * 0.36f,
        };
        using var pathBuilder = new SKPathBuilder();
        if (kind == GrassKind.Clover)
        {
            // A round, notched pad.
            pathBuilder.MoveTo(0, 0);
            // The control points rise to 1.05 of the length but the halves meet at 0.82, which
            // leaves the notch between two lobes.
            pathBuilder.CubicTo(-width, -length * 0.35f, -width * 0.9f, -length * 1.05f, 0, -length * 0.82f);
            pathBuilder.CubicTo(width * 0.9f, -length * 1.05f, width, -length * 0.35f, 0, 0);
        }
        else
        {
            // A pointed blade, a little curled for the frond.
            float curl = kind == GrassKind.Frond ? width * 0.9f : 0f;
            pathBuilder.MoveTo(0, 0);
            pathBuilder.CubicTo(-width, -length * 0.3f, -width * 0.6f + curl, -length * 0.8f, curl, -length);
            pathBuilder.CubicTo(width * 0.6f + curl, -length * 0.8f, width, -length * 0.3f, 0, 0);
        }
        pathBuilder.Close();
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, -length),
            [LeafDark, LeafMid, LeafLight], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using SKPath path = pathBuilder.Detach();
        canvas.DrawPath(path, fill);
        using SKPaint rim = SoupCanvas.Stroke(new SKColor(0x10, 0x4A, 0x2A, 0xC0), 2.2f);
        canvas.DrawPath(path, rim);
        using SKPaint vein = SoupCanvas.Stroke(Vein.WithAlpha(0xB0), 1.8f);
        // The vein stops short of the outline, which ends at 0.82 of the length for clover and at
        // the full length otherwise.
        float tip = kind == GrassKind.Clover ? length * 0.7f : length * 0.85f;
        float bend = kind == GrassKind.Frond ? width * 0.7f : 0f;
        canvas.DrawLine(0, -length * 0.08f, bend, -tip, vein);
        using SKPaint shine = SoupCanvas.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0x50), 2f);
        canvas.DrawOval(-width * 0.25f + bend * 0.5f, -length * 0.6f, width * 0.12f, length * 0.16f, shine);
    }

    /// <summary>A piece of meat: a plump coral morsel with pale marbling and a wet highlight.</summary>
    public static Texture Meat(int variant) =>
        SoupCanvas.Paint($"meat-{variant}", MeatPixels, MeatPixels, (canvas, w, h) =>
        {
            float r = w * 0.36f;
            canvas.Translate(w / 2f, h / 2f);
            canvas.RotateDegrees(variant * 47f);
            using var bodyBuilder = new SKPathBuilder();
            // Variants 0, 1 and 2 give 5, 6 and 7 lobes, then the count repeats while turn and
            // wave phase still differ.
            int lobes = 5 + variant % 3;
            for (int i = 0; i <= lobes * 4; i++)
            {
                float a = MathF.Tau * i / (lobes * 4);
                // A whole number of waves fits the circle, so the last point lands on the first
                // and the outline closes without a step.
                float k = 1f + 0.09f * MathF.Sin(a * lobes + variant);
                float x = MathF.Cos(a) * r * k;
                float y = MathF.Sin(a) * r * k * 0.86f;
                if (i == 0)
                {
                    bodyBuilder.MoveTo(x, y);
                }
                else
                {
                    bodyBuilder.LineTo(x, y);
                }
            }
            bodyBuilder.Close();
            using SKPaint glow = SoupCanvas.Fill(new SKColor(0xFF, 0x6B, 0x6B, 0x40), 8f);
            canvas.DrawCircle(0, 0, r * 1.15f, glow);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(-r * 0.3f, -r * 0.35f), r * 1.5f,
                [SKColor.Parse("#FFB29A"), SKColor.Parse("#FF7F6B"), SKColor.Parse("#C94A55")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using SKPath body = bodyBuilder.Detach();
            canvas.DrawPath(body, fill);
            using SKPaint marble = SoupCanvas.Stroke(new SKColor(0xFF, 0xE4, 0xD6, 0x90), w * 0.035f);
            canvas.DrawArc(new SKRect(-r * 0.6f, -r * 0.3f, r * 0.5f, r * 0.6f), 200f, 110f, false, marble);
            canvas.DrawArc(new SKRect(-r * 0.1f, -r * 0.7f, r * 0.7f, r * 0.2f), 20f, 80f, false, marble);
            using SKPaint rim = SoupCanvas.Stroke(new SKColor(0x8A, 0x25, 0x3A, 0xB0), 2f);
            canvas.DrawPath(body, rim);
            using SKPaint shine = SoupCanvas.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xC8), 1.5f);
            canvas.DrawOval(-r * 0.38f, -r * 0.42f, r * 0.2f, r * 0.11f, shine);
        });
}

/// <summary>The three shapes of grass.</summary>
public enum GrassKind
{
    /// <summary>
    /// The order matters: RoomArena casts 0 to 2 to this type.
    /// </summary>
    Sprig,
    Clover,
    Frond,
}
