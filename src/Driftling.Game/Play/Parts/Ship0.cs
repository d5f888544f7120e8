using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The creature's spike controller: one press starts a strike run on every spike; a hurt bot strikes back.</summary>
public sealed class Ship0 : AbilityController
{
    public const float CooldownSeconds = 5f;

    /// <summary>Set at every volley fired by a press or a fire call.</summary>
    public static bool go { get; set; }

    /// <summary>Set by a bot's reply.</summary>
    public bool on;

    /// <summary>The registered spikes, in registration order.</summary>
    public readonly List<Ship> ships = [];

    public override float Cooldown => CooldownSeconds;

    public override string FillName => "ImShip";

    protected override string? ButtonName => "ButtonShip";

    protected override string RequestName => nameof(On0ShipM);

    protected override string FireName => nameof(On0Ship);

    public override int OrganCount => ships.Count;

    [ResetStatics]
    private static void ResetStatics() => go = false;

    /// <summary>The request of a player's copy, answered by the master client.</summary>
    [RoomCall(RoomSender.Creator)]
    public void On0ShipM() => AnswerRequest();

    /// <summary>The fire call every peer receives.</summary>
    [RoomCall(RoomSender.Master)]
    public void On0Ship() => FireFromCall();

    public override void Update0()
    {
        if (spec is null || spec.isMonstr || spec.isLocalPlayer || spec.multiplayer || !Ready)
        {
            return;
        }
        on = true;
        time = Time.Now;
        foreach (Ship ship in ships)
        {
            ship.on = true;
            ship.AnimSpeed(1f);
        }
    }

    protected override void FireOrgans(bool byCall)
    {
        go = true;
        foreach (Ship ship in ships)
        {
            if (ship.Exists())
            {
                ship.go = true;
                ship.AnimSpeed(1f);
            }
        }
    }
}
