/*
 * Runs several room peers in one process over a shared loopback hub, each with its own world, and
 * compares their copies of one object. A test acts through one peer, then calls Frames so that
 * messages travel before it looks at the others. Peers are indexed from 0 while player ids start
 * at 1, so peer 1 is player 2. Copies(viewId) is indexed by peer and holds null where the object
 * is gone, and Probe records the calls and the streamed value that reached it.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Rooms;

/// <summary>Room peers on loopback: late joiners, buffered calls and who may call what.</summary>
public sealed class RoomPeerTests
{
    [Fact]
    public void LateJoinerGetsObjectsAndBufferedCallsButNotPlainOnes_AndBufferedCallsGoWithTheirObject()
    {
        var room = new LoopbackPeers(2).InOneRoom();
        // Measured before anything is created, so the last assertion can show that removing the
        // object also took its creation and its buffered call out of the replay.
        int emptyReplay = room.Hub.ReplaySize("1", "Reef");
        Node made = room[1].Create("Probe", new Vector3(1, 2, 0), 7, "Ann")!;
        room[1].CallAll(made, nameof(Probe.Say), true, "kept");
        room[1].CallAll(made, nameof(Probe.Say), false, "passing");
        room.Frames();

        // Joins only after both calls were delivered, so whatever its copy knows must come from
        // the replay.
        RoomPeer late = room.Add();
        late.JoinRoom("Reef");
        room.Frames();

        int viewId = made.GetComponent<RoomView>()!.ViewId;
        Probe copy = room.Copies(viewId)[2]!;
        Assert.Equal(new object[] { 7, "Ann" }, copy.Node.GetComponent<RoomView>()!.Values);
        Assert.Equal(new Vector3(1, 2, 0), copy.Node.Position);
        // The replayed call still names player 2, its first sender, and the plain call is missing.
        Assert.Equal(["Say kept from 2"], copy.Calls);
        Assert.Equal(["Say kept from 2", "Say passing from 2"], room.Copies(viewId)[0]!.Calls);

        room[1].Remove(made);
        room.Frames();
        Assert.All(room.Copies(viewId), Assert.Null);
        Assert.Equal(emptyReplay, room.Hub.ReplaySize("1", "Reef"));
    }

    /// <summary>
    /// Hurt runs only when the master sends it, Shape only when the owner does, and Say even from
    /// player 3, who is neither. Secret is refused even from the master.
    /// </summary>
    [Theory]
    [InlineData(0, nameof(Probe.Hurt), true)]
    [InlineData(1, nameof(Probe.Hurt), false)]
    [InlineData(1, nameof(Probe.Shape), true)]
    [InlineData(0, nameof(Probe.Shape), false)]
    [InlineData(2, nameof(Probe.Say), true)]
    [InlineData(0, nameof(Probe.Secret), false)]
    public void CallsCountOnlyFromTheirRightfulSender(int senderIndex, string method, bool runs)
    {
        // Player 2 (peer 1) created the object; player 1 (peer 0) is the master.
        var room = new LoopbackPeers(3).InOneRoom();
        Node made = room[1].Create("Probe", Vector3.Zero)!;
        room.Frames();
        int viewId = made.GetComponent<RoomView>()!.ViewId;
        object[] args = method switch
        {
            nameof(Probe.Hurt) => [2f, Vector3.One],
            nameof(Probe.Shape) => [3, new float[7], new int[2]],
            nameof(Probe.Say) => ["привет"],
            _ => [],
        };

        // Each peer has its own node for the object, so the sender must look up its copy by view
        // id; the node in made belongs to peer 1's world.
        room[senderIndex].CallAll(room[senderIndex].FindView(viewId)!.Node, method, false, args);
        room.Frames();

        // A refused call must not run on the sender's own copy either.
        Assert.All(room.Copies(viewId), copy => Assert.Equal(runs ? 1 : 0, copy!.Calls.Count));
    }

    [Fact]
    public void CallsWithWrongTypesOrNumbersAreRefused()
    {
        // The caller is both master and owner here, so its right to call is not in question and
        // only the arguments can cause the refusal.
        var room = new LoopbackPeers(2).InOneRoom();
        Node made = room[0].Create("Probe", Vector3.Zero)!;
        room.Frames();
        // The int 1 stands where Hurt takes a float: it is refused, not converted.
        room[0].CallAll(made, nameof(Probe.Hurt), false, 1, Vector3.One);
        room[0].CallAll(made, nameof(Probe.Hurt), false, float.NaN, Vector3.One);
        // One character over the limit, the shortest text that must fail.
        room[0].CallAll(made, nameof(Probe.Say), false, new string('x', RoomLimits.MaxTextLength + 1));
        room.Frames();
        Assert.All(room.Copies(made.GetComponent<RoomView>()!.ViewId), copy => Assert.Empty(copy!.Calls));
    }

    [Fact]
    public void CallsToTheMasterOrOnePlayerReachOnlyThem()
    {
        var room = new LoopbackPeers(3).InOneRoom();
        Node made = room[1].Create("Probe", Vector3.Zero)!;
        room.Frames();
        int viewId = made.GetComponent<RoomView>()!.ViewId;
        room[1].CallMaster(made, nameof(Probe.Say), "to master");
        room[1].CallPlayer(made, nameof(Probe.Say), room[2].LocalPlayer!, "[PM] hi");
        room.Frames();
        List<Probe?> copies = room.Copies(viewId);
        Assert.Equal(["Say to master from 2"], copies[0]!.Calls);
        // The caller's own copy stays empty too, since it was neither the master nor the player
        // addressed.
        Assert.Empty(copies[1]!.Calls);
        Assert.Equal(["Say [PM] hi from 2"], copies[2]!.Calls);
    }

    [Fact]
    public void WhenTheMasterLeavesAnotherTakesOver_ItsObjectsGoAndTheRoomsStay()
    {
        var room = new LoopbackPeers(3).InOneRoom();
        Node roomOwned = room[0].CreateRoomObject("Probe", Vector3.Zero)!;
        Node own = room[0].Create("Probe", Vector3.Zero)!;
        // Only the master may create room objects, so another peer gets null.
        Assert.Null(room[1].CreateRoomObject("Probe", Vector3.Zero));
        room.Frames();
        int roomOwnedId = roomOwned.GetComponent<RoomView>()!.ViewId;
        int ownId = own.GetComponent<RoomView>()!.ViewId;
        var changes = new List<int>();
        room[2].MasterChanged += p => changes.Add(p.Id);

        room[0].Disconnect();
        room.Frames();

        Assert.True(room[1].IsMasterClient);
        Assert.False(room[2].IsMasterClient);
        // One change only, to player 2, the lowest id left in the room.
        Assert.Equal([2], changes);
        Assert.Equal([2, 3], room[2].Players.Select(p => p.Id));
        // Skip(1) leaves out the peer that disconnected; only those still in the room are checked.
        Assert.All(room.Copies(roomOwnedId).Skip(1), Assert.NotNull);
        Assert.All(room.Copies(ownId).Skip(1), Assert.Null);
        Assert.True(room[1].FindView(roomOwnedId)!.IsMine);

        // Only the current master can pass the role on, so player 3 cannot take it, while player 2
        // can give it away. The room object then follows the role to its new holder.
        Assert.False(room[2].MakeMaster(room[2].LocalPlayer!));
        Assert.True(room[1].MakeMaster(room[2].LocalPlayer!));
        room.Frames();
        Assert.True(room[2].IsMasterClient);
        Assert.True(room[2].FindView(roomOwnedId)!.IsMine);
    }

    [Fact]
    public void VersionsNeverMeet_AndAnEleventhPlayerIsRefused()
    {
        var room = new LoopbackPeers(10).InOneRoom();
        Assert.All(room.Peers, p => Assert.True(p.InRoom));
        var refusals = new List<string>();
        RoomPeer eleventh = room.Add();
        eleventh.JoinFailed += refusals.Add;
        eleventh.JoinRoom("Reef");
        room.Frames();
        // A full room does not count as open, so the random join fails with a different reason
        // than the join by name.
        eleventh.JoinRandomRoom();
        room.Frames();
        // This peer names the same full room but is told that no such room exists: a different
        // version hides the room altogether, in the list and in the lookup. The refusals are
        // compared in order, so these three attempts must keep theirs.
        RoomPeer other = room.Add(version: "2");
        other.JoinFailed += refusals.Add;
        Assert.Empty(other.RoomList);
        other.JoinRoom("Reef");
        room.Frames();

        Assert.Equal(["the room is full", "no open room", "no room of that name"], refusals);
        Assert.False(eleventh.InRoom);
        // A refusal leaves the peer in the lobby, from where it can try again.
        Assert.Equal(RoomState.InLobby, eleventh.State);
        Assert.Equal(10, room[0].Players.Count);
    }

    [Fact]
    public void StreamsComeFromTheOwner_AndAViewIsHandedOnlyToTheMaster()
    {
        var room = new LoopbackPeers(3).InOneRoom();
        Node made = room[1].Create("Probe", Vector3.Zero)!;
        room.Frames();
        int viewId = made.GetComponent<RoomView>()!.ViewId;
        made.GetComponent<Probe>()!.Streamed = 5;
        // Gives a copy that does not own the object a value of its own: it must be overwritten by
        // the owner's 5 and must not spread.
        room[2].FindView(viewId)!.Node.GetComponent<Probe>()!.Streamed = 9;
        room.Worlds.ForEach(w => w.RunFor(0.3));
        room.Frames();
        Assert.All(room.Copies(viewId), c => Assert.Equal(5, c!.Streamed));

        // Peer 2 is not the owner, yet its request to hand the view over is honoured, because the
        // view goes to the master. Afterwards 11 from the master wins over 13 from the former
        // owner.
        room[2].GiveToMaster(room[2].FindView(viewId)!);
        room.Frames();
        Assert.All(room.Peers, p => Assert.Equal(1, p.FindView(viewId)!.OwnerId));
        room.Copies(viewId)[0]!.Streamed = 11;
        made.GetComponent<Probe>()!.Streamed = 13;
        room.Worlds.ForEach(w => w.RunFor(0.3));
        room.Frames();
        Assert.All(room.Copies(viewId), c => Assert.Equal(11, c!.Streamed));

        // Input that only the master acts on goes to the master alone.
        Node input = room[2].Create("Probe", Vector3.Zero)!;
        input.GetComponent<RoomView>()!.streamToMaster = true;
        int inputId = input.GetComponent<RoomView>()!.ViewId;
        room.Frames();
        input.GetComponent<Probe>()!.Streamed = 3;
        room.Worlds.ForEach(w => w.RunFor(0.3));
        room.Frames();
        // Peer 2 holds the 3 it set and the master received it, while peer 1 keeps the initial 0.
        Assert.Equal([3f, 0f, 3f], room.Copies(inputId).Select(c => c!.Streamed));
    }

    [Fact]
    public void SceneObjectsPlacedAtRandomAgreeWithTheMaster_AndMoveSmoothly()
    {
        var room = new LoopbackPeers(2).InOneRoom();
        // Both worlds make the object themselves and share only the scene view id 40, which ties
        // the copies together. They start apart, at (0, 0, 0) and (10, -3, 0), and the master's
        // place must win.
        var grass = room.Worlds.Select((w, i) =>
        {
            Node node = w.Scene.Create("Trava");
            node.AddComponent(new RoomView { sceneViewId = 40 });
            node.AddComponent<RoomTransformSync>();
            node.Position = new Vector3(i * 10, -i * 3, 0);
            return node;
        }).ToList();
        room.Frames();
        room.Worlds.ForEach(w => w.RunFor(0.3));
        Assert.True(grass[1].GetComponent<RoomTransformSync>()!.HasReceived, "nothing came");
        Assert.Equal(grass[0].Position, grass[1].Position);

        // The master sweeps it along x at 1 unit a second; the other peer must follow without a step back.
        float last = grass[1].Position.X;
        // 120 frames of 1/60 unit carry the master 2 units along. The follower may trail by at
        // most 0.4 units, and the 1e-4 allows for float rounding in the backward check.
        for (int frame = 0; frame < 120; frame++)
        {
            grass[0].Position += new Vector3(1f / 60, 0, 0);
            room.Frames(1);
            Assert.True(grass[1].Position.X >= last - 1e-4f, $"stepped back at frame {frame}");
            last = grass[1].Position.X;
        }
        Assert.InRange(grass[1].Position.X, 1.6f, 2.01f);
    }

    [Fact]
    public void AnUnreliableStreamSendsWhatChanged_AndPutsEverythingRightOnceASecond()
    {
        var room = new LoopbackPeers(2).InOneRoom();
        var swimmers = room.Worlds.Select(w =>
        {
            Node node = w.Scene.Create("Swimmer");
            node.AddComponent(new RoomView { sceneViewId = 41, delivery = RoomDelivery.Unreliable });
            node.AddComponent<Probe>();
            node.AddComponent<RoomTransformSync>();
            return node;
        }).ToList();
        Probe ours = swimmers[0].GetComponent<Probe>()!;
        Probe theirs = swimmers[1].GetComponent<Probe>()!;
        ours.Streamed = 3;
        for (int frame = 0; frame < 60; frame++)
        {
            // The position changes in each frame and the scale just once, at frame 30, while
            // Streamed keeps its 3; the stream has to cope with all three.
            swimmers[0].Position += new Vector3(0.05f, 0, 0);
            swimmers[0].LocalScale = frame < 30 ? Vector3.One : new Vector3(2, 2, 1);
            room.Frames(1);
        }
        Assert.Equal(3, theirs.Streamed);

        // A value that went astray on the far peer comes back with the next full send, within a second.
        theirs.Streamed = 0;
        room.Worlds.ForEach(w => w.RunFor(1.2));
        room.Frames();
        Assert.Equal(3, theirs.Streamed);
        Assert.Equal(new Vector3(2, 2, 1), swimmers[1].LocalScale);
        Assert.Equal(swimmers[0].Position.X, swimmers[1].Position.X, 4);
    }

    [Fact]
    public void Over150MsAnd5PercentLossTheFarCopySwimsSteadily()
    {
        var room = new LoopbackPeers(2).InOneRoom();
        // 0.075 seconds each way makes the 150 ms round trip of the test's name.
        room.Hub.Conditions = new LoopbackConditions(OneWaySeconds: 0.075, LossChance: 0.05);
        var swimmers = room.Worlds.Select(w =>
        {
            Node node = w.Scene.Create("Swimmer");
            node.AddComponent(new RoomView { sceneViewId = 42 });
            node.AddComponent<RoomTransformSync>();
            return node;
        }).ToList();
        const float speed = 2;
        var lags = new List<float>();
        float last = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            float x = frame * speed / 60;
            swimmers[0].Position = new Vector3(x, 0, 0);
            room.Frames(1);
            float far = swimmers[1].Position.X;
            // The first second is left out, while the far copy is still getting its first sends
            // and falling into step.
            if (frame > 60)
            {
                Assert.True(far > last, $"frame {frame}: the far copy stood or swam back");
                lags.Add(x - far);
            }
            last = far;
        }
        // Always about the same way behind: two sends plus the trip, with no jerk when a send is lost.
        float typical = lags.Order().ElementAt(lags.Count / 2);
        // Lags are in units, and at 2 units a second 0.4 to 0.7 units mean 0.2 to 0.35 seconds
        // behind. The band of 0.05 units around the median is 1.5 frames of movement, so a visible
        // hitch would break it.
        Assert.InRange(typical, 0.4f, 0.7f);
        Assert.All(lags, lag => Assert.InRange(lag, typical - 0.05f, typical + 0.05f));
    }
}
