using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The biting proboscis: bites creatures and eats grass (so far the mark of a biting proboscis).</summary>
public sealed class Hobotok2 : Component;
