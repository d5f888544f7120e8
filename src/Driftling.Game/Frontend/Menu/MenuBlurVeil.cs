using Driftling.Engine;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The blurred backdrop of the main menu's deeper levels: the blur shows at its strength times the veil's opacity.</summary>
/// <remarks>
/// The blur works on what the cameras before it drew, so fading the veil in and out fades the blur itself,
/// and the strength that the way back lowers is given back by the next way in.
/// </remarks>
public sealed class MenuBlurVeil : Component
{
    /// <summary>The blur effect it drives, on the blur camera.</summary>
    [Template] public ScreenBlur? blur;

    /// <summary>The strength the blur comes back to on every way in.</summary>
    [Template] public float fullStrength = 2.2f;

    /// <summary>The blur's own strength, lowered by the way back.</summary>
    public float strength;

    /// <summary>The veil's opacity, 0 to 1.</summary>
    public float alpha;

    protected override void Awake() => strength = fullStrength;

    protected override void LateStep()
    {
        if (blur is not null)
        {
            blur.strength = strength * alpha;
        }
    }
}
