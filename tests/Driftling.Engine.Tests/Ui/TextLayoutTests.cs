/*
 * Checks text layout through the lines, size and fit that TextLayout.Layout reports for a given
 * string, settings and rectangle. The cases cover wrapping, shrinking to fit, keeping words whole,
 * explicit line breaks and anchoring. Lines refer back to the source text by Start and Length, so
 * the tests cut the shown text out of the original string. Small tolerances such as 0.01 absorb
 * float rounding.
 */
namespace Driftling.Engine.Tests.Ui;

/// <summary>Laying out text: wrapping by words and shrinking to fit.</summary>
public sealed class TextLayoutTests
{
    [Theory]
    [InlineData("The creature grows every time it eats, so keep swimming", 120f)]
    [InlineData("Существо растёт каждый раз, когда ест, так что плывите дальше", 120f)]
    [InlineData("Съешьте траву", 80f)]
    public void WrapsByWordsWithinTheWidth(string text, float width)
    {
        TextBlock block = TextLayout.Layout(text, new TextSettings { Size = 16f, Wrap = true }, width, 1000f);

        Assert.True(block.Lines.Count > 1);
        Assert.All(block.Lines, line => Assert.True(line.Width <= width + 0.01f, $"line {line.Start} is {line.Width} wide"));
        string[] shown = block.Lines.Select(l => text.Substring(l.Start, l.Length).Trim()).ToArray();
        // Joining the trimmed lines with spaces must give back the same words in the same order. A
        // word cut across two lines would come back as two words and fail here.
        Assert.Equal(text.Split(' '), string.Join(' ', shown).Split(' '));
        Assert.All(shown, s => Assert.DoesNotContain("  ", s));
    }

    [Theory]
    [InlineData("Выберите планету, чтобы начать новое путешествие по вселенной", 160f, 40f)]
    [InlineData("Choose a planet to begin a new journey through the universe", 160f, 40f)]
    [InlineData("Редактор", 30f, 30f)]
    public void ShrinksToTheLargestSizeThatFits(string text, float width, float height)
    {
        var settings = new TextSettings { ShrinkToFit = true, MinSize = 6f, MaxSize = 30f };
        TextBlock block = TextLayout.Layout(text, settings, width, height);

        Assert.True(block.Fits);
        // The upper bound sits just under MaxSize, so a result left at 30 fails: these texts have
        // to shrink.
        Assert.InRange(block.Size, 6f, 29.9f);
        Assert.True(block.Height <= height + 0.01f);
        // Laying out again half a unit larger, with shrinking off, must not fit. This shows the
        // chosen size is within 0.5 of the largest possible, not merely one that fits.
        TextBlock larger = TextLayout.Layout(text, settings with { ShrinkToFit = false, Size = block.Size + 0.5f }, width, height);
        Assert.False(larger.Fits);
    }

    [Theory]
    [InlineData("Челюсти-хваталки", false)]
    [InlineData("Глаз на длинном стебле", true)]
    public void KeepingWordsShrinksALongWordOntoItsLineAndStillWrapsBetweenWords(string text, bool wraps)
    {
        var settings = new TextSettings { ShrinkToFit = true, MinSize = 8f, MaxSize = 19f, KeepWords = true };
        TextBlock kept = TextLayout.Layout(text, settings, 126f, 40f);
        // The same box and size range without the rule, used below to compare sizes for the
        // one-word case.
        TextBlock broken = TextLayout.Layout(text, settings with { KeepWords = false }, 126f, 40f);

        Assert.True(kept.Fits);
        // The hyphenated text has no space to break at, so it must stay on one line; the text with
        // spaces must take more than one.
        Assert.Equal(wraps, kept.Lines.Count > 1);
        // Every line starts at a word: no word is split across lines.
        Assert.All(kept.Lines.Skip(1), line => Assert.Equal(' ', text[line.Start - 1]));
        // Without the rule the long word is broken to stay large; with it the text is smaller.
        Assert.True(wraps || (broken.Lines.Count > 1 && broken.Size > kept.Size));
    }

    [Fact]
    public void ShortTextKeepsItsLargestSize()
    {
        TextBlock block = TextLayout.Layout("Да", new TextSettings { ShrinkToFit = true, MinSize = 8f, MaxSize = 20f }, 200f, 50f);

        // The comparison is exact: when the largest size fits, MaxSize itself is returned, not a
        // value close to it.
        Assert.Equal(20f, block.Size);
    }

    [Fact]
    public void MarkupIsShownAsItsCharactersAndOnlyNewlinesBreak()
    {
        const string text = "<b>bold</b>\nвторая";
        TextBlock block = TextLayout.Layout(text, new TextSettings { Wrap = false }, 1000f, 1000f);

        Assert.Equal(2, block.Lines.Count);
        // The tags count as ordinary characters in Start and Length, and the line break is not
        // part of the first line.
        Assert.Equal("<b>bold</b>", text.Substring(block.Lines[0].Start, block.Lines[0].Length));
    }

    [Fact]
    public void AnchorsPlaceTheBlockInTheRectangle()
    {
        // Lays out the same word in the same 300 by 300 rectangle, so only the anchor can change
        // the line's place.
        TextLine Line(TextAnchor anchor) => TextLayout.Layout("Мир", new TextSettings { Anchor = anchor, Size = 20f }, 300f, 300f).Lines[0];
        TextLine upperLeft = Line(TextAnchor.UpperLeft);
        TextLine middle = Line(TextAnchor.MiddleCenter);
        TextLine lowerRight = Line(TextAnchor.LowerRight);

        Assert.Equal(0f, upperLeft.X);
        Assert.Equal((300f - middle.Width) / 2f, middle.X, 0.01f);
        Assert.Equal(300f - lowerRight.Width, lowerRight.X, 0.01f);
        // Baselines are measured upwards from the bottom edge, so the upper anchor gives the
        // largest value. Ranges are used because the exact baseline depends on the font.
        Assert.InRange(upperLeft.Baseline, 270f, 290f);
        Assert.InRange(middle.Baseline, 140f, 150f);
        Assert.InRange(lowerRight.Baseline, 3f, 12f);
    }
}
