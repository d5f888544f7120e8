namespace Driftling.Engine;

/// <summary>Where a canvas lives: over the screen in pixels, or on a plane in front of a camera.</summary>
public enum CanvasMode
{
    /// <summary>Drawn over everything after the scene, in screen pixels.</summary>
    Screen,

    /// <summary>A plane in front of its camera; its controls have world positions, so 3D parts can sit in them.</summary>
    Camera,
}
