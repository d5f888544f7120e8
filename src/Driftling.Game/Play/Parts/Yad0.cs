using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The creature's poison controller: one press opens every gland and lets out a cloud at each; a hurt bot poisons back.</summary>
public sealed class Yad0 : AbilityController
{
    public const float CooldownSeconds = 5f;

    /// <summary>How long after a gland opens it recharges.</summary>
    public const float RechargeDelay = 4f;

    /// <summary>The last released cloud and its poison.</summary>
    public Node? o;

    public Yad2? ya;

    /// <summary>The gland being handled by a bot's reply, and its node.</summary>
    public Yad? yadTemp;

    public Node? objTemp;

    /// <summary>The registered glands, each once.</summary>
    public readonly List<Yad> yads = [];

    public override float Cooldown => CooldownSeconds;

    public override string FillName => "ImYad";

    protected override string RequestName => nameof(On0M);

    protected override string FireName => nameof(On0);

    public override int OrganCount => yads.Count;

    [RoomCall(RoomSender.Creator)]
    public void On0M() => AnswerRequest();

    [RoomCall(RoomSender.Master)]
    public void On0() => FireFromCall();

    /// <summary>Cancels the pending recharge and recharges the glands <see cref="RechargeDelay"/> seconds from now.</summary>
    public void Zar()
    {
        CancelInvoke();
        Invoke(AnimOn, RechargeDelay);
    }

    /// <summary>Runs every gland's clip again: they fill up.</summary>
    public void AnimOn()
    {
        foreach (Yad gland in yads)
        {
            if (gland.Exists())
            {
                gland.AnimSpeed(1f);
            }
        }
    }

    public override void Update0()
    {
        if (spec is null || spec.isMonstr || spec.isLocalPlayer || spec.multiplayer || !Ready)
        {
            return;
        }
        time = Time.Now;
        PlaySound();
        foreach (Yad gland in yads)
        {
            if (gland.Exists())
            {
                yadTemp = gland;
                objTemp = gland.Node;
                Remember(gland.Release(pressed: false));
            }
        }
    }

    protected override void WhenEnabled() => Zar();

    protected override void PlaySound() => audioManager?.PlayYad();

    protected override void FireOrgans(bool byCall)
    {
        foreach (Yad gland in yads)
        {
            if (gland.Exists())
            {
                Remember(gland.Release(pressed: true));
            }
        }
    }

    private void Remember(Node? cloud)
    {
        o = cloud;
        ya = cloud?.GetComponent<Yad2>();
    }
}
