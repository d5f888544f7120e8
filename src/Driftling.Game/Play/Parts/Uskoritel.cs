using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>An accelerator's behaviour: pushes the creature in bursts (so far the mark of an accelerator).</summary>
public sealed class Uskoritel : Component;
