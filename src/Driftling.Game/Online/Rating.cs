using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Online;

/// <summary>The room leaderboard on "Rating": so far the list of creatures it ranks.</summary>
/// <remarks>This is the part of the class that exists so far; sorting and showing come with the rest.</remarks>
public sealed class Rating : Component
{
    /// <summary>Every online creature of the room, added at its set-up.</summary>
    public List<Specifications> mobs = [];
}
