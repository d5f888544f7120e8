namespace Driftling.Playtest.Driver;

/// <summary>A playtest expectation that did not hold; the message says what was awaited.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
