using Driftling.Engine;
using Driftling.Game.Play.Runner;

namespace Driftling.Game.World.Runner;

/// <summary>A reef of an obstacle: touching it slows the creature and lets the chaser close in.</summary>
/// <remarks>A touch counts once in <see cref="GraceSeconds"/>; a part that stays inside after <see cref="StaySeconds"/> keeps closing the gap.</remarks>
public sealed class Pregrada : Component, ITriggerEnter2D, ITriggerStay2D
{
    /// <summary>Seconds after a counted touch in which another touch does nothing.</summary>
    public const float GraceSeconds = 2f;

    /// <summary>Seconds after a counted touch before staying inside starts to cost.</summary>
    public const float StaySeconds = 1f;

    /// <summary>How much a counted touch closes the chaser's gap, and the lowest gap a touch leaves.</summary>
    public const float TouchCost = 7f;
    public const float LowestTouchGap = -1f;

    /// <summary>Gap closed per second while a part stays inside, and the lowest gap that staying leaves.</summary>
    public const float StayCostPerSecond = 5f;
    public const float LowestStayGap = 0.5f;

    /// <summary>Game-clock time of the last counted touch, bite or extra life.</summary>
    public static double time { get; set; }

    [ResetStatics]
    private static void ResetStatics() => time = 0;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Node.Root.Name == MoveRunner.CreatureName)
        {
            Touch(Time.Now);
        }
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        Node entering = other.Node;
        if (entering.Layer != 0 && entering.Root.Name == MoveRunner.CreatureName)
        {
            Stay(Time.Now, Time.FixedDelta);
        }
    }

    /// <summary>A touch at <paramref name="now"/>: outside the grace time, the gap closes by 7 and the creature loses half its speed.</summary>
    public static bool Touch(double now)
    {
        if (now <= time + GraceSeconds)
        {
            return false;
        }
        time = now;
        BotRunner.sdvigX = MathF.Max(LowestTouchGap, BotRunner.sdvigX - TouchCost);
        BotRunner.time = BotRunner.timeMax;
        BotRunner.timeD = now;
        MoveRunner.rig?.Velocity *= 0.5f;
        return true;
    }

    /// <summary>One physics step of a part inside the reef; a gap left below 0.5 by a touch is raised to 0.5.</summary>
    public static void Stay(double now, float step)
    {
        if (now <= time + StaySeconds)
        {
            return;
        }
        BotRunner.sdvigX = MathF.Max(LowestStayGap, BotRunner.sdvigX - StayCostPerSecond * step);
    }
}
