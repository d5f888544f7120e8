using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The creature's arrow controller: one press launches every mounted arrow; the arrows regrow a few seconds later. Bots never shoot.</summary>
public sealed class Strela0 : AbilityController
{
    public const float CooldownSeconds = 5f;

    /// <summary>How long after a shot the spent arrows start to regrow.</summary>
    public const float RegrowDelay = 4f;

    /// <summary>The root's animator, halted by its own clip events.</summary>
    [Template] public Animator? anim;

    /// <summary>The last launched arrow and its behaviour.</summary>
    public Node? o;

    public Strela? st;

    /// <summary>The mounted arrows, in registration order.</summary>
    public readonly List<Strela> streli = [];

    public override float Cooldown => CooldownSeconds;

    public override string FillName => "ImStrela";

    protected override string RequestName => nameof(On0StrelaM);

    protected override string FireName => nameof(On0Strela);

    public override int OrganCount => streli.Count;

    protected override bool FillsForLocalPlayer => true;

    [RoomCall(RoomSender.Creator)]
    public void On0StrelaM() => AnswerRequest();

    [RoomCall(RoomSender.Master)]
    public void On0Strela() => FireFromCall();

    /// <summary>Cancels the pending regrowth and regrows the arrows <see cref="RegrowDelay"/> seconds from now.</summary>
    public void Zar()
    {
        CancelInvoke();
        Invoke(AnimOn, RegrowDelay);
    }

    /// <summary>Runs every mounted arrow's clip again: they grow back.</summary>
    public void AnimOn()
    {
        foreach (Strela arrow in streli)
        {
            if (arrow.Exists())
            {
                arrow.AnimSpeed(1f);
            }
        }
    }

    /// <summary>Clip event targets that halt the root animator.</summary>
    public void Off() => Halt();

    public void Stop() => Halt();

    protected override void WhenEnabled() => Zar();

    protected override void PlaySound() => audioManager?.PlayStrela();

    protected override void FireOrgans(bool byCall)
    {
        foreach (Strela arrow in streli)
        {
            if (arrow.Exists())
            {
                o = arrow.Launch();
                st = o.GetComponent<Strela>();
            }
        }
    }

    private void Halt()
    {
        if (anim is not null)
        {
            anim.Speed = 0f;
        }
    }
}
