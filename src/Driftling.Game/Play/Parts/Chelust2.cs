using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The carnivore jaw: bites creatures and eats meat (so far the mark of a carnivore jaw).</summary>
public sealed class Chelust2 : Component;
