using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>One of the editor's stat gauges: a bar and its number; the number's text is also the gauge's running total.</summary>
public sealed class RamVelichina : Component
{
    /// <summary>The bar, filled to the value's share of the maximum.</summary>
    [Template] public UiImage? img;

    /// <summary>The number.</summary>
    [Template] public UiText? t;

    /// <summary>The value shown.</summary>
    public float p;

    /// <summary>The maximum is <see cref="p0"/> × √level when set, else 10 × level + 5.</summary>
    [Template] public bool spec;
    [Template] public int p0;

    /// <summary>The creature level, set by the slot load before the gauges are first filled.</summary>
    public static int level { get; set; }

    [ResetStatics]
    private static void ResetStatics() => level = 0;

    /// <summary>The value shown now, read back from the gauge's own text.</summary>
    public float Shown => EditorNumbers.Parse(t?.Text);

    /// <summary>Shows a value: its number, and the bar filled to its share of the maximum, capped at full.</summary>
    public void Velichina(float f)
    {
        p = f;
        t?.Text = EditorNumbers.Text(f);
        float max = spec ? p0 * MathF.Sqrt(level) : level * 20 / 2 + 5;
        img?.fillAmount = max > 0f ? Math.Clamp(p / max, 0f, 1f) : 0f;
    }
}
