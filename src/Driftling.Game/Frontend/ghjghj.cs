using Driftling.Engine;

namespace Driftling.Game.Frontend;

// The scene data names this marker in lower case; the name is kept so that the data reads as written.
#pragma warning disable CS8981

/// <summary>A component some scene objects carry that does nothing.</summary>
public sealed class ghjghj : Component;
#pragma warning restore CS8981
