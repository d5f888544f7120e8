using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Play.Parts;

/// <summary>The discharge organ: when fired, it flashes and hits every creature collider within reach around it, pushing each away.</summary>
/// <remarks>The reach is <see cref="Reach"/> body scales of its creature; a creature with several colliders inside is hit once for each.</remarks>
public sealed class Razriad : Component
{
    /// <summary>The reach of a discharge, in body scales.</summary>
    public const float Reach = 2.4f;

    /// <summary>The most targets one discharge hits.</summary>
    public const int MostTargets = 20;

    /// <summary>The push on a creature of scale 1.</summary>
    public const float PushForce = 120f;

    /// <summary>The flash is this many times the creature's scale.</summary>
    public const float EffectScale = 1.5f;

    /// <summary>The depth of the flash, in front of the creatures.</summary>
    public const float FlashDepth = -2.5f;

    /// <summary>How much nearer the camera the flash sits when fired by the online call.</summary>
    private const float CallDepth = 5.5f;

    /// <summary>The player's creature carries at least one such part; the builder clears it before a build.</summary>
    public static bool en { get; set; }

    /// <summary>Set by <see cref="On"/>.</summary>
    public static bool go { get; set; }

    [Template] public float damage0;

    /// <summary>Centre of the search and of the flash.</summary>
    [Template] public Node? box;

    [Template] public int l = OrganReach.CreatureMask;

    public Node? rod;

    public bool go0;

    /// <summary>The number of targets the last search collected.</summary>
    public int j;

    public float damage;

    public readonly Node?[] cel = new Node?[MostTargets];

    public readonly Collider2D[] hitColliders = new Collider2D[48];

    public Vector3 v;

    public float force = 20f;

    public Specifications? spec;

    public Body2D? rig;

    /// <summary>The turn of a flash that is made to follow the organ; the play flash lies flat in the play plane instead.</summary>
    public Vector3 vec = new(180f, 0f, 0f);

    /// <summary>The organ's current flash.</summary>
    public Node? partic;

    public ChangeMaterial? change;

    [ResetStatics]
    private static void ResetStatics()
    {
        en = false;
        go = false;
    }

    protected override void OnEnable() => ClearFlash();

    protected override void OnDisable() => ClearFlash();

    protected override void Start()
    {
        go0 = false;
        force = PushForce;
        change = GetComponent<ChangeMaterial>();
        rod = Node.Root;
        if (change is { decorBot: true })
        {
            Remove();
        }
        spec = rod.GetComponent<Specifications>();
        damage = BitingMouth.DamageAt(damage0, change, 0);
        vec = new Vector3(180f, 0f, 0f);
        if (rod.GetComponent<Razriad0>() is { } controller)
        {
            controller.Enabled = true;
            controller.razriads.Add(this);
        }
    }

    /// <summary>A public way to mark a discharge; nothing reads the mark.</summary>
    public static void On() => go = true;

    /// <summary>One discharge: the flash, then a hit on every target in reach, in search order.</summary>
    public void Discharge(Node? effect, bool byCall)
    {
        j = 0;
        if (effect is not null && rod is not null)
        {
            Flash(effect, byCall);
        }
        if (Okrestn(Reach))
        {
            for (int k = 0; k < j; k++)
            {
                Ukol(k);
            }
        }
    }

    /// <summary>Collects the targets within <paramref name="r"/> body scales of the box; true when there is one.</summary>
    public bool Okrestn(float r)
    {
        if (box is null || rod is null || spec is null)
        {
            return false;
        }
        Vector3 at = box.Position;
        int count = Scene.Systems.Get<Physics2DWorld>().OverlapCircleAll(new Vector2(at.X, at.Y), r * rod.LocalScale.X, l, hitColliders);
        for (int i = 0; i < count && j < MostTargets; i++)
        {
            if (OrganReach.TargetOf(hitColliders[i], rod) is { } target && OrganReach.SizesMatch(spec, target.Node))
            {
                cel[j++] = target.Node;
            }
        }
        Array.Clear(hitColliders);
        return j > 0;
    }

    /// <summary>Hits target slot <paramref name="i"/>: damage, and a push away from the organ when it survives.</summary>
    public void Ukol(int i)
    {
        if (spec is null || rod is null || cel[i] is not { } target || !target.Exists() || !OrganReach.SizesMatch(spec, target))
        {
            return;
        }
        if (target.GetComponent<Specifications>() is not { } stats || stats.Hp() <= 0f)
        {
            return;
        }
        stats.Damage(spec.multiplayer ? damage * rod.LocalScale.X : damage);
        if (stats.Hp() <= 0f || target.GetComponent<Body2D>() is not { } body || !OrganReach.Decides(spec, Runtime))
        {
            return;
        }
        Vector3 d = target.Position - Node.Position;
        float length = d.Length();
        v = length > 0f ? d / length : Vector3.Zero;
        rig = body;
        body.AddForce(new Vector2(v.X, v.Y) * (force * target.LocalScale.X));
    }

    private void Flash(Node effect, bool byCall)
    {
        Node copy = Scene.Copy(effect);
        ClearFlash();
        partic = copy;
        copy.SetParent(Node, keepWorld: false);
        float s = rod!.LocalScale.X;
        // The flash is sized in world units, whatever the part's own scale.
        float own = MathF.Max(1e-4f, MathF.Abs(Node.LossyScale.X));
        copy.LocalScale = new Vector3(EffectScale * s / own);
        // The flash lies flat in the play plane, facing the camera, whichever way the organ points; it stands in
        // front of the creatures, where the meat and the clouds lie, so no body hides it.
        copy.Rotation = Quaternion.Identity;
        Vector3 at = (box ?? Node).Position;
        copy.Position = new Vector3(at.X, at.Y, byCall ? FlashDepth - CallDepth * Node.LocalScale.X : FlashDepth);
        if (copy.GetComponent<EndPart2>() is { } end)
        {
            end.end = true;
        }
    }

    private void ClearFlash()
    {
        if (partic.Exists())
        {
            partic!.Remove();
        }
        partic = null;
    }
}
