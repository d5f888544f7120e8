using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>A grass item: so far only the update queue's step.</summary>
/// <remarks>This is the part of the class that exists so far; eating, culling and regrowth come with the rest.</remarks>
public sealed class Trava : Component, IQueueStep
{
    /// <summary>The grass level: a template's base level, an item's own.</summary>
    [Template] public int level = 1;

    /// <summary>The item follows the player's level-ups.</summary>
    public bool levelUp;

    /// <summary>The player's creature, for culling by distance.</summary>
    public Node? gamer;

    /// <summary>One check, run by the update queue.</summary>
    public void Update0()
    {
    }
}
