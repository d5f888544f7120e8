/*
 * Colours one point (u, v) of a skin by shaping waves along v or around u into masks, then mixing
 * the recipe's ground, mark and accent through them. The methods are independent, hold no state
 * and give the same colour for the same arguments. Mixing order matters, since each later mix
 * covers the earlier ones. Whole numbers of waves in u let the lines meet where u wraps from 1 to
 * 0.
 */
using Driftling.Engine;
using static Driftling.Content.Models.Skins.SkinPainter;

namespace Driftling.Content.Models.Skins;

/// <summary>Skin patterns made of lines: stripes, chevrons, bands, pinstripes, ripples and marble veins.</summary>
internal static class LinePatterns
{
    public static Color Tiger(SkinRecipe r, float u, float v, int seed)
    {
        // Each noise field takes its own seed offset, so that the bending of the stripes and their
        // breaks do not follow each other.
        float warp = SkinNoise.Fractal(u, v, 5, 4f, 3, seed + 1) - 0.5f;
        float wave = MathF.Sin(2f * MathF.PI * (v * 8f + warp * 0.9f + 0.1f * MathF.Sin(4f * MathF.PI * u)));
        // Stripes are broad over the ridge and thin out and break up down the flanks.
        float flank = MathF.Sin(2f * MathF.PI * u) * MathF.Sin(2f * MathF.PI * u);
        // The threshold runs from 0.25 at u = 0 and 0.5 to 0.8 at u = 0.25 and 0.75, so less of
        // each wave's crest passes there and the stripe narrows.
        float threshold = 0.25f + 0.55f * flank;
        float broken = SkinNoise.Step(0.28f, 0.42f, SkinNoise.Fractal(u, v, 9, 8f, 2, seed + 2) + 0.2f * Ridge(u));
        float stripe = SkinNoise.Step(threshold - 0.1f, threshold + 0.06f, wave) * broken;
        Color ground = Mix(r.Accent, r.Ground, 0.35f + 0.65f * Ridge(u));
        return Mix(ground, r.Mark, stripe);
    }

    public static Color Chevrons(SkinRecipe r, float u, float v, int seed)
    {
        float a = FromRidge(u);
        float warp = (SkinNoise.Fractal(u, v, 6, 5f, 2, seed + 1) - 0.5f) * 0.12f;
        // A line of constant f moves along v by 3.4 / 7 of any change in a, which slants the bands
        // into chevrons, seven to a unit of v.
        float f = SkinNoise.Fract(v * 7f - a * 3.4f + warp);
        float band = SkinNoise.Step(0.48f, 0.54f, f) * (1f - SkinNoise.Step(0.8f, 0.86f, f));
        // The accent edge starts at 0.86, just where the band has faded out, so the two never
        // overlap.
        float edge = SkinNoise.Step(0.86f, 0.89f, f) * (1f - SkinNoise.Step(0.91f, 0.94f, f));
        Color ground = Mix(r.Ground, r.Accent, 0.3f * (1f - Ridge(u)));
        Color c = Mix(ground, r.Mark, band);
        return Mix(c, r.Accent, edge * 0.8f);
    }

    public static Color Bands(SkinRecipe r, float u, float v, int seed)
    {
        float fuzz = (SkinNoise.Fractal(u, v, 40, 36f, 2, seed + 1) - 0.5f) * 0.1f;
        float f = SkinNoise.Fract(v * 5f + 0.05f * MathF.Sin(4f * MathF.PI * u) + fuzz);
        float band = SkinNoise.Step(0.5f, 0.56f, f) * (1f - SkinNoise.Step(0.9f, 0.96f, f));
        // Fine lengthwise hairs give the bands a velvet look.
        float hair = SkinNoise.Value(u * 90f, v * 6f, 90, seed + 2);
        // The accent tint is confined to f between 0.1 and 0.5, the gap before the band begins.
        Color ground = Mix(r.Ground, r.Accent, 0.45f * Ridge(u) * SkinNoise.Step(0.1f, 0.4f, f) * (1f - SkinNoise.Step(0.4f, 0.5f, f)));
        Color c = Mix(ground, r.Mark, band);
        return Scale(c, 0.94f + 0.1f * hair);
    }

    public static Color Pinstripes(SkinRecipe r, float u, float v, int seed)
    {
        // Keep this count even: colours alternate by stripe, so an odd count would put two of one
        // colour side by side at the seam.
        const int stripes = 20;
        float x = u * stripes;
        // Zero in the middle of a stripe's cell and 0.5 at its borders, so u = 0 falls between two
        // lines.
        float d = MathF.Abs(SkinNoise.Fract(x) - 0.5f);
        float line = 1f - SkinNoise.Step(0.08f, 0.16f, d);
        Color stripe = ((int)MathF.Floor(x) & 1) == 0 ? r.Mark : r.Accent;
        // Nacre: soft drifts of lilac and peach over the pearl.
        float sheen = SkinNoise.Fractal(u, v, 3, 2.7f, 3, seed + 1);
        float drift = SkinNoise.Fractal(u, v, 5, 4.5f, 2, seed + 2);
        Color nacre = Mix(r.Mark, r.Accent, SkinNoise.Step(0.35f, 0.65f, drift));
        Color ground = Mix(r.Ground, nacre, 0.55f * SkinNoise.Step(0.3f, 0.75f, sheen));
        return Mix(ground, Mix(stripe, r.Ground, 0.2f), line);
    }

    public static Color Ripples(SkinRecipe r, float u, float v)
    {
        // Five ripple centres stored flat as u, v pairs, hence the loop's step of two; an added
        // centre needs both numbers.
        ReadOnlySpan<float> centres = [0.5f, 0.22f, 0.5f, 0.78f, 0.5f, 0.62f, 0.35f, 0.95f, 0.08f, 0.55f];
        float sum = 0f;
        for (int i = 0; i < centres.Length; i += 2)
        {
            float du = MathF.Abs(u - centres[i]);
            // Takes the shorter way around: from u = 0.95 to a centre at 0.08 the gap is 0.13, not
            // 0.87.
            du = MathF.Min(du, 1f - du);
            float dv = (v - centres[i + 1]) * 0.9f;
            float d = MathF.Sqrt(du * du + dv * dv);
            sum += MathF.Sin(d * 55f) / (1f + d * 6f);
        }
        float crest = SkinNoise.Step(0.35f, 0.7f, sum);
        // The edges run downward, so that the mask grows as the sum sinks from -0.2 to -0.6.
        float trough = SkinNoise.Step(-0.2f, -0.6f, sum);
        Color c = Mix(r.Ground, r.Accent, crest);
        return Mix(c, r.Mark, trough);
    }

    public static Color Marble(SkinRecipe r, float u, float v, int seed)
    {
        float turbulence = SkinNoise.Fractal(u, v, 4, 3.6f, 4, seed + 1);
        float t = MathF.Sin(2f * MathF.PI * (u * 2f + v * 1.1f) + turbulence * 7f);
        float vein = 1f - SkinNoise.Step(0.05f, 0.13f, MathF.Abs(t));
        float fine = MathF.Sin(2f * MathF.PI * (u * 5f - v * 2f) + turbulence * 10f);
        float fineVein = 1f - SkinNoise.Step(0.05f, 0.14f, MathF.Abs(fine));
        float cloud = SkinNoise.Fractal(u, v, 3, 2.7f, 3, seed + 2);
        // Deep pools and pale drifts, crossed by pale veins with a dark thread through each.
        Color c = Mix(Mix(r.Ground, r.Mark, 0.55f), r.Ground, SkinNoise.Step(0.3f, 0.6f, cloud));
        // The accent halo peaks where t crosses zero and is gone by |t| = 0.45; the narrower mark
        // vein must come after it to stay visible.
        c = Mix(c, r.Accent, SkinNoise.Step(0.05f, 0.5f, MathF.Abs(t) < 0.5f ? 0.5f - MathF.Abs(t) : 0f) * 0.8f);
        c = Mix(c, r.Mark, vein * 0.8f);
        return Mix(c, r.Accent, fineVein * 0.5f);
    }
}
