namespace Driftling.Engine;

/// <summary>A peer sent something this one cannot take: a wrong type, a bad number, a missing value.</summary>
public sealed class RoomDataException(string message) : Exception(message);
