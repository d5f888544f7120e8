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

    /// <summary>One decision, run by the update queue.</summary>
    public void Update0()
    {
    }
}
