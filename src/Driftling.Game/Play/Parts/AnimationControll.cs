using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>Runs and halts a part model's own clip for the part's behaviour: jaws, spikes and biting proboscises.</summary>
/// <remarks>
/// The clip always runs at <see cref="ClipSpeed"/>; <see cref="AnimSpeed"/> only tells running from halted, so a
/// halted clip keeps its pose and goes on from it.
/// </remarks>
public class AnimationControll : Component
{
    /// <summary>The speed at which the clip runs whenever it runs.</summary>
    public const float ClipSpeed = 2f;

    /// <summary>The model's clip player.</summary>
    [Template] public ClipPlayer? an;

    /// <summary>The state of the player's own clip.</summary>
    public ClipState? anim;

    private float animSpeed;

    /// <summary>The clip is halted.</summary>
    public bool ziro;

    /// <summary>The creature that carries the part; known from the relay's first frame.</summary>
    public Node? rod;

    // The relay sits on the animated model inside the part, so the carrier is the topmost object.
    protected override void Start() => rod = Node.Root;

    protected override void OnEnable()
    {
        an ??= GetComponent<ClipPlayer>();
        if (an?.clip is null)
        {
            return;
        }
        an.Enabled = true;
        anim = an.Queue(an.clip.Name);
        if (anim is null)
        {
            return;
        }
        anim.Time = 0f;
        // The queued state may be one halted before the part was switched off (a death, a respawn): it runs
        // again, and the start speed always takes, even when it equals the last one given.
        anim.Enabled = true;
        ziro = false;
        animSpeed = float.NaN;
        AnimSpeed(StartSpeed());
        anim.Speed = ClipSpeed;
    }

    /// <summary>0 halts the clip where it stands; any other value lets it run.</summary>
    public void AnimSpeed(float sp)
    {
        if (sp == animSpeed || anim is null)
        {
            return;
        }
        animSpeed = sp;
        if (sp != 0f && ziro)
        {
            anim.Enabled = true;
            an!.Enabled = true;
            ziro = false;
        }
        else if (sp == 0f && !ziro)
        {
            anim.Enabled = false;
            an!.Enabled = false;
            ziro = true;
        }
    }

    /// <summary>The last value given to <see cref="AnimSpeed"/>; 0 halts the clip.</summary>
    public float GetAnimSpeed() => animSpeed;

    /// <summary>The value given to <see cref="AnimSpeed"/> each time the relay is enabled.</summary>
    protected virtual float StartSpeed() => 1f;
}
