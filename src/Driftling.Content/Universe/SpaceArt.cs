using System.Numerics;
using Driftling.Engine;
using static Driftling.Content.Universe.SphereMap;

namespace Driftling.Content.Universe;

/// <summary>The painted pictures of the star map: star glows, the sky, the galaxy's dust, the sun's face and the orbit line.</summary>
internal static class SpaceArt
{
    /// <summary>The galaxy's dust covers a square this many units across.</summary>
    public const float DustSpan = 8.4f;

    private const int DustSize = 768;

    /// <summary>A soft round glow, white, to be tinted: light in rgb for additive drawing.</summary>
    public static Texture Glow => GlowTexture.Value;

    /// <summary>A star's hot core with four faint rays.</summary>
    public static Texture Core => CoreTexture.Value;

    public static Texture Sky => SkyTexture.Value;

    public static Texture Dust => DustTexture.Value;

    public static Texture SunFace => SunTexture.Value;

    /// <summary>A line soft at both edges, across v.</summary>
    public static Texture Line => LineTexture.Value;

    /// <summary>Paints every picture that is not painted yet.</summary>
    public static void PaintAll()
    {
        foreach (Lazy<Texture> picture in (Lazy<Texture>[])[GlowTexture, CoreTexture, SkyTexture, DustTexture, SunTexture, LineTexture])
        {
            _ = picture.Value;
        }
    }

    private static readonly Lazy<Texture> GlowTexture = new(() => Radial("star glow", 128, d =>
    {
        float halo = MathF.Exp(-d * d * 7f) * 0.55f + MathF.Exp(-d * 3.2f) * 0.45f;
        return halo * (1f - SmoothStep(0.85f, 1f, d));
    }));

    private static readonly Lazy<Texture> CoreTexture = new(() =>
    {
        const int Size = 128;
        var texture = new Texture(Size, Size) { Name = "star core", Premultiplied = true };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f) / Size * 2f - 1f;
                float dy = (y + 0.5f) / Size * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float core = MathF.Exp(-d * d * 60f);
                float rays = (MathF.Exp(-dx * dx * 900f) + MathF.Exp(-dy * dy * 900f)) * MathF.Exp(-d * 4.5f) * 0.45f;
                float v = Math.Clamp((core + rays) * (1f - SmoothStep(0.8f, 1f, d)), 0f, 1f);
                texture.Pixels[y * Size + x] = Pack(new Vector4(v, v, v, v));
            }
        }
        texture.Apply();
        return texture;
    });

    private static readonly Lazy<Texture> LineTexture = new(() =>
    {
        const int Width = 4;
        const int Height = 32;
        var texture = new Texture(Width, Height) { Name = "orbit line", Premultiplied = true, Repeat = true };
        for (int y = 0; y < Height; y++)
        {
            float across = (y + 0.5f) / Height * 2f - 1f;
            float v = MathF.Exp(-across * across * 9f);
            for (int x = 0; x < Width; x++)
            {
                texture.Pixels[y * Width + x] = Pack(new Vector4(v, v, v, v));
            }
        }
        texture.Apply();
        return texture;
    });

    // The far sky: a deep blue-black with drifting veils of colour; its stars are drawn by the sky's shader, sharp at every zoom.
    // The shader reads only the full-size picture, so it keeps no smaller copies.
    private static readonly Lazy<Texture> SkyTexture = new(() => Paint("sky", 512, 256, (p, lat) =>
    {
        float veil = SpaceNoise.Fbm(p * 1.8f + new Vector3(2f, 5f, 1f), 5);
        float tint = SpaceNoise.Fbm(p * 1.1f + new Vector3(9f, 2f, 7f), 3);
        Vector3 colour = Ramp(veil, (0f, Hex("#02040C")), (0.5f, Hex("#050B1E")), (0.7f, Hex("#0B1638")), (1f, Hex("#1B2A5C")));
        colour += Vector3.Lerp(Hex("#3A1450"), Hex("#0E4A5A"), tint) * SmoothStep(0.55f, 0.85f, veil) * 0.6f;
        return new Vector4(colour, 1f);
    }, mipmaps: false));

    private static readonly Lazy<Texture> SunTexture = new(() => Paint("sun face", 256, 128, (p, lat) =>
    {
        float cells = SpaceNoise.Fbm(p * 9f, 4);
        float flow = SpaceNoise.Fbm(p * 2.5f + new Vector3(3f, 1f, 4f), 4);
        Vector3 colour = Ramp(cells * 0.7f + flow * 0.4f, (0.2f, Hex("#FF7A1A")), (0.5f, Hex("#FFC24A")), (0.75f, Hex("#FFF1B0")), (1f, Hex("#FFFFFF")));
        return new Vector4(colour, 1f);
    }));

    // The dust of the galaxy, seen face on: a warm core, arms of violet, blue and teal, knots of pink, and a haze of stars too faint to pick.
    private static readonly Lazy<Texture> DustTexture = new(() =>
    {
        var texture = new Texture(DustSize, DustSize) { Name = "galaxy dust", Premultiplied = true };
        uint[] pixels = texture.Pixels;
        Parallel.For(0, DustSize, Workers, y =>
        {
            for (int x = 0; x < DustSize; x++)
            {
                var point = new Vector2(((x + 0.5f) / DustSize - 0.5f) * DustSpan, ((y + 0.5f) / DustSize - 0.5f) * DustSpan);
                pixels[y * DustSize + x] = Pack(DustAt(point));
            }
        });
        texture.Apply();
        return texture;
    });

    private static Vector4 DustAt(Vector2 point)
    {
        float r = point.Length();
        var p3 = new Vector3(point.X, point.Y, 0.37f);
        float clouds = SpaceNoise.Fbm(p3 * 1.6f, 5);
        float fine = SpaceNoise.Fbm(p3 * 5.5f + new Vector3(4f, 1f, 2f), 3);
        float arm = GalaxyShape.OnArm(point, 0.34f + r * 0.12f);
        float fade = 1f - SmoothStep(GalaxyShape.OuterRadius * 0.7f, GalaxyShape.OuterRadius, r);
        float density = arm * (0.35f + 0.9f * clouds) * fade;
        // Lanes of dark dust along the arms thin the light in streaks.
        density *= 0.55f + 0.45f * SmoothStep(0.25f, 0.6f, fine);
        float outward = SmoothStep(0.4f, 3.4f, r);
        Vector3 colour = Ramp(outward, (0f, Hex("#FFB36B")), (0.25f, Hex("#C65CC9")), (0.55f, Hex("#5B6CFF")), (0.85f, Hex("#2FC9D8")), (1f, Hex("#2A6FB0")));
        Vector3 light = colour * density * 0.42f;
        float knots = SmoothStep(0.78f, 0.92f, SpaceNoise.Value(p3 * 9f)) * arm * fade;
        light += Hex("#FF6FAE") * knots * 0.35f;
        float core = MathF.Exp(-r * r * 5.5f);
        light += Hex("#FFE2A8") * core * 0.42f + Hex("#FF9A4A") * MathF.Exp(-r * r * 1.2f) * 0.12f;
        float haze = Math.Clamp(arm * fade + core, 0f, 1f);
        light += Vector2Stars(point, 110f, 0.955f) * haze * 0.6f;
        float a = MathF.Max(light.X, MathF.Max(light.Y, light.Z));
        return new Vector4(Vector3.Min(light, Vector3.One), Math.Clamp(a, 0f, 1f));
    }

    // Faint stars: a few cells of a grid hold one, its brightness by hash.
    private static Vector3 Stars(Vector3 p, float density, float threshold, float strength)
    {
        Vector3 q = p * density;
        int x = (int)MathF.Floor(q.X), y = (int)MathF.Floor(q.Y), z = (int)MathF.Floor(q.Z);
        float h = SpaceNoise.Hash(x, y, z);
        if (h < threshold)
        {
            return Vector3.Zero;
        }
        var centre = new Vector3(x + 0.5f, y + 0.5f, z + 0.5f);
        float d = (q - centre).Length();
        float v = MathF.Exp(-d * d * 10f) * (h - threshold) / (1f - threshold) * strength;
        Vector3 tint = Vector3.Lerp(Hex("#BFD8FF"), Hex("#FFE7C2"), SpaceNoise.Hash(x, y, z + 7));
        return tint * v;
    }

    private static Vector3 Vector2Stars(Vector2 p, float density, float threshold) => Stars(new Vector3(p, 0.5f / density), density, threshold, 1f);

    private static Texture Radial(string name, int size, Func<float, float> falloff)
    {
        var texture = new Texture(size, size) { Name = name, Premultiplied = true };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f;
                float dy = (y + 0.5f) / size * 2f - 1f;
                float v = Math.Clamp(falloff(MathF.Sqrt(dx * dx + dy * dy)), 0f, 1f);
                texture.Pixels[y * size + x] = Pack(new Vector4(v, v, v, v));
            }
        }
        texture.Apply();
        return texture;
    }
}
