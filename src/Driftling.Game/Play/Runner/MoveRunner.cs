using Driftling.Engine;

namespace Driftling.Game.Play.Runner;

/// <summary>The runner course's mover of the player's creature (so far the mark that the body builder switches on).</summary>
/// <remarks>It waits switched off on the creature template until the body is built.</remarks>
public sealed class MoveRunner : Component;
