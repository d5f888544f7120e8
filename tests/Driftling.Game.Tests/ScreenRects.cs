using Driftling.Engine;

namespace Driftling.Game.Tests;

/// <summary>Where interface controls show on screen, for the layout tests.</summary>
internal static class ScreenRects
{
    /// <summary>The screen pixels a control's rectangle covers, with its canvas laid out first.</summary>
    public static RectPixels PixelsOf(Node control)
    {
        Canvas canvas = control.GetComponentInParent<Canvas>()!;
        canvas.UpdateLayout();
        return canvas.ScreenRectOf(control, control.GetComponent<UiRect>()!.Rect);
    }

    /// <summary>True when <paramref name="a"/> lies wholly within <paramref name="b"/>.</summary>
    public static bool Inside(RectPixels a, RectPixels b) =>
        a.X >= b.X && a.Y >= b.Y && a.X + a.Width <= b.X + b.Width && a.Y + a.Height <= b.Y + b.Height;
}
