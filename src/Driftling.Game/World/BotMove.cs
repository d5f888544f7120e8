using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>A planet bot's behaviour: so far the values the tail driver reads and the queue's step.</summary>
/// <remarks>This is the part of the class that exists so far; the decisions, hunting and grazing come with the rest.</remarks>
public sealed class BotMove : Component, IQueueStep
{
    /// <summary>Speed bonus of the bot's tails.</summary>
    public float dopSpeed;

    /// <summary>The bot is eating.</summary>
    public bool eda0;

    /// <summary>The bot faces its wish closely enough for its accelerators to fire.</summary>
    public bool usk;

    /// <summary>The bot's swim animator.</summary>
    public Animator? anim;

    /// <summary>The bot is a clone of the player's own species.</summary>
    public bool gamerSpecies;

    /// <summary>The bot hunts.</summary>
    public bool hishnik;

    /// <summary>The bot's swimming force, recomputed from its mass when enabled.</summary>
    public float fMax = 1f;

    /// <summary>Chooses a fresh wish after the bot was placed.</summary>
    public void NewPosition()
    {
    }

    /// <summary>One decision, run by the update queue.</summary>
    public void Update0()
    {
    }
}
