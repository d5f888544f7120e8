namespace Driftling.Rooms.Relay;

/// <summary>How bad the relay's network is.</summary>
/// <param name="RoundTripMs">Added round trip, split evenly between the two ways.</param>
/// <param name="LossChance">The chance, each way, that a datagram is lost.</param>
/// <param name="JitterMs">Extra delay of each datagram, uniform from 0 to this.</param>
/// <param name="Seed">Seed of the losses and jitter, so a run repeats its luck.</param>
public sealed record RelaySettings(double RoundTripMs = 150, double LossChance = 0.05, double JitterMs = 10, int Seed = 1);
