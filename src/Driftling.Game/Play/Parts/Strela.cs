using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;

namespace Driftling.Game.Play.Parts;

/// <summary>The arrow: mounted on a creature it waits, grown; fired, a copy of it flies along its axis and strikes the first creature its tip touches.</summary>
/// <remarks>
/// One class serves both roles; <see cref="vipusk"/> marks the fired copy. A fired arrow ends at its strike, on
/// touching a creature's body, grass or meat, beyond <see cref="MaxReach"/> of its shooter, or after <see cref="LifeSeconds"/>.
/// The mounted arrow then plays its clip fast and regrows once its controller lets it.
/// </remarks>
public sealed class Strela : ClipOrgan, ITriggerEnter2D
{
    /// <summary>The radius around the tip in which a creature is struck.</summary>
    public const float TipReach = 0.2f;

    /// <summary>The shot's force along the arrow.</summary>
    public const float ShotForce = 600f;

    /// <summary>The push on a struck creature of scale 1.</summary>
    public const float PushForce = 100f;

    /// <summary>A fired arrow further than this from its shooter on either axis is gone.</summary>
    public const float MaxReach = 140f;

    /// <summary>A fired arrow lives this long at most.</summary>
    public const float LifeSeconds = 15f;

    /// <summary>The fired arrow's circle. It senses rather than shoves: a solid one would knock its own shooter about at launch.</summary>
    public const float FlightRadius = 0.5f;

    /// <summary>The clip runs this fast right after a shot.</summary>
    public const float ShotClipSpeed = 15f;

    /// <summary>The clip of a decor creature's arrow idles this slowly.</summary>
    private const float DecorClipSpeed = 0.05f;

    /// <summary>The player's creature carries at least one such part; the builder clears it before a build.</summary>
    public static bool en { get; set; }

    [Template] public float damage0;

    /// <summary>The tip, centre of the hit search.</summary>
    [Template] public Node? box;

    /// <summary>The layers searched for targets; fired arrows are not among them.</summary>
    [Template] public int l = OrganReach.CreatureMask;

    /// <summary>The shooter's root.</summary>
    public Node? rod;

    public float damage;

    public Node? cel;

    public double time;

    /// <summary>This is a fired arrow.</summary>
    public bool vipusk;

    public Specifications? spec;

    public Vector3 fwd2;

    public ChangeMaterial? change;

    public readonly Collider2D[] hitColliders = new Collider2D[16];

    private Specifications? celSpec;

    protected override bool SpeedChangesRate => true;

    [ResetStatics]
    private static void ResetStatics() => en = false;

    protected override void Start()
    {
        change = GetComponent<ChangeMaterial>();
        rod ??= Node.Root;
        if (change is { decorBot: true })
        {
            Remove();
            AnimSpeed(DecorClipSpeed);
            return;
        }
        spec = rod.GetComponent<Specifications>();
        if (!vipusk)
        {
            damage = BitingMouth.DamageAt(damage0, change, 0);
        }
        time = Time.Now;
        if (!vipusk && rod.GetComponent<Strela0>() is { } controller)
        {
            controller.streli.Add(this);
            controller.Enabled = true;
        }
        // Bots never shoot, so their mounted arrows have nothing to do each frame.
        if (!vipusk && spec is not { isMonstr: true } and not { multiplayer: true })
        {
            Enabled = false;
        }
    }

    protected override void Step()
    {
        if (!vipusk)
        {
            return;
        }
        if (Okrestn(TipReach))
        {
            Ukol();
            return;
        }
        Vector3 p = Node.Position;
        bool far = rod.Exists() && (MathF.Abs(p.X - rod!.Position.X) > MaxReach || MathF.Abs(p.Y - rod.Position.Y) > MaxReach);
        if (far || Time.Now > time + LifeSeconds)
        {
            Node.Remove();
        }
    }

    /// <summary>Launches a copy of this mounted arrow along its axis, then hurries the clip to hide the spent shaft.</summary>
    public Node Launch()
    {
        Node copy = Scene.Copy(Node, Node.Position, Node.Rotation);
        copy.LocalScale = Node.LossyScale;
        copy.Layer = Layers.FiredArrow;
        // The copy is no part of the creature: its record must not join the creature's list of parts.
        copy.GetComponent<ChangeMaterial>()?.RemoveNow();
        Strela fired = copy.GetComponent<Strela>()!;
        fired.Enabled = true;
        fired.rod = rod;
        fired.vipusk = true;
        fired.damage = damage;
        copy.AddComponent(new CircleCollider2D { Radius = FlightRadius / MathF.Max(1e-4f, MathF.Abs(copy.LocalScale.X)), IsTrigger = true });
        var body = (Body2D)copy.AddComponent(new Body2D { GravityScale = 0f, Interpolate = true });
        Vector3 forward = Node.Forward;
        body.AddForce(new Vector2(-forward.X, -forward.Y) * ShotForce);
        AnimSpeed(ShotClipSpeed);
        // The copy keeps the grown pose it was copied in: its own clip would hide the shaft in flight.
        if (fired.anim is not null)
        {
            fired.anim.Time = 1f;
        }
        fired.AnimSpeed(0f);
        return copy;
    }

    /// <summary>Looks for a creature within <paramref name="r"/> of the tip, the shooter excepted.</summary>
    public bool Okrestn(float r)
    {
        if (box is null || rod is null)
        {
            return false;
        }
        Vector3 tip = box.Position;
        int count = Scene.Systems.Get<Physics2DWorld>().OverlapCircleAll(new Vector2(tip.X, tip.Y), r, l, hitColliders);
        for (int i = 0; i < count; i++)
        {
            if (hitColliders[i].Node.Root != Node && OrganReach.TargetOf(hitColliders[i], rod) is { } target)
            {
                celSpec = target;
                cel = target.Node;
                Array.Clear(hitColliders);
                return true;
            }
        }
        Array.Clear(hitColliders);
        return false;
    }

    /// <summary>The strike: damage and a push along the flight when the creature survives; the arrow is spent either way.</summary>
    public void Ukol()
    {
        if (spec is not null && cel is not null && spec.multiplayer && !OrganReach.SizesMatch(spec, cel))
        {
            return;
        }
        if (celSpec is not null && cel is not null && celSpec.Hp() > 0f)
        {
            celSpec.Damage(spec is { multiplayer: true } ? damage * rod!.LocalScale.X : damage);
            if (celSpec.Hp() > 0f && cel.GetComponent<Body2D>() is { } body && (spec is null || OrganReach.Decides(spec, Runtime)))
            {
                fwd2 = -Node.Forward;
                body.AddForce(new Vector2(fwd2.X, fwd2.Y) * (PushForce * cel.LocalScale.X));
            }
        }
        Node.Remove();
    }

    /// <summary>A fired arrow that runs into a body, grass or meat is spent.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (vipusk && other.Node.Layer is Layers.Default or Layers.Grass or Layers.Meat && other.Node.Root != rod)
        {
            Node.Remove();
        }
    }

    /// <summary>The clip's grown pose: it waits there; a bot's arrow rests for good.</summary>
    public void Off()
    {
        AnimSpeed(0f);
        if (spec is not null && !spec.isMonstr && !vipusk)
        {
            Enabled = false;
        }
    }

    /// <summary>The clip's spent pose: it waits, and the controller regrows the arrows a little later.</summary>
    public void Stop()
    {
        AnimSpeed(0f);
        if (!vipusk)
        {
            rod?.GetComponent<Strela0>()?.Zar();
        }
    }
}
