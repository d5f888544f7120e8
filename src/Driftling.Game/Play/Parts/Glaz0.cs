using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The eye controller on a creature root: so far its awake flag and the reset of what it follows.</summary>
/// <remarks>This is the part of the class that exists so far; seeing and the sleep switch come with the rest.</remarks>
public sealed class Glaz0 : Component
{
    /// <summary>The creature is awake (near the player); a sleeping creature's parts stop fading.</summary>
    public bool activ = true;

    /// <summary>Forgets every seen object and the target.</summary>
    public void Dis() { }
}
