using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.World.Runner;

/// <summary>The runner course's own layers and what they meet, on top of a planet's rules.</summary>
public static class RunnerLayers
{
    /// <summary>The reefs and pass zones of the obstacles: triggers that sense the runner creature and its parts.</summary>
    public const int Reef = 21;

    /// <summary>The course's two boundaries: solid, met by the creature's root box alone.</summary>
    public const int Wall = 22;

    public static void Apply(LayerCollisionMatrix matrix)
    {
        Layers.ApplyPlanetRules(matrix);
        foreach (int solid in (int[])[Layers.Default, Layers.CreaturePart, Layers.SubCollider])
        {
            matrix.SetCollide(Reef, solid, true);
        }
        matrix.SetCollide(Wall, Layers.Default, true);
    }
}
