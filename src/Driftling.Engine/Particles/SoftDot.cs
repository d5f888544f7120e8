namespace Driftling.Engine;

/// <summary>The soft round white sprite that particles use when given no texture, drawn in code.</summary>
internal static class SoftDot
{
    private const int Side = 32;

    private static Texture? texture;

    /// <summary>Shared by every emitter: it is never changed after it is drawn.</summary>
    public static Texture Texture => texture ??= Draw();

    private static Texture Draw()
    {
        var made = new Texture(Side, Side) { Name = "soft dot", Filter = TextureFilter.Bilinear };
        float centre = (Side - 1) / 2f;
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                float d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (Side / 2f);
                float edge = Maths.Clamp01(1f - d);
                // Smooth falloff: full in the middle, fading to nothing at the rim.
                float alpha = edge * edge * (3f - 2f * edge);
                made.SetPixel(x, y, new Color(1, 1, 1, alpha));
            }
        }
        made.Apply();
        return made;
    }
}
