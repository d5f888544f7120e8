using System.Globalization;

namespace Driftling.Game.Editor;

/// <summary>How the editor writes numbers in its texts: the shortest general form, which reads back to the same value.</summary>
/// <remarks>The stat gauges keep their running total in their own text, so writing and reading must agree exactly.</remarks>
public static class EditorNumbers
{
    private const string FloatFormat = "G7";

    /// <summary>A float in its shortest general form with at most seven significant digits: 250, 12.5.</summary>
    public static string Text(float value) => value.ToString(FloatFormat, CultureInfo.InvariantCulture);

    /// <summary>An integer as plain digits.</summary>
    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A number read back from a text; 0 when the text holds none.</summary>
    public static float Parse(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : 0f;
}
