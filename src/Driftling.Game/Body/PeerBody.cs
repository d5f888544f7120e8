using Driftling.Game.Common;

namespace Driftling.Game.Body;

/// <summary>The checks of a body call from another peer: what is out of range keeps the modelled body.</summary>
public static class PeerBody
{
    /// <summary>A usable length, the seven width entries (0 = untouched) and a skin the catalogue has.</summary>
    public static (float Length, float[] Widths, int Skin) Check(float length, float[]? widths, int skin, int skins)
    {
        if (!float.IsFinite(length) || length <= 0f || length > CreatureSave.MaxLength)
        {
            length = NewSpawn.EmptyLength;
        }
        float[] checkedWidths = new float[CreatureSave.WidthPoints + 1];
        for (int i = 1; i <= CreatureSave.WidthPoints && widths is not null && i < widths.Length; i++)
        {
            float w = widths[i];
            checkedWidths[i] = float.IsFinite(w) && w > 0f && w <= CreatureSave.MaxWidth ? w : 0f;
        }
        if (skin < 0 || skin >= skins)
        {
            skin = 0;
        }
        return (length, checkedWidths, skin);
    }
}
