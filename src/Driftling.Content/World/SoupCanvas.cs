using Driftling.Engine;
using SkiaSharp;

namespace Driftling.Content.World;

/// <summary>Paints a picture of the soup with Skia and hands it over as a texture with straight alpha, bottom row first.</summary>
internal static class SoupCanvas
{
    public static Texture Paint(string name, int width, int height, Action<SKCanvas, float, float> draw, bool repeat = false, bool mipmaps = true)
    {
        Texture texture = TextureLoader.Paint(width, height, canvas => draw(canvas, width, height), name);
        texture.Repeat = repeat;
        texture.Mipmaps = mipmaps;
        return texture;
    }

    public static SKPaint Fill(SKColor color, float blur = 0f)
    {
        var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        if (blur > 0f)
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        }
        return paint;
    }

    public static SKPaint Stroke(SKColor color, float width)
    {
        return new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
    }
}
