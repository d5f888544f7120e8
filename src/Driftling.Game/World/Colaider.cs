using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>Holds a 3D box collider reference for the scene; it has no behaviour.</summary>
public sealed class Colaider : Component
{
    [Template] public BoxCollider3D? box;
}
