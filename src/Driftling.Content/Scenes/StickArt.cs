using Driftling.Content.World;
using Driftling.Engine;
using SkiaSharp;

namespace Driftling.Content.Scenes;

/// <summary>The steering stick's two pictures: a glassy well with a bright rim and a domed knob that catches the light.</summary>
/// <remarks>Painted white and grey, so the stick's tint colours them; painted large, so they stay crisp at any window size.</remarks>
public static class StickArt
{
    private const int Pixels = 256;

    private static readonly Lazy<UiSprite> BaseArt = new(() => Sprite("stick base", PaintBase));
    private static readonly Lazy<UiSprite> KnobArt = new(() => Sprite("stick knob", PaintKnob));

    public static UiSprite Base => BaseArt.Value;

    public static UiSprite Knob => KnobArt.Value;

    private static UiSprite Sprite(string name, Action<SKCanvas, float, float> paint) =>
        new(SoupCanvas.Paint(name, Pixels, Pixels, paint), Pixels) { Name = name };

    // A translucent well, darker at its rim, a thin bright ring, and four faint chevrons showing the way.
    private static void PaintBase(SKCanvas canvas, float w, float h)
    {
        var c = new SKPoint(w / 2f, h / 2f);
        float r = w * 0.47f;
        using var well = new SKPaint { IsAntialias = true };
        well.Shader = SKShader.CreateRadialGradient(c, r,
            [new SKColor(0xFF, 0xFF, 0xFF, 0x30), new SKColor(0xFF, 0xFF, 0xFF, 0x48), new SKColor(0xFF, 0xFF, 0xFF, 0x80)],
            [0f, 0.82f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, r, well);
        using SKPaint rim = SoupCanvas.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xD0), w * 0.018f);
        canvas.DrawCircle(c, r - w * 0.01f, rim);
        using SKPaint chevron = SoupCanvas.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0x90), w * 0.022f);
        chevron.StrokeCap = SKStrokeCap.Round;
        chevron.StrokeJoin = SKStrokeJoin.Round;
        for (int i = 0; i < 4; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(90f * i, c.X, c.Y);
            float tip = c.Y - r * 0.86f;
            float arm = w * 0.05f;
            using var path = new SKPathBuilder();
            path.MoveTo(c.X - arm, tip + arm);
            path.LineTo(c.X, tip);
            path.LineTo(c.X + arm, tip + arm);
            using SKPath shape = path.Detach();
            canvas.DrawPath(shape, chevron);
            canvas.Restore();
        }
    }

    // A dome: soft shadow under it, light from the upper left, a darker lower edge and a small glint.
    private static void PaintKnob(SKCanvas canvas, float w, float h)
    {
        var c = new SKPoint(w / 2f, h / 2f);
        float r = w * 0.42f;
        using SKPaint shadow = SoupCanvas.Fill(new SKColor(0, 0, 0, 0x70), w * 0.04f);
        canvas.DrawCircle(c.X, c.Y + w * 0.03f, r, shadow);
        using var dome = new SKPaint { IsAntialias = true };
        dome.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.35f, c.Y - r * 0.4f), r * 1.5f,
            [SKColors.White, new SKColor(0xD6, 0xE2, 0xE2), new SKColor(0x62, 0x78, 0x7C)],
            [0f, 0.42f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, r, dome);
        using SKPaint rim = SoupCanvas.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xB0), w * 0.014f);
        canvas.DrawCircle(c, r - w * 0.008f, rim);
        using SKPaint glint = SoupCanvas.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xC8), w * 0.02f);
        canvas.DrawOval(c.X - r * 0.38f, c.Y - r * 0.45f, r * 0.22f, r * 0.13f, glint);
    }
}
