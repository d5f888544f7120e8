using Driftling.Engine;

namespace Driftling.Game.Universe;

/// <summary>Marks the root of the generated universe; it has no behaviour of its own.</summary>
public sealed class Univers : Component
{
}
