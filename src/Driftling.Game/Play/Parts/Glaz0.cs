using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The eye controller on a creature root: so far only its awake flag.</summary>
public sealed class Glaz0 : Component
{
    /// <summary>The creature is awake (near the player); a sleeping creature's parts stop fading.</summary>
    public bool activ = true;
}
