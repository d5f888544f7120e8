/*
 * Shades a part's colour at one point (u, v) according to the recipe's finish, the only other
 * recipe value read here. One noise value is worked out first and reused by every textured finish,
 * either as a change of brightness or to bend lines.
 */
using Driftling.Engine;
using static Driftling.Content.Models.Skins.SkinPainter;

namespace Driftling.Content.Models.Skins;

/// <summary>Paints a part material: its colour with a finish, repeating across u.</summary>
internal static class PartPainter
{
    public static Color Paint(PartMaterialRecipe recipe, float u, float v, int seed)
    {
        Color c = recipe.Colour;
        float grain = SkinNoise.Fractal(u, v, 8, 8f, 3, seed);
        switch (recipe.Finish)
        {
            case PartFinish.Smooth:
                return Scale(c, 1.03f - 0.08f * v + 0.03f * (grain - 0.5f));
            case PartFinish.Grain:
                return Scale(c, 0.9f + 0.2f * grain);
            case PartFinish.Bands:
                {
                    // Lines depend on v alone, seven to a unit, and the grain shifts them by 0.6
                    // of a line's spacing per unit of noise.
                    float lines = MathF.Sin(2f * MathF.PI * (v * 7f + 0.6f * (grain - 0.5f)));
                    return Scale(Mix(c, Color.White, 0.12f * SkinNoise.Step(0.5f, 0.95f, lines)), 0.95f + 0.08f * grain);
                }
            case PartFinish.Veins:
                {
                    // Two whole turns across u keep the veins joined where the texture repeats.
                    float t = MathF.Sin(2f * MathF.PI * (u * 2f + v * 1.5f) + grain * 10f);
                    float vein = 1f - SkinNoise.Step(0.03f, 0.16f, MathF.Abs(t));
                    return Mix(Scale(c, 0.9f + 0.15f * grain), Mix(c, Color.White, 0.55f), vein * 0.8f);
                }
            case PartFinish.Bubbles:
                {
                    CellSample s = SkinNoise.Cells(u, v, 6, 6f, 0.8f, seed);
                    // The cell's Id varies the bubble's radius from 0.22 to 0.37 cell units; at
                    // 0.5 it is 0.295, with the bright ring centred there and the darker inside
                    // ending there.
                    float radius = 0.22f + 0.15f * s.Id;
                    float ring = 1f - SkinNoise.Step(0.03f, 0.07f, MathF.Abs(s.Nearest - radius));
                    float inside = 1f - SkinNoise.Step(radius - 0.03f, radius, s.Nearest);
                    Color body = Scale(c, 0.9f + 0.15f * grain);
                    body = Mix(body, Scale(c, 0.7f), inside * 0.5f);
                    return Mix(body, Mix(c, Color.White, 0.5f), ring * 0.8f);
                }
            case PartFinish.Glow:
                {
                    // Brightest at the working end, where the glow leaves the part.
                    float core = SkinNoise.Step(0.2f, 1f, v) * 0.45f + 0.15f * grain;
                    return Mix(c, Color.White, core);
                }
            // A finish without a case gives the flat colour instead of failing.
            default:
                return c;
        }
    }
}
