namespace Driftling.Engine;

/// <summary>The result of laying a text out in a rectangle: the size chosen and the lines.</summary>
public sealed class TextBlock
{
    public TextBlock(string text, float size, float lineHeight, IReadOnlyList<TextLine> lines, bool fits)
    {
        Text = text;
        Size = size;
        LineHeight = lineHeight;
        Lines = lines;
        Fits = fits;
    }

    public string Text { get; }

    /// <summary>The font size in layout units after shrinking to fit.</summary>
    public float Size { get; }

    public float LineHeight { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>False when even the smallest size spills out of the rectangle.</summary>
    public bool Fits { get; }

    public float Height => Lines.Count * LineHeight;

    public float Width => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);

    /// <summary>The line holding a character index (the last line for the end of the text).</summary>
    public int LineOf(int index)
    {
        for (int i = 0; i < Lines.Count; i++)
        {
            if (index <= Lines[i].End && (i == Lines.Count - 1 || index < Lines[i + 1].Start))
            {
                return i;
            }
        }
        return Math.Max(0, Lines.Count - 1);
    }

    /// <summary>The pen position of a character index: x and the baseline of its line.</summary>
    public (float X, float Baseline) CaretPosition(int index)
    {
        if (Lines.Count == 0)
        {
            return (0, 0);
        }
        TextLine line = Lines[LineOf(index)];
        int column = Math.Clamp(index - line.Start, 0, line.Length);
        return (line.X + line.CaretX[column], line.Baseline);
    }

    /// <summary>The character index nearest to a point in the rectangle's units.</summary>
    public int IndexAt(float x, float y)
    {
        if (Lines.Count == 0)
        {
            return 0;
        }
        TextLine best = Lines[0];
        float bestDistance = float.MaxValue;
        foreach (TextLine line in Lines)
        {
            float distance = MathF.Abs(y - (line.Baseline + LineHeight * 0.3f));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = line;
            }
        }
        int column = 0;
        for (int i = 1; i < best.CaretX.Length; i++)
        {
            if (MathF.Abs(best.X + best.CaretX[i] - x) < MathF.Abs(best.X + best.CaretX[column] - x))
            {
                column = i;
            }
        }
        return best.Start + column;
    }
}
