using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>An eye's sight zone: tells the creature's eye controller what comes into sight and what leaves it.</summary>
/// <remarks>Each seen thing is passed as the node of its body, or of its collider when it has none.</remarks>
public sealed class GlazaSled : Component, ITriggerEnter2D, ITriggerExit2D
{
    /// <summary>The creature's eye controller; the root's when unset.</summary>
    [Template] public Glaz0? gl0;

    private Specifications? sp;

    protected override void Start()
    {
        gl0 ??= Node.Root.GetComponent<Glaz0>();
        sp = Node.Root.GetComponent<Specifications>();
        if (gl0 is not null && !gl0.sensors.Contains(this))
        {
            gl0.sensors.Add(this);
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (gl0 is null || sp is { dis: true })
        {
            return;
        }
        gl0.Enter(Seen(other));
    }

    public void OnTriggerExit2D(Collider2D other) => gl0?.Exit(Seen(other));

    protected override void OnDisable() => gl0?.Dis();

    private static Node Seen(Collider2D other) => other.AttachedBody?.Node ?? other.Node;
}
