using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>A grass item: so far only the update queue's step.</summary>
/// <remarks>This is the part of the class that exists so far; eating, culling and regrowth come with the rest.</remarks>
public sealed class Trava : Component, IQueueStep
{
    /// <summary>One check, run by the update queue.</summary>
    public void Update0()
    {
    }
}
