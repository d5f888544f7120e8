using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Online;
using Driftling.Game.Play;

namespace Driftling.Game.Tests.Online;

/// <summary>Several games in one process, each in its own room scene, meeting through an in-memory room service.</summary>
/// <remarks>
/// Each game keeps its own process-wide statics: they are put back before each of its frames and taken after,
/// so the peers do not see each other's local creature, stick or chat.
/// </remarks>
internal sealed class RoomPeers
{
    public const string RoomName = "Reef";
    private const double FrameSeconds = 1.0 / 60;

    public LoopbackRoomHub Hub { get; } = new();

    public List<Peer> Peers { get; } = [];

    public Peer this[int index] => Peers[index];

    /// <summary>One game: its runtime and clock, and its statics between frames.</summary>
    public sealed class Peer(Runtime runtime, ManualClock clock)
    {
        public Runtime Runtime { get; } = runtime;
        public ManualClock Clock { get; } = clock;
        public StaticsSnapshot Statics { get; set; } = StaticsSnapshot.Capture();
        public Scene Scene => Runtime.Scene;
        public RoomPeer Room => Runtime.GetService<RoomPeer>()!;
        public LobbyMenu Lobby => Scene.Find(RoomObjects.Code)!.GetComponent<LobbyMenu>()!;

        /// <summary>Every bound creature this game shows, by name.</summary>
        public Dictionary<string, Specifications> Creatures => Scene.FindComponents<Specifications>()
            .Where(static s => s.Name.StartsWith(RoomObjects.CreaturePrefix, StringComparison.Ordinal) && s.Name != RoomObjects.CreaturePrefix)
            .ToDictionary(static s => s.Name);

        /// <summary>This game's own creature, once bound.</summary>
        public Specifications? Mine => Creatures.Values.FirstOrDefault(static s => s.isLocalPlayer);
    }

    /// <summary>A new game at its lobby, its online creature written by <paramref name="save"/> first.</summary>
    public Peer Add(string name, Action<KeyValueStore>? save = null)
    {
        Engine.Statics.Reset();
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Planet, CreatureSlot.Online);
        store.SetInt(StoredKeys.Localization, 1);
        store.SetString(StoredKeys.CreatureName(CreatureSlot.Online), name);
        save?.Invoke(store);
        var clock = new ManualClock();
        var runtime = new Runtime(new RuntimeSetup
        {
            Clock = clock,
            Scenes = GameScenes.Create(),
            Store = store,
            Random = new SystemRandomSource(Peers.Count + 1),
            Platform = new HeadlessPlatform(1280, 720),
        });
        runtime.SetService(new RoomLinkSource("1", Hub.CreateLink));
        runtime.LoadSceneNow(SceneIndex.Room);
        var peer = new Peer(runtime, clock);
        Peers.Add(peer);
        Frames(2);
        return peer;
    }

    /// <summary>The first game creates the room and the others join it, each waiting until its creature is bound everywhere.</summary>
    public RoomPeers InOneRoom()
    {
        Act(Peers[0], () =>
        {
            Peers[0].Lobby.inputRoom!.Text = RoomName;
            Peers[0].Lobby.CreateRoom();
        });
        Frames(10);
        foreach (Peer peer in Peers.Skip(1))
        {
            Join(peer);
        }
        WaitUntil(() => Peers.All(p => p.Creatures.Count == Peers.Count && p.Creatures.Values.All(Bound)), "every creature bound on every peer");
        return this;
    }

    /// <summary>True once the creature is bound to its player's input object.</summary>
    public static bool Bound(Specifications creature) => creature.GetComponent<CreatureNetwork>()?.player is not null;

    /// <summary>Joins the room by its name.</summary>
    public void Join(Peer peer)
    {
        Act(peer, () =>
        {
            peer.Lobby.inputRoom!.Text = RoomName;
            peer.Lobby.ConnectToRoom();
        });
        Frames(10);
    }

    /// <summary>Runs <paramref name="action"/> as part of one game, with its statics in place.</summary>
    public void Act(Peer peer, Action action)
    {
        peer.Statics.Restore();
        action();
        peer.Statics = StaticsSnapshot.Capture();
    }

    /// <summary>Runs a frame of 1/60 s in every game, in turn.</summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            foreach (Peer peer in Peers)
            {
                Act(peer, () =>
                {
                    peer.Clock.Advance(FrameSeconds);
                    peer.Runtime.RunFrame();
                });
            }
        }
    }

    /// <summary>Each game's state, creatures and last error, for a failing test to show.</summary>
    public string Describe() => string.Join("; ", Peers.Select(static p =>
        $"{p.Room.State} master={p.Room.IsMasterClient} creatures=[{string.Join(",", p.Creatures.Select(static c => $"{c.Key}:{(Bound(c.Value) ? "bound" : "loose")}"))}]"
        + $" inputs=[{string.Join(",", p.Scene.FindComponents<ValueSinc>().Select(static v => $"{v.Name}:{v.m is not null}:{v.GetComponent<RoomView>()?.OwnerId}"))}]"
        + $" made=[{string.Join(",", p.Creatures.Values.Select(static c => c.GetComponent<RoomView>()?.CreatorId))}]")) + $"; last error: {Log.LastError}";

    /// <summary>Runs frames until <paramref name="done"/> holds, failing after <paramref name="seconds"/> of game time.</summary>
    public void WaitUntil(Func<bool> done, string what, double seconds = 10)
    {
        for (int i = 0; i < seconds / FrameSeconds; i++)
        {
            if (done())
            {
                return;
            }
            Frames();
        }
        Assert.Fail($"not within {seconds} s: {what}; {Describe()}");
    }
}
