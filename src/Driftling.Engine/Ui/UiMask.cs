namespace Driftling.Engine;

/// <summary>Clips everything below its node to its rectangle, for drawing and for the pointer.</summary>
public sealed class UiMask : Component;
