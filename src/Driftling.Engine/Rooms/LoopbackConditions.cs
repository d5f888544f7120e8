namespace Driftling.Engine;

/// <summary>A bad network for a <see cref="LoopbackRoomHub"/>: each message arrives late, and an unreliable one may not arrive.</summary>
/// <param name="OneWaySeconds">How late every message arrives: half the round trip.</param>
/// <param name="LossChance">The chance that an unreliable message is lost.</param>
/// <param name="JitterSeconds">Extra lateness of each message, uniform from 0 to this; reliable ones keep their order.</param>
/// <param name="Seed">Seed of the losses and lateness, so that a test repeats its luck.</param>
public sealed record LoopbackConditions(double OneWaySeconds = 0.075, double LossChance = 0.05, double JitterSeconds = 0.01, int Seed = 1);
