namespace Driftling.Engine;

/// <summary>Where new particles start and which way they fly, in the emitter's own axes.</summary>
public enum EmitterShape
{
    /// <summary>From the emitter's centre, in any direction of its x-y plane (the plane of play).</summary>
    Point,

    /// <summary>From a disc of the emitter's radius in its x-y plane, flying outward.</summary>
    Circle,

    /// <summary>From a disc of the emitter's radius facing its +z, flying within the cone's angle of +z.</summary>
    Cone,
}
