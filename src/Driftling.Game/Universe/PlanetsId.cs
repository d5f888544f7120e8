using Driftling.Engine;

namespace Driftling.Game.Universe;

/// <summary>Lists that replace the generated id or planet count of the k-th star system and the id of the k-th planet; empty unless filled in the scene.</summary>
public sealed class PlanetsId : Component
{
    [Template] public List<int> system = [];

    [Template] public List<int> numplanetInSystem = [];

    [Template] public List<int> planetInSystem = [];

    /// <summary>Star systems set up so far in this stay.</summary>
    public int numberSystem;

    /// <summary>Planets numbered so far in this stay.</summary>
    public int numberPlanetInSystem;
}
