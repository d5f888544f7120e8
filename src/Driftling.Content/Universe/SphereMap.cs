using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Universe;

/// <summary>Paints a texture over a sphere: each pixel of the longitude-latitude map is coloured from its point on the unit sphere.</summary>
/// <remarks>The map wraps at the date line with u = longitude / 2π and v running from the south pole up, as <see cref="SpaceMeshes.Sphere"/> lays it.</remarks>
internal static class SphereMap
{
    /// <summary>The colour of a point: rgb, and an alpha the shader reads (a glow mask on surfaces, cover on clouds).</summary>
    public delegate Vector4 Painter(Vector3 point, float latitude);

    /// <summary>The rows of a painting are shared by two workers: it runs beside the frames, and the other cores are left to the frame and the software rasteriser.</summary>
    public static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = 2 };

    /// <summary>Paints a whole sphere; <paramref name="mipmaps"/> false for a picture only ever read at full size.</summary>
    public static Texture Paint(string name, int width, int height, Painter painter, bool mipmaps = true)
    {
        var texture = new Texture(width, height) { Name = name, Repeat = true, Filter = TextureFilter.Bilinear, Mipmaps = mipmaps };
        // The shaders read the four channels as they are, so the upload must not multiply colour by alpha.
        texture.Premultiplied = true;
        uint[] pixels = texture.Pixels;
        Parallel.For(0, height, Workers, y =>
        {
            float latitude = ((y + 0.5f) / height - 0.5f) * MathF.PI;
            float ring = MathF.Cos(latitude);
            for (int x = 0; x < width; x++)
            {
                float longitude = (x + 0.5f) / width * MathF.Tau;
                var point = new Vector3(ring * MathF.Cos(longitude), MathF.Sin(latitude), ring * MathF.Sin(longitude));
                pixels[y * width + x] = Pack(painter(point, latitude));
            }
        });
        texture.Apply();
        return texture;
    }

    public static uint Pack(Vector4 c)
    {
        static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return Byte(c.X) | (Byte(c.Y) << 8) | (Byte(c.Z) << 16) | (Byte(c.W) << 24);
    }

    /// <summary>A colour from a ramp of stops at positions 0..1.</summary>
    public static Vector3 Ramp(float t, params ReadOnlySpan<(float At, Vector3 Colour)> stops)
    {
        if (t <= stops[0].At)
        {
            return stops[0].Colour;
        }
        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
            {
                float k = (t - stops[i - 1].At) / MathF.Max(1e-5f, stops[i].At - stops[i - 1].At);
                return Vector3.Lerp(stops[i - 1].Colour, stops[i].Colour, k);
            }
        }
        return stops[^1].Colour;
    }

    /// <summary>A colour from hex digits, as linear-looking 0..1 channels.</summary>
    public static Vector3 Hex(string hex)
    {
        Color c = Color.Hex(hex);
        return new Vector3(c.R, c.G, c.B);
    }

    public static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
