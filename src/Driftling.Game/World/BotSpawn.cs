using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>A generated bot's builder: so far only the deformer it leaves behind once the bot is built.</summary>
/// <remarks>This is the part of the class that exists so far; the build comes with the rest.</remarks>
public sealed class BotSpawn : Component
{
    /// <summary>The object of the body deformer used for the build.</summary>
    [Template] public Node? telo;
}
