using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend;

/// <summary>A button to the universe map.</summary>
public sealed class UniverseButton : Component
{
    public void ppp() => Runtime.LoadScene(SceneIndex.Universe);
}
