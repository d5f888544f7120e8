/*
 * Computes the colour of one skin point for patterns built from tilings and colour washes.
 * SkinPainter.Paint calls one method per point and shades what it returns; nothing is kept between
 * calls. Scales, Lace and Diamonds work out a regular grid directly and need no seed, while Net,
 * Dusk and Opal draw on seeded SkinNoise cells and fractal noise. Whole column and cell counts
 * across u let every pattern close at the seam.
 */
using Driftling.Engine;
using static Driftling.Content.Models.Skins.SkinPainter;

namespace Driftling.Content.Models.Skins;

/// <summary>Skin patterns made of tiles and washes: scales, a cell net, lace, diamonds, a dusk gradient and opal.</summary>
internal static class TilePatterns
{
    /// <summary>
    /// Row spacing of a hexagonal lattice with columns 1 apart, √3/2. With alternate rows shifted
    /// by 0.5, centres in adjoining rows are also 1 apart, since 0.25 + 0.75 = 1.
    /// </summary>
    private const float HexRow = 0.8660254f;

    public static Color Scales(SkinRecipe r, float u, float v)
    {
        const int columns = 11;
        const float rows = columns * AlongPerAround * 1.3f;
        const float radius = 0.72f;
        float x = u * columns;
        float y = v * rows;
        int row = (int)MathF.Floor(y);
        // Holds the relative distance of the last scale that covers the point, not of the nearest,
        // so loop order sets the overlap. With dy = 0 and dx = 0.4 the scale at k = 0 gives 0.56,
        // then the one at k = 1 (dx = -0.6) replaces it with 0.83.
        float best = -1f;
        // Later rows lie over earlier ones, as scales overlap toward the tail.
        for (int j = row - 1; j <= row + 1; j++)
        {
            float offset = (j & 1) == 0 ? 0.5f : 0f;
            float cx = MathF.Floor(x - offset + 0.5f) + offset;
            for (int k = -1; k <= 1; k++)
            {
                float dx = x - (cx + k);
                float dy = (y - j) * 1.15f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // The lower limit on dy cuts each scale off straight, about 0.13 of a row before
                // its own row line, where it covers the row before.
                if (d < radius && dy >= -0.15f)
                {
                    best = d / radius;
                }
            }
        }
        // A row's scales end about 0.63 of the way to the next row line, and the next row's start
        // at about 0.87, so points between them have no scale and take the rim colour.
        if (best < 0f)
        {
            return r.Mark;
        }
        Color c = Mix(r.Accent, r.Ground, SkinNoise.Step(0.05f, 0.75f, best));
        return Mix(c, r.Mark, SkinNoise.Step(0.8f, 0.97f, best));
    }

    public static Color Net(SkinRecipe r, float u, float v, int seed)
    {
        const int cells = 9;
        CellSample s = SkinNoise.Cells(u, v, cells, cells * AlongPerAround, 0.9f, seed);
        float wobble = (SkinNoise.Fractal(u, v, 24, 22f, 2, seed + 1) - 0.5f) * 0.05f;
        // The two distances are equal on the border between cells, so a small difference marks the
        // net's line; the wobble varies its width.
        float line = 1f - SkinNoise.Step(0.07f, 0.13f, s.Second - s.Nearest + wobble);
        Color fill = Mix(r.Ground, r.Accent, s.Id * 0.45f + 0.35f * (1f - SkinNoise.Step(0.1f, 0.45f, s.Nearest)));
        return Mix(fill, r.Mark, line);
    }

    public static Color Lace(SkinRecipe r, float u, float v)
    {
        const int columns = 12;
        float x = u * columns;
        float y = v * columns * AlongPerAround / HexRow;
        int row = (int)MathF.Floor(y);
        float f1 = float.MaxValue;
        float f2 = float.MaxValue;
        for (int j = row - 1; j <= row + 1; j++)
        {
            float offset = (j & 1) == 0 ? 0f : 0.5f;
            float cx = MathF.Floor(x - offset) + offset;
            for (int k = -1; k <= 2; k++)
            {
                float dx = x - (cx + k + 0.5f);
                float dy = (y - j - 0.5f) * HexRow;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d < f1)
                {
                    f2 = f1;
                    f1 = d;
                }
                else if (d < f2)
                {
                    f2 = d;
                }
            }
        }
        // Midway between two neighbouring centres f1 and f2 are both 0.5, so the thread is full;
        // at a centre they are 0 and 1, which leaves only the bead.
        float thread = 1f - SkinNoise.Step(0.05f, 0.1f, f2 - f1);
        float bead = 1f - SkinNoise.Step(0.12f, 0.17f, f1);
        Color c = Mix(r.Ground, r.Mark, 0.6f * (1f - SkinNoise.Step(0.1f, 0.45f, f1)));
        c = Mix(c, r.Accent, thread);
        return Mix(c, r.Accent, bead * 0.8f);
    }

    public static Color Diamonds(SkinRecipe r, float u, float v)
    {
        const int columns = 8;
        float x = u * columns;
        float y = v * columns * AlongPerAround * 0.75f;
        float p = x + y;
        float q = x - y;
        // Parity of the two diagonal indices gives a checkerboard. One turn of u adds 8 to both p
        // and q, 16 in sum, so the parity matches at the seam.
        bool dark = (((int)MathF.Floor(p) + (int)MathF.Floor(q)) & 1) == 0;
        float edge = MathF.Min(MathF.Min(SkinNoise.Fract(p), 1f - SkinNoise.Fract(p)), MathF.Min(SkinNoise.Fract(q), 1f - SkinNoise.Fract(q)));
        Color c = dark ? r.Mark : r.Ground;
        // Soft edges, and a thin stitched line across every other diamond, as on a knitted sock.
        c = Mix(Mix(r.Mark, r.Ground, 0.5f), c, SkinNoise.Step(0f, 0.06f, edge));
        // Distance from p to the nearest whole number: 0 at p = 2 and 0.5 at p = 2.5. The stitches
        // therefore follow the lines where p is whole, and dash breaks them three times per unit
        // of q.
        float stitchP = MathF.Abs(SkinNoise.Fract(p + 0.5f) - 0.5f);
        float dash = SkinNoise.Step(0.3f, 0.5f, MathF.Abs(SkinNoise.Fract(q * 3f) - 0.5f) * 2f);
        float stitch = (1f - SkinNoise.Step(0.02f, 0.05f, stitchP)) * dash;
        return Mix(c, r.Accent, stitch * 0.9f);
    }

    public static Color Dusk(SkinRecipe r, float u, float v, int seed)
    {
        // A deep back over pale flanks, the line between them rolling like a horizon at sunset.
        float across = FromRidge(u) + 0.035f * MathF.Sin(2f * MathF.PI * v * 5f) + 0.03f * (SkinNoise.Fractal(u, v, 6, 5f, 2, seed + 1) - 0.5f);
        float back = 1f - SkinNoise.Step(0.13f, 0.19f, across);
        // Centred at 0.2, just outside the back's fade from 0.13 to 0.19, and mixed in after the
        // back so that it lies over that soft edge.
        float glowLine = 1f - SkinNoise.Step(0.0f, 0.035f, MathF.Abs(across - 0.2f));
        Color c = Mix(r.Ground, r.Accent, SkinNoise.Step(0.2f, 0.45f, across) * 0.8f);
        c = Mix(c, r.Mark, back);
        c = Mix(c, Mix(r.Accent, Color.White, 0.45f), glowLine * 0.85f);
        CellSample s = SkinNoise.Cells(u, v, 16, 14f, 0.9f, seed);
        float sparkle = s.Id > 0.72f ? 1f - SkinNoise.Step(0.08f, 0.16f, s.Nearest) : 0f;
        // Multiplying by back keeps the sparkles off the pale flanks.
        return Mix(c, Mix(r.Ground, Color.White, 0.6f), sparkle * back * 0.9f);
    }

    public static Color Opal(SkinRecipe r, float u, float v, int seed)
    {
        float t = SkinNoise.Fractal(u, v, 3, 2.7f, 4, seed + 1) * 2.2f + v * 0.6f + 0.25f * Ridge(u);
        float phase = SkinNoise.Fract(t);
        // Each third of the phase blends one pair of colours, and the last ends on the ground
        // colour where the first begins, so the wrap from 1 to 0 leaves no edge. Phase 0.5 lies
        // halfway from mark to accent.
        Color c = phase < 1f / 3f ? Mix(r.Ground, r.Mark, phase * 3f)
            : phase < 2f / 3f ? Mix(r.Mark, r.Accent, phase * 3f - 1f)
            : Mix(r.Accent, r.Ground, phase * 3f - 2f);
        c = Mix(c, r.Ground, 0.12f);
        CellSample s = SkinNoise.Cells(u, v, 26, 23f, 0.9f, seed);
        float flake = 1f - SkinNoise.Step(0.15f, 0.3f, s.Nearest);
        return Mix(c, Mix(r.Ground, Color.White, 0.6f), flake * s.Id * 0.6f);
    }
}
