using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Online;
using Driftling.Game.Play;

namespace Driftling.Game.Tests.Online;

/// <summary>What another peer sends is checked: bodies once and only from their player, bad parts dropped alike, steering kept in range.</summary>
public sealed class RoomChecksTests
{
    private static readonly int[] Colours = [4, 4, 4, 4];

    private static RoomPeers TwoInARoom()
    {
        var room = new RoomPeers();
        room.Add("Anna", RoomCreatures.Swimmer);
        room.Add("Борис", RoomCreatures.Hunter);
        room.InOneRoom();
        room.Frames(60);
        return room;
    }

    [Fact]
    public void Body_calls_from_another_player_a_second_body_and_bad_parts_change_no_peer()
    {
        RoomPeers room = TwoInARoom();
        Specifications anna = room[0].Mine!;
        int[] before = [.. room.Peers.Select(p => RoomCreatures.PartCount(p.Creatures[anna.Name]))];
        float length = anna.dl;

        // Борис sends a part to Anna's creature; Anna sends a second body and parts that no catalogue holds.
        Node annaOnBoris = room[1].Creatures[anna.Name].Node;
        room.Act(room[1], () => room[1].Room.CallAll(annaOnBoris, nameof(NewSpawnNet.ChastTela), true, 0, Colours, Vector3.Zero, Vector3.Zero, Vector3.One, false, 1));
        room.Act(room[0], () =>
        {
            room[0].Room.CallAll(anna.Node, nameof(NewSpawnNet.ParametriTela), true, 2.5f, new float[7], 3);
            room[0].Room.CallAll(anna.Node, nameof(NewSpawnNet.ChastTela), true, 999, Colours, Vector3.Zero, Vector3.Zero, Vector3.One, false, 1);
            room[0].Room.CallAll(anna.Node, nameof(NewSpawnNet.ChastTela), true, 0, Colours, new Vector3(float.MaxValue, 0, 0), Vector3.Zero, Vector3.One, false, 1);
        });
        room.Frames(10);

        Assert.Equal(before, room.Peers.Select(p => RoomCreatures.PartCount(p.Creatures[anna.Name])));
        Assert.All(room.Peers, p => Assert.Equal(length, p.Creatures[anna.Name].dl));
    }

    public static TheoryData<float, float, float, float, float, float, float> Sticks => new()
    {
        // sent sin, cos, deflection, full deflection, wanted speed → kept sin, deflection
        { 0.6f, 0.8f, 30f, 40f, 2f, 0.6f, 30f },
        { 5f, -9f, 30f, 40f, 2f, 1f, 30f },
        { 0.6f, 0.8f, 400f, 40f, 2f, 0.6f, 40f },
        { 0.6f, 0.8f, 30f, 0f, 2f, 0.6f, 0f },
        { 0.6f, 0.8f, -5f, 40f, 2f, 0.6f, 0f },
        { float.NaN, 0.8f, 30f, 40f, 2f, 1f, 0f },
        { 0.6f, 0.8f, float.PositiveInfinity, 40f, 2f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void Streamed_steering_is_finite_and_kept_in_range(float sin, float cos, float r, float full, float speed, float keptSin, float keptR)
    {
        var move = new MoveNet();
        move.TakeStick(sin, cos, r, full, speed, true, false, false);
        Assert.Equal((keptSin, keptR), (move.sinJ, move.rJ));
        Assert.InRange(move.cosJ, -1f, 1f);
        Assert.InRange(move.rJ00, 0f, MoveNet.MostFullDeflection);
        Assert.InRange(move.speed00, 0f, Move.SpeedLimit);
    }

    [Fact]
    public void The_master_swims_another_players_creature_from_that_players_stick()
    {
        RoomPeers room = TwoInARoom();
        Specifications boris = room[1].Mine!;
        Vector3 start = room[0].Creatures[boris.Name].Node.Position;
        // Борис presses in the left half of his screen and holds the stick to the right.
        Input input = room[1].Runtime.Input;
        input.QueuePointer(Pointer.MouseId, PointerEventKind.Down, new Vector2(200, 400));
        room.Frames();
        input.QueuePointer(Pointer.MouseId, PointerEventKind.Move, new Vector2(300, 400));
        room.Frames(120);
        input.QueuePointer(Pointer.MouseId, PointerEventKind.Up, new Vector2(300, 400));
        room.Frames(90);
        // Once the creature coasts to a stop, its owner shows it where the master has it.
        Vector3 onMaster = room[0].Creatures[boris.Name].Node.Position;
        Vector3 onOwner = boris.Node.Position;
        Assert.True(onMaster.X - start.X > 3f, $"from {start} to {onMaster}");
        Assert.True(Vector3.Distance(onMaster, onOwner) < 0.3f, $"the master shows {onMaster}, the owner {onOwner}");
    }

    [Fact]
    public void The_master_role_goes_to_the_first_bound_player_still_in_the_room()
    {
        var room = new RoomPeers();
        room.Add("Anna");
        room.Add("Борис");
        room.Add("Chen");
        room.InOneRoom();
        RoomManager manager = room[0].Scene.Find(RoomObjects.Code)!.GetComponent<RoomManager>()!;
        RoomPlayer boris = room[1].Room.LocalPlayer!;
        RoomPlayer chen = room[2].Room.LocalPlayer!;
        room.Act(room[0], () => Assert.Equal(boris.Id, manager.NextMaster()?.Id));

        room.Act(room[1], () => room[1].Room.Disconnect());
        room.Peers.RemoveAt(1);
        room.Frames(10);
        // Борис stays in the list of bound players, but is passed over.
        Assert.Contains(manager.players, p => p.Id == boris.Id);
        room.Act(room[0], () => Assert.Equal(chen.Id, manager.NextMaster()?.Id));
    }
}
