using System.Text;

namespace Driftling.Engine;

/// <summary>Makes a text from another peer safe to show and store: no control characters, bounded length.</summary>
public static class RoomText
{
    /// <summary>The text without control characters and outer spaces, cut to at most <paramref name="maxLength"/> characters.</summary>
    public static string Clean(string? text, int maxLength)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }
        var clean = new StringBuilder(Math.Min(text.Length, maxLength));
        foreach (char c in text)
        {
            if (clean.Length >= maxLength)
            {
                break;
            }
            if (!char.IsControl(c) && c is not ('\u2028' or '\u2029'))
            {
                clean.Append(c);
            }
        }
        // A cut may split a surrogate pair; drop the orphaned half.
        if (clean.Length > 0 && char.IsHighSurrogate(clean[^1]))
        {
            clean.Length--;
        }
        return clean.ToString().Trim();
    }
}
