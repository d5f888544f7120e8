using Driftling.Content.World;
using Driftling.Engine;
using SkiaSharp;

namespace Driftling.Content.Runner;

/// <summary>The runner's reefs, painted by code: rock columns capped with glowing polyps, the floor and ceiling bands, and the far reef line.</summary>
public static class ReefArt
{
    /// <summary>Pixels of a column picture, and how many of them make a world unit.</summary>
    public const int ColumnWidth = 160;
    public const int ColumnHeight = 640;
    public const float ColumnPixelsPerUnit = 32f;

    /// <summary>Pixels of one band tile, which repeats along the course.</summary>
    public const int BandWidth = 512;
    public const int BandHeight = 128;

    /// <summary>The band's rocky edge runs this share of the tile's height below its top.</summary>
    public const float BandEdgeShare = 0.42f;

    private static readonly SKColor RockDeep = new(0x2A, 0x16, 0x3E);
    private static readonly SKColor RockLit = new(0x6A, 0x3A, 0x7E);
    private static readonly SKColor RockShade = new(0x12, 0x0A, 0x22);
    private static readonly SKColor Rim = new(0x7C, 0xF6, 0xE4, 0xD0);
    private static readonly SKColor[] Polyps =
    [
        new(0xFF, 0x8A, 0x7A), new(0xFF, 0xC8, 0x57), new(0x5E, 0xF2, 0xD6), new(0xC9, 0x8B, 0xFF),
    ];

    /// <summary>How many different columns and bands there are.</summary>
    public const int ColumnVariants = 4;
    public const int BandVariants = 2;

    // The pictures never change, so each is painted once per process and every course shares it.
    private static readonly Lazy<Texture>[] Columns = [.. Enumerable.Range(0, ColumnVariants).Select(v => new Lazy<Texture>(() => PaintColumn(v)))];
    private static readonly Lazy<Texture>[] Bands = [.. Enumerable.Range(0, BandVariants).Select(v => new Lazy<Texture>(() => PaintBand(v)))];
    private static readonly Lazy<Texture> Far = new(PaintFarLine);

    /// <summary>A reef column, its rounded cap at the bottom of the picture; the lower reef shows it flipped.</summary>
    public static Texture Column(int variant) => Columns[variant].Value;

    /// <summary>The floor or ceiling band, seamless along x; its rocky edge faces the top of the picture.</summary>
    public static Texture Band(int variant) => Bands[variant].Value;

    /// <summary>The far reef line behind the course: soft dark humps and fronds, seamless along x.</summary>
    public static Texture FarLine() => Far.Value;

    /// <summary>Paints every picture that is not painted yet.</summary>
    public static void PaintAll()
    {
        foreach (Lazy<Texture> picture in Columns.Concat(Bands).Append(Far))
        {
            _ = picture.Value;
        }
    }

    private static Texture PaintColumn(int variant) => SoupCanvas.Paint($"reef-column-{variant}", ColumnWidth, ColumnHeight, (canvas, w, h) =>
    {
        var random = new Random(variant * 131 + 17);
        float capY = h - w * 0.42f;
        using SKPath outline = ColumnOutline(w, h, capY, random);

        // The body: lit from the left and above, dark toward the far side.
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [RockLit, RockDeep, RockShade], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(outline, body);

        // Darker ledges and pits across the rock.
        canvas.Save();
        canvas.ClipPath(outline, SKClipOperation.Intersect, true);
        Knobs(canvas, random, w * 0.12f, w * 0.88f, 0f, capY + w * 0.3f, 46, w * 0.05f);
        using SKPaint sheen = SoupCanvas.Fill(new SKColor(0xFF, 0xC8, 0xF0, 0x38), 6f);
        canvas.DrawOval(w * 0.28f, capY - h * 0.25f, w * 0.1f, h * 0.3f, sheen);
        canvas.Restore();

        using SKPaint rim = SoupCanvas.Stroke(Rim, 3.5f);
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 2.5f);
        canvas.DrawPath(outline, rim);

        // Polyps crowd the cap that faces the gap, so the gap's edge reads at a glance.
        for (int i = 0; i < 14; i++)
        {
            // Inside the picture with their glow, so no halo is cut off at its edge.
            double a = Math.PI * (0.1 + 0.8 * random.NextDouble());
            float r = w * (0.3f + 0.04f * (float)random.NextDouble());
            float x = w / 2f + (float)Math.Cos(a) * r;
            float y = MathF.Min(capY + (float)Math.Sin(a) * r * 0.85f - w * 0.02f, h - w * 0.14f);
            Polyp(canvas, x, y, w * (0.03f + 0.025f * (float)random.NextDouble()), Polyps[random.Next(Polyps.Length)]);
        }
        for (int i = 0; i < 6; i++)
        {
            float x = w * (0.2f + 0.55f * (float)random.NextDouble());
            float y = capY - h * (0.08f + 0.5f * (float)random.NextDouble());
            Polyp(canvas, x, y, w * 0.025f, Polyps[random.Next(Polyps.Length)]);
        }
    });

    private static Texture PaintBand(int variant) => SoupCanvas.Paint($"reef-band-{variant}", BandWidth, BandHeight, (canvas, w, h) =>
    {
        var random = new Random(variant * 53 + 5);
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, h);
        for (int x = 0; x <= w; x += 4)
        {
            // Whole periods across the tile, so the edge meets itself.
            double t = x / (double)w * Math.PI * 2;
            float edge = h * (BandEdgeShare + 0.1f * (float)Math.Sin(3 * t + variant) + 0.06f * (float)Math.Sin(7 * t + 1.3) + 0.04f * (float)Math.Sin(13 * t));
            builder.LineTo(x, edge);
        }
        builder.LineTo(w, h);
        builder.Close();
        using SKPath outline = builder.Detach();
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h * 0.3f), new SKPoint(0, h), [RockLit, RockDeep, RockShade], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(outline, body);
        canvas.Save();
        canvas.ClipPath(outline, SKClipOperation.Intersect, true);
        // Knobs well inside the tile only, so none is cut at a seam.
        Knobs(canvas, random, w * 0.04f, w * 0.96f, h * 0.4f, h, 40, h * 0.05f);
        canvas.Restore();
        // Only the rocky edge gets the rim, not the tile's sides.
        using var edgeBuilder = new SKPathBuilder();
        for (int x = 0; x <= w; x += 4)
        {
            double t = x / (double)w * Math.PI * 2;
            float edge = h * (BandEdgeShare + 0.1f * (float)Math.Sin(3 * t + variant) + 0.06f * (float)Math.Sin(7 * t + 1.3) + 0.04f * (float)Math.Sin(13 * t));
            if (x == 0)
            {
                edgeBuilder.MoveTo(x, edge);
            }
            else
            {
                edgeBuilder.LineTo(x, edge);
            }
        }
        using SKPath edgeLine = edgeBuilder.Detach();
        using SKPaint rim = SoupCanvas.Stroke(Rim, 3f);
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 2f);
        canvas.DrawPath(edgeLine, rim);
        for (int i = 0; i < 16; i++)
        {
            float x = w * (i + 0.2f + 0.6f * (float)random.NextDouble()) / 16f;
            double t = x / w * Math.PI * 2;
            float edge = h * (BandEdgeShare + 0.1f * (float)Math.Sin(3 * t + variant) + 0.06f * (float)Math.Sin(7 * t + 1.3) + 0.04f * (float)Math.Sin(13 * t));
            if (x > 8 && x < w - 8)
            {
                Polyp(canvas, x, edge + h * 0.03f, h * (0.03f + 0.03f * (float)random.NextDouble()), Polyps[random.Next(Polyps.Length)]);
            }
        }
    });

    private static Texture PaintFarLine() => SoupCanvas.Paint("reef-far", BandWidth, BandHeight * 2, (canvas, w, h) =>
    {
        var random = new Random(911);
        using SKPaint shape = SoupCanvas.Fill(new SKColor(0x05, 0x24, 0x34, 0xA0), 4f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, h);
        for (int x = 0; x <= w; x += 4)
        {
            double t = x / (double)w * Math.PI * 2;
            builder.LineTo(x, h * (0.55f + 0.12f * (float)Math.Sin(2 * t) + 0.08f * (float)Math.Sin(5 * t + 2) + 0.05f * (float)Math.Sin(11 * t + 4)));
        }
        builder.LineTo(w, h);
        builder.Close();
        using SKPath hills = builder.Detach();
        canvas.DrawPath(hills, shape);
        using SKPaint frond = SoupCanvas.Stroke(new SKColor(0x05, 0x24, 0x34, 0x90), 5f);
        frond.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
        for (int i = 0; i < 10; i++)
        {
            float x = w * (i + 0.5f) / 10f;
            float top = h * (0.2f + 0.2f * (float)random.NextDouble());
            using var stem = new SKPathBuilder();
            stem.MoveTo(x, h * 0.7f);
            stem.QuadTo(x + (float)(random.NextDouble() - 0.5) * 40f, (top + h * 0.7f) / 2f, x + (float)(random.NextDouble() - 0.5) * 30f, top);
            using SKPath path = stem.Detach();
            canvas.DrawPath(path, frond);
        }
    });

    private static SKPath ColumnOutline(float w, float h, float capY, Random random)
    {
        using var builder = new SKPathBuilder();
        float left = w * 0.12f, right = w * 0.88f;
        builder.MoveTo(left, 0);
        // The left side down to the cap, with a few bulges.
        for (int i = 1; i <= 8; i++)
        {
            float y = capY * i / 8f;
            builder.LineTo(left + w * 0.06f * (float)(random.NextDouble() - 0.3), y);
        }
        builder.CubicTo(left - w * 0.02f, capY + w * 0.3f, w * 0.3f, h - 2f, w * 0.5f, h - 2f);
        builder.CubicTo(w * 0.7f, h - 2f, right + w * 0.02f, capY + w * 0.3f, right, capY);
        for (int i = 7; i >= 0; i--)
        {
            float y = capY * i / 8f;
            builder.LineTo(right - w * 0.06f * (float)(random.NextDouble() - 0.3), y);
        }
        builder.Close();
        return builder.Detach();
    }

    // Rounded lumps on the rock, each lit on its upper left and shaded below, so the rock reads as stone.
    private static void Knobs(SKCanvas canvas, Random random, float left, float right, float top, float bottom, int count, float size)
    {
        using SKPaint shade = SoupCanvas.Fill(RockShade.WithAlpha(0xA0), size * 0.4f);
        using SKPaint lit = SoupCanvas.Fill(new SKColor(0x9A, 0x62, 0xA8, 0x90), size * 0.3f);
        for (int i = 0; i < count; i++)
        {
            float x = left + (right - left) * (float)random.NextDouble();
            float y = top + (bottom - top) * (float)random.NextDouble();
            float r = size * (0.6f + 0.8f * (float)random.NextDouble());
            canvas.DrawCircle(x + r * 0.25f, y + r * 0.3f, r, shade);
            canvas.DrawCircle(x - r * 0.2f, y - r * 0.25f, r * 0.6f, lit);
        }
    }

    // A small glowing polyp: a soft halo, a round head and a bright heart.
    private static void Polyp(SKCanvas canvas, float x, float y, float r, SKColor colour)
    {
        using SKPaint halo = SoupCanvas.Fill(colour.WithAlpha(0x60), r * 1.4f);
        canvas.DrawCircle(x, y, r * 1.8f, halo);
        using SKPaint head = SoupCanvas.Fill(colour);
        canvas.DrawCircle(x, y, r, head);
        using SKPaint heart = SoupCanvas.Fill(new SKColor(0xFF, 0xFF, 0xF0, 0xE0));
        canvas.DrawCircle(x - r * 0.25f, y - r * 0.25f, r * 0.35f, heart);
    }
}
