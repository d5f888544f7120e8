using System.Numerics;
using Driftling.Engine;
using SkiaSharp;

namespace Driftling.Content.Scenes.Editor;

/// <summary>The lit dish the creature lies in: a soft pool of light with a glassy rim, behind the creature and in front of the water.</summary>
public static class EditorDish
{
    /// <summary>The dish's depth: behind the creature, well in front of the water.</summary>
    public const float Depth = 4f;

    /// <summary>The dish's diameter in world units.</summary>
    public const float Diameter = 6.4f;

    private const int Pixels = 512;

    private static readonly Lazy<Texture> Picture = new(PaintPicture);

    /// <summary>Paints the dish's picture if it is not painted yet.</summary>
    public static void Paint() => _ = Picture.Value;

    public static Node Add(Scene scene, Vector3 centre)
    {
        Node node = scene.Create("Dish");
        node.Position = centre with { Z = Depth };
        SpriteRenderer sprite = node.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite(Picture.Value, pixelsPerUnit: Pixels / Diameter);
        sprite.sortingOrder = -20;
        return node;
    }

    private static Texture PaintPicture() => TextureLoader.Paint(Pixels, Pixels, canvas =>
    {
        float c = Pixels / 2f;
        float r = Pixels * 0.47f;
        // The pool of light: warm teal in the middle, fading into the water.
        using (var pool = new SKPaint { IsAntialias = true })
        {
            pool.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c * 0.92f), r,
                [SKColor.Parse("#803FB7B0"), SKColor.Parse("#501C8A90"), SKColor.Parse("#200E5A66"), SKColors.Transparent],
                [0f, 0.45f, 0.85f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, r, pool);
        }
        // The glass rim, brighter where the light catches it at the top left.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Pixels * 0.012f })
        {
            rim.Shader = SKShader.CreateSweepGradient(new SKPoint(c, c),
                [SKColor.Parse("#709AF7EA"), SKColor.Parse("#205EF2D6"), SKColor.Parse("#105EF2D6"), SKColor.Parse("#509AF7EA"), SKColor.Parse("#709AF7EA")],
                [0f, 0.3f, 0.55f, 0.8f, 1f]);
            canvas.DrawCircle(c, c, r * 0.96f, rim);
        }
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Pixels * 0.004f, Color = SKColor.Parse("#20BFFFF5") })
        {
            canvas.DrawCircle(c, c, r * 0.9f, inner);
        }
        // A highlight on the glass.
        using (var glint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Pixels * 0.018f, StrokeCap = SKStrokeCap.Round, Color = SKColor.Parse("#40E8FBF7") })
        {
            glint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawArc(new SKRect(c - r * 0.93f, c - r * 0.93f, c + r * 0.93f, c + r * 0.93f), 200f, 50f, false, glint);
        }
    }, "editor dish");
}
