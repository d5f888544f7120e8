using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>A bubble let go by a bubbling part: it leaves the part, drifts off faster than its creature, fades and grows, then goes.</summary>
/// <remarks>
/// The template's component is switched off; <see cref="BubbleContrl"/> switches its copy on at release. A bubble let go at a fast tail beat
/// was small for its time and is given a smaller target and a slower growth, so fast bubbles stay small.
/// </remarks>
public sealed class BubbleMove : Component
{
    /// <summary>The tail speed at which a bubble is let go at its stated size.</summary>
    private const float IdleTailSpeed = 0.1f;

    /// <summary>The local x scale the bubble's stated rates were made for.</summary>
    private const float ModelScaleX = 0.4063911f;

    /// <summary>How much faster than its creature the bubble leaves.</summary>
    private const float LaunchFactor = 1.2f;

    /// <summary>Below this alpha the bubble is gone.</summary>
    private const float GoneAlpha = 0.01f;

    /// <summary>Alpha change per second after release; negative fades it out.</summary>
    [Template] public float speedCol = -0.5f;

    /// <summary>Scale change per second toward <see cref="sc"/>.</summary>
    [Template] public float speedSc = 0.2f;

    /// <summary>The scale the bubble grows toward.</summary>
    [Template] public Vector3 sc = Vector3.One;

    /// <summary>The tail driver of the creature that let it go.</summary>
    public Peredvig0? p;

    /// <summary>The creature's 2D body, whose velocity the bubble takes.</summary>
    public Body2D? rigT;

    /// <summary>The bubble's alpha, handed over at release.</summary>
    public float a;

    private Material? mater;
    private Color color;
    private float max;
    private float k;
    private float temp;
    private Body2D? rig;
    private float k2;
    private float k3;
    private Vector3 sc0;

    protected override void Start()
    {
        mater = GetComponent<SpriteRenderer>()?.material;
        color = mater?.Color ?? Color.White;
        max = p?.animSpeed ?? IdleTailSpeed;
        // Two square roots; a tail that has not beaten yet (zero or below) counts as idle.
        k = max > 0f ? MathF.Sqrt(MathF.Sqrt(MathF.Min(IdleTailSpeed / max, 1f))) : 1f;
        Node.SetParent(null, keepWorld: true);
        temp = Node.LocalScale.X / ModelScaleX;
        sc *= temp;
        speedSc *= temp;
        rig = GetComponent<Body2D>();
        if (rig is not null)
        {
            rig.Simulated = true;
            rig.Velocity = (rigT?.Velocity ?? Vector2.Zero) * LaunchFactor;
        }
        sc0 = Node.LocalScale;
        k2 = k3 = k * k;
        speedSc /= k2;
        sc /= k2;
    }

    protected override void Step()
    {
        if (a < GoneAlpha || p is { Enabled: false })
        {
            Node.Remove();
            return;
        }
        a = speedCol < 0f ? a + speedCol * Time.Delta : Maths.MoveTowards(a, 1f, speedCol * Time.Delta);
        if (mater is not null)
        {
            mater.Color = color.WithAlpha(a);
        }
        sc0 = Maths.MoveTowards(sc0, sc, speedSc * Time.Delta);
        Node.LocalScale = sc0;
    }
}
