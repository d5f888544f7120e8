/*
 * Turns hex text into float channels and back into a packed 32-bit integer, with blending and
 * tinting in between. The arithmetic leaves its results unclamped, so products and WithAlpha can
 * go outside 0..1. Lerp limits just its fraction, and ToRgba32 limits each channel as it packs.
 */
using System.Globalization;

namespace Driftling.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        string digits = hex.StartsWith('#') ? hex[1..] : hex;
        if (digits.Length != 6 && digits.Length != 8)
        {
            throw new FormatException($"colour \"{hex}\" is not #RRGGBB or #RRGGBBAA");
        }
        uint value = uint.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        if (digits.Length == 6)
        {
            // Six digits get an opaque alpha as their low byte, so both forms share the unpacking
            // below: FF8000 becomes 0xFF8000FF.
            value = (value << 8) | 0xFF;
        }
        return new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Maths.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>Packs the colour as 0xAABBGGRR, the byte order of RGBA pixels in memory.</summary>
    public uint ToRgba32()
    {
        // Clamping comes first so a channel stays within 0..255 and cannot spill into its
        // neighbour's bits; 0.5 gives 127.5, which rounds to 128.
        static uint Byte(float c) => (uint)Math.Round(Maths.Clamp01(c) * 255f);
        return Byte(R) | (Byte(G) << 8) | (Byte(B) << 16) | (Byte(A) << 24);
    }
}
