using System.Numerics;

namespace Driftling.Engine;

/// <summary>Turns a laid-out text into glyph quads, rasterised at the pixel size they are shown at.</summary>
public static class TextGeometry
{
    private static readonly Vector2[] OutlineOffsets = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];

    /// <summary>Emits the quads of a text block whose rectangle has its bottom left at the origin.</summary>
    /// <remarks>
    /// The pixels per unit are the device pixels of one layout unit where the text is shown, which picks
    /// the size the glyphs are rasterised at. Returns the glyph quads of the text itself, effects not counted.
    /// </remarks>
    public static int Emit(IQuadSink sink, TextBlock block, FontStyle style, Vector2 origin, float pixelsPerUnit, TextStyle paint)
    {
        Font font = Fonts.Get(style);
        GlyphAtlas atlas = Fonts.Atlas;
        int bucket = Bucket(block.Size, pixelsPerUnit);
        // Bitmap pixels to layout units, corrected for the whole-pixel bucket.
        float unitsPerBitmapPixel = block.Size / bucket;
        if (paint.Effect == TextEffect.Outline)
        {
            foreach (Vector2 offset in OutlineOffsets)
            {
                EmitGlyphs(sink, block, font, atlas, bucket, unitsPerBitmapPixel, origin + offset * paint.EffectDistance, paint.EffectColor);
            }
        }
        else if (paint.Effect == TextEffect.Shadow)
        {
            EmitGlyphs(sink, block, font, atlas, bucket, unitsPerBitmapPixel, origin + new Vector2(1, -1) * paint.EffectDistance, paint.EffectColor);
        }
        return EmitGlyphs(sink, block, font, atlas, bucket, unitsPerBitmapPixel, origin, paint.Color);
    }

    /// <summary>The whole-pixel size the glyphs of a text of this size are rasterised at.</summary>
    public static int Bucket(float size, float pixelsPerUnit) => GlyphAtlas.Bucket(size * MathF.Max(pixelsPerUnit, 0.01f));

    private static int EmitGlyphs(IQuadSink sink, TextBlock block, Font font, GlyphAtlas atlas, int bucket, float scale, Vector2 origin, Color color)
    {
        int count = 0;
        foreach (TextLine line in block.Lines)
        {
            for (int i = 0; i < line.Length; i++)
            {
                char c = block.Text[line.Start + i];
                AtlasGlyph g = atlas.Get(font, c, bucket);
                if (g.IsEmpty)
                {
                    continue;
                }
                float x0 = origin.X + line.X + line.CaretX[i] + g.Left * scale;
                float y1 = origin.Y + line.Baseline + g.Top * scale;
                float x1 = x0 + g.Width * scale;
                float y0 = y1 - g.Height * scale;
                sink.Quad(
                    g.Texture,
                    new QuadVertex(new Vector3(x0, y0, 0), new Vector2(g.U0, g.V0), color),
                    new QuadVertex(new Vector3(x0, y1, 0), new Vector2(g.U0, g.V1), color),
                    new QuadVertex(new Vector3(x1, y1, 0), new Vector2(g.U1, g.V1), color),
                    new QuadVertex(new Vector3(x1, y0, 0), new Vector2(g.U1, g.V0), color));
                count++;
            }
        }
        return count;
    }
}
