/*
 * Small scenes are run for a set number of frames through Run, and then positions, velocities or
 * the calls noted by ContactLog are checked. xUnit creates a new instance of the class for each
 * test, so the runtime field and its scene start fresh each time. The log keeps calls in the order
 * they arrive, which lets the tests read the first as the start of a contact and the last as its
 * end.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Physics3D;

/// <summary>3D bodies and their trigger calls.</summary>
public sealed class Body3DTests
{
    private const double Step = 0.02;

    private readonly Runtime runtime = new(new RuntimeSetup());

    /// <summary>Notes every trigger call it gets, with the other collider's name.</summary>
    private sealed class ContactLog : Component, ITriggerEnter3D, ITriggerStay3D, ITriggerExit3D
    {
        public readonly List<string> Calls = [];

        public void OnTriggerEnter3D(Collider3D other) => Calls.Add("enter " + other.Node.Name);

        public void OnTriggerStay3D(Collider3D other) => Calls.Add("stay " + other.Node.Name);

        public void OnTriggerExit3D(Collider3D other) => Calls.Add("exit " + other.Node.Name);
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.RunFrame(Step);
        }
    }

    [Fact]
    public void SolidBoxFallsOntoAStaticBoxAndRests()
    {
        Node floor = runtime.Scene.Create("floor");
        floor.LocalScale = new Vector3(10, 1, 10);
        floor.AddComponent(new BoxCollider3D());
        Node crate = runtime.Scene.Create("crate");
        crate.Position = new Vector3(0, 3, 0);
        crate.AddComponent(new BoxCollider3D());
        crate.AddComponent<Body3D>();

        // Three seconds leave time to fall the 2 units from 3 to 1 and settle.
        Run(150);

        // The floor's top is at 0.5 and the crate's half height is 0.5.
        Assert.Equal(1f, crate.Position.Y, 1);
    }

    [Fact]
    public void TriggerBoxSweptThroughAMeshReportsEnterStayAndExit()
    {
        var builder = new MeshBuilder();
        builder.AddQuad(new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0));
        Node wall = runtime.Scene.Create("wall");
        wall.AddComponent(new MeshCollider3D { mesh = builder.Build() });
        Node part = runtime.Scene.Create("part");
        part.Position = new Vector3(0, 0, -2);
        part.AddComponent(new BoxCollider3D { isTrigger = true, size = new Vector3(0.5f, 0.5f, 0.5f) });
        var body = part.AddComponent<Body3D>();
        body.useGravity = false;
        var log = part.AddComponent<ContactLog>();
        // At 2 units per second the box goes from z = -2 to about 2 in the 100 frames. With a half
        // depth of 0.25 it touches the flat wall for about 0.25 s, some twelve steps, which leaves
        // room for stay calls.
        body.Velocity = new Vector3(0, 0, 2);

        Run(100);

        Assert.True(part.Position.Z > 1f, $"the trigger passed through, now at {part.Position.Z}");
        Assert.Equal("enter wall", log.Calls[0]);
        Assert.Contains("stay wall", log.Calls);
        Assert.Equal("exit wall", log.Calls[^1]);
        // A single enter shows that the contact did not break and start again on the way through.
        Assert.Single(log.Calls, c => c.StartsWith("enter", StringComparison.Ordinal));
    }

    [Fact]
    public void ContactEndsWhenTheOtherColliderIsRemoved()
    {
        Node ball = runtime.Scene.Create("ball");
        ball.AddComponent(new SphereCollider3D { radius = 1f });
        Node part = runtime.Scene.Create("part");
        part.AddComponent(new SphereCollider3D { isTrigger = true, radius = 0.5f });
        part.AddComponent(new Body3D { useGravity = false });
        var log = part.AddComponent<ContactLog>();
        // Both spheres sit at the origin, so they overlap from the first step without moving.
        Run(3);
        Assert.Equal("enter ball", log.Calls[0]);

        ball.Remove();
        Run(3);

        // The log reads the other node's name inside the exit call, so a removed collider must
        // still lead to its node and name at that point.
        Assert.Equal("exit ball", log.Calls[^1]);
    }

    [Fact]
    public void DragSlowsABodyByOneOverOnePlusStepTimesDrag()
    {
        Node node = runtime.Scene.Create("part");
        node.AddComponent(new SphereCollider3D());
        var body = node.AddComponent<Body3D>();
        body.useGravity = false;
        body.drag = 5f;
        body.Velocity = new Vector3(1, 0, 0);

        Run(1);

        // This is 1 / 1.1, about 0.909. Taking step times drag straight off the speed would give
        // 0.9 and fail at three decimals.
        Assert.Equal(1f / (1f + 0.02f * 5f), body.Velocity.X, 3);
    }
}
