using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>A tail's behaviour: adds its speed bonus and beats with the swim (so far the mark of a tail).</summary>
public sealed class Hvost : Component;
