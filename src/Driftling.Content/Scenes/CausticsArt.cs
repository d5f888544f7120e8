using Driftling.Engine;

namespace Driftling.Content.Scenes;

/// <summary>A tile of caustic light lines that repeats seamlessly; the water scrolls two copies of it across each other.</summary>
/// <remarks>
/// Every frequency is a whole number of waves across the tile, so its edges meet. Sampling this picture twice costs
/// far less than working the ripples out for every pixel of every frame.
/// </remarks>
public static class CausticsArt
{
    private const int Side = 256;

    private static readonly Lazy<Texture> Tile = new(Paint);

    public static Texture Texture => Tile.Value;

    private static Texture Paint()
    {
        // A tile spans several hundred pixels of the view: it is only ever drawn larger than it is.
        var texture = new Texture(Side, Side) { Name = "caustics", Repeat = true, Mipmaps = false };
        const float turn = MathF.Tau / Side;
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                byte v = (byte)MathF.Round(255f * Light(x * turn, y * turn));
                texture.Pixels[y * Side + x] = 0xFF000000u | (uint)(v | v << 8 | v << 16);
            }
        }
        texture.Apply();
        return texture;
    }

    // Bright where two warped ripple fields cancel: thin, branching lines with soft light between them.
    private static float Light(float px, float py)
    {
        float ax = px + MathF.Sin(py) * 0.6f;
        float ay = py + MathF.Cos(px) * 0.6f;
        float r = MathF.Sin(ax * 2f) * MathF.Sin(ay * 2f);
        float bx = px * 3f + MathF.Cos(py * 2f) * 0.5f;
        float by = py * 3f + MathF.Sin(px * 2f) * 0.5f;
        float s = MathF.Sin(bx) * MathF.Sin(by);
        float l = Maths.Clamp01(1f - MathF.Abs(r + s) * 0.9f);
        l *= l;
        l *= l;
        return l * (0.35f + 0.65f * l);
    }
}
