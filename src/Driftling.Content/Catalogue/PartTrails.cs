using System.Numerics;
using Driftling.Content.Models.Parts;
using Driftling.Content.World;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play.Parts;

namespace Driftling.Content.Catalogue;

/// <summary>The particle look of tails and jets: a soft trail of small bubbles, and the bubbling tail's bubbles.</summary>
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

    /// <summary>The bubbling tail's bubbles: each grows at a vent, slides out of it, and is let go to drift and fade.</summary>
    public static BubbleContrl VentBubbles(Node play, Node vent1, Node vent2)
    {
        Vector3 at = play.InverseTransformPoint(vent1.Position);
        Vector3 other = play.InverseTransformPoint(vent2.Position);
        return new BubbleContrl
        {
            bubble0 = VentBubble(),
            sc00 = new Vector3(VentBubbleSize),
            offset = Vector2.Zero,
            pos1 = at,
            // Both vents' bubbles gather behind the tail's middle as they swell.
            pos2 = new Vector3((at.X + other.X) / 2f, 0f, MathF.Min(at.Z, other.Z) - VentBubbleDrift),
            speedCol = 1.6f,
            speedOff = 1.25f,
            speedPos = 0.35f,
        };
    }

    // A new bubble's size and how far it drifts behind the vents while it swells, in the part's own units.
    private const float VentBubbleSize = 0.42f;
    private const float VentBubbleDrift = 0.2f;

    private static readonly Lazy<Texture> BubbleTexture = new(SceneryArt.Bubble);

    private static Node VentBubble()
    {
        Node node = Node.CreateTemplate("VentBubble");
        node.Layer = Layers.Bubble;
        SpriteRenderer sprite = node.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite(BubbleTexture.Value, pixelsPerUnit: BubbleTexture.Value.Width);
        sprite.faceCamera = true;
        // A body with no collider: the bubble drifts and slows in the water but pushes nothing, least of all its own creature.
        Body2D body = node.AddComponent<Body2D>();
        body.GravityScale = 0f;
        body.LinearDrag = 1.2f;
        body.Simulated = false;
        BubbleMove move = node.AddComponent<BubbleMove>();
        move.speedCol = -0.55f;
        move.speedSc = 0.3f;
        move.sc = new Vector3(0.75f);
        move.Enabled = false;
        return node;
    }
}
