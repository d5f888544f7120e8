/*
 * Plays each scenario against a real server through NetPeers, whose WaitUntil runs every peer's
 * frames until a condition holds. Peers are indexed from 0 but player ids start at 1 in join
 * order, so net[0] is player 1 and the first master. Tests wait for a visible effect first and
 * call Settle where something must not happen. ReplaySize shows how much the server still keeps
 * for late joiners. RawClient takes over where a test forges messages or vanishes, and it must be
 * polled within the wait.
 */
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Rooms.Tests;

/// <summary>The room service over real sockets: late joiners, a leaving master and refusals.</summary>
public sealed class RoomServiceTests
{
    /// <summary>
    /// The expected text "Shape 3 3.5 -1 from 2" carries the sums of these arrays: 0 + 1.5 + 2 =
    /// 3.5 and 4 - 5 = -1.
    /// </summary>
    private static readonly float[] Widths = [0f, 1.5f, 2f];
    private static readonly int[] Colours = [4, -5];

    [Fact]
    public void ALateJoinerGetsEveryObjectAndBufferedCall_AndTheyGoWithTheirObject()
    {
        using NetPeers net = new NetPeers().InOneRoom(2);
        // Taken before anything is created, this is the size the replay must return to once the
        // object is removed.
        int emptyReplay = net.Server.ReplaySize("1", "Reef");
        Node made = net[1].Create("Probe", new Vector3(1, -2, 0), 7, "Ёж", 0.5f, true)!;
        net[1].CallAll(made, nameof(Probe.Shape), true, 3, Widths, Colours);
        net[1].CallAll(made, nameof(Probe.Say), false, "not kept");
        int viewId = made.GetComponent<RoomView>()!.ViewId;
        // Both calls must have reached the first peer before the late one joins, so the late
        // joiner can get them only by replay.
        net.WaitUntil(() => net.Copies(viewId)[0]?.Calls.Count == 2, "the calls");

        RoomPeer late = net.Add();
        late.JoinRoom("Reef");
        // Only the call made with true is replayed, so the count is one here against two on the
        // peer that was present.
        net.WaitUntil(() => net.Copies(viewId)[2]?.Calls.Count == 1, "the buffered call at the late joiner");
        Probe copy = net.Copies(viewId)[2]!;
        Assert.Equal(new object[] { 7, "Ёж", 0.5f, true }, copy.Node.GetComponent<RoomView>()!.Values);
        Assert.Equal(new Vector3(1, -2, 0), copy.Node.Position);
        Assert.Equal(["Shape 3 3.5 -1 from 2"], copy.Calls);
        Assert.Equal(2, copy.Node.GetComponent<RoomView>()!.CreatorId);

        net[1].Remove(made);
        net.WaitUntil(() => net.Copies(viewId).All(c => c is null), "the removal");
        // Back at the starting size, the replay holds neither the creation nor its buffered call.
        Assert.Equal(emptyReplay, net.Server.ReplaySize("1", "Reef"));
    }

    [Fact]
    public void WhenTheMasterLeavesAnotherTakesOver_AndItsObjectsAndBufferedCallsGo()
    {
        using NetPeers net = new NetPeers().InOneRoom(3);
        // The two objects differ in ownership: this one belongs to the room and outlives its
        // maker, while the splash below belongs to player 1 and goes with it.
        Node meat = net[0].CreateRoomObject("Probe", Vector3.Zero)!;
        Node splash = net[0].Create("Probe", Vector3.Zero)!;
        net[0].CallAll(splash, nameof(Probe.Say), true, "kept");
        int meatId = meat.GetComponent<RoomView>()!.ViewId;
        int splashId = splash.GetComponent<RoomView>()!.ViewId;
        net.WaitUntil(() => net.Copies(splashId)[2]?.Calls.Count == 1);
        net.Settle(0.1);
        int before = net.Server.ReplaySize("1", "Reef");

        net[0].Disconnect();
        net.WaitUntil(() => net[1].IsMasterClient && net[2].MasterClient?.Id == 2, "the new master");

        Assert.All(net.Copies(meatId).Skip(1), Assert.NotNull);
        Assert.All(net.Copies(splashId).Skip(1), Assert.Null);
        // Two entries go with player 1, the splash's creation and its one buffered call; the room
        // object's creation stays.
        Assert.Equal(before - 2, net.Server.ReplaySize("1", "Reef"));
        // The room's object is now written by the new master, and its stream reaches the others.
        net[1].FindView(meatId)!.Node.GetComponent<Probe>()!.Streamed = 4;
        net.WaitUntil(() => net.Copies(meatId)[2]!.Streamed == 4, "the new master's stream");

        // Only the master hands the role on, and only to a player in the room.
        Assert.False(net[2].MakeMaster(net[2].LocalPlayer!));
        // Player 1 was the master that disconnected above, so even the current master cannot name
        // it.
        Assert.False(net[1].MakeMaster(new RoomPlayer(1, "gone")));
        Assert.True(net[1].MakeMaster(net[2].LocalPlayer!));
        net.WaitUntil(() => net[2].IsMasterClient && !net[1].IsMasterClient, "the handed-on role");
    }

    [Fact]
    public void AnEleventhPlayerIsRefused_AndDifferentVersionsNeverMeet()
    {
        using NetPeers net = new NetPeers().InOneRoom(10);
        // Both refusals land in one list, and the first is awaited before the second is provoked,
        // which fixes their order for the comparison below.
        var refusals = new List<string>();
        RoomPeer eleventh = net.Add();
        eleventh.JoinFailed += refusals.Add;
        eleventh.JoinRoom("Reef");
        net.WaitUntil(() => refusals.Count == 1);
        RoomPeer stranger = net.Add(version: "0.9");
        stranger.JoinFailed += refusals.Add;
        stranger.JoinRandomRoom();
        net.WaitUntil(() => refusals.Count == 2);
        // Leaves time for room lists to arrive, so the stranger's empty list is not merely an
        // early reading.
        net.Settle(0.6);

        Assert.Equal(["the room is full", "no open room"], refusals);
        Assert.Equal([new RoomInfo("Reef", 10, 10)], eleventh.RoomList);
        Assert.Empty(stranger.RoomList);
        Assert.All(net.Peers.Take(10), p => Assert.Equal(10, p.Players.Count));
    }

    [Fact]
    public void WhenTheServerDiesTheErrorIsRaised_AndARetryWorks()
    {
        using NetPeers net = new NetPeers().InOneRoom(2);
        var errors = new List<string>();
        net[1].ConnectionError += errors.Add;
        net.StopServer();
        net.WaitUntil(() => errors.Count == 1, "the connection error");
        Assert.Equal(RoomState.Offline, net[1].State);
        Assert.False(net[1].InRoom);

        net.RestartServer();
        // The same peer object is reused, and it must connect to the lobby again before it can
        // make a room on the restarted server, which knows nothing of "Reef".
        net[1].Connect("1");
        net.WaitUntil(() => net[1].State == RoomState.InLobby, "the lobby after the retry");
        net[1].CreateRoom("Again");
        net.WaitUntil(() => net[1].IsMasterClient);
    }

    [Fact]
    public void TheServerTakesNothingFromTheWrongSender()
    {
        using NetPeers net = new NetPeers().InOneRoom(2);
        Node owned = net[1].Create("Probe", Vector3.Zero)!;
        int viewId = owned.GetComponent<RoomView>()!.ViewId;
        net.WaitUntil(() => net.Copies(viewId)[0] is not null);
        using var raw = new RawClient(net.Server.Port);
        net.WaitUntil(() => { raw.Poll(); return raw.Received.OfType<RoomMessage.Welcome>().Any(); });
        raw.Send(new RoomMessage.JoinRoom("Reef"));
        // The raw client joins third and so becomes player 3, the number used in the forged
        // messages below.
        net.WaitUntil(() => { raw.Poll(); return net[0].Players.Count == 3; });

        // Player 3 forges: another's stream, a room object, another's removal, a hand-over to itself, a view in another's range.
        raw.Send(new RoomMessage.Streams(1e9, [new RoomMessage.StreamEntry(viewId, [99f])], true, 0));
        // This id lies in player 3's own range, so the range alone gives no ground for refusal;
        // the next id lies in player 2's.
        raw.Send(new RoomMessage.Create(3 * RoomLimits.ViewIdsPerPlayer + 1, "Probe", Vector3.Zero, Quaternion.Identity, [], 3, 0));
        raw.Send(new RoomMessage.Create(2 * RoomLimits.ViewIdsPerPlayer + 50, "Probe", Vector3.Zero, Quaternion.Identity, [], 3, 3));
        raw.Send(new RoomMessage.Remove(viewId, 3));
        raw.Send(new RoomMessage.Ownership(viewId, 3));
        // A call on another's object is allowed, and as the last message sent it serves as the
        // marker to wait for.
        raw.Send(new RoomMessage.Call(viewId, nameof(Probe.Say), ["mine"], RoomCallTarget.All, 0, 0));
        net.WaitUntil(() => net.Copies(viewId).All(c => c!.Calls.Count == 1), "the one honest call");
        // One honest call has arrived; the pause gives any forged effect time to show before its
        // absence is asserted.
        net.Settle(0.3);

        Assert.All(net.Copies(viewId), c => Assert.Equal(0, c!.Streamed));
        Assert.All(net.Copies(viewId), c => Assert.Equal(["Say mine from 3"], c!.Calls));
        Assert.All(net.Peers, p => Assert.Equal(2, p.FindView(viewId)!.OwnerId));
        Assert.Null(net[0].FindView(3 * RoomLimits.ViewIdsPerPlayer + 1));
        Assert.Null(net[0].FindView(2 * RoomLimits.ViewIdsPerPlayer + 50));
    }

    [Fact]
    public void AnArenaOfManyObjectsAgreesOnEveryPeer_EvenALateOne()
    {
        using NetPeers net = new NetPeers().InOneRoom(2);
        const int count = 300;
        // Every peer builds the same nodes with the same fixed view ids, so placements can be
        // matched without any creation messages.
        List<Node[]> arenas = [.. net.Runtimes.Select(r => Arena(r.Scene, count))];
        var random = new Random(3);
        // Only the first peer, the master, moves its grass; the other arenas start unplaced and
        // must follow through the sync.
        foreach (Node grass in arenas[0])
        {
            grass.Position = new Vector3(random.NextSingle() * 80 - 40, random.NextSingle() * 80 - 40, 0);
        }
        net.WaitUntil(() => Agree(arenas[1], arenas[0]), "every grass in place");

        RoomPeer late = net.Add();
        // The arena is built before joining, so its views already exist when the room's placements
        // arrive.
        Node[] lateArena = Arena(net.Runtimes[2].Scene, count);
        late.JoinRoom("Reef");
        net.WaitUntil(() => Agree(lateArena, arenas[0]), "every grass in place for the late joiner");
    }

    // Placements travel in small steps, at worst a sixty-fourth of a unit.
    private static bool Agree(Node[] copies, Node[] originals) =>
        copies.Zip(originals).All(p => Vector3.Distance(p.First.Position, p.Second.Position) <= RoomPackedVector.CoarsestStep);

    /// <summary>
    /// Ids run from 101 to 400 for a count of 300, in array order, which lets Agree pair copies
    /// with originals by index.
    /// </summary>
    private static Node[] Arena(Scene scene, int count) => [.. Enumerable.Range(1, count).Select(i =>
    {
        Node node = scene.Create("Trava");
        node.AddComponent(new RoomView { sceneViewId = 100 + i });
        node.AddComponent<RoomTransformSync>();
        return node;
    })];

    [Fact]
    public void AStreamForTheMasterReachesOnlyTheMaster()
    {
        using NetPeers net = new NetPeers().InOneRoom(3);
        Node input = net[2].Create("Probe", Vector3.Zero)!;
        input.GetComponent<RoomView>()!.streamToMaster = true;
        int viewId = input.GetComponent<RoomView>()!.ViewId;
        net.WaitUntil(() => net.Copies(viewId).All(c => c is not null));
        input.GetComponent<Probe>()!.Streamed = 7;
        net.WaitUntil(() => net.Copies(viewId)[0]!.Streamed == 7, "the master's copy");
        net.Settle(0.3);
        // The second peer has the object but not its stream, so its value is still the initial 0
        // after the pause.
        Assert.Equal(0, net.Copies(viewId)[1]!.Streamed);
    }

    [Fact]
    public void AMasterThatVanishesIsReplacedWithinFiveSeconds()
    {
        using var net = new NetPeers();
        using var master = new RawClient(net.Server.Port);
        net.WaitUntil(() => { master.Poll(); return master.Received.OfType<RoomMessage.Welcome>().Any(); });
        master.Send(new RoomMessage.CreateRoom("Reef", 10));
        net.WaitUntil(() => { master.Poll(); return master.Received.OfType<RoomMessage.Joined>().Any(); });
        RoomPeer other = net.Add();
        other.JoinRoom("Reef");
        net.WaitUntil(() => other.InRoom);
        Assert.Equal(1, other.MasterClient!.Id);

        // WaitUntil alone would allow ten seconds, so the stopwatch is what enforces the
        // five-second limit.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        master.Client.Vanish();
        net.WaitUntil(() => other.IsMasterClient, "the new master");
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
        // The vanished player 1 must also leave the player list, not just lose the master role.
        Assert.Equal([2], other.Players.Select(p => p.Id));
    }
}
