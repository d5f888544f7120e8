using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Frontend;

namespace Driftling.Game.Play.Parts;

/// <summary>Accelerator: pushes its creature at each push moment of its clip, in step with the creature's other accelerators, with a burst of trail.</summary>
public sealed class Uskoritel : Component
{
    /// <summary>A clip time that means "leave the clip time as it is".</summary>
    public const float KeepTime = -100f;

    /// <summary>Push strength gained per unit of per-level growth.</summary>
    public const float PushPerGrowth = 25f;

    /// <summary>Trail particles per second during the one-frame burst of a push.</summary>
    public const float BurstRate = 1500f;

    private const int PendingBurst = 150;
    private const float DecorSpeed = 0.01f;

    /// <summary>The accelerator's clip player, its push strength at level 1, and its trail.</summary>
    [Template] public ClipPlayer? an;

    [Template] public float f0;

    [Template] public ParticleEmitter? part;

    /// <summary>Push strength along the accelerator's forward axis, used by the driver's push.</summary>
    public float f;

    public Node? rod;

    public Peredvig0? per;

    /// <summary>The trail is in use, and its object is active.</summary>
    public bool partY;

    public bool partOn;

    /// <summary>The clip is stopped.</summary>
    public bool ziro;

    /// <summary>Non-zero while a burst is pending.</summary>
    public int rate;

    public ChangeMaterial? change;

    private ClipState? anim;
    private float animSpeed;
    private float time;

    protected override void OnEnable()
    {
        rate = PendingBurst;
        ziro = false;
        if (an is { clip: { } clip })
        {
            an.Enabled = true;
            anim = an.Queue(clip.Name);
            if (anim is not null)
            {
                anim.Time = 0f;
            }
        }
        time = 0f;
        AnimSpeed(1f, 0f);
    }

    protected override void Start()
    {
        change = GetComponent<ChangeMaterial>();
        if (change is { decorBot: true })
        {
            Remove();
            AnimSpeed(DecorSpeed, 0f);
            return;
        }
        rod = Node.Root;
        partY = part is not null;
        partOn = false;
        per = rod.GetComponent<Peredvig0>();
        int level = Math.Max(1, change?.level ?? 1);
        float growth = change is { updateVel.Length: > 0 } ? change.updateVel[0] : 0f;
        f = f0 + (level - 1) * growth * PushPerGrowth;
        if (change is { two: true })
        {
            f *= 0.5f;
        }
        f /= MathF.Sqrt(Math.Max(1, rod.GetComponent<Specifications>()?.level ?? 1));
        if (per is not null && !per.usk.Contains(this))
        {
            per.usk.Add(this);
        }
    }

    /// <summary>Sets the clip speed and, unless <paramref name="time0"/> is <see cref="KeepTime"/>, the clip time.</summary>
    public void AnimSpeed(float sp, float time0)
    {
        if (partY && part is not null)
        {
            if (rate != 0)
            {
                rate = 0;
                part.emissionRate = 0f;
            }
            if (part.Node.ActiveSelf && per is { Enabled: false })
            {
                part.Node.SetActive(false);
                partOn = false;
            }
        }
        if (sp != animSpeed)
        {
            animSpeed = sp;
            if (sp != 0f && ziro)
            {
                SetClipRunning(true);
                ziro = false;
            }
            else if (sp == 0f && !ziro)
            {
                SetClipRunning(false);
                ziro = true;
            }
            if (anim is not null)
            {
                anim.Speed = sp;
            }
        }
        if (MathF.Abs(time0 - KeepTime) > 0.01f)
        {
            time = time0;
            if (anim is not null)
            {
                anim.Time = time0;
            }
        }
    }

    /// <summary>The clip speed last set.</summary>
    public float GetAnimSpeed() => animSpeed;

    /// <summary>The clip time of the running clip.</summary>
    public float GetTime() => anim?.Time ?? time;

    /// <summary>The push moment of the clip: asks the driver for the gated push and lets out a one-frame burst of trail.</summary>
    public void Stop()
    {
        if (per is null)
        {
            return;
        }
        per.StopPer();
        if (partY && part is not null && per.Enabled && Settings.partOn)
        {
            rate = PendingBurst;
            part.emissionRate = BurstRate;
            if (!part.Node.ActiveSelf)
            {
                part.Node.SetActive(true);
            }
            partOn = true;
        }
    }

    private void SetClipRunning(bool on)
    {
        if (anim is not null)
        {
            anim.Enabled = on;
        }
        if (an is not null)
        {
            an.Enabled = on;
        }
    }
}
