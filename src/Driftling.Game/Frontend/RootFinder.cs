using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Remembers the root of its hierarchy.</summary>
public sealed class RootFinder : Component
{
    public Node? obj;

    protected override void Start() => obj = Node.Root;
}
