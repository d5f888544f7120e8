using System.Numerics;
using Driftling.Content.Models.Parts;
using Driftling.Engine;

namespace Driftling.Content.Catalogue;

/// <summary>The particle look of tails and jets: a soft trail of small bubbles, and the bubbling tail's single bubbles.</summary>
/// <remarks>The emitters let nothing out by themselves; the part behaviours set their rates and bursts.</remarks>
public static class PartTrails
{
    private static readonly Color BubbleWhite = new(0.85f, 0.95f, 1f, 0.55f);

    /// <summary>A trail emitter on the model's trail point, or none when the model has no trail point.</summary>
    public static ParticleEmitter? Trail(Node play)
    {
        if (play.FindDeep(ModelNames.Trail) is not { } at)
        {
            return null;
        }
        var emitter = new ParticleEmitter
        {
            emissionRate = 0f,
            playOnEnable = false,
            maxParticles = 60,
            lifetimeMin = 1.2f,
            lifetimeMax = 2f,
            startSpeedMin = 0.05f,
            startSpeedMax = 0.25f,
            startSizeMin = 0.06f,
            startSizeMax = 0.14f,
            startColor = BubbleWhite,
            sizeOverLife = new FloatCurve((0f, 0.6f), (0.3f, 1f), (1f, 1.2f)),
            colorOverLife = Gradient.Between(Color.White, Color.White.WithAlpha(0f)),
            shape = EmitterShape.Circle,
            radius = 0.05f,
            drag = 1.5f,
            gravity = new Vector3(0f, 0.1f, 0f),
            space = SimulationSpace.World,
        };
        at.AddComponent(emitter);
        return emitter;
    }

    /// <summary>An emitter for single bubbles at a vent: bigger, slower and longer-lived than the trail's.</summary>
    public static ParticleEmitter Bubbles(Node vent)
    {
        var emitter = new ParticleEmitter
        {
            emissionRate = 0f,
            playOnEnable = false,
            maxParticles = 16,
            lifetimeMin = 2f,
            lifetimeMax = 3f,
            startSpeedMin = 0.1f,
            startSpeedMax = 0.3f,
            startSizeMin = 0.16f,
            startSizeMax = 0.24f,
            startColor = BubbleWhite,
            sizeOverLife = new FloatCurve((0f, 0.4f), (0.2f, 1f), (1f, 1.3f)),
            colorOverLife = Gradient.Between(Color.White, Color.White.WithAlpha(0f)),
            shape = EmitterShape.Point,
            drag = 1f,
            gravity = new Vector3(0f, 0.15f, 0f),
            space = SimulationSpace.World,
        };
        vent.AddComponent(emitter);
        return emitter;
    }
}
