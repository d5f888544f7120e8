using SkiaSharp;
using Svg.Skia;

namespace Driftling.Engine;

/// <summary>Makes textures from PNG and SVG pictures, rasterised once, shrunk by the texture limit.</summary>
public static class TextureLoader
{
    /// <summary>Decodes a PNG (or any picture format the decoder knows), shrunk by 2 to the power of the limit.</summary>
    public static Texture FromPng(byte[] data, int limit = 0, string name = "")
    {
        using var decoded = SKBitmap.Decode(data) ?? throw new InvalidDataException($"picture \"{name}\" cannot be decoded");
        var info = new SKImageInfo(Shrink(decoded.Width, limit), Shrink(decoded.Height, limit), SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using SKImage image = SKImage.FromBitmap(decoded);
            using var paint = new SKPaint();
            canvas.DrawImage(image, new SKRect(0, 0, info.Width, info.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        }
        return ToTexture(bitmap, name);
    }

    /// <summary>Rasterises SVG text at its own size, or at the given pixel size, shrunk by 2 to the power of the limit.</summary>
    public static Texture FromSvg(string svgText, int width = 0, int height = 0, int limit = 0, string name = "")
    {
        using SKSvg svg = SKSvg.CreateFromSvg(svgText);
        SKPicture picture = svg.Picture ?? throw new InvalidDataException($"picture \"{name}\" is not a drawable SVG");
        SKRect bounds = picture.CullRect;
        int fullWidth = width > 0 ? width : Math.Max(1, (int)MathF.Ceiling(bounds.Width));
        int fullHeight = height > 0 ? height : Math.Max(1, (int)MathF.Ceiling(bounds.Height));
        int w = Shrink(fullWidth, limit);
        int h = Shrink(fullHeight, limit);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (bounds.Width > 0 && bounds.Height > 0)
            {
                canvas.Scale(w / bounds.Width, h / bounds.Height);
                canvas.Translate(-bounds.Left, -bounds.Top);
            }
            canvas.DrawPicture(picture);
        }
        return ToTexture(bitmap, name);
    }

    /// <summary>A picture painted by code on a transparent Skia canvas of the given size, with straight alpha.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> draw, string name = "")
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        return ToTexture(bitmap, name);
    }

    /// <summary>Loads a PNG or SVG file by its extension.</summary>
    public static Texture FromFile(string path, int limit = 0)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        return Path.GetExtension(path).Equals(".svg", StringComparison.OrdinalIgnoreCase)
            ? FromSvg(File.ReadAllText(path), limit: limit, name: name)
            : FromPng(File.ReadAllBytes(path), limit, name);
    }

    /// <summary>Encodes a texture as PNG, rows flipped back to top-down.</summary>
    public static byte[] ToPng(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, texture.Premultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Span<uint> rows = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int y = 0; y < texture.Height; y++)
        {
            texture.Pixels.AsSpan((texture.Height - 1 - y) * texture.Width, texture.Width).CopyTo(rows.Slice(y * texture.Width, texture.Width));
        }
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static int Shrink(int size, int limit) => Math.Max(1, size >> Math.Clamp(limit, 0, GraphicsSettings.MaxTextureLimit));

    // Skia rows run top down; the engine's run bottom up.
    private static Texture ToTexture(SKBitmap bitmap, string name)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height) { Name = name };
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var top = new uint[bitmap.Width * bitmap.Height];
        unsafe
        {
            fixed (uint* p = top)
            {
                if (!bitmap.PeekPixels().ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0))
                {
                    throw new InvalidDataException($"picture \"{name}\" could not be converted");
                }
            }
        }
        for (int y = 0; y < bitmap.Height; y++)
        {
            top.AsSpan(y * bitmap.Width, bitmap.Width).CopyTo(texture.Pixels.AsSpan((bitmap.Height - 1 - y) * bitmap.Width));
        }
        texture.Apply();
        return texture;
    }
}
