using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>One of a biting mouth's two zones: tells the mouth what creature or food enters and leaves it.</summary>
/// <remarks>
/// Meat and grass are known by their layers and passed on only to a mouth that eats them. A part sub-collider stands
/// for its creature. Anything without stats is no creature and is passed over, and so is the zone's own creature:
/// a mouth never bites the body it grows on.
/// </remarks>
public sealed class ChelColEnter : Component, ITriggerEnter2D, ITriggerExit2D
{
    /// <summary>The mouth the zone serves.</summary>
    [Template] public BitingMouth? chel;

    /// <summary>True for the mouth zone, false for the outer zone.</summary>
    [Template] public bool mouth;

    /// <summary>The object of the last contact.</summary>
    public Node? obj;

    private Specifications? sp;

    protected override void Start() => sp = Node.Root.GetComponent<Specifications>();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (chel is null || sp is { dis: true })
        {
            return;
        }
        Pass(other, entering: true);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (chel is not null)
        {
            Pass(other, entering: false);
        }
    }

    protected override void OnDisable()
    {
        if (!mouth && chel.Exists())
        {
            chel.Dis();
        }
    }

    private void Pass(Collider2D other, bool entering)
    {
        BitingMouth m = chel!;
        obj = other.Node;
        switch (other.Node.Layer)
        {
            case Layers.Meat:
                if (m.TakesMeat && Of<Myaso>(other) is { } meat)
                {
                    Action<Myaso> call = (entering, mouth) switch
                    {
                        (true, false) => m.ChelustEnterMyaso1,
                        (true, true) => m.ChelustEnterMyaso2,
                        (false, false) => m.ChelustExitMyaso1,
                        _ => m.ChelustExitMyaso2,
                    };
                    call(meat);
                }
                break;
            case Layers.Grass:
                if (m.TakesGrass && Of<Trava>(other) is { } grass)
                {
                    Action<Trava> call = (entering, mouth) switch
                    {
                        (true, false) => m.ChelustEnterTrava1,
                        (true, true) => m.ChelustEnterTrava2,
                        (false, false) => m.ChelustExitTrava1,
                        _ => m.ChelustExitTrava2,
                    };
                    call(grass);
                }
                break;
            default:
                if (CreatureOf(other) is { } creature)
                {
                    Action<Node> call = (entering, mouth) switch
                    {
                        (true, false) => m.ChelustEnter1,
                        (true, true) => m.ChelustEnter2,
                        (false, false) => m.ChelustExit1,
                        _ => m.ChelustExit2,
                    };
                    call(creature);
                }
                break;
        }
    }

    // A body on a part's layer stands for the creature it grows on; only creatures with stats count, never this one.
    private Node? CreatureOf(Collider2D other)
    {
        Node n = other.Node.Layer is Layers.SubCollider or Layers.CreaturePart ? other.Node.Root : other.AttachedBody?.Node ?? other.Node;
        if (n == Node.Root || n.GetComponent<Specifications>() is null)
        {
            return null;
        }
        return n;
    }

    private static T? Of<T>(Collider2D other) where T : Component =>
        other.GetComponent<T>() ?? other.AttachedBody?.GetComponent<T>();
}
