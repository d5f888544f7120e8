using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>The eye controller on a creature root: so far its awake flag, its creature's tail driver and the queue's step.</summary>
/// <remarks>This is the part of the class that exists so far; seeing and the sleep switch come with the rest.</remarks>
public sealed class Glaz0 : Component, IQueueStep
{
    /// <summary>The creature is awake (near the player); a sleeping creature's parts stop fading.</summary>
    public bool activ = true;

    /// <summary>Forgets every seen object and the target.</summary>
    public void Dis() { }

    /// <summary>The creature's tail and accelerator driver, which hands itself over at its start.</summary>
    public Peredvig0? pered;

    /// <summary>One look round, run by the update queue.</summary>
    public void Update0()
    {
    }
}
