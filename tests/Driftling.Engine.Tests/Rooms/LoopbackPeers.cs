namespace Driftling.Engine.Tests.Rooms;

/// <summary>Several headless peers of one in-memory room service, each with its own runtime, stepped together.</summary>
internal sealed class LoopbackPeers
{
    public LoopbackPeers(int count, string version = "1")
    {
        for (int i = 0; i < count; i++)
        {
            Add(version);
        }
    }

    public LoopbackRoomHub Hub { get; } = new();

    public List<TestWorld> Worlds { get; } = [];

    public List<RoomPeer> Peers { get; } = [];

    public RoomPeer this[int index] => Peers[index];

    /// <summary>A new peer, connected and in the lobby, with a "Probe" template registered.</summary>
    public RoomPeer Add(string version = "1")
    {
        var world = new TestWorld();
        var peer = new RoomPeer(world.Runtime, Hub.CreateLink).Install();
        peer.PlayerName = $"P{Peers.Count}";
        peer.AddTemplate("Probe", Probe.Template());
        peer.Connect(version);
        Worlds.Add(world);
        Peers.Add(peer);
        Frames();
        return peer;
    }

    /// <summary>The first peer creates the room, the others join it.</summary>
    public LoopbackPeers InOneRoom(string room = "Reef")
    {
        Peers[0].CreateRoom(room);
        Frames();
        foreach (RoomPeer peer in Peers.Skip(1))
        {
            peer.JoinRoom(room);
            Frames();
        }
        return this;
    }

    public void Frames(int count = 2)
    {
        for (int i = 0; i < count; i++)
        {
            Hub.Clock += 1.0 / 60;
            foreach (TestWorld world in Worlds)
            {
                world.Frames();
            }
        }
    }

    /// <summary>Every peer's copy of the view, in peer order (null where it is missing).</summary>
    public List<Probe?> Copies(int viewId) => [.. Peers.Select(p => p.FindView(viewId)?.Node.GetComponent<Probe>())];
}
