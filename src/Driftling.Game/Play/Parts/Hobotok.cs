using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The grass proboscis: sucks up grass (so far the mark of a grass proboscis).</summary>
public sealed class Hobotok : Component;
