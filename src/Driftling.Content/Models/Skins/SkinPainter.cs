using Driftling.Engine;

namespace Driftling.Content.Models.Skins;

/// <summary>Paints a skin's pattern at a point of the body's texture space: u round the body, v from nose to tail.</summary>
/// <remarks>
/// u = 0.5 is the ridge that faces the viewer and u = 0 the seam at the back; v may run past 1, which the
/// decals use for a finer copy of the pattern.
/// </remarks>
internal static class SkinPainter
{
    /// <summary>A cell across u spans about as much skin as a cell along v when v has this share of u's cells.</summary>
    public const float AlongPerAround = 0.9f;

    private const float MottleDepth = 0.12f;
    private const float FlankLift = 0.07f;

    /// <summary>The colour of the skin at (u, v), with the soft mottling and flank lift that every skin has.</summary>
    public static Color Paint(SkinRecipe recipe, float u, float v, int seed)
    {
        u = SkinNoise.Fract(u);
        Color c = recipe.Pattern switch
        {
            SkinPattern.Spots => SpotPatterns.Spots(recipe, u, v, seed),
            SkinPattern.Dots => SpotPatterns.Dots(recipe, u, v),
            SkinPattern.Rings => SpotPatterns.Rings(recipe, u, v, seed),
            SkinPattern.Freckles => SpotPatterns.Freckles(recipe, u, v, seed),
            SkinPattern.Glow => SpotPatterns.Glow(recipe, u, v, seed),
            SkinPattern.TigerStripes => LinePatterns.Tiger(recipe, u, v, seed),
            SkinPattern.Chevrons => LinePatterns.Chevrons(recipe, u, v, seed),
            SkinPattern.Bands => LinePatterns.Bands(recipe, u, v, seed),
            SkinPattern.Pinstripes => LinePatterns.Pinstripes(recipe, u, v, seed),
            SkinPattern.Ripples => LinePatterns.Ripples(recipe, u, v),
            SkinPattern.Marble => LinePatterns.Marble(recipe, u, v, seed),
            SkinPattern.Scales => TilePatterns.Scales(recipe, u, v),
            SkinPattern.Net => TilePatterns.Net(recipe, u, v, seed),
            SkinPattern.Lace => TilePatterns.Lace(recipe, u, v),
            SkinPattern.Diamonds => TilePatterns.Diamonds(recipe, u, v),
            SkinPattern.Dusk => TilePatterns.Dusk(recipe, u, v, seed),
            SkinPattern.Opal => TilePatterns.Opal(recipe, u, v, seed),
            _ => recipe.Ground,
        };
        float mottle = 1f - MottleDepth * 0.5f + MottleDepth * SkinNoise.Fractal(u, v, 6, 6f * AlongPerAround, 3, seed + 900);
        // The flanks turn from the key light; a touch of lift keeps the outline from going muddy.
        float lift = 1f + FlankLift * (1f - Ridge(u));
        return Scale(c, mottle * lift);
    }

    /// <summary>1 on the ridge facing the viewer (u = 0.5), 0 at the seam on the back.</summary>
    public static float Ridge(float u) => 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * u);

    /// <summary>Distance from the ridge across the body, 0 on the ridge and 0.5 at the seam.</summary>
    public static float FromRidge(float u) => MathF.Abs(u - 0.5f);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
