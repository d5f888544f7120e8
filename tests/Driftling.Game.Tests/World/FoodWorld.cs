/*
 * Sets up a small headless world for food tests, with helpers that create grass, meat and bubbles
 * and run time forward. The constructor resets the statics, fills the store, loads an empty scene
 * and then adds the queue, the player and the zone. Food is offline until GoOnline installs a
 * recording room. Nothing moves by itself: game time passes when Frames or RunUntil runs the
 * runtime.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Online;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Tests.World;

/// <summary>A headless soup with real 2D physics: the player's creature at the origin, the update queue and a trigger zone that logs what enters and leaves it.</summary>
internal sealed class FoodWorld
{
    public const int Slot = 5;

    /// <summary>
    /// The store is filled before the runtime receives it, and the scene is loaded before nodes are
    /// created in it. Without a player, Player and Spec stay null.
    /// </summary>
    public FoodWorld(int playerLevel = 1, bool withPlayer = true)
    {
        Statics.Reset();
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Planet, Slot);
        store.SetInt(StoredKeys.Level(Slot), playerLevel);
        var scenes = new SceneCatalog();
        scenes.Add(0, "Planet", _ => { });
        Runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes, Store = store, Random = new SystemRandomSource(3) });
        Runtime.LoadSceneNow(0);
        Queue = Scene.Create("Ochered").AddComponent<Ochered>();
        if (withPlayer)
        {
            Player = Scene.Create(Specifications.PlayerName);
            Spec = Player.AddComponent<Specifications>();
            // Matches the level stored for the slot, so code reading either one gets the same
            // answer.
            Spec.level = playerLevel;
        }
        Zone = Scene.Create("Zone");
        Zone.AddComponent<CircleCollider2D>().IsTrigger = true;
        // Grass has a radius of 0.5, so it touches the zone while its centre is within 3.5 of the
        // origin.
        Zone.GetComponent<CircleCollider2D>()!.Radius = 3f;
        Log = Zone.AddComponent<ZoneLog>();
        Frames(1);
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public Ochered Queue { get; }

    public Node? Player { get; }

    public Specifications? Spec { get; }

    public Node Zone { get; }

    public ZoneLog Log { get; }

    /// <summary>A grass item with a body and a solid circle, as the stay manager would make it.</summary>
    public Trava Grass(Vector3 at, int level = 1, bool levelUp = true)
    {
        Node node = Scene.Create("Trava");
        node.Position = at;
        Body(node);
        Trava grass = node.AddComponent<Trava>();
        // The levels are set before the next frame, so the grass has them at its first update.
        grass.level = level;
        grass.levelUp = levelUp;
        node.AddComponent<SpriteRenderer>();
        return grass;
    }

    public Myaso Meat(Vector3 at)
    {
        Node node = Scene.Create("Myaso");
        node.Position = at;
        node.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Body(node);
        // Starts invisible, so that a test can watch the meat fade in.
        node.AddComponent<SpriteRenderer>().color = Color.White.WithAlpha(0f);
        return node.AddComponent<Myaso>();
    }

    public Bubble Scenery(Vector3 at, bool spot = false, bool rising = false)
    {
        Node node = Scene.Create("Bubble");
        node.Position = at;
        if (rising)
        {
            Body(node);
            node.AddComponent<BubbleRise>();
        }
        Bubble bubble = node.AddComponent<Bubble>();
        bubble.pyatno = spot;
        return bubble;
    }

    /// <summary>Makes this peer part of an online room, as the master or not.</summary>
    public RecordingRoom GoOnline(bool master)
    {
        // The room is registered as the runtime's service, and its master flag decides which side
        // of the online rules this peer is on.
        var room = new RecordingRoom { IsMasterClient = master };
        Runtime.SetService<IRoom>(room);
        LocalGamer.localGameObject = Scene.Create("Monstr1");
        return room;
    }

    public void Frames(int count, double seconds = 1.0 / 60)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.RunFrame(seconds);
        }
    }

    /// <summary>Runs frames until the condition holds or the game-time limit passes.</summary>
    public bool RunUntil(Func<bool> done, double limit)
    {
        // The limit is game time, not real time: 2.0 allows about 120 frames of 1/60 s.
        double end = Runtime.Time.Now + limit;
        while (!done() && Runtime.Time.Now < end)
        {
            Frames(1);
        }
        // Asks once more, so a condition met by the last frame counts; done must therefore bear
        // being called repeatedly.
        return done();
    }

    private static void Body(Node node)
    {
        Body2D body = node.AddComponent<Body2D>();
        // Without gravity, food stays where a test put it instead of falling out of the zone.
        body.GravityScale = 0f;
        node.AddComponent<CircleCollider2D>().Radius = 0.5f;
    }

    /// <summary>Counts what enters and leaves the zone, by node.</summary>
    internal sealed class ZoneLog : Component, ITriggerEnter2D, ITriggerExit2D
    {
        /// <summary>
        /// A node is added again if it enters again, so the length counts entries, not distinct
        /// nodes.
        /// </summary>
        public List<Node> Entered { get; } = [];

        public List<Node> Left { get; } = [];

        public void OnTriggerEnter2D(Collider2D other) => Entered.Add(other.Node);

        public void OnTriggerExit2D(Collider2D other) => Left.Add(other.Node);
    }
}
