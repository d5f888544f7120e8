using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>The game camera's follower: so far the followed creature and the layers it carries.</summary>
/// <remarks>This is the part of the class that exists so far; the following itself comes with the rest.</remarks>
public sealed class CamContrl : Component
{
    /// <summary>The creature the camera follows.</summary>
    public static Node? obj { get; set; }

    /// <summary>The water plane.</summary>
    [Template] public Node? water;

    /// <summary>The two backdrop layers.</summary>
    [Template] public Node? fon1;

    [Template] public Node? fon2;

    [ResetStatics]
    private static void ResetStatics() => obj = null;
}
