using System.Numerics;

namespace Driftling.Engine;

/// <summary>One camera's share of a frame: where it draws, how, and its sorted, batched list.</summary>
public sealed class CameraPass
{
    public Camera Camera { get; internal set; } = null!;

    /// <summary>The render texture it draws into, or none for the screen.</summary>
    public RenderTexture? Target { get; internal set; }

    /// <summary>The pixels of the target it covers.</summary>
    public RectPixels Viewport { get; internal set; }

    public Matrix4x4 View { get; internal set; }

    public Matrix4x4 Projection { get; internal set; }

    public Vector3 Eye { get; internal set; }

    public CameraClear Clear { get; internal set; }

    public Color Background { get; internal set; }

    /// <summary>Strength of the screen blur applied to what it drew, 0 for none.</summary>
    public float BlurStrength { get; internal set; }

    /// <summary>True when the pixels of its render texture are to be read back after drawing.</summary>
    public bool ReadBack { get; internal set; }

    public RecordedDrawList List { get; } = new();
}

/// <summary>What a frame draws: the camera passes in order, then the screen overlay.</summary>
public sealed class FramePlan
{
    internal readonly List<CameraPass> PassPool = [];

    public List<CameraPass> Passes { get; } = [];

    /// <summary>Items in screen pixels over everything, drawn last.</summary>
    public RecordedDrawList Overlay { get; } = new(overlay: true);

    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    /// <summary>Unscaled seconds since start, for shaders that move on their own.</summary>
    public float Time { get; internal set; }

    /// <summary>Drawables skipped this frame because they were off screen, summed over cameras.</summary>
    public int CulledCount { get; internal set; }
}
