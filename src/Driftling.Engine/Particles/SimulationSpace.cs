namespace Driftling.Engine;

/// <summary>Whether particles stay where they were born or move with their emitter.</summary>
public enum SimulationSpace
{
    /// <summary>Particles keep their world place when the emitter moves: trails.</summary>
    World,

    /// <summary>Particles ride along with the emitter's node.</summary>
    Local,
}
