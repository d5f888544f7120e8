/*
 * Picks a font size for a string and places its lines in a rectangle whose y axis runs up from the
 * bottom edge. Layout asks Build for a complete TextBlock at one size, or at several trial sizes
 * when shrinking, and lets each block's Fits flag steer the search. Build cuts the text at
 * newlines, has WrapParagraph split each paragraph into runs of start and length, then turns the
 * runs into lines with caret positions. The class keeps no state, so each trial measures the text
 * anew.
 */
namespace Driftling.Engine;

/// <summary>Lays plain text out in a rectangle: word wrapping, shrinking to fit, alignment.</summary>
/// <remarks>Text is never markup: every character shows as itself, and only "\n" breaks a line.</remarks>
public static class TextLayout
{
    /// <summary>
    /// Wrapping and the fit test share this tolerance; with different ones, a line that wrapping
    /// accepted could be judged too wide.
    /// </summary>
    private const float Slack = 0.01f;
    /// <summary>
    /// Caps the bisection; sizes 10 to 40 stop earlier, after ten halvings, with a gap of about
    /// 0.03.
    /// </summary>
    private const int ShrinkSteps = 12;

    /// <summary>Lays a text out in a rectangle of the given size, in layout units.</summary>
    public static TextBlock Layout(string text, TextSettings settings, float width, float height)
    {
        Font font = Fonts.Get(settings.Style);
        if (!settings.ShrinkToFit)
        {
            return Build(text, settings, font, settings.Size, width, height);
        }
        // A MaxSize below MinSize is raised to it, so the search range is never inverted.
        float max = MathF.Max(settings.MinSize, settings.MaxSize);
        TextBlock largest = Build(text, settings, font, max, width, height);
        if (largest.Fits)
        {
            return largest;
        }
        TextBlock smallest = Build(text, settings, font, settings.MinSize, width, height);
        if (!smallest.Fits)
        {
            return smallest;
        }
        // Wrapping makes fit nearly monotonic in size; a bisection finds the largest size that fits.
        float low = settings.MinSize;
        float high = max;
        // From here low and best are a size that fits and high is one that does not.
        TextBlock best = smallest;
        for (int i = 0; i < ShrinkSteps && high - low > 0.05f; i++)
        {
            float middle = (low + high) / 2f;
            TextBlock attempt = Build(text, settings, font, middle, width, height);
            if (attempt.Fits)
            {
                best = attempt;
                low = middle;
            }
            else
            {
                high = middle;
            }
        }
        return best;
    }

    private static TextBlock Build(string text, TextSettings settings, Font font, float size, float width, float height)
    {
        float lineHeight = size * font.LineHeight * settings.LineSpacing;
        var runs = new List<(int Start, int Length)>();
        int paragraphStart = 0;
        // Running one step past the end closes the last paragraph, so empty text still gives one
        // empty line and "a\n" gives two.
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                if (settings.Wrap)
                {
                    WrapParagraph(text, paragraphStart, i, font, size, width, runs);
                }
                else
                {
                    runs.Add((paragraphStart, i - paragraphStart));
                }
                paragraphStart = i + 1;
            }
        }

        float blockHeight = runs.Count * lineHeight;
        // Height of the block's top edge: a 40-unit block in a 100-unit rectangle gets 100, 70 or
        // 40.
        float top = Row(settings.Anchor) switch
        {
            0 => height,
            1 => (height + blockHeight) / 2f,
            _ => blockHeight,
        };
        // Distance from a line's top down to its baseline, with the glyph box centred: line height
        // 24, size 20, ascent 0.9 and descent 0.2 give 19.
        float baselineInLine = (lineHeight + size * (font.Ascent - font.Descent)) / 2f;
        var lines = new List<TextLine>(runs.Count);
        // Wrapping breaks wide words into lines that pass the width test below, so KeepWords needs
        // its own check.
        bool fits = blockHeight <= height + Slack && (!settings.KeepWords || WordsFit(text, font, size, width));
        for (int n = 0; n < runs.Count; n++)
        {
            (int start, int length) = runs[n];
            // One entry more than the characters, so the last holds the line's full width.
            var caret = new float[length + 1];
            for (int c = 0; c < length; c++)
            {
                caret[c + 1] = caret[c] + font.Advance(text[start + c], size);
            }
            float lineWidth = caret[length];
            fits &= lineWidth <= width + Slack;
            float x = Column(settings.Anchor) switch
            {
                0 => 0,
                1 => (width - lineWidth) / 2f,
                _ => width - lineWidth,
            };
            lines.Add(new TextLine(start, length, x, top - n * lineHeight - baselineInLine, lineWidth, caret));
        }
        return new TextBlock(text, size, lineHeight, lines, fits);
    }

    /// <summary>
    /// Greedy wrapping: each pass takes the spaces and the word after them, while lineStart,
    /// lineEnd and lineWidth describe the line still open.
    /// </summary>
    private static void WrapParagraph(string text, int start, int end, Font font, float size, float width, List<(int, int)> runs)
    {
        int lineStart = start;
        int lineEnd = start;
        float lineWidth = 0;
        int i = start;
        while (i < end)
        {
            int spaceEnd = i;
            while (spaceEnd < end && text[spaceEnd] == ' ')
            {
                spaceEnd++;
            }
            int wordEnd = spaceEnd;
            while (wordEnd < end && text[wordEnd] != ' ')
            {
                wordEnd++;
            }
            float spaces = font.Measure(text.AsSpan(i, spaceEnd - i), size);
            float word = font.Measure(text.AsSpan(spaceEnd, wordEnd - spaceEnd), size);
            if (lineEnd > lineStart && lineWidth + spaces + word > width + Slack)
            {
                runs.Add((lineStart, lineEnd - lineStart));
                // The new line starts at the word, which drops the spaces at the break from both
                // runs.
                lineStart = spaceEnd;
                lineEnd = spaceEnd;
                lineWidth = 0;
                spaces = 0;
            }
            if (lineEnd == lineStart && word > width + Slack && wordEnd > spaceEnd)
            {
                // A word wider than the whole line is broken between characters.
                int s = spaceEnd;
                float w = 0;
                for (int c = spaceEnd; c < wordEnd; c++)
                {
                    float a = font.Advance(text[c], size);
                    // Requiring c > s puts at least one character in each run, even if it alone is
                    // too wide. With width 25 and advances of 10, "abcdef" closes "ab" and "cd".
                    if (c > s && w + a > width + Slack)
                    {
                        runs.Add((s, c - s));
                        s = c;
                        w = 0;
                    }
                    w += a;
                }
                // The word's tail stays open so following words can join it.
                lineStart = s;
                lineWidth = w;
                lineEnd = wordEnd;
                i = wordEnd;
                continue;
            }
            lineWidth += spaces + word;
            lineEnd = wordEnd;
            i = wordEnd;
        }
        // Adding the open line even when empty keeps the height of blank paragraphs.
        runs.Add((lineStart, Math.Max(0, lineEnd - lineStart)));
    }

    /// <summary>
    /// Splits at the same characters as the wrapping, so a tab counts as part of a word.
    /// </summary>
    private static bool WordsFit(string text, Font font, float size, float width)
    {
        foreach (string word in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (font.Measure(word, size) > width + Slack)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>0 upper, 1 middle, 2 lower.</summary>
    private static int Row(TextAnchor anchor) => (int)anchor / 3;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int Column(TextAnchor anchor) => (int)anchor % 3;
}
