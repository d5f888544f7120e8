using System.Numerics;

namespace Driftling.Content.Universe;

/// <summary>Smooth value noise in three dimensions from an integer hash, the same on every run, for the map's painted textures.</summary>
/// <remarks>Sampled on the unit sphere, it gives planet maps with no seam at the date line and no pinch at the poles.</remarks>
internal static class SpaceNoise
{
    /// <summary>Noise in 0..1.</summary>
    public static float Value(Vector3 p)
    {
        int x0 = (int)MathF.Floor(p.X);
        int y0 = (int)MathF.Floor(p.Y);
        int z0 = (int)MathF.Floor(p.Z);
        float fx = Smooth(p.X - x0);
        float fy = Smooth(p.Y - y0);
        float fz = Smooth(p.Z - z0);
        float c000 = Hash(x0, y0, z0), c100 = Hash(x0 + 1, y0, z0);
        float c010 = Hash(x0, y0 + 1, z0), c110 = Hash(x0 + 1, y0 + 1, z0);
        float c001 = Hash(x0, y0, z0 + 1), c101 = Hash(x0 + 1, y0, z0 + 1);
        float c011 = Hash(x0, y0 + 1, z0 + 1), c111 = Hash(x0 + 1, y0 + 1, z0 + 1);
        float x00 = c000 + (c100 - c000) * fx;
        float x10 = c010 + (c110 - c010) * fx;
        float x01 = c001 + (c101 - c001) * fx;
        float x11 = c011 + (c111 - c011) * fx;
        float y0v = x00 + (x10 - x00) * fy;
        float y1v = x01 + (x11 - x01) * fy;
        return y0v + (y1v - y0v) * fz;
    }

    /// <summary>Octaves of noise, each twice as fine and half as strong; the result stays in 0..1.</summary>
    public static float Fbm(Vector3 p, int octaves = 5, float gain = 0.5f)
    {
        float sum = 0f;
        float amplitude = 0.5f;
        float total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(p) * amplitude;
            total += amplitude;
            amplitude *= gain;
            // A turn between octaves keeps the lattice from lining up.
            p = new Vector3(p.Y * 1.62f + p.Z * 1.13f, p.Z * 1.71f - p.X * 1.05f, p.X * 1.58f + p.Y * 0.97f) + new Vector3(17.1f, 3.7f, 9.3f);
        }
        return sum / total;
    }

    /// <summary>Sharp crests where the noise crosses its middle: cracks, ridges, canyons.</summary>
    public static float Ridged(Vector3 p, int octaves = 4)
    {
        float sum = 0f;
        float amplitude = 0.5f;
        float total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            float n = 1f - MathF.Abs(Value(p) * 2f - 1f);
            sum += n * n * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            p = new Vector3(p.Y * 2.03f + p.Z * 0.4f, p.Z * 1.97f - p.X * 0.5f, p.X * 2.01f + p.Y * 0.3f) + new Vector3(5.3f, 11.9f, 2.1f);
        }
        return sum / total;
    }

    /// <summary>A hash of a lattice point to 0..1.</summary>
    public static float Hash(int x, int y, int z)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)z * 2147483647u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>A hash of one integer to 0..1, for picks that must not touch the seeded stream.</summary>
    public static float Hash(int n, int salt) => Hash(n, salt, 0x5bd1e995);

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
