using Driftling.Engine;

namespace Driftling.Game.World.Runner;

/// <summary>A runner obstacle: so far the time its grace period began.</summary>
/// <remarks>This is the part of the class that exists so far; the obstacle comes with the rest.</remarks>
public sealed class Pregrada : Component
{
    /// <summary>Game-clock time of the last hit or restart.</summary>
    public static double time { get; set; }

    [ResetStatics]
    private static void ResetStatics() => time = 0;
}
