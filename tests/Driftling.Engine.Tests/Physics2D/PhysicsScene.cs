using System.Numerics;

namespace Driftling.Engine.Tests.Physics2D;

/// <summary>A headless runtime with one empty scene, stepped one physics step per frame.</summary>
internal sealed class PhysicsScene
{
    public const float Step = GameTime.DefaultFixedDelta;

    /// <summary>The engine core keeps some process-wide caches, so these tests run one at a time.</summary>
    public const string Collection = "2D physics";

    public PhysicsScene()
    {
        var catalog = new SceneCatalog();
        catalog.Add(0, "Physics", _ => { });
        Runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = catalog });
        Runtime.LoadSceneNow(0);
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public Physics2DWorld World => Scene.Systems.Get<Physics2DWorld>();

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.RunFrame(Step);
        }
    }

    /// <summary>A node with a round collider, on a body of its own unless told otherwise.</summary>
    public Node Ball(string name, Vector2 at, float radius = 0.5f, bool body = true, bool trigger = false, int layer = 0, Node? parent = null)
    {
        Node node = Scene.Create(name, parent);
        node.Layer = layer;
        node.Position = new Vector3(at, 0f);
        if (body)
        {
            node.AddComponent<Body2D>();
        }
        CircleCollider2D circle = node.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return node;
    }

    /// <summary>Puts a contact log on a node; it hears the calls even when disabled.</summary>
    public static ContactLog Listen(Node node, bool enabled = true)
    {
        ContactLog log = node.AddComponent<ContactLog>();
        log.Enabled = enabled;
        return log;
    }
}
