using Driftling.Engine;
using Driftling.Game.Play.Runner;

namespace Driftling.Game.World.Runner;

/// <summary>A zone of an obstacle with no grace: while a part of the creature is inside, the chaser gains on it.</summary>
public sealed class Pregrada2 : Component, ITriggerStay2D
{
    /// <summary>Gap closed per second inside, and the lowest gap the zone leaves.</summary>
    public const float CostPerSecond = 10f;
    public const float LowestGap = -0.5f;

    public void OnTriggerStay2D(Collider2D other)
    {
        Node entering = other.Node;
        if (entering.Layer != 0 && entering.Root.Name == MoveRunner.CreatureName)
        {
            Stay(Time.FixedDelta);
        }
    }

    /// <summary>One physics step of a part inside the zone.</summary>
    public static void Stay(float step) => BotRunner.sdvigX = MathF.Max(LowestGap, BotRunner.sdvigX - CostPerSecond * step);
}
