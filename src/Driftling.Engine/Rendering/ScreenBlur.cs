namespace Driftling.Engine;

/// <summary>Blurs what the camera on its node has drawn; cheap because it works at a quarter of the resolution.</summary>
public sealed class ScreenBlur : Component
{
    /// <summary>How far the blur spreads; 0 leaves the picture sharp, 1 is a soft blur, 3 a heavy one.</summary>
    [Template] public float strength = 1f;
}
