using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.World.Runner;

namespace Driftling.Game.World;

/// <summary>The bot generator's runner branch: the built chaser becomes the live creature that follows the runner.</summary>
public sealed partial class GenerationMobs
{
    /// <summary>Where the chaser waits until it takes up the chase.</summary>
    public static readonly Vector3 ChaserStart = new(-100f, 0f, 0f);

    /// <summary>How far the chaser's jaw stands ahead of its centre on the built, unscaled bot.</summary>
    private float jawReach;

    /// <summary>Distance of a point ahead of a creature's centre along its facing (−sin θ, cos θ).</summary>
    public static float AlongFacing(Node creature, Vector3 point)
    {
        float angle = creature.EulerAngles.Z * Maths.DegToRad;
        var facing = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        Vector3 offset = point - creature.Position;
        return offset.X * facing.X + offset.Y * facing.Y;
    }

    /// <summary>Turns a copy of the built bot into the chaser: sized for its level against the runner's, alive, parked, and passing through solids.</summary>
    private void MakeChaser(Node copy)
    {
        copy.SetActive(true);
        int runnerLevel = tranMonst?.GetComponent<Specifications>()?.level ?? 1;
        float size = Respaun.BotSizeFactor(level - runnerLevel);
        copy.LocalScale = new Vector3(size);
        copy.Position = ChaserStart;
        BotRunner.sd = new Vector3(jawReach * size, 0f, 0f);
        copy.GetComponent<Specifications>()?.ResetMob0();
        foreach (Collider2D collider in copy.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            // Only the chaser's zones stay on: it passes through the reefs and the boundaries.
            if (!collider.IsTrigger && collider is BoxCollider2D or CircleCollider2D)
            {
                collider.Enabled = false;
            }
        }
        if (GetComponent<RespaunRunner>() is { im: { } image } course && image.Node.ActiveSelf)
        {
            StartRoutine(course.ImageOff());
        }
    }
}
