using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>A component some scene objects carry that does nothing.</summary>
public sealed class NewLevel : Component;
