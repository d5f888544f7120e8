using Driftling.Engine;

namespace Driftling.Game.Universe;

/// <summary>The seed star systems placed in the scene, in the order in which the generator sets them up.</summary>
public sealed class ListPlanets : Component
{
    [Template] public List<Planet?> planets = [];

    /// <summary>The index of the seed being set up.</summary>
    public int i;
}
