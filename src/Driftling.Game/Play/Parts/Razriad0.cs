using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The creature's discharge controller: one press discharges every organ; a hurt bot discharges back.</summary>
public sealed class Razriad0 : AbilityController
{
    public const float CooldownSeconds = 8f;

    /// <summary>The flash each organ shows when it fires; none leaves the discharge unseen but whole.</summary>
    [Template] public Node? part;

    /// <summary>The registered organs, in registration order.</summary>
    public readonly List<Razriad> razriads = [];

    public override float Cooldown => CooldownSeconds;

    public override string FillName => "ImRazr";

    protected override string? ButtonName => "ButtonRazriad";

    protected override string RequestName => nameof(On0RazriadM);

    protected override string FireName => nameof(On0Razriad);

    public override int OrganCount => razriads.Count;

    [RoomCall(RoomSender.Creator)]
    public void On0RazriadM() => AnswerRequest();

    [RoomCall(RoomSender.Master)]
    public void On0Razriad() => FireFromCall();

    /// <summary>A hurt bot discharges as a press would, sound and cooldown included.</summary>
    public override void Update0()
    {
        if (spec is null || spec.multiplayer || spec.isMonstr)
        {
            return;
        }
        On();
    }

    protected override void PlaySound() => audioManager?.PlayRazr();

    protected override void FireOrgans(bool byCall)
    {
        foreach (Razriad organ in razriads)
        {
            if (organ.Exists())
            {
                organ.Discharge(part, byCall);
            }
        }
    }
}
