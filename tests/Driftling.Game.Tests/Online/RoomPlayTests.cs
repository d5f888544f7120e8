/*
 * Runs two to four whole games against one in-memory room and checks that what happens in one game
 * shows up alike in the others. A test adds its players to a RoomPeers, calls InOneRoom so that
 * the first game creates the room and the rest join, steps frames so state can travel, acts inside
 * one game, steps again and compares the copies by creature name or view id. The first game is the
 * master until it disconnects. The games share one process, so code that touches statics has to
 * run through Act, which swaps in that game's own.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Online;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Tests.Online;

/// <summary>Whole games meeting in one room: bodies, food, hit points, deaths, late joiners, a departing master, chat.</summary>
public sealed class RoomPlayTests
{
    /// <summary>Placements travel to a sixty-fourth of a unit; copies agree to within about that.</summary>
    private const float PlacementStep = 1f / 48f;

    /// <summary>
    /// The common starting point: a swimmer, a grazer and a hunter at indices 0, 1 and 2, with the
    /// swimmer's game as master. InOneRoom returns as soon as the creatures are bound, so another
    /// second of frames (60 at 1/60 s) runs before a test looks at anything.
    /// </summary>
    private static RoomPeers ThreeInARoom()
    {
        var room = new RoomPeers();
        room.Add("Anna", RoomCreatures.Swimmer);
        room.Add("Борис", RoomCreatures.Grazer);
        room.Add("Chen", RoomCreatures.Hunter);
        room.InOneRoom();
        room.Frames(60);
        return room;
    }

    [Fact]
    public void Every_peer_builds_the_same_bodies_and_shows_the_same_food_and_hit_points()
    {
        RoomPeers room = ThreeInARoom();
        Dictionary<string, Specifications> first = room[0].Creatures;
        // Two parts for the swimmer, three for the hunter and five for the grazer, whose four
        // saved parts include a mirrored side eye that counts twice. Sorting by object name gives
        // the order in which the players joined.
        Assert.Equal([2, 5, 3], first.Values.OrderBy(static c => c.Name).Select(RoomCreatures.PartCount));
        foreach (RoomPeers.Peer peer in room.Peers.Skip(1))
        {
            foreach ((string name, Specifications creature) in peer.Creatures)
            {
                Assert.Equal(RoomCreatures.PartCount(first[name]), RoomCreatures.PartCount(creature));
                Assert.Equal(first[name].dl, creature.dl);
                Assert.Equal(first[name].nameNet, creature.nameNet);
            }
        }
        // Ordinal order compares character codes, so the Cyrillic name sorts after both Latin ones
        // whatever the machine's culture.
        Assert.Equal(["Anna", "Chen", "Борис"], first.Values.Select(static c => c.nameNet).Order(StringComparer.Ordinal));

        // Grass is placed at random by each game, then every game shows where the master has it (placements travel
        // to a sixty-fourth of a unit).
        foreach (TravaNetwork grass in room[0].Scene.FindComponents<TravaNetwork>())
        {
            // The view id names the same networked object in each game, which is how a peer's copy
            // of this grass is found.
            int id = grass.GetComponent<RoomView>()!.ViewId;
            foreach (RoomPeers.Peer peer in room.Peers.Skip(1))
            {
                Vector3 there = peer.Room.FindView(id)!.Node.Position;
                Assert.True(Vector3.Distance(grass.Node.Position, there) < PlacementStep, $"grass {id}: {grass.Node.Position} and {there}");
            }
        }

        Specifications victim = first.Values.First(static c => c.nameNet == "Chen");
        // The hit lands on the master's copy of the hunter's creature, not in the hunter's own
        // game; half a second later the other copies must show the same loss.
        room.Act(room[0], () => victim.Damage(3f));
        room.Frames(30);
        Assert.All(room.Peers, peer => Assert.Equal(victim.maxHp - 3f, peer.Creatures[victim.Name].curHp));
    }

    [Fact]
    public void Every_creatures_eyes_are_stepped_and_sleep_by_the_local_creature()
    {
        var room = new RoomPeers();
        room.Add("Anna");
        room.Add("Борис");
        room.InOneRoom();
        room.Frames(30);
        foreach (RoomPeers.Peer peer in room.Peers)
        {
            // Glaz0.monstr is static, so it must be read inside Act; outside, it would hold
            // whatever the last game to run left there.
            room.Act(peer, () =>
            {
                Assert.Same(peer.Mine!.Node, Glaz0.monstr);
                Assert.All(peer.Creatures.Values, c => Assert.True(c.GetComponent<Glaz0>()!.init, $"{c.Name}'s eyes are not stepped"));
            });
        }
    }

    [Fact]
    public void A_late_joiner_sees_every_body()
    {
        var room = new RoomPeers();
        room.Add("Anna", RoomCreatures.Grazer);
        room.Add("Борис", RoomCreatures.Hunter);
        room.InOneRoom();
        room.Frames(60);
        // Add only brings the new game to its lobby; Join takes it into the room, where the other
        // two bodies are already built.
        RoomPeers.Peer late = room.Add("Chen", RoomCreatures.Swimmer);
        room.Join(late);
        // InOneRoom has already returned, so the newcomer needs its own wait until all three
        // creatures are bound.
        room.WaitUntil(() => late.Creatures.Count == 3 && late.Creatures.Values.All(RoomPeers.Bound), "the late joiner binds every creature");
        room.Frames(60);
        foreach ((string name, Specifications creature) in room[0].Creatures)
        {
            Assert.Equal(RoomCreatures.PartCount(creature), RoomCreatures.PartCount(late.Creatures[name]));
        }
    }

    [Fact]
    public void A_killed_creature_leaves_a_puff_and_meat_everywhere_even_for_a_late_joiner_and_comes_back_whole()
    {
        RoomPeers room = ThreeInARoom();
        Specifications victim = room[0].Creatures.Values.First(static c => c.nameNet == "Борис");
        room.Act(room[0], () => victim.Damage(1000f));
        // Ten frames are few enough to catch the victim still dead, with its puff not yet cleared
        // away.
        room.Frames(10);
        Assert.All(room.Peers, peer =>
        {
            Assert.True(peer.Creatures[victim.Name].curHp <= 0f);
            Assert.Single(peer.Scene.FindComponents<BloodNet>());
        });

        room.Frames(150);
        // A player who comes after the death gets the meat at its size from the buffered calls.
        room.Join(room.Add("Dana"));
        // Add appends, so the last peer is the newcomer; its scene must gain three pieces of meat
        // although it was not there for the death.
        room.WaitUntil(() => room.Peers[^1].Scene.FindComponents<MyasoNet>().Count == 3, "the late joiner's meat");
        room.Frames(30);
        foreach (RoomPeers.Peer peer in room.Peers)
        {
            List<MyasoNet> meat = peer.Scene.FindComponents<MyasoNet>();
            Assert.Equal(3, meat.Count);
            Assert.All(meat, piece => Assert.Equal(Specifications.MeatShare, piece.Node.LocalScale.X, 3));
            // By now the victim must have respawned in each game, the newcomer's included: full
            // hit points and dnk back at 0.
            Specifications copy = peer.Creatures[victim.Name];
            Assert.Equal(copy.maxHp, copy.curHp);
            Assert.Equal(0f, copy.dnk);
        }
    }

    [Fact]
    public void When_the_master_leaves_another_takes_over_and_the_room_plays_on()
    {
        RoomPeers room = ThreeInARoom();
        RoomPeers.Peer leaving = room[0];
        room.Act(leaving, () => leaving.Room.Disconnect());
        // Once off the list the departed game gets no more frames and drops out of the checks, so
        // the conditions below speak of the two remaining games.
        room.Peers.Remove(leaving);
        room.WaitUntil(() => room.Peers.Count(static p => p.Room.IsMasterClient) == 1, "a new master", 5);
        RoomPeers.Peer master = room.Peers.Single(static p => p.Room.IsMasterClient);
        room.WaitUntil(() => room.Peers.All(p => p.Creatures.Count == 2), "the leaver's creature to go", 5);
        room.Frames(60);
        // The new master writes every creature's stream: it simulates them all now.
        Assert.All(master.Creatures.Values, c => Assert.True(c.GetComponent<RoomView>()!.IsMine, c.Name));

        // Picking a creature that is not the new master's own shows that its hits count for
        // another player's body too.
        Specifications victim = master.Creatures.Values.First(static c => !c.isLocalPlayer);
        room.Act(master, () => victim.Damage(2f));
        room.Frames(30);
        Assert.All(room.Peers, peer => Assert.Equal(victim.maxHp - 2f, peer.Creatures[victim.Name].curHp));
    }

    [Fact]
    public void A_chat_line_in_cyrillic_reaches_everyone_after_its_senders_name()
    {
        RoomPeers room = ThreeInARoom();
        room.Act(room[1], () =>
        {
            // The line carries a control character after the comma; the expected text lacks it but
            // keeps the space and the Cyrillic letters.
            RoomChat.SP!.chatInput = "Привет,\u0007 рыбки!";
            RoomChat.SP.SendChat();
        });
        room.Frames(5);
        Assert.All(room.Peers, peer => Assert.Equal("[Борис]: Привет, рыбки!", peer.Scene.Find(RoomObjects.ChatText)!.GetComponent<UiText>()!.Text));
    }

    [Fact]
    public void A_grazer_on_the_master_eats_grass_and_every_peer_sees_the_points_and_the_grass_come_back_at_one_spot()
    {
        var room = new RoomPeers();
        room.Add("Anna", RoomCreatures.Grazer);
        room.Add("Борис", RoomCreatures.Swimmer);
        room.InOneRoom();
        room.Frames(60);
        Specifications grazer = room[0].Mine!;
        Node mouth = grazer.GetComponentInChildren<Driftling.Game.Play.Parts.Hobotok>()!.Node;
        TravaNetwork grass = room[0].Scene.FindComponents<TravaNetwork>()[0];
        int id = grass.GetComponent<RoomView>()!.ViewId;

        // The grass is carried to the mouth instead of steering the grazer, in X and Y only; the
        // meal itself has to come out of the frames that follow.
        room.Act(room[0], () => grass.trava!.rig!.MovePosition(new Vector2(mouth.Position.X, mouth.Position.Y)));
        room.WaitUntil(() => grazer.dnk > 0f, "a meal", 20);
        room.Frames(60);

        Specifications onOther = room[1].Creatures[grazer.Name];
        // Points must match exactly, while position and scale below may differ by about
        // PlacementStep, 1/48 or 0.021, slightly more than the 1/64 at which placements travel.
        Assert.Equal(grazer.dnk, onOther.dnk);
        Assert.Equal(grazer.maxDnk, onOther.maxDnk);
        Vector3 there = room[1].Room.FindView(id)!.Node.Position;
        Assert.True(Vector3.Distance(grass.Node.Position, there) < PlacementStep, $"grass at {grass.Node.Position} and {there}");
        Assert.InRange(room[1].Room.FindView(id)!.Node.LocalScale.X, TravaNetwork.FreshScale.X - PlacementStep, TravaNetwork.FreshScale.X + PlacementStep);
    }

    [Fact]
    public void Each_ability_a_player_asks_for_fires_on_every_peer_once_per_cooldown()
    {
        var room = new RoomPeers();
        room.Add("Anna", RoomCreatures.Swimmer);
        room.Add("Борис", RoomCreatures.Fighter);
        room.InOneRoom();
        room.Frames(120);
        // The fighter belongs to the second game, which is not the master, so a press has to reach
        // the master and come back before it shows.
        Specifications fighter = room[1].Mine!;
        Type[] kinds = [typeof(Driftling.Game.Play.Parts.Ship0), typeof(Driftling.Game.Play.Parts.Razriad0), typeof(Driftling.Game.Play.Parts.Strela0), typeof(Driftling.Game.Play.Parts.Yad0)];
        foreach (Type kind in kinds)
        {
            // Finds one ability on a given game's copy of the fighter. The exact type is compared
            // because the abilities share the AbilityController base; Single fails if the copy has
            // none or two.
            Driftling.Game.Play.Parts.AbilityController Of(RoomPeers.Peer peer) =>
                peer.Creatures[fighter.Name].Node.GetComponents<Driftling.Game.Play.Parts.AbilityController>().Single(c => c.GetType() == kind);
            Assert.True(Of(room[1]).Enabled, $"{kind.Name} is switched on by its organ");
            // Cooldown is in seconds, so a cooldown of 2 would give 2 * 60 + 10 = 130 frames: the
            // full wait and a small margin, so that the first press is not refused.
            room.Frames((int)(Of(room[1]).Cooldown * 60) + 10);
            double[] before = [.. room.Peers.Select(p => Of(p).time)];

            // Two presses within the cooldown: the master fires once, and every peer with it.
            room.Act(room[1], () => Of(room[1]).On());
            room.Frames(5);
            double[] fired = [.. room.Peers.Select(p => Of(p).time)];
            room.Act(room[1], () => Of(room[1]).On());
            room.Frames(5);

            Assert.All(room.Peers.Select((p, i) => (p, i)), x => Assert.True(fired[x.i] > before[x.i], $"{kind.Name} fired on peer {x.i}"));
            // The second press must leave each recorded time exactly as the first one set it; a
            // changed value would mean the ability fired again during its cooldown.
            Assert.Equal(fired, room.Peers.Select(p => Of(p).time));
        }
    }

    [Fact]
    public void A_hunter_on_the_master_bites_and_every_peer_sees_the_wound()
    {
        var room = new RoomPeers();
        room.Add("Anna", RoomCreatures.Hunter);
        room.Add("Борис", RoomCreatures.Swimmer);
        room.InOneRoom();
        room.Frames(120);
        Specifications hunter = room[0].Mine!;
        Specifications prey = room[0].Creatures.Values.Single(static c => !c.isLocalPlayer);
        Node jaw = hunter.GetComponentInChildren<Driftling.Game.Play.Parts.Chelust2>()!.Node;

        // The condition has a side effect: WaitUntil calls it before each frame, so the prey is
        // put back in front of the jaw each time and cannot drift off.
        room.WaitUntil(() =>
        {
            // The prey is held just in front of the jaw until it is bitten.
            room.Act(room[0], () => prey.rig!.MovePosition(new Vector2(jaw.Position.X, jaw.Position.Y + 0.8f)));
            return prey.curHp < prey.maxHp;
        }, "a bite", 20);
        room.Frames(30);
        // Compared with the master's current value, not a fixed loss, so the test holds however
        // many bites landed.
        Assert.All(room.Peers, peer => Assert.Equal(prey.curHp, peer.Creatures[prey.Name].curHp));
    }
}
