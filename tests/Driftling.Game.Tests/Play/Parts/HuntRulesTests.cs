/*
 * Plays out hunting rules in a HuntWorld, where creatures face +y and carry a catalogue part at
 * the nose. Tests place meat, grass or prey ahead, let cooldowns run out, then trigger the ability
 * or bring the prey closer until the effect shows. For online rules a RecordingRoom stands in as
 * the IRoom service, and the remote calls it records are counted.
 */
using System.Numerics;
using Driftling.Content.World;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Online;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;
using Driftling.Game.Tests.World;
using Driftling.Game.World;

namespace Driftling.Game.Tests.Play.Parts;

/// <summary>Hunting rules: jaws letting go, arrows leaving and ability cooldowns.</summary>
public class HuntRulesTests
{
    [Fact]
    public void AJawWhoseZoneIsSwitchedOffLetsGoOfTheMeatInItsMouth()
    {
        var world = new HuntWorld();
        Specifications hunter = world.Creature("Hunter", Vector2.Zero);
        Node part = world.Part("JawSnapper", hunter.Node);
        world.Frame();
        BitingMouth jaw = part.GetComponentInChildren<BitingMouth>()!;
        Node meat = world.Scene.Copy(SoupTemplates.Meat(), new Vector3(0f, 2.5f, 0f), Quaternion.Identity);
        meat.LocalScale = new Vector3(0.3f);
        Myaso piece = meat.GetComponent<Myaso>()!;
        // The release can only be tested once the meat is really held, which enter2 on the jaw and
        // GetUse on the meat both confirm.
        Assert.True(world.RunUntil(() => jaw.enter2, 5), "the meat never reached the mouth");
        Assert.True(piece.GetUse());

        // No frame runs between this and the checks, so the jaw has to let go during the
        // switch-off itself. Otherwise the meat would stay marked as in use, with a collider that
        // is still a trigger.
        part.FindDeep("chelZone")!.SetActive(false);

        Assert.False(piece.GetUse());
        Assert.False(piece.col!.IsTrigger);
    }

    [Fact]
    public void AFiredArrowIsNoPartOfItsShooter()
    {
        var world = new HuntWorld();
        Specifications hunter = world.Creature("Hunter", Vector2.Zero);
        world.Part("ArrowLauncher", hunter.Node);
        // The launcher cannot fire until its cooldown has passed, so half a second more is
        // allowed.
        world.Run(Strela0.CooldownSeconds + 0.5);
        // Taken before the shot, so that an arrow adding itself to the shooter's records would
        // change the count.
        int parts = hunter.changeMaterial.Count;

        hunter.GetComponent<Strela0>()!.On();
        world.Run(0.5);

        Assert.Equal(parts, hunter.changeMaterial.Count);
        // The arrow still on the launcher is a Strela too; vipusk picks out the one that was
        // fired.
        Node fired = world.Scene.FindComponents<Strela>().Single(s => s.vipusk).Node;
        Assert.Null(fired.GetComponent<ChangeMaterial>());
        world.Run(Strela.LifeSeconds);
        Assert.True(fired.IsRemoved, "a fired arrow outlived its time");
        // Had the arrow been listed, its removal would have left a dead record among the shooter's
        // parts.
        Assert.All(hunter.changeMaterial, r => Assert.True(r.Exists()));
    }

    /// <summary>
    /// The comparison is strict: exactly 5 seconds is not enough, while 5.02 is.
    /// </summary>
    [Theory]
    [InlineData(5.0, false)]
    [InlineData(5.02, true)]
    public void AnAbilityFiresOnlyOnceMoreThanItsCooldownHasPassed(double wait, bool fires)
    {
        var world = new HuntWorld();
        Specifications hunter = world.Creature("Hunter", Vector2.Zero);
        world.Part("SpikeCone", hunter.Node);
        world.Frame();
        world.Frame();
        Ship0 spikes = hunter.GetComponent<Ship0>()!;
        double since = spikes.time;
        // The tiny allowance absorbs rounding in the summed frame times, which could otherwise
        // cost an extra frame.
        world.RunUntil(() => world.Runtime.Time.Now - since >= wait - 1e-6, wait + 1);
        // Frames advance by about 0.017 s and can overshoot, so the last use is set back to make
        // the wait exact.
        spikes.time = world.Runtime.Time.Now - wait;

        spikes.On();

        // Firing stamps the current time as the last use, so equality shows that the ability
        // fired.
        Assert.Equal(fires, spikes.time == world.Runtime.Time.Now);
    }

    [Fact]
    public void ABotKilledByABiteLeavesMeatAndTheJawsCarrierIsUnhurt()
    {
        var world = new HuntWorld();
        Specifications hunter = world.Creature("Hunter", Vector2.Zero, 50f);
        world.Part("JawCrusher", hunter.Node);
        Specifications prey = world.Creature("Prey", new Vector2(0f, 6f), 4f);
        // The prey needs a meat template to leave behind when it dies.
        prey.myaso = SoupTemplates.Meat();
        world.Frame();
        // Both boxes are 2.1 long, so centres 2.3 apart leave a gap of 0.2 between the bodies: the
        // jaw reaches the prey without the two colliding.
        world.Approach(prey, new Vector2(0f, HuntWorld.Box.Y + 0.2f), () => prey.Hp() <= 0f, 10);

        Assert.True(world.RunUntil(() => world.Scene.FindComponents<Myaso>().Count > 0, 5), "the kill left no meat");
        Assert.Equal(50f, hunter.Hp());
    }

    /// <summary>
    /// Both presses are sent as requests whoever is master; only the number of volleys depends on
    /// it.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlineAPressIsARequestThatOnlyTheMasterAnswersAndWithinItsCooldownOnce(bool master, int volleys)
    {
        var world = new HuntWorld();
        var room = new RecordingRoom { IsMasterClient = master };
        world.Runtime.SetService<IRoom>(room);
        Specifications hunter = world.Creature("Hunter", Vector2.Zero);
        hunter.multiplayer = true;
        hunter.isLocalPlayer = true;
        world.Part("SpikeCone", hunter.Node);
        // The cooldown must be over before the first press, or even the master would answer
        // neither.
        world.Run(Ship0.CooldownSeconds + 0.5);
        Ship0 spikes = hunter.GetComponent<Ship0>()!;

        spikes.On00();
        // No frame passes between the presses, so the second always falls within the cooldown
        // started by the first.
        spikes.On00();

        Assert.Equal(2, room.Calls.Count(c => c.Method == nameof(Ship0.On0ShipM)));
        Assert.Equal(volleys, room.Calls.Count(c => c.Method == nameof(Ship0.On0Ship)));
    }

    [Theory]
    [InlineData("MouthRound")]
    [InlineData("ProboscisStinger")]
    public void OnlineAMouthThatEatsGrassSendsItElsewhereAndLetsItGo(string model)
    {
        var world = new HuntWorld();
        var room = new RecordingRoom { IsMasterClient = true };
        world.Runtime.SetService<IRoom>(room);
        Specifications hunter = world.Creature("Hunter", Vector2.Zero);
        hunter.multiplayer = true;
        world.Part(model, hunter.Node);
        world.Frame();
        Node grass = world.Scene.Copy(SoupTemplates.Grass(GrassKind.Sprig, 1));
        grass.AddComponent<TravaNetwork>();
        grass.Position = new Vector3(0f, 2.5f, 0f);

        Assert.True(world.RunUntil(() => room.Calls.Any(c => c.Method == nameof(TravaNetwork.TravaRsp)), 20), "the grass was never eaten");
        // Noted as soon as the grass is reported eaten. If the mouth kept its hold, the grass
        // would move during the next two seconds.
        Vector3 spot = grass.Position;
        world.Run(2);

        Assert.True(grass.Exists());
        Assert.Equal(spot, grass.Position);
        // Two more seconds near the mouth must not lead to the same grass being eaten again.
        Assert.Equal(1, room.Calls.Count(c => c.Method == nameof(TravaNetwork.TravaRsp)));
    }

    [Fact]
    public void AHurtBotWithADischargeOrganDischargesBackAtItsBiter()
    {
        var world = new HuntWorld();
        Specifications hunter = world.Creature("Hunter", Vector2.Zero, HuntWorld.PreyHp);
        world.Part("JawSnapper", hunter.Node);
        Specifications prey = world.Creature("Prey", new Vector2(0f, 6f), HuntWorld.PreyHp);
        // Face to face: the bot's organ sits at its nose, toward the biter.
        prey.Node.EulerAngles = new Vector3(0f, 0f, 180f);
        world.Part("DischargeCoil", prey.Node);
        // The organ has to be charged before the bite, or the bot could not answer it.
        world.Run(Razriad0.CooldownSeconds + 0.5);

        world.Approach(prey, new Vector2(0f, HuntWorld.Box.Y + 0.2f), () => hunter.Hp() < HuntWorld.PreyHp, 10);

        // Checked first, so a failure tells whether the bite or the answering discharge was
        // missing.
        Assert.True(prey.Hp() < HuntWorld.PreyHp, "the bot was never bitten");
        Assert.True(hunter.Hp() < HuntWorld.PreyHp, "the bitten bot did not discharge back");
    }

    [Fact]
    public void AFiredArrowIsSpentOnGrassInItsWay()
    {
        var world = new HuntWorld();
        Specifications hunter = world.Creature("Hunter", Vector2.Zero);
        world.Part("ArrowLauncher", hunter.Node);
        Node grass = world.Scene.Copy(SoupTemplates.Grass(GrassKind.Sprig, 1), new Vector3(0f, 5f, 0f), Quaternion.Identity);
        grass.LocalScale = new Vector3(0.4f);
        world.Run(Strela0.CooldownSeconds + 0.5);

        hunter.GetComponent<Strela0>()!.On();
        Node fired = world.Scene.FindComponents<Strela>().Single(s => s.vipusk).Node;
        // The arrow is also removed when its time runs out, so removal alone does not prove a hit;
        // the height check below does.
        world.RunUntil(() => fired.IsRemoved, 3);

        Assert.True(fired.IsRemoved, "the arrow flew through the grass");
        // The grass is centred at y = 5, so an arrow that ended below 6 was stopped there and did
        // not fly past.
        Assert.True(fired.Position.Y < 6f, $"the arrow went on to {fired.Position.Y}");
        // Only the arrow is used up; the grass stays in the scene.
        Assert.False(grass.IsRemoved);
    }
}
