using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Play;

/// <summary>A creature's stats, on its root: so far the body values the builders set, hit points and the part records.</summary>
/// <remarks>
/// This is the part of the stats that exists so far: what the body builders and the part records use.
/// The kinds of creature, levels, death and respawn come with the rest of the stats.
/// </remarks>
public sealed class Specifications : Component
{
    /// <summary>A creature's hit points before any part adds to them.</summary>
    public const float BaseHp = 10f;

    /// <summary>The root box collider's height is this many units per unit of body length...</summary>
    public const float BodyHeightPerLength = 2f;

    /// <summary>...plus this much for the head and tail caps.</summary>
    public const float BodyHeightBase = 1.1f;

    /// <summary>The game camera's current orthographic size.</summary>
    public static float camSize0 { get; set; }

    /// <summary>The game camera's target size, eased by the steering while it steers.</summary>
    public static float camSize1 { get; set; }

    /// <summary>The creature's level, 1 or more.</summary>
    public int level = 1;

    /// <summary>The creature plays in an online room.</summary>
    public bool multiplayer;

    /// <summary>Body length factor of the last build.</summary>
    public float dl;

    /// <summary>The creature's colour: the tint of its skin's decal, or white.</summary>
    public Color color = Color.White;

    /// <summary>The creature's base scale, set by the builder.</summary>
    public Vector3 sc0 = Vector3.One;

    /// <summary>Every part record of the creature, the root's too; each record adds itself at its set-up.</summary>
    public List<ChangeMaterial> changeMaterial = [];

    /// <summary>Maximum hit points.</summary>
    [Template] public float maxHp = BaseHp;

    /// <summary>Maximum hit points at the creature's start, before any level-up.</summary>
    [Template] public float maxHp0 = BaseHp;

    /// <summary>Current hit points.</summary>
    [Template] public float curHp = BaseHp;

    [ResetStatics]
    private static void ResetStatics()
    {
        camSize0 = 0f;
        camSize1 = 0f;
    }

    /// <summary>The current hit points; the creature is alive while they are above 0.</summary>
    public float Hp() => curHp;

    /// <summary>Takes away hit points (a negative amount heals), within 0 and the maximum.</summary>
    public void Damage(float amount) => curHp = Math.Clamp(curHp - amount, 0f, maxHp);

    /// <summary>Fits the creature's box collider to the built body: its height follows the body length.</summary>
    public void ColiderResize()
    {
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.Size = new Vector2(box.Size.X, BodyHeightPerLength * dl + BodyHeightBase);
        }
    }
}
