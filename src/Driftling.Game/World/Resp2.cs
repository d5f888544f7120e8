using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>Marks a spawn helper object of the planet scene; it has no behaviour.</summary>
public sealed class Resp2 : Component;
