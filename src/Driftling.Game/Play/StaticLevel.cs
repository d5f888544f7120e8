namespace Driftling.Game.Play;

/// <summary>A flat level rule of twenty experience per level, kept beside the growing rule that play uses.</summary>
/// <remarks>Play levels up by <see cref="Specifications.Exper"/>; these two helpers answer for the flat rule only.</remarks>
public static class StaticLevel
{
    /// <summary>Experience per level under the flat rule.</summary>
    public const float ExperiencePerLevel = 20f;

    /// <summary>The level, with its fraction, that <paramref name="exp"/> experience reaches under the flat rule.</summary>
    public static float Level0(float exp) => exp / ExperiencePerLevel;

    /// <summary>The experience left inside the current level under the flat rule.</summary>
    public static float NewLevel0(float exp) => exp - ExperiencePerLevel * MathF.Floor(exp / ExperiencePerLevel);
}
