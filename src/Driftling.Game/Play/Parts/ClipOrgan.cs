using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>An organ that drives its model's clip itself: arrows and poison glands run it, hurry it and halt it where it stands.</summary>
public abstract class ClipOrgan : Component
{
    /// <summary>The model's clip player.</summary>
    [Template] public ClipPlayer? an;

    /// <summary>The running state of the clip.</summary>
    public ClipState? anim;

    /// <summary>The last speed asked for; 0 halts the clip.</summary>
    public float lastSpeed = -1f;

    /// <summary>The clip is halted.</summary>
    public bool ziro;

    /// <summary>Whether a new speed also changes how fast the clip runs, or only runs or halts it.</summary>
    protected abstract bool SpeedChangesRate { get; }

    protected override void OnEnable()
    {
        if (an?.clip is null)
        {
            return;
        }
        an.Enabled = true;
        ziro = false;
        anim = an.Queue(an.clip.Name);
        if (anim is null)
        {
            return;
        }
        anim.Time = 0f;
        anim.Speed = 1f;
        AnimSpeed(1f);
    }

    /// <summary>Runs the clip (any value but 0, at that rate where the kind allows) or halts it where it stands.</summary>
    public void AnimSpeed(float sp)
    {
        if (sp == lastSpeed || anim is null || an is null)
        {
            return;
        }
        lastSpeed = sp;
        if (SpeedChangesRate && sp != 0f)
        {
            anim.Speed = sp;
        }
        if (sp != 0f && ziro)
        {
            anim.Enabled = true;
            an.Enabled = true;
            ziro = false;
        }
        else if (sp == 0f && !ziro)
        {
            anim.Enabled = false;
            an.Enabled = false;
            ziro = true;
        }
    }
}
