using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>A loose scenery item (bubble, spot, back decor): so far only the update queue's step.</summary>
/// <remarks>This is the part of the class that exists so far; culling and re-placing come with the rest.</remarks>
public sealed class Bubble : Component, IQueueStep
{
    /// <summary>The item is a spot, a grass item or a piece of meat.</summary>
    [Template] public bool pyatno;

    [Template] public bool trava;

    [Template] public bool myaso;

    /// <summary>One check, run by the update queue.</summary>
    public void Update0()
    {
    }
}
