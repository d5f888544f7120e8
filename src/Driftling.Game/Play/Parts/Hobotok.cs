using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>The grass proboscis: draws grass from its outer zone to its tip, sucks up grass in its mouth zone and grows its creature.</summary>
/// <remarks>
/// Grass in the mouth shrinks 0.2 a second while the creature grows, and is eaten once smaller than 0.07. While it
/// eats, the player's (or an online) creature is made very heavy so that it holds still, and a bot is told it eats.
/// The per-frame step runs only while the proboscis has a target.
/// </remarks>
public sealed partial class Hobotok : Component
{
    /// <summary>Grass shrinks by this much of its scale per second in the mouth.</summary>
    public const float ShrinkPerSecond = 0.2f;

    /// <summary>Grass smaller than this is eaten.</summary>
    public const float EatenScale = 0.07f;

    /// <summary>Experience an eaten grass item gives the player.</summary>
    public const float GrassExperience = 1f;

    /// <summary>Drag of a grass item while it is drawn in.</summary>
    public const float DrawnDrag = 0.5f;

    /// <summary>Pull rates toward the tip, per second: in the outer zone and in the mouth.</summary>
    private const float DrawRate = 2f;

    private const float MouthDrawRate = 35f;

    /// <summary>The creature's mass when it takes grass into the mouth, while it eats (below the second it is raised again), and free.</summary>
    private const float TakingMass = 500f;

    private const float HeavyBelow = 480f;
    private const float EatingMass = 900f;
    private const float FreeMass = 1f;

    /// <summary>The growth speed of a creature eating, relative to its meal growth.</summary>
    private const float GrowthShare = 0.3f;

    /// <summary>The per-level growth slot of the hit-point bonus.</summary>
    private const int HpSlot = 1;

    /// <summary>The tip toward which grass is drawn.</summary>
    [Template] public Node? konTransform;

    /// <summary>The outer and the mouth zone.</summary>
    [Template] public Node? col1;

    [Template] public Node? col2;

    /// <summary>The creature root, its stats, body and bot behaviour (none for the player).</summary>
    public Node? rod;

    public Specifications? rodSpec;

    public Body2D? rodRig;

    public BotMove? bm;

    /// <summary>A target is held in the outer zone, or is in the mouth and being eaten.</summary>
    public bool enter1;

    public bool enter2;

    /// <summary>The target grass, its node and body.</summary>
    public Node? trava;

    public Trava? celTrava;

    public Node? celTransform;

    public Body2D? celRigidbody;

    /// <summary>Grass in the outer and in the mouth zone; a re-entry moves an item to the end.</summary>
    public readonly List<Trava> enterObj1 = [];

    public readonly List<Trava> enterObj2 = [];

    public ChangeMaterial? change;

    private bool HasTarget => enter1 || enter2;

    private bool HeavyKind => rodSpec is { isMonstr: true } or { multiplayer: true };

    /// <summary>True when a creature of its level may eat the grass: grass of levels L − 4 to L + 2; no grass at all counts as edible.</summary>
    public static bool Eat(Trava? tr, Specifications mob) =>
        !tr.Exists() || (mob.level < tr.level + 5 && mob.level + 2 >= tr.level);

    protected override void Start()
    {
        col1?.SetActive(true);
        col2?.SetActive(true);
        change = GetComponent<ChangeMaterial>() ?? Node.Parent?.GetComponent<ChangeMaterial>();
        if (change is { decorBot: true })
        {
            Remove();
        }
        rod = Node.Root;
        rodSpec = rod.GetComponent<Specifications>();
        if (rodSpec is not { isMonstr: true } && rod.Name != Specifications.PlayerName)
        {
            bm = rod.GetComponent<BotMove>();
        }
        rodRig = rod.GetComponent<Body2D>();
        if (change is not null)
        {
            change.level = Math.Max(1, change.level);
            if (Runtime.Store.GetInt(StoredKeys.Planet) != CreatureSlot.Runner)
            {
                AddHp(change);
            }
        }
        Enabled = false;
    }

    protected override void Step()
    {
        if (rodSpec is not null && rodSpec.Hp() <= 0f)
        {
            return;
        }
        if (!HasTarget || !celTransform.Exists() || celTrava is null)
        {
            if (bm is not null)
            {
                bm.eda0 = false;
            }
            else
            {
                SetMass(FreeMass, anyKind: true);
            }
            FindNew();
            return;
        }
        float dt = Time.Delta;
        if (enter1)
        {
            if (!celTrava.GetDelete() && !celTrava.GetUse())
            {
                DrawToTip(DrawRate * dt);
            }
            return;
        }
        if (celTrava.GetDelete())
        {
            return;
        }
        if (rodRig is not null && rodRig.Mass < HeavyBelow)
        {
            Heavy(EatingMass);
        }
        if (bm is not null)
        {
            bm.eda0 = true;
        }
        UpdateCel(dt);
    }

    // The eating step: the grass shrinks, the creature grows, and a small enough item is eaten.
    private void UpdateCel(float dt)
    {
        if (rodSpec is { multiplayer: true } && Runtime.GetService<IRoom>() is { IsMasterClient: false })
        {
            return;
        }
        if (celTransform is null || celTrava is null || rodSpec is null)
        {
            return;
        }
        Vector3 sc = celTransform.LocalScale;
        float shrink = ShrinkPerSecond * dt;
        sc = new Vector3(sc.X - shrink, sc.Y - shrink, sc.Z);
        celTransform.LocalScale = sc;
        float growth = (Specifications.rost - 1f) * dt * GrowthShare + 1f;
        rodSpec.sc0 *= growth;
        if (!celTrava.GetDelete())
        {
            DrawToTip(MouthDrawRate * dt);
        }
        if (sc.X < EatenScale)
        {
            Consume(celTrava);
        }
    }

    private void Consume(Trava eaten)
    {
        enter1 = enter2 = false;
        if (rodSpec is null)
        {
            return;
        }
        if (HeavyKind && !eaten.GetDelete())
        {
            rodSpec.Exper(GrassExperience);
            rodSpec.Damage(-MathF.Sqrt(Math.Max(1, rodSpec.level)));
        }
        if (!eaten.GetDelete() && rodSpec.isMonstr)
        {
            Statistic.Travoed();
        }
        // Networked grass is never removed: the master puts it back fresh somewhere else on every peer. It leaves
        // the zones before their exits are reported, so it must not be taken again as the next target.
        if (eaten.travaNet is { } net)
        {
            enterObj1.Remove(eaten);
            enterObj2.Remove(eaten);
            net.DestroyTrava();
        }
        else
        {
            eaten.Destr();
        }
    }

    private void DrawToTip(float t)
    {
        if (celTransform is null || konTransform is null || celRigidbody is null)
        {
            return;
        }
        Vector3 p = Maths.Lerp(celTransform.Position, konTransform.Position, t);
        celRigidbody.MovePosition(new Vector2(p.X, p.Y));
    }

    // Only the player's and online creatures are weighed down; a bot's behaviour is told it eats instead.
    private void Heavy(float mass) => SetMass(mass, anyKind: false);

    private void SetMass(float mass, bool anyKind)
    {
        if (rodRig is not null && (anyKind || HeavyKind))
        {
            rodRig.Mass = mass;
        }
    }

    // The whole level counts; one of a mirrored pair gives half.
    private void AddHp(ChangeMaterial record)
    {
        float gain = record.updateVel.Length > HpSlot ? record.level * record.updateVel[HpSlot] : 0f;
        if (record.two)
        {
            gain *= 0.5f;
        }
        if (rodSpec is not null && rodSpec.Hp() > 0f && gain != 0f)
        {
            rodSpec.maxHp += gain;
            rodSpec.maxHp0 += gain;
            rodSpec.Damage(-gain);
        }
    }
}
