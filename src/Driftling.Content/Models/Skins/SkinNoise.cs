using System.Numerics;

namespace Driftling.Content.Models.Skins;

/// <summary>Deterministic noise for skin art, periodic across u so that a pattern closes round the body.</summary>
/// <remarks>
/// Coordinates are in cells: u is multiplied by a whole number of cells, so the last cell meets the first
/// at the seam on the creature's back. Along the body (v) nothing repeats.
/// </remarks>
internal static class SkinNoise
{
    /// <summary>A hash of a lattice point to 0..1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = ((uint)x * 0x8DA6B343u) ^ ((uint)y * 0xD8163841u) ^ ((uint)seed * 0xCB1AB31Fu);
            h ^= h >> 13;
            h *= 0x5BD1E995u;
            h ^= h >> 15;
            h *= 0x27D4EB2Du;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth value noise in 0..1; x repeats every <paramref name="periodX"/> cells.</summary>
    public static float Value(float x, float y, int periodX, int seed)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0);
        float fy = Smooth(y - y0);
        int xa = Wrap(x0, periodX);
        int xb = Wrap(x0 + 1, periodX);
        float a = Hash(xa, y0, seed) + (Hash(xb, y0, seed) - Hash(xa, y0, seed)) * fx;
        float b = Hash(xa, y0 + 1, seed) + (Hash(xb, y0 + 1, seed) - Hash(xa, y0 + 1, seed)) * fx;
        return a + (b - a) * fy;
    }

    /// <summary>Layered value noise in about 0..1: each octave doubles the cells and halves the weight.</summary>
    public static float Fractal(float u, float v, int cellsU, float cellsV, int octaves, int seed)
    {
        float sum = 0f;
        float weight = 0.5f;
        float total = 0f;
        int cells = cellsU;
        float along = cellsV;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(u * cells, v * along, cells, seed + o * 101) * weight;
            total += weight;
            weight *= 0.5f;
            cells *= 2;
            along *= 2f;
        }
        return sum / total;
    }

    /// <summary>Jittered cells: distances to the nearest and second feature point, in cell units, and the nearest cell's hash.</summary>
    public static CellSample Cells(float u, float v, int cellsU, float cellsV, float jitter, int seed)
    {
        float x = u * cellsU;
        float y = v * cellsV;
        int cx = (int)MathF.Floor(x);
        int cy = (int)MathF.Floor(y);
        float f1 = float.MaxValue;
        float f2 = float.MaxValue;
        float id = 0f;
        Vector2 toNearest = Vector2.Zero;
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int ix = cx + dx;
                int iy = cy + dy;
                int wrapped = Wrap(ix, cellsU);
                var point = new Vector2(
                    ix + 0.5f + (Hash(wrapped, iy, seed) - 0.5f) * jitter,
                    iy + 0.5f + (Hash(wrapped, iy, seed + 7) - 0.5f) * jitter);
                Vector2 d = point - new Vector2(x, y);
                float dist = d.Length();
                if (dist < f1)
                {
                    f2 = f1;
                    f1 = dist;
                    id = Hash(wrapped, iy, seed + 13);
                    toNearest = d;
                }
                else if (dist < f2)
                {
                    f2 = dist;
                }
            }
        }
        return new CellSample(f1, f2, id, toNearest);
    }

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, smooth between.</summary>
    public static float Step(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>The fractional part, always in 0..1.</summary>
    public static float Fract(float x) => x - MathF.Floor(x);

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static int Wrap(int i, int period) => ((i % period) + period) % period;
}
