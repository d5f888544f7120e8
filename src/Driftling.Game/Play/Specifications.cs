using Driftling.Engine;

namespace Driftling.Game.Play;

/// <summary>A creature's stats; so far only the runner creature's extra life.</summary>
/// <remarks>This is the part of the class that exists so far; hit points, parts and resets come with the rest of the stats.</remarks>
public sealed class Specifications : Component
{
    /// <summary>The runner's extra life after a rewarded video watched to the end.</summary>
    public void ResetMonstrRunner()
    {
        // The runner creature's reset (DNA taken back, full hit points, the chaser moved back) comes with the runner.
    }
}
