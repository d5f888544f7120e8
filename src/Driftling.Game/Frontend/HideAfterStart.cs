using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Hides its object once the components before it have started, for panels that apply stored settings before they are first opened.</summary>
public sealed class HideAfterStart : Component
{
    protected override void Start() => Node.SetActive(false);
}
