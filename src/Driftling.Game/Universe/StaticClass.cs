using Driftling.Engine;

namespace Driftling.Game.Universe;

/// <summary>Holds the universe's id counter; added to the main camera at the first seed's set-up, which restarts the ids at every stay.</summary>
public sealed class StaticClass : Component
{
    /// <summary>The last id handed out, to a star system or a planet alike.</summary>
    public static int planetId { get; set; }

    /// <summary>The number of star systems set up in this stay.</summary>
    public static int numPlanet { get; set; }

    /// <summary>A copy of <see cref="numPlanet"/>, refreshed every frame.</summary>
    public int num;

    public static void NewClass()
    {
        planetId = 0;
        numPlanet = 0;
    }

    protected override void Step() => num = numPlanet;

    [ResetStatics]
    private static void ResetStatics() => NewClass();
}
