using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>Makes a bubble float upward with a slow sideways wobble; a bubble with a body rises by a force, so creatures can still push it.</summary>
public sealed class BubbleRise : Component
{
    /// <summary>Upward speed in world units per second at world size 1.</summary>
    [Template] public float riseSpeed = 0.6f;

    /// <summary>Sideways wobble, as a share of the rise.</summary>
    [Template] public float wobble = 0.35f;

    /// <summary>How strongly a body is pulled toward the rise speed, per second.</summary>
    [Template] public float pull = 2f;

    private Body2D? body;
    private float phase;

    protected override void Start()
    {
        body = GetComponent<Body2D>();
        phase = Runtime.Random.Value() * MathF.Tau;
    }

    protected override void FixedStep()
    {
        if (!body.Exists() || !body.Simulated)
        {
            return;
        }
        Vector2 wanted = Drift(Time.Now) * Respaun.monstrRost;
        Vector2 change = (wanted - body.Velocity) * MathF.Min(1f, pull * Time.FixedDelta);
        body.AddForce(change * body.Mass, ForceKind.Impulse);
    }

    protected override void Step()
    {
        if (body.Exists())
        {
            return;
        }
        Vector2 drift = Drift(Time.Now) * (Respaun.monstrRost * Time.Delta);
        Node.Position += new Vector3(drift, 0f);
    }

    private Vector2 Drift(double now) =>
        new(riseSpeed * wobble * MathF.Sin((float)now * 1.3f + phase), riseSpeed);
}
