using Driftling.Engine;

namespace Driftling.Game.World.Runner;

/// <summary>The runner's obstacle counter: so far its score and its speed factor.</summary>
/// <remarks>This is the part of the class that exists so far; the obstacles come with the rest.</remarks>
public sealed class DisableBalki : Component
{
    /// <summary>Obstacles passed in this run.</summary>
    public static int score { get; set; }

    /// <summary>The runner's time-scale factor.</summary>
    public static float k { get; set; } = 1f;

    [ResetStatics]
    private static void ResetStatics()
    {
        score = 0;
        k = 1f;
    }
}
