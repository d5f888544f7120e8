using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Frontend;
using Driftling.Game.Online;
using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>Tail: adds to its creature's speed and beats, with its trail, as fast as the tail driver hands it.</summary>
public sealed class Hvost : Component
{
    /// <summary>Below this beat speed the trail lets out nothing.</summary>
    public const float SlowestTrailSpeed = 0.15f;

    /// <summary>Trail particles per second per unit of beat speed.</summary>
    public const float TrailPerSpeed = 2f;

    /// <summary>The beat speed a tail starts at, and the idle beat of a decor creature.</summary>
    private const float StartSpeed = 0.1f;

    private const float DecorSpeed = 0.05f;

    /// <summary>Tails on the front bones leave no trail: it would cross the body.</summary>
    private static readonly string[] TrailFreeBones = ["Bone.001", "Bone.002", "Bone.003"];

    /// <summary>The tail's clip player, and its speed bonus at upgrade level 1.</summary>
    [Template] public ClipPlayer? anim0;

    [Template] public float speed0;

    /// <summary>The trail emitter.</summary>
    [Template] public ParticleEmitter? part;

    /// <summary>The owner creature, its tail driver, and the tail's share of the bonus.</summary>
    public Node? rod;

    public Peredvig0? p;

    public float speed;

    public float speed2;

    /// <summary>The clip is stopped (speed 0).</summary>
    public bool ziro;

    /// <summary>The tail has a trail; the settings panel's trail switch skips tails without one.</summary>
    public bool enAnim = true;

    /// <summary>The trail has been switched on once since the tail was enabled.</summary>
    public bool newEm;

    public ChangeMaterial? change;

    private ClipState? an;
    private float animSpeed;

    protected override void OnEnable()
    {
        newEm = false;
        ziro = false;
        if (anim0 is { clip: { } clip })
        {
            anim0.Enabled = true;
            an = anim0.Queue(clip.Name);
            if (an is not null)
            {
                an.NormalizedTime = Runtime.Random.Value() * 0.999f;
            }
        }
        AnimSpeed(StartSpeed);
    }

    protected override void Start()
    {
        change = GetComponent<ChangeMaterial>();
        rod = Node.Root;
        if (change is { decorBot: true })
        {
            Remove();
            AnimSpeed(DecorSpeed);
        }
        else
        {
            p = rod.GetComponent<Peredvig0>();
            if (p is not null && !p.hvost.Contains(this))
            {
                p.hvost.Add(this);
            }
            speed = speed0;
            speed2 = change is { two: true } ? speed0 * 0.5f : speed0;
            AddBonus(SpeedBonus);
        }
        SetUpTrail();
    }

    /// <summary>The tail's share of its owner's speed bonus: half the base for one of a mirrored pair, plus the whole upgrade.</summary>
    public float SpeedBonus => speed2 + (change is { } c && c.updateVel.Length > 0 ? (Math.Max(1, c.level) - 1) * c.updateVel[0] : 0f);

    /// <summary>Sets the tail's beat speed and its trail; 0 stops the clip.</summary>
    public void AnimSpeed(float sp)
    {
        if (sp == animSpeed)
        {
            return;
        }
        animSpeed = sp;
        if (an is not null)
        {
            an.Speed = sp;
        }
        if (enAnim && part is not null)
        {
            if (!newEm)
            {
                part.Play();
                newEm = true;
            }
            part.emissionRate = TrailRate;
        }
        if (sp == 0f && !ziro)
        {
            part?.Stop();
            SetClipRunning(false);
            ziro = true;
        }
        else if (sp != 0f && ziro)
        {
            if (enAnim)
            {
                part?.Play();
            }
            SetClipRunning(true);
            ziro = false;
        }
    }

    /// <summary>The beat speed last set.</summary>
    public float GetAnimSpeed() => animSpeed;

    /// <summary>Trail particles per second at the current beat, none while trails are switched off.</summary>
    public float TrailRate => animSpeed < SlowestTrailSpeed || !Settings.partOn ? 0f : TrailPerSpeed * animSpeed;

    private void AddBonus(float bonus)
    {
        if (rod is null)
        {
            return;
        }
        if (rod.Name == Specifications.PlayerName && rod.GetComponent<Move>() is { } move)
        {
            move.maxSpeedDob += bonus;
        }
        else if (rod.GetComponent<BotMove>() is { } bot)
        {
            bot.dopSpeed += bonus;
        }
        else if (rod.GetComponent<MoveNet>() is { } net)
        {
            net.maxSpeedDob += bonus;
        }
    }

    private void SetUpTrail()
    {
        string bone = Node.Parent?.Name ?? "";
        if (Array.IndexOf(TrailFreeBones, bone) < 0)
        {
            enAnim = true;
            part?.Node.SetActive(true);
            return;
        }
        enAnim = false;
        part?.Node.Remove();
        part = null;
    }

    private void SetClipRunning(bool on)
    {
        if (an is not null)
        {
            an.Enabled = on;
        }
        if (anim0 is not null)
        {
            anim0.Enabled = on;
        }
    }
}
