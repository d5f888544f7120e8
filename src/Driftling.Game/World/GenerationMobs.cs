using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>The planet's bot generator on "Resp": so far only its restart for a new level band.</summary>
/// <remarks>This is the part of the class that exists so far; the seeded bots come with the rest.</remarks>
public sealed class GenerationMobs : Component
{
    /// <summary>How many times the generator has been restarted in this scene.</summary>
    public int Restarts { get; private set; }

    /// <summary>The number of filled entries of the stay's bot pool; slots 0 and 1 hold the player clones.</summary>
    public int numMonstr = 2;

    /// <summary>The bot being built is a decor bot.</summary>
    public bool decorBot;

    /// <summary>Starts the generation again, for the bots of the player's new level band.</summary>
    public void Generate() => Restarts++;

    // With no bots to build yet, the stay begins at once.
    protected override void Start()
    {
        if (GetComponent<Respaun>() is { } stay)
        {
            stay.StaticInit();
            stay.Enabled = true;
        }
    }
}
