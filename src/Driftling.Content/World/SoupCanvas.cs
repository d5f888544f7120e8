using Driftling.Engine;
using SkiaSharp;

namespace Driftling.Content.World;

/// <summary>Paints a picture of the soup with Skia and hands it over as a texture with straight alpha, bottom row first.</summary>
internal static class SoupCanvas
{
    public static Texture Paint(string name, int width, int height, Action<SKCanvas, float, float> draw, bool repeat = false)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas, width, height);
        }
        var texture = new Texture(width, height) { Name = name, Filter = TextureFilter.Bilinear, Repeat = repeat };
        ReadOnlySpan<byte> bytes = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        for (int y = 0; y < height; y++)
        {
            int row = (height - 1 - y) * width;
            for (int x = 0; x < width; x++)
            {
                int i = y * stride + x * 4;
                uint a = bytes[i + 3];
                uint r = a == 0 ? 0u : Math.Min(255u, bytes[i] * 255u / a);
                uint g = a == 0 ? 0u : Math.Min(255u, bytes[i + 1] * 255u / a);
                uint b = a == 0 ? 0u : Math.Min(255u, bytes[i + 2] * 255u / a);
                texture.Pixels[row + x] = r | (g << 8) | (b << 16) | (a << 24);
            }
        }
        texture.Apply();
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
