using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>Paints a tint over the first rows of a texture, fading out below, on the processor.</summary>
public static class TintOverlay
{
    /// <summary>
    /// Returns a new texture: the top <paramref name="k1"/> of rows solid <paramref name="dop"/>, then a linear fade over
    /// <paramref name="k2"/> of the height. Textures narrower than min or wider than max are first resized to a square.
    /// </summary>
    public static Texture Paint(Texture text, Color dop, float k1, float k2, int min, int max, out Texture? resized)
    {
        resized = null;
        Texture source = text;
        if (text.Width < min)
        {
            source = resized = Resize(text, min, min);
        }
        else if (text.Width > max)
        {
            source = resized = Resize(text, max, max);
        }
        int w = source.Width;
        int h = source.Height;
        var result = new Texture(w, h);
        int band = (int)(h * k1);
        Color solid = dop with { A = 1f };
        for (int i = 0; i < w; i++)
        {
            for (int y = 0; y < band && y < h; y++)
            {
                result.SetPixel(i, y, solid);
            }
            for (int n = 0; band + n < h; n++)
            {
                float a = Math.Max(0f, 1f - n / (h * k2));
                Color p = source.GetPixel(i, band + n);
                float b = 1f - a;
                result.SetPixel(i, band + n, new Color((p.R * b) + (dop.R * a), (p.G * b) + (dop.G * a), (p.B * b) + (dop.B * a), (p.A * b) + (a * a)));
            }
        }
        result.Apply();
        return result;
    }

    /// <summary>A bilinear copy of a texture at a new size.</summary>
    public static Texture Resize(Texture text, int width, int height)
    {
        var result = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            float sy = ((y + 0.5f) * text.Height / height) - 0.5f;
            int y0 = (int)MathF.Floor(sy);
            float fy = sy - y0;
            for (int x = 0; x < width; x++)
            {
                float sx = ((x + 0.5f) * text.Width / width) - 0.5f;
                int x0 = (int)MathF.Floor(sx);
                float fx = sx - x0;
                Color top = Color.Lerp(text.GetPixel(x0, y0), text.GetPixel(x0 + 1, y0), fx);
                Color bottom = Color.Lerp(text.GetPixel(x0, y0 + 1), text.GetPixel(x0 + 1, y0 + 1), fx);
                result.SetPixel(x, y, Color.Lerp(top, bottom, fy));
            }
        }
        result.Apply();
        return result;
    }
}
