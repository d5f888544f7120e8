using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>One of a grass proboscis's two zones: hands grass that touches it to the proboscis.</summary>
/// <remarks>Only grass reaches the zones' layer; anything else that touches them has no grass item and is passed over.</remarks>
public sealed class HobotokEnter : Component, ITriggerEnter2D, ITriggerExit2D
{
    /// <summary>The proboscis the zone serves.</summary>
    [Template] public Hobotok? hob;

    /// <summary>True for the mouth zone, false for the outer zone.</summary>
    [Template] public bool mouth;

    private Specifications? sp;

    protected override void Start() => sp = Node.Root.GetComponent<Specifications>();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (hob is null || sp is { dis: true } || GrassOf(other) is not { } t)
        {
            return;
        }
        if (mouth)
        {
            hob.HobotokEnter2(t);
        }
        else
        {
            hob.HobotokEnter1(t);
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (hob is null || GrassOf(other) is not { } t)
        {
            return;
        }
        if (mouth)
        {
            hob.HobotokExit2(t);
        }
        else
        {
            hob.HobotokExit1(t);
        }
    }

    protected override void OnDisable()
    {
        if (!mouth && hob.Exists())
        {
            hob.Dis();
        }
    }

    private static Trava? GrassOf(Collider2D other) =>
        other.GetComponent<Trava>() ?? other.AttachedBody?.GetComponent<Trava>();
}
