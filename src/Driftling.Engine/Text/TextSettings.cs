namespace Driftling.Engine;

/// <summary>How a text is laid out in its rectangle; sizes are in layout units.</summary>
public sealed record TextSettings
{
    public FontStyle Style { get; init; } = FontStyle.Regular;

    /// <summary>The size used when the text does not shrink to fit.</summary>
    public float Size { get; init; } = 18f;

    /// <summary>When set, the size is the largest between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits.</summary>
    public bool ShrinkToFit { get; init; }

    public float MinSize { get; init; } = 10f;

    public float MaxSize { get; init; } = 40f;

    public bool Wrap { get; init; } = true;

    /// <summary>When set, a word wider than the line counts as not fitting, so a shrinking text gets smaller rather than break inside it.</summary>
    public bool KeepWords { get; init; }

    public TextAnchor Anchor { get; init; } = TextAnchor.MiddleCenter;

    /// <summary>A multiple of the font's natural line height.</summary>
    public float LineSpacing { get; init; } = 1f;
}
