using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.World;

/// <summary>Points the bot generator at a bot template's inner objects: its body, its width handles and its bones.</summary>
/// <remarks>It has no behaviour of its own. The body collider exists only while the generator fits the parts.</remarks>
public sealed class BotSpawn : Component
{
    /// <summary>The object that carries the body's ray-cast collider; removed once the bot is built.</summary>
    [Template] public Node? telo;

    /// <summary>The body deformer of the body mesh.</summary>
    [Template] public BodyDeformer? deformer;

    /// <summary>The handle group: its <see cref="Skelet"/> lists the six width handles.</summary>
    [Template] public Node? skelet;

    /// <summary>The bones; entries 1 to 6 take parts, entry 0 is not used.</summary>
    [Template] public Node?[] skelets = new Node?[7];
}
