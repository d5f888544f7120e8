using Driftling.Engine;

namespace Driftling.Content.Scenes;

/// <summary>The drifting motes' scatter: for each cell of a 32 by 32 grid, whether it holds a mote, where, and how it twinkles.</summary>
/// <remarks>
/// The water reads one texel per pixel and layer instead of hashing the cell three times, which on a software
/// rasteriser is most of its arithmetic. Red is the cell's own random number (a mote when it is at least 0.55, and the
/// twinkle's pace and phase); green and blue place the mote's centre in the cell. The grid repeats every 32 cells,
/// wider than the far layer's view.
/// </remarks>
public static class MotesArt
{
    /// <summary>Cells along each side; the shader wraps cell numbers by it.</summary>
    public const int Cells = 32;

    private static readonly Lazy<Texture> Scatter = new(Paint);

    public static Texture Texture => Scatter.Value;

    private static Texture Paint()
    {
        var texture = new Texture(Cells, Cells) { Name = "motes", Repeat = true };
        var random = new Random(Cells);
        for (int i = 0; i < texture.Pixels.Length; i++)
        {
            uint h = (uint)random.Next(256), x = (uint)random.Next(256), y = (uint)random.Next(256);
            texture.Pixels[i] = 0xFF000000u | y << 16 | x << 8 | h;
        }
        texture.Apply();
        return texture;
    }
}
