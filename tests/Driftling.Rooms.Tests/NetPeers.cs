using System.Net;
using Driftling.Desktop.Online;
using Driftling.Engine;
using Driftling.Rooms.Server;

namespace Driftling.Rooms.Tests;

/// <summary>A room server on a free loopback port and headless game peers connected to it over real sockets.</summary>
internal sealed class NetPeers : IDisposable
{
    /// <summary>How long a wait may take before the test fails; the waits end as soon as their condition holds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public NetPeers(ServerLimits? limits = null)
    {
        Server = new RoomServer(limits);
        Assert.True(Server.Start(IPAddress.Loopback, 0));
    }

    public RoomServer Server { get; private set; }

    public List<Runtime> Runtimes { get; } = [];

    public List<RoomPeer> Peers { get; } = [];

    public RoomPeer this[int index] => Peers[index];

    /// <summary>A new peer with a "Probe" template, connected and in the lobby.</summary>
    public RoomPeer Add(string version = "1", string? name = null, int? viaPort = null)
    {
        var scenes = new SceneCatalog();
        scenes.Add(0, "Room", static _ => { });
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes });
        runtime.LoadSceneNow(0);
        int port = viaPort ?? Server.Port;
        var peer = new RoomPeer(runtime, () => new NetRoomLink("127.0.0.1", port)).Install();
        peer.PlayerName = name ?? $"P{Peers.Count}";
        peer.AddTemplate("Probe", Probe.Template());
        Runtimes.Add(runtime);
        Peers.Add(peer);
        peer.Connect(version);
        WaitUntil(() => peer.State != RoomState.Connecting);
        return peer;
    }

    /// <summary>Peers, the first of which makes the room and the rest join it.</summary>
    public NetPeers InOneRoom(int count, string room = "Reef")
    {
        for (int i = 0; i < count; i++)
        {
            RoomPeer peer = Add();
            if (i == 0)
            {
                peer.CreateRoom(room);
            }
            else
            {
                peer.JoinRoom(room);
            }
            WaitUntil(() => peer.InRoom);
        }
        WaitUntil(() => Peers.All(p => p.Players.Count == count));
        return this;
    }

    /// <summary>Runs every peer's frames until the condition holds; fails after a generous while.</summary>
    public void WaitUntil(Func<bool> condition, string? what = null)
    {
        DateTime giveUp = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < giveUp, $"gave up waiting{(what is null ? "" : " for " + what)}");
            Frames();
            Thread.Sleep(2);
        }
    }

    /// <summary>Runs frames for a while of real time, for things that must not happen.</summary>
    public void Settle(double seconds = 0.3)
    {
        DateTime end = DateTime.UtcNow + TimeSpan.FromSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            Frames();
            Thread.Sleep(2);
        }
    }

    public void Frames(double seconds = 1.0 / 60)
    {
        foreach (Runtime runtime in Runtimes)
        {
            runtime.RunFrame(seconds);
        }
    }

    /// <summary>Runs frames at the pace of real time for a while, calling the step before each frame with the real seconds since the last.</summary>
    public void RealTime(double seconds, Action<double> step)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double last = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            double now = clock.Elapsed.TotalSeconds;
            step(now - last);
            Frames(now - last);
            last = now;
            Thread.Sleep(15);
        }
    }

    /// <summary>Each peer's copy of the view, in peer order (null where it is missing).</summary>
    public List<Probe?> Copies(int viewId) => [.. Peers.Select(p => p.FindView(viewId)?.Node.GetComponent<Probe>())];

    /// <summary>Stops the server, as when it dies.</summary>
    public void StopServer() => Server.Stop();

    /// <summary>Starts a server again on the same port.</summary>
    public void RestartServer()
    {
        int port = Server.Port;
        Server = new RoomServer();
        Assert.True(Server.Start(IPAddress.Loopback, port));
    }

    public void Dispose()
    {
        Peers.ForEach(p => p.Dispose());
        Server.Dispose();
    }
}
