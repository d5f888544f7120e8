/*
 * Runs particle emitters at a fixed 60 frames a second and checks how many particles live, when
 * the emitter finishes and where its quads are drawn. Rig resets the process-wide statics and puts
 * the emitter into a new runtime with a fixed random seed, and Run then advances it by whole
 * frames. Where the drawing matters, a test passes a CountingList to Draw and reads the corners
 * and centre it recorded.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Particles;

/// <summary>Emitters let out rate × time particles, stop at rate 0, and report when their last particle dies.</summary>
// The log and the statics are process-wide: tests that reset or count them run one at a time.
public sealed class ParticleEmitterTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Counts the quads an emitter draws and keeps the world centre of the first.</summary>
    private sealed class CountingList : DrawList
    {
        public int Corners { get; private set; }

        public Vector3 FirstCentre { get; private set; }

        public override void Mesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, float alpha = 1f) { }

        public override void Quads(Material material, Texture? texture, ReadOnlySpan<QuadVertex> vertices, in Matrix4x4 world)
        {
            // Corners add up over calls, four to a quad, while FirstCentre is replaced by each
            // call.
            Corners += vertices.Length;
            // Corners 0 and 2 lie diagonally opposite, so their midpoint is the quad's centre. The
            // batch must not be empty.
            Vector3 centre = (vertices[0].Position + vertices[2].Position) / 2f;
            // The vertices are relative to the matrix passed with them, so only the transformed
            // centre can be compared between simulation spaces.
            FirstCentre = Vector3.Transform(centre, world);
        }

        public override void Triangles(Material material, Texture? texture, ReadOnlySpan<QuadVertex> vertices, in Matrix4x4 world) { }

        public override void Clip(RectPixels? rectangle) { }
    }

    private static (Runtime Runtime, ParticleEmitter Emitter) Rig(ParticleEmitter emitter)
    {
        Statics.Reset();
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Random = new SystemRandomSource(7) });
        runtime.Scene.Create("Trail").AddComponent(emitter);
        return (runtime, emitter);
    }

    private static void Run(Runtime runtime, double seconds)
    {
        // Rounding keeps a quotient such as 60.0000001 from adding an extra frame: 0.45 seconds
        // are 27 frames, 0.6 are 36.
        for (int i = 0; i < Math.Round(seconds / Frame); i++)
        {
            runtime.RunFrame(Frame);
        }
    }

    [Theory]
    [InlineData(10f, 1.0, 10)]
    [InlineData(30f, 0.5, 15)]
    [InlineData(2f, 3.0, 6)]
    public void Emits_rate_times_seconds_particles(float rate, double seconds, int expected)
    {
        (Runtime runtime, ParticleEmitter emitter) = Rig(new ParticleEmitter { emissionRate = rate, lifetimeMin = 10f, lifetimeMax = 10f });
        Run(runtime, seconds);
        // The lifetime of 10 seconds outlasts the longest run, so the living count equals the
        // emitted one. At rate 10 a frame owes only 1/6 of a particle, so fractions have to carry
        // over between frames.
        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void Rate_zero_lets_no_more_out_and_the_old_ones_die()
    {
        (Runtime runtime, ParticleEmitter emitter) = Rig(new ParticleEmitter { emissionRate = 60f, lifetimeMin = 0.5f, lifetimeMax = 0.5f });
        Run(runtime, 1.0);
        // 60 particles a second living 0.5 seconds settle at 30, with one either way for births
        // and deaths at the edge of a frame.
        Assert.InRange(emitter.ParticleCount, 29, 31);
        emitter.emissionRate = 0f;
        Run(runtime, 0.6);
        Assert.Equal(0, emitter.ParticleCount);
        // A rate of 0 isn't a Stop: the emitter still counts as emitting although nothing comes
        // out.
        Assert.True(emitter.IsEmitting);
    }

    [Fact]
    public void Stop_callback_fires_once_after_the_last_particle_dies_and_the_node_goes()
    {
        var emitter = new ParticleEmitter
        {
            emissionRate = 0f,
            bursts = [new ParticleBurst(0f, 20)],
            lifetimeMin = 0.5f,
            lifetimeMax = 1f,
            stopAction = EmitterStopAction.RemoveNode,
        };
        (Runtime runtime, _) = Rig(emitter);
        var finishedAt = new List<int>();
        // Records the particle count at the moment of the event, so the single entry 0 expected
        // below proves both that it fired once and that no particle was left.
        emitter.Finished += e => finishedAt.Add(e.ParticleCount);
        runtime.RunFrame(Frame);
        Assert.Equal(20, emitter.ParticleCount);
        var drawn = new CountingList();
        emitter.Draw(drawn, runtime.Scene.Create("Camera").AddComponent<Camera>());
        Assert.Equal(20 * 4, drawn.Corners);

        emitter.Stop();
        // With the first frame this makes 28 frames, about 0.47 seconds, short of the minimum
        // lifetime of 0.5. The next run brings it to about 1.07, past the maximum of 1.
        Run(runtime, 0.45);
        Assert.Empty(finishedAt);
        Assert.True(emitter.IsAlive);
        Run(runtime, 0.6);
        Assert.Equal([0], finishedAt);
        Assert.False(emitter.IsAlive);
        Assert.True(emitter.Node.IsRemoved);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 5f)]
    public void World_particles_stay_behind_a_moving_emitter_and_local_ones_ride_along(SimulationSpace space, float expectedX)
    {
        (Runtime runtime, ParticleEmitter emitter) = Rig(new ParticleEmitter
        {
            emissionRate = 0f,
            startSpeedMin = 0f,
            startSpeedMax = 0f,
            lifetimeMin = 5f,
            lifetimeMax = 5f,
            space = space,
        });
        Camera camera = runtime.Scene.Create("Camera").AddComponent<Camera>();
        emitter.Emit(1);
        // The particle is let out at the origin before this move and has no speed of its own, so
        // its drawn x is 0 if it stayed behind and 5 if it moved with the node.
        emitter.Node.Position = new Vector3(5, 0, 0);
        runtime.RunFrame(Frame);
        var drawn = new CountingList();
        emitter.Draw(drawn, camera);
        Assert.Equal(expectedX, drawn.FirstCentre.X, 4);
    }
}
