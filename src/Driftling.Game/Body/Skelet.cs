using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>The six width control-point handles of a bot template, in order 1 to 6.</summary>
public sealed class Skelet : Component
{
    [Template] public Node?[] skelet = new Node?[6];
}
