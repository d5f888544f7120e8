using Driftling.Engine;

namespace Driftling.Game.World.Runner;

/// <summary>The runner's chaser: so far how far behind the runner creature it holds.</summary>
/// <remarks>This is the part of the class that exists so far; the chase comes with the rest.</remarks>
public sealed class BotRunner : Component
{
    /// <summary>The distance the chaser keeps behind the runner creature.</summary>
    public static float sdvigX { get; set; } = StartGap;

    /// <summary>The gap at a start or restart of a run.</summary>
    public const float StartGap = 24f;

    [ResetStatics]
    private static void ResetStatics() => sdvigX = StartGap;
}
