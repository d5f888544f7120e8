using Driftling.Engine;

namespace Driftling.Content.Models.Skins;

/// <summary>How glossy a material looks by how light it is, so that every skin looks wet and none blows out.</summary>
/// <remarks>
/// The lit side of a light skin is already near white; the full highlight and sheen on top of it would read as a
/// white patch. Such skins get a softer, tighter glint; mid-tones and dark skins keep the full one.
/// </remarks>
public static class SkinGloss
{
    /// <summary>The gloss of mid-tone and dark materials: the creature shader's full highlight.</summary>
    public const float Full = 1f;

    /// <summary>The gloss of the lightest materials.</summary>
    public const float Light = 0.35f;

    // Brightness (luma) at which the gloss starts to soften, and at which it is softest.
    private const float SoftFrom = 0.5f;
    private const float SoftestAt = 0.9f;

    /// <summary>The gloss for a material of this overall colour, from <see cref="Full"/> down to <see cref="Light"/>.</summary>
    public static float For(Color average)
    {
        float luma = 0.3f * average.R + 0.59f * average.G + 0.11f * average.B;
        return Full + (Light - Full) * SkinNoise.Step(SoftFrom, SoftestAt, luma);
    }
}
