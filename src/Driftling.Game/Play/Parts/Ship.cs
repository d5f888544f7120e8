using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Play.Parts;

/// <summary>The spike: during a strike run, the first creature that comes within reach of its tip is hit once, with damage and a push along the spike.</summary>
/// <remarks>The run starts when its controller fires and ends at the clip's "Off"; a new spike is live through its first stroke.</remarks>
public sealed class Ship : Component
{
    /// <summary>The radius around the tip in which a creature is struck; not scaled with the creature.</summary>
    public const float TipReach = 0.2f;

    /// <summary>The push of a strike on a creature of scale 1.</summary>
    public const float StrikeForce = 120f;

    /// <summary>The player's creature carries at least one such part; the builder clears it before a build.</summary>
    public static bool en { get; set; }

    [Template] public float damage0;

    /// <summary>The tip, centre of the search.</summary>
    [Template] public Node? box;

    /// <summary>The layers searched.</summary>
    [Template] public int l = OrganReach.CreatureMask;

    /// <summary>The clip relay that runs and halts the stroke.</summary>
    [Template] public AnimationControll? anim;

    public Node? rod;

    /// <summary>Fired by a press (the player) or by a hurt bot's reply.</summary>
    public bool go;

    public bool on;

    /// <summary>This run has struck already.</summary>
    public bool ud;

    public float damage;

    public Node? cel;

    public Specifications? spec;

    public Specifications? celSpec;

    public float force = StrikeForce;

    public Body2D? rig;

    public Vector3 fwd2;

    public double time;

    public ChangeMaterial? change;

    public readonly Collider2D[] hitColliders = new Collider2D[16];

    [ResetStatics]
    private static void ResetStatics() => en = false;

    protected override void Start()
    {
        change = GetComponent<ChangeMaterial>();
        if (change is { decorBot: true })
        {
            Remove();
            AnimSpeed(0f);
            return;
        }
        rod = Node.Root;
        spec = rod.GetComponent<Specifications>();
        damage = BitingMouth.DamageAt(damage0, change, 0);
        if (rod.GetComponent<Ship0>() is { } controller)
        {
            controller.Enabled = true;
            controller.ships.Add(this);
        }
        time = Time.Now;
    }

    /// <summary>Runs (any value but 0) or halts the stroke; a run arms the spike, a halt disarms it.</summary>
    public void AnimSpeed(float sp)
    {
        anim?.AnimSpeed(sp);
        if (sp != 0f && !Enabled)
        {
            ud = false;
            Enabled = true;
        }
        else if (sp == 0f && Enabled)
        {
            Enabled = false;
        }
    }

    protected override void FixedStep()
    {
        if (!ud && Okrestn(TipReach))
        {
            Ukol();
        }
    }

    /// <summary>Looks for a creature within <paramref name="r"/> of the tip.</summary>
    public bool Okrestn(float r)
    {
        if (box is null || rod is null || spec is null)
        {
            return false;
        }
        Vector3 tip = box.Position;
        int count = Scene.Systems.Get<Physics2DWorld>().OverlapCircleAll(new Vector2(tip.X, tip.Y), r, l, hitColliders);
        for (int i = 0; i < count; i++)
        {
            if (OrganReach.TargetOf(hitColliders[i], rod) is { } target && OrganReach.SizesMatch(spec, target.Node))
            {
                celSpec = target;
                cel = target.Node;
                return true;
            }
        }
        return false;
    }

    /// <summary>The strike: damage, and a push along the spike when the creature survives; one strike a run.</summary>
    public void Ukol()
    {
        if (spec is null || celSpec is null || cel is null || !OrganReach.SizesMatch(spec, cel) || celSpec.Hp() <= 0f)
        {
            return;
        }
        celSpec.Damage(spec.multiplayer ? damage * Node.Root.LocalScale.X : damage);
        if (celSpec.Hp() > 0f && cel.GetComponent<Body2D>() is { } body && OrganReach.Decides(spec, Runtime))
        {
            force = StrikeForce;
            rig = body;
            fwd2 = -Node.Forward;
            body.AddForce(new Vector2(fwd2.X, fwd2.Y) * (force * cel.LocalScale.X));
        }
        ud = true;
    }

    /// <summary>The end of the stroke: the run is over.</summary>
    public void Off()
    {
        if (spec is { isMonstr: true })
        {
            go = false;
        }
        else
        {
            on = false;
        }
        AnimSpeed(0f);
        ud = false;
    }
}
