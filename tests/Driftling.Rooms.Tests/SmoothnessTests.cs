using System.Numerics;
using Driftling.Engine;
using Driftling.Rooms.Relay;

namespace Driftling.Rooms.Tests;

/// <summary>Others move smoothly over a slow, lossy network.</summary>
public sealed class SmoothnessTests
{
    private const float Speed = 2;

    [Fact]
    public void Over150MsAnd5PercentLossOthersMoveSmoothly_AndNoReliableCallIsLostOrDoubled()
    {
        using var net = new NetPeers();
        using var relay = new LoopbackRelay(net.Server.Port, new RelaySettings(RoundTripMs: 150, LossChance: 0.05));
        RoomPeer master = net.Add();
        master.CreateRoom("Lag");
        net.WaitUntil(() => master.InRoom);
        RoomPeer far = net.Add(viaPort: relay.Port);
        far.JoinRoom("Lag");
        net.WaitUntil(() => far.InRoom, "the join through the relay");
        Node[] swimmers = [.. net.Runtimes.Select(r => Swimmer(r.Scene))];
        Node ours = master.Create("Probe", Vector3.Zero)!;
        int probeId = ours.GetComponent<RoomView>()!.ViewId;
        net.WaitUntil(() => far.FindView(probeId) is not null, "the probe");

        // The master swims along x at a steady speed and sends numbered reliable calls; the far peer watches.
        var seen = new List<(double Clock, float X)>();
        int sent = 0;
        double clock = 0;
        net.RealTime(4, dt =>
        {
            clock += dt;
            swimmers[0].Position = new Vector3((float)(clock * Speed), 0, 0);
            if (sent < 120 && clock > 0.5)
            {
                master.CallAll(ours, nameof(Probe.Say), false, (sent++).ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            if (clock > 1.5)
            {
                // The far copy as the frame before showed it, when the master stood at the clock before this step.
                seen.Add((clock - dt, swimmers[1].Position.X));
            }
        });
        net.WaitUntil(() => net.Copies(probeId)[1]!.Calls.Count >= sent, "every reliable call");
        net.Settle(0.3);

        Assert.True(relay.Dropped > 0, "the relay lost nothing, so the test proved nothing");
        Assert.Equal(Enumerable.Range(0, sent).Select(i => $"Say {i} from 1"), net.Copies(probeId)[1]!.Calls);
        // The far copy follows, never back, mostly at its usual lag. How smooth it is frame by frame is the engine
        // tests' matter, on a simulated network: here a busy machine may starve a thread for a moment.
        Assert.All(seen.Skip(1).Select((s, i) => s.X - seen[i].X), step => Assert.True(step > -0.01f, $"the far copy swam back by {-step}"));
        List<double> lags = [.. seen.Select(s => s.Clock * Speed - s.X)];
        double typical = lags.Order().ElementAt(lags.Count / 2);
        Assert.InRange(typical, 0, Speed * 0.6);
        double near = lags.Count(l => Math.Abs(l - typical) < 0.12) / (double)lags.Count;
        Assert.True(near > 0.6, $"the far copy kept its usual lag in only {near:P0} of frames");
    }

    private static Node Swimmer(Scene scene)
    {
        Node node = scene.Create("Swimmer");
        node.AddComponent(new RoomView { sceneViewId = 9, delivery = RoomDelivery.Unreliable });
        node.AddComponent<RoomTransformSync>();
        return node;
    }
}
