using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The omnivore jaw: bites, eats meat and grass (so far the mark of an omnivore jaw).</summary>
public sealed class ChelustVseyadnaya : Component;
