namespace Driftling.Rooms;

/// <summary>A message that is cut short, too large, or holds something it may not.</summary>
public sealed class WireException(string message) : Exception(message);
