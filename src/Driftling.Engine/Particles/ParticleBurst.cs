namespace Driftling.Engine;

/// <summary>A number of particles let out at once, at a time in seconds into each cycle of the emitter.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
