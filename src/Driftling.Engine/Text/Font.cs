using SkiaSharp;

namespace Driftling.Engine;

/// <summary>One weight of the typeface: measures text in any size and rasterises glyphs for the atlas.</summary>
public sealed class Font : IDisposable
{
    // Advances are measured once at this size and scaled, so layout at any size is cheap and linear.
    private const float MeasureSize = 64f;

    private readonly SKTypeface typeface;
    private readonly SKFont measureFont;
    private readonly Dictionary<int, float> advances = [];

    public Font(FontStyle style, SKTypeface typeface)
    {
        Style = style;
        this.typeface = typeface;
        measureFont = new SKFont(typeface, MeasureSize) { LinearMetrics = true, Subpixel = true };
        SKFontMetrics metrics = measureFont.Metrics;
        Ascent = -metrics.Ascent / MeasureSize;
        Descent = metrics.Descent / MeasureSize;
        Leading = metrics.Leading / MeasureSize;
    }

    public FontStyle Style { get; }

    /// <summary>Height above the baseline, per unit of font size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, per unit of font size.</summary>
    public float Descent { get; }

    public float Leading { get; }

    /// <summary>The natural distance between baselines, per unit of font size.</summary>
    public float LineHeight => Ascent + Descent + Leading;

    internal SKTypeface Typeface => typeface;

    /// <summary>How far the pen moves past one character at a size.</summary>
    public float Advance(char c, float size)
    {
        if (!advances.TryGetValue(c, out float advance))
        {
            advance = c < ' ' ? 0f : measureFont.MeasureText(c.ToString()) / MeasureSize;
            advances[c] = advance;
        }
        return advance * size;
    }

    /// <summary>The width of a run of text on one line at a size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0;
        foreach (char c in text)
        {
            width += Advance(c, size);
        }
        return width;
    }

    public void Dispose()
    {
        measureFont.Dispose();
        typeface.Dispose();
    }
}
