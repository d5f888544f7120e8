namespace Driftling.Engine;

/// <summary>Plain text in a control's rectangle: wrapped by words, shrunk to fit if asked, never markup.</summary>
public sealed class UiText : UiGraphic
{
    [Template] private string text = "";

    [Template] public FontStyle style = FontStyle.Regular;

    /// <summary>The size in canvas units when the text does not shrink to fit.</summary>
    [Template] public float fontSize = 18f;

    /// <summary>Picks the largest size between <see cref="minSize"/> and <see cref="maxSize"/> that fits the rectangle.</summary>
    [Template] public bool shrinkToFit;

    /// <summary>Smallest size when shrinking; 12 px at 1280 x 720 is 7.5 units, so the kit keeps to 8 or more.</summary>
    [Template] public float minSize = 8f;

    [Template] public float maxSize = 24f;

    [Template] public bool wrap = true;

    /// <summary>A shrinking text gets smaller rather than break a word that is wider than its line.</summary>
    [Template] public bool keepWords;

    [Template] public TextAnchor alignment = TextAnchor.MiddleCenter;

    [Template] public float lineSpacing = 1f;

    [Template] public TextEffect effect = TextEffect.None;

    [Template] public Color effectColor = new(0, 0, 0, 0.6f);

    /// <summary>How far the outline or shadow reaches, in canvas units.</summary>
    [Template] public float effectDistance = 1f;

    private TextBlock? cached;
    private (string Text, TextSettings Settings, float Width, float Height) cacheKey;

    public UiText() => raycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public TextSettings Settings => new()
    {
        Style = style,
        Size = fontSize,
        ShrinkToFit = shrinkToFit,
        MinSize = minSize,
        MaxSize = maxSize,
        Wrap = wrap,
        KeepWords = keepWords,
        Anchor = alignment,
        LineSpacing = lineSpacing,
    };

    /// <summary>The text laid out in the rectangle as it is now.</summary>
    public TextBlock Block
    {
        get
        {
            UnitRect r = RectTransform.Rect;
            var key = (text, Settings, r.Width, r.Height);
            if (cached is null || key != cacheKey)
            {
                cached = TextLayout.Layout(text, key.Item2, r.Width, r.Height);
                cacheKey = key;
            }
            return cached;
        }
    }

    public override void Populate(UiMeshBuilder builder)
    {
        if (text.Length == 0)
        {
            return;
        }
        UnitRect r = RectTransform.Rect;
        Color c = DrawColor;
        TextGeometry.Emit(builder, Block, style, r.Min, builder.PixelsPerUnit, new TextStyle(c, effect, effectColor.WithAlpha(effectColor.A * c.A), effectDistance));
    }
}
