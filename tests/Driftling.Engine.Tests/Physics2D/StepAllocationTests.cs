/*
 * A crowd of creatures, each a body with a round trigger, a mouth and a fin, is first run through
 * full steps and then measured. The local Step function drives the warm-up through OnFixedStep,
 * while the measured loop calls BeginStep and EndStep directly. The thread's allocation counter is
 * read before and after that loop, and TouchCounter receives the trigger calls without adding
 * allocations of its own.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Physics2D;

/// <summary>A physics step in a crowded soup allocates nothing on the engine's side.</summary>
[Collection(PhysicsScene.Collection)]
public sealed class StepAllocationTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int Creatures = 150;
    private const int WarmUpSteps = 50;
    private const int MeasuredSteps = 50;

    [Fact]
    public void Our_part_of_a_step_in_a_crowded_soup_allocates_nothing()
    {
        var physics = new PhysicsScene();
        // A fixed seed keeps the layout, and so the number of pairs, the same from run to run.
        var random = new Random(7);
        var bodies = new List<Node>();
        for (int i = 0; i < Creatures; i++)
        {
            var at = new Vector2(random.NextSingle() * 30f - 15f, random.NextSingle() * 30f - 15f);
            // Triggers only: the library's solver allocates for solid contacts, and this measures our layer.
            Node creature = physics.Ball($"creature {i}", at, 0.8f, trigger: true);
            creature.AddComponent<TouchCounter>();
            physics.Ball("mouth", at + new Vector2(0f, 0.6f), 0.4f, body: false, trigger: true, parent: creature);
            // The fin must be created after the mouth, since the loops below reach it as
            // Children[1].
            Node fin = physics.Scene.Create("fin", creature);
            fin.LocalPosition = new Vector3(0.6f, 0f, 0f);
            fin.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.6f);
            fin.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            creature.GetComponent<Body2D>()!.LinearDrag = 1f;
            bodies.Add(creature);
        }
        Physics2DWorld world = physics.World;
        var nearby = new Collider2D[25];

        void Step(int step)
        {
            foreach (Node creature in bodies)
            {
                // Swim in circles, grow a little, wave a fin, look around: what a planet asks each step.
                Body2D body = creature.GetComponent<Body2D>()!;
                body.AddForce(new Vector2(MathF.Cos(step * 0.05f), MathF.Sin(step * 0.05f)));
                body.AddTorque(0.2f);
                creature.LocalScale *= 1.0002f;
                creature.Children[1].LocalEulerAngles = new Vector3(0f, 0f, step % 30);
                world.OverlapCircleAll(new Vector2(creature.Position.X, creature.Position.Y), 2f, Physics2DWorld.AllLayers, nearby);
            }
            world.OnFixedStep(PhysicsScene.Step);
        }

        // Contacts form and one-time allocations happen here, before the counter is read.
        for (int step = 0; step < WarmUpSteps; step++)
        {
            Step(step);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 0; step < MeasuredSteps; step++)
        {
            // Everything of a step but the library's own, which allocates for itself.
            foreach (Node creature in bodies)
            {
                // Growing and shrinking in turn changes the shapes at each step, yet the size ends
                // where it began because the number of steps is even.
                creature.LocalScale *= step % 2 == 0 ? 1.001f : 1f / 1.001f;
                creature.Children[1].LocalEulerAngles = new Vector3(0f, 0f, step % 30);
                world.OverlapCircleAll(new Vector2(creature.Position.X, creature.Position.Y), 2f, Physics2DWorld.AllLayers, nearby);
            }
            world.BeginStep(PhysicsScene.Step);
            world.EndStep();
        }
        // The counter covers only this thread and is read before the output line below builds its
        // string, so that text is not counted.
        long perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredSteps;

        output.WriteLine($"pairs {world.TouchingPairs}, calls {TouchCounter.Calls}, allocated per step {perStep}");
        // Guards against an empty result: with few contacts, a step that allocates nothing would
        // prove little.
        Assert.True(world.TouchingPairs > Creatures, "the creatures crowd together");
        Assert.Equal(0, perStep);
    }

    /// <summary>Counts the calls it hears without allocating.</summary>
    private sealed class TouchCounter : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
    {
        /// <summary>
        /// Shared by the counters of all creatures, so it gives one total, warm-up included.
        /// </summary>
        public static int Calls;

        public void OnTriggerEnter2D(Collider2D other) => Calls++;

        public void OnTriggerStay2D(Collider2D other) => Calls++;

        public void OnTriggerExit2D(Collider2D other) => Calls++;
    }
}
