using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Play.Feedback;
using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>What the three biting mouths share: two zones feed target lists, food is drawn to the mouth, and the looping clip bites or eats at its close.</summary>
/// <remarks>
/// The outer zone finds a target and holds the clip at its open pose; the mouth zone lets it snap. Each close bites
/// the creature in the mouth (damage and a push) or eats the food there. The kinds differ in the food they take, the
/// ability slot of their damage, and a few rules that <see cref="Chelust2"/>, <see cref="ChelustVseyadnaya"/> and
/// <see cref="Hobotok2"/> state. The per-frame step runs only while the mouth has a target.
/// </remarks>
public abstract partial class BitingMouth : Component
{
    /// <summary>The knock-back strength of a bite: a bitten creature is pushed by twice this times its scale.</summary>
    public const float BiteForce = 120f;

    /// <summary>Pull rates toward the mouth point, per second: food held in the outer zone, and food in the mouth.</summary>
    public const float DrawRate = 2f;

    public const float MouthDrawRate = 20f;

    /// <summary>Experience of a meat piece and of a grass item.</summary>
    public const float MeatExperience = 2f;

    public const float GrassExperience = 1f;

    /// <summary>A player at least this many levels above a bot bites it out of the soup at once.</summary>
    public const int OutrightLevels = 2;

    /// <summary>The clip speed of a decor creature's mouth, which only ever idles.</summary>
    private const float DecorClipSpeed = 0.01f;

    /// <summary>The clip speed that hurries a held-open mouth shut.</summary>
    private const float SnapSpeed = 2f;

    /// <summary>Base bite damage at level 1.</summary>
    [Template] public float damage0;

    /// <summary>The mouth point toward which food is drawn.</summary>
    [Template] public Node? box;

    /// <summary>The clip driver of the part's model.</summary>
    [Template] public AnimationControll? anim;

    /// <summary>Bite damage of this part at its level.</summary>
    public float damage;

    public float force = 20f;

    /// <summary>The creature root, its stats, body and sounds.</summary>
    public Node? rod;

    public Specifications? rodSpec;

    public Body2D? rodRig;

    public AudioManager? audioManager;

    /// <summary>Stats of the creature in the mouth.</summary>
    public Specifications? celSpec;

    /// <summary>Push direction of the last bite, and the body it pushed.</summary>
    public Vector3 fwd2;

    public Body2D? rig;

    /// <summary>A target is held in the outer zone, or is in the mouth zone; never both.</summary>
    public bool enter1;

    public bool enter2;

    /// <summary>The clip is held at its open pose.</summary>
    public bool isOpen;

    /// <summary>The target is a creature rather than food.</summary>
    public bool monstr;

    /// <summary>The current target: a creature root, or the food item's own node.</summary>
    public Node? celChelust;

    /// <summary>The current food target.</summary>
    public Food celFood;

    /// <summary>Creatures in the outer and the mouth zone, added at every entry: one creature stands once per collider inside.</summary>
    public readonly List<Node> enterObj1 = [];

    public readonly List<Node> enterObj2 = [];

    /// <summary>Meat and grass in the outer and the mouth zone; each item stands once, a re-entry moves it to the end.</summary>
    public readonly List<Myaso> enterM1 = [];

    public readonly List<Myaso> enterM2 = [];

    public readonly List<Trava> enterT1 = [];

    public readonly List<Trava> enterT2 = [];

    public ChangeMaterial? change;

    /// <summary>The mouth eats meat pieces.</summary>
    public abstract bool TakesMeat { get; }

    /// <summary>The mouth eats grass items.</summary>
    public abstract bool TakesGrass { get; }

    /// <summary>The ability slot whose growth per level adds to the damage.</summary>
    protected abstract int DamageSlot { get; }

    /// <summary>Food taken into the mouth is marked in use, so no other mouth takes it meanwhile.</summary>
    protected virtual bool MarksFoodInUse => true;

    /// <summary>Jaws: the carrier counts as a predator, eating grows it, and a much weaker bot is bitten out outright.</summary>
    protected virtual bool IsJaw => true;

    protected bool HasTarget => enter1 || enter2;

    protected bool HeavyKind => rodSpec is { isMonstr: true } or { multiplayer: true };

    /// <summary>Offline, or the peer that decides hits and food.</summary>
    protected bool Decides => rodSpec is not { multiplayer: true } || Runtime.GetService<IRoom>() is not { IsMasterClient: false };

    protected override void Start()
    {
        change = GetComponent<ChangeMaterial>() ?? Node.Parent?.GetComponent<ChangeMaterial>();
        if (change is { decorBot: true })
        {
            Remove();
            anim?.AnimSpeed(DecorClipSpeed);
        }
        force = BiteForce;
        rod = Node.Root;
        rodSpec = rod.GetComponent<Specifications>();
        rodRig = rod.GetComponent<Body2D>();
        audioManager = rod.GetComponent<AudioManager>() ?? rodSpec?.audioManager;
        if (IsJaw && rod.Name == Specifications.PlayerName && rodSpec is not null)
        {
            rodSpec.hishnik = true;
        }
        damage = DamageAt(damage0, change, DamageSlot);
        Enabled = false;
    }

    /// <summary>A part's ability at its level: the base, plus the growth of its slot for each level above 1, halved for one of a mirrored pair.</summary>
    public static float DamageAt(float baseValue, ChangeMaterial? record, int slot, float growthShare = 1f)
    {
        if (record is null)
        {
            return baseValue;
        }
        float growth = record.updateVel.Length > slot ? record.updateVel[slot] : 0f;
        float value = baseValue + (Math.Max(1, record.level) - 1) * growth * growthShare;
        return record.two ? value * 0.5f : value;
    }

    protected override void Step()
    {
        if (rodSpec is not null && rodSpec.Hp() <= 0f)
        {
            return;
        }
        bool gone = monstr ? !celChelust.Exists() : !celFood.Exists;
        if (!HasTarget || gone)
        {
            LoseTarget();
            FindNew();
            return;
        }
        if (monstr || !Decides || celFood.Removing)
        {
            return;
        }
        if (enter2)
        {
            WhileFeeding();
        }
        DrawToMouth(Math.Clamp((enter1 ? DrawRate : MouthDrawRate) * Time.Delta, 0f, 1f));
    }

    // Food moves toward the mouth point: through its body in single play, by its placement on the online master.
    private void DrawToMouth(float t)
    {
        if (celFood.Node is not { } item || box is null)
        {
            return;
        }
        Vector3 p = Maths.Lerp(item.Position, box.Position, t);
        if (rodSpec is { multiplayer: true } || celFood.Body is not { } body)
        {
            item.Position = new Vector3(p.X, p.Y, item.Position.Z);
        }
        else
        {
            body.MovePosition(new Vector2(p.X, p.Y));
        }
    }

    /// <summary>The clip's open pose: a target still outside the mouth holds it open; otherwise it runs on.</summary>
    public void Open()
    {
        isOpen = true;
        if (enter1)
        {
            StopClip();
            return;
        }
        isOpen = false;
        RunClip(enter2 ? SnapSpeed : 1f);
    }

    /// <summary>The clip's shut pose: bites the creature in the mouth, or eats the food there.</summary>
    public void Close()
    {
        if (rodSpec is null || rodSpec.Hp() <= 0f)
        {
            return;
        }
        if (enter2 && monstr)
        {
            if (IsJaw && rodSpec.isMonstr && !rodSpec.multiplayer && celSpec is not null && rodSpec.level >= celSpec.level + OutrightLevels)
            {
                LowLevelUkus();
            }
            else
            {
                Ukus();
            }
            RunClip();
            return;
        }
        if (enter2)
        {
            Eda();
            enter1 = enter2 = false;
            FindNew();
            audioManager?.PlayEda();
            if (HasTarget)
            {
                RunClip();
            }
            else
            {
                StopClip();
            }
            return;
        }
        if (enter1)
        {
            RunClip();
        }
        else
        {
            StopClip();
        }
    }

    /// <summary>The bite: damage and a push along the mouth's working axis; online only between creatures of comparable size.</summary>
    public void Ukus()
    {
        if (rodSpec is null || rod is null || celSpec is null || celChelust is null)
        {
            return;
        }
        float scale = rod.LocalScale.X;
        if (rodSpec.multiplayer && !Specifications.Damb(scale, celChelust.LocalScale.X))
        {
            return;
        }
        if (rodSpec.isMonstr)
        {
            Statistic.Ukus();
        }
        if (celSpec.Hp() <= 0f)
        {
            return;
        }
        if (!celSpec.isMonstr && celChelust.GetComponent<BotMove>() is { } bot)
        {
            bot.damager = rod;
        }
        rodSpec.cel = celChelust;
        celSpec.Damage(rodSpec.multiplayer ? damage * scale : damage);
        if (celSpec.Hp() <= 0f)
        {
            return;
        }
        rig = celChelust.GetComponent<Body2D>();
        fwd2 = -Node.Forward;
        if (!Decides || rig is null)
        {
            return;
        }
        rig.AddForce(new Vector2(fwd2.X, fwd2.Y) * (force * celChelust.LocalScale.X * 2f));
    }

    /// <summary>The player bites a bot two levels below it or more out of the soup at once, and is fed by it.</summary>
    public void LowLevelUkus()
    {
        if (rodSpec is null || celSpec is null || celSpec.Hp() <= 0f)
        {
            return;
        }
        if (rodSpec.isMonstr)
        {
            Statistic.Ukus();
            Statistic.Plotoyad();
        }
        celSpec.LowLevelDamage();
        rodSpec.Exper(MeatExperience);
        rodSpec.Damage(-MathF.Sqrt(rodSpec.level));
    }

    /// <summary>Eats the food in the mouth: a jaw grows its creature, and the player or an online creature gains experience and heals.</summary>
    public void Eda()
    {
        if (!Decides || rodSpec is null)
        {
            return;
        }
        if (IsJaw)
        {
            rodSpec.sc0 *= Specifications.rost;
        }
        Myaso? meat = celFood.Meat;
        Trava? grass = celFood.Grass;
        float experience = meat.Exists() ? (meat.GetDelete() ? 0f : MeatExperience) : grass.Exists() ? GrassExperience : 0f;
        if (HeavyKind && experience > 0f)
        {
            rodSpec.Exper(experience);
            rodSpec.Damage(-MathF.Sqrt(Math.Max(1, rodSpec.level)));
        }
        if (meat.Exists())
        {
            if (!meat.GetDelete() && rodSpec.isMonstr)
            {
                Statistic.Plotoyad();
            }
            meat.SetDelete(true);
            meat.sc = Vector3.Zero;
        }
        else if (grass.Exists())
        {
            EatGrass(grass);
        }
    }

    // Networked grass is never removed: the master puts it back fresh somewhere else on every peer. It leaves the
    // zones before their exits are reported, so it must not be taken again as the next target.
    private void EatGrass(Trava grass)
    {
        if (grass.travaNet is { } net)
        {
            enterT1.Remove(grass);
            enterT2.Remove(grass);
            net.DestroyTrava();
            return;
        }
        if (!grass.GetDelete() && rodSpec is { isMonstr: true })
        {
            Statistic.Travoed();
        }
        grass.Destr();
    }

    /// <summary>Called every frame while food is in the mouth.</summary>
    protected virtual void WhileFeeding() { }

    /// <summary>Called when food enters the mouth zone and is about to be taken.</summary>
    protected virtual void FoodEntersMouth() { }

    /// <summary>Called whenever the mouth lets go of its target and looks again.</summary>
    protected virtual void LoseTarget() { }

    /// <summary>Called after a new target has been looked for.</summary>
    protected virtual void TargetChosen() { }

    protected void RunClip(float speed = 1f) => anim?.AnimSpeed(speed);

    protected void StopClip() => anim?.AnimSpeed(0f);
}
