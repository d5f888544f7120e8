/*
 * Computes the colour of one skin point for patterns built from round marks. SkinPainter.Paint
 * picks the method by the recipe's pattern, passes u already wrapped into one turn, and applies
 * mottling and lift to the result. Each method turns distances from mark centres into 0..1 masks
 * with SkinNoise.Step, then blends the recipe's colours in layers, so the order of the mixes
 * decides what covers what. Cell counts across u must stay whole, or the pattern breaks at the
 * seam.
 */
using Driftling.Engine;
using static Driftling.Content.Models.Skins.SkinPainter;

namespace Driftling.Content.Models.Skins;

/// <summary>Skin patterns made of round marks: spots, polka dots, ringed eyespots, freckles and glowing lights.</summary>
internal static class SpotPatterns
{
    public static Color Spots(SkinRecipe r, float u, float v, int seed)
    {
        const int cells = 7;
        // Shifts the distance by up to 0.08 either way, which makes the outline uneven; the heart
        // uses the raw distance and stays round.
        float wobble = (SkinNoise.Fractal(u, v, 12, 11f, 2, seed + 1) - 0.5f) * 0.16f;
        CellSample big = SkinNoise.Cells(u, v, cells, cells * AlongPerAround, 0.85f, seed);
        float radius = 0.2f + 0.17f * big.Id;
        float spot = 1f - SkinNoise.Step(radius - 0.04f, radius + 0.03f, big.Nearest + wobble);
        // A paler heart makes each spot look soft and raised.
        float heart = 1f - SkinNoise.Step(radius * 0.2f, radius * 0.75f, big.Nearest);
        CellSample small = SkinNoise.Cells(u, v, 17, 17 * AlongPerAround, 0.9f, seed + 3);
        // Only cells whose hash exceeds 0.55, about 45% of them, get a dot, and it fades out where
        // a big spot already lies.
        float dot = (1f - SkinNoise.Step(0.1f, 0.16f, small.Nearest)) * (small.Id > 0.55f ? 1f : 0f) * (1f - spot);
        Color ground = Mix(r.Ground, r.Accent, 0.25f * (1f - Ridge(u)));
        Color c = Mix(ground, r.Mark, spot);
        c = Mix(c, Mix(r.Mark, r.Accent, 0.35f), heart * spot * 0.5f);
        return Mix(c, r.Mark, dot * 0.75f);
    }

    public static Color Dots(SkinRecipe r, float u, float v)
    {
        const int columns = 13;
        const float rows = columns * AlongPerAround;
        float y = v * rows;
        int row = (int)MathF.Floor(y);
        // Odd rows shift by half a column, which staggers the dots.
        float x = u * columns + ((row & 1) == 0 ? 0f : 0.5f);
        float dx = SkinNoise.Fract(x) - 0.5f;
        float dy = SkinNoise.Fract(y) - 0.5f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        // A dot ends at 0.29, short of the cell border at 0.5, so neighbouring cells need no
        // check.
        float dot = 1f - SkinNoise.Step(0.24f, 0.29f, d);
        // A small glint up and to the left on every dot.
        float gx = dx + 0.08f;
        float gy = dy - 0.08f;
        float glint = 1f - SkinNoise.Step(0.03f, 0.08f, MathF.Sqrt(gx * gx + gy * gy));
        Color ground = Mix(r.Ground, r.Accent, 0.3f * (1f - Ridge(u)));
        Color c = Mix(ground, r.Mark, dot);
        return Mix(c, r.Accent, glint * dot * 0.7f);
    }

    public static Color Rings(SkinRecipe r, float u, float v, int seed)
    {
        const int cells = 8;
        CellSample s = SkinNoise.Cells(u, v, cells, cells * AlongPerAround, 0.8f, seed);
        float radius = 0.25f + 0.1f * s.Id;
        float wobble = (SkinNoise.Fractal(u, v, 16, 14f, 2, seed + 4) - 0.5f) * 0.08f;
        float d = s.Nearest + wobble;
        float ring = 1f - SkinNoise.Step(0.045f, 0.085f, MathF.Abs(d - radius));
        // The centre's fade ends under the solid part of the ring, so no ground shows between
        // them: for radius 0.3 it ends at 0.26, and the ring is solid from 0.255 to 0.345.
        float centre = 1f - SkinNoise.Step(radius - 0.09f, radius - 0.04f, d);
        float pupil = 1f - SkinNoise.Step(radius * 0.22f, radius * 0.35f, d);
        Color c = Mix(r.Ground, r.Accent, centre * 0.85f);
        c = Mix(c, r.Mark, ring);
        return Mix(c, Mix(r.Ground, r.Mark, 0.5f), pupil * 0.6f);
    }

    public static Color Freckles(SkinRecipe r, float u, float v, int seed)
    {
        float density = SkinNoise.Fractal(u, v, 4, 3.6f, 2, seed + 5);
        CellSample s = SkinNoise.Cells(u, v, 20, 20 * AlongPerAround, 0.95f, seed);
        // Specks shrink where density is low, less so near the ridge: density 0.2 gives about 93%
        // of full size on the ridge and zero at the seam.
        float radius = (0.16f + 0.2f * s.Id) * SkinNoise.Step(0.2f, 0.5f, density + 0.25f * Ridge(u));
        float speck = 1f - SkinNoise.Step(radius * 0.7f, radius, s.Nearest);
        float blush = SkinNoise.Fractal(u, v, 3, 2.7f, 3, seed + 6);
        Color ground = Mix(r.Ground, r.Accent, SkinNoise.Step(0.45f, 0.75f, blush) * 0.6f);
        return Mix(ground, s.Id > 0.85f ? r.Accent : r.Mark, speck * 0.9f);
    }

    public static Color Glow(SkinRecipe r, float u, float v, int seed)
    {
        float haze = SkinNoise.Fractal(u, v, 5, 4.5f, 4, seed + 7);
        Color c = Mix(r.Ground, r.Mark, SkinNoise.Step(0.35f, 0.75f, haze));
        // Two rows of lights run beside the ridge, like a deep-sea fish's.
        float lights = 0f;
        foreach (float lane in (ReadOnlySpan<float>)[0.41f, 0.59f])
        {
            float y = v * 11f;
            float dy = (SkinNoise.Fract(y) - 0.5f) / 11f;
            float dx = (u - lane) * AlongPerAround;
            // Back in units of the light spacing: midway between two lights of a lane d is 0.5,
            // past the 0.3 where a light ends.
            float d = MathF.Sqrt(dx * dx + dy * dy) * 11f;
            lights = MathF.Max(lights, 1f - SkinNoise.Step(0.08f, 0.3f, d));
        }
        CellSample s = SkinNoise.Cells(u, v, 22, 22 * AlongPerAround, 0.9f, seed);
        float star = s.Id > 0.62f ? 1f - SkinNoise.Step(0.04f, 0.16f, s.Nearest) : 0f;
        return Mix(c, r.Accent, MathF.Max(lights, star * 0.8f));
    }
}
