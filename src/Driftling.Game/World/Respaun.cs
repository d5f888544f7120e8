using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>The manager of a stay on a planet: so far only the world size unit.</summary>
/// <remarks>This is the part of the class that exists so far; the populations, fades and the bonus come with the rest.</remarks>
public sealed class Respaun : Component
{
    /// <summary>The world size unit of the stay: 1 at the start, ×1.5 at each level-up of the player.</summary>
    public static float monstrRost { get; set; } = 1f;

    [ResetStatics]
    private static void ResetStatics() => monstrRost = 1f;
}
