namespace Driftling.Desktop.Graphics;

/// <summary>How the renderer keeps edges from looking stair-stepped.</summary>
public enum AntiAliasing
{
    None,

    /// <summary>One smoothing pass along edges as the picture goes to the screen; costs about one layer.</summary>
    EdgeSmoothing,
}
