namespace Driftling.Engine;

/// <summary>How a canvas turns its reference size into the window's.</summary>
public enum CanvasScaling
{
    /// <summary>The canvas is never smaller than the reference in either direction: the spare room goes to the edges.</summary>
    Expand,

    /// <summary>Blends between matching the width (0) and the height (1), by <see cref="Canvas.match"/>.</summary>
    MatchWidthOrHeight,
}
