/*
 * Times how effects end, using a bare node with a playing emitter. EndPart2 and EndPart wait for
 * their end flag, then stop the emitter and later remove the node, while PartStop needs no flag
 * and only stops the emission. Each pair of times lies just before and just after a deadline.
 */
using Driftling.Engine;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Tests.Play.Parts;

/// <summary>How fired effects and left trails play out and go.</summary>
public class EffectEndTests
{
    /// <summary>
    /// Emission ends at 0.5 s, between the first two rows, and removal comes at 0.5 + 7 = 7.5 s,
    /// between the last two.
    /// </summary>
    [Theory]
    // Seconds after the end flag: still emitting, still there.
    [InlineData(0.3, true, true)]
    [InlineData(1.0, false, true)]
    [InlineData(7.3, false, true)]
    [InlineData(7.8, false, false)]
    public void AFiredEffectEmitsHalfASecondMoreThenPlaysOutForSevenSeconds(double after, bool emitting, bool there)
    {
        var world = new PartsWorld();
        (Node effect, ParticleEmitter emitter) = Effect(world);
        EndPart2 end = effect.AddComponent<EndPart2>();
        world.Frame();

        end.end = true;
        world.Run(after);

        // Already off at 0.3 s, while the effect still emits: the component reacts to the flag
        // once.
        Assert.False(end.Enabled);
        Assert.Equal(emitting, emitter.IsEmitting);
        Assert.Equal(there, effect.Exists());
    }

    [Theory]
    [InlineData(9.8, true)]
    [InlineData(10.3, false)]
    public void AnEndedEffectStopsAtOnceAndGoesTenSecondsLater(double after, bool there)
    {
        var world = new PartsWorld();
        (Node effect, ParticleEmitter emitter) = Effect(world);
        effect.AddComponent<EndPart>().end = true;

        world.Run(after);

        Assert.False(emitter.IsEmitting);
        Assert.Equal(there, effect.Exists());
    }

    [Theory]
    [InlineData(7.9, true)]
    [InlineData(8.1, false)]
    public void ALeftTrailStopsEmittingAfterEightSeconds(double after, bool emitting)
    {
        var world = new PartsWorld();
        (Node effect, ParticleEmitter emitter) = Effect(world);
        effect.AddComponent<PartStop>();

        world.Run(after);

        Assert.Equal(emitting, emitter.IsEmitting);
        // The node outlives its emission, because PartStop does not remove it.
        Assert.True(effect.Exists());
    }

    private static (Node, ParticleEmitter) Effect(PartsWorld world)
    {
        Node effect = world.Scene.Create("Effect");
        ParticleEmitter emitter = effect.AddComponent<ParticleEmitter>();
        // Without this the emitter might never have run, and the checks that it stopped would
        // prove nothing.
        emitter.Play();
        return (effect, emitter);
    }
}
