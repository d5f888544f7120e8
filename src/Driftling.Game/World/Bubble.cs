using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.World;

/// <summary>A loose scenery item around the player (bubble, spot, back decor): culled when out of reach, or re-placed if a spot.</summary>
/// <remarks>An item that is neither a spot, back decor nor marked as meat is a bubble. The population counters it lowers are the ones the stay manager raises.</remarks>
public sealed class Bubble : Component, IQueueStep
{
    private const float SpotScaleMin = 0.1f;
    private const float SpotScaleSpread = 0.2f;

    /// <summary>The player's creature, found at start.</summary>
    public Node? gamer;

    /// <summary>Its placement (the same node).</summary>
    public Node? gamerTr;

    /// <summary>The item itself.</summary>
    public Node? tr;

    /// <summary>The item is a spot: re-placed instead of removed.</summary>
    [Template] public bool pyatno;

    /// <summary>The item is back decor, counted in <see cref="Respaun.num_backDecor"/>.</summary>
    [Template] public bool trava;

    /// <summary>The item is counted by no counter.</summary>
    [Template] public bool myaso;

    protected override void Start()
    {
        gamer = Scene.Find(Specifications.PlayerName);
        if (gamer.Exists())
        {
            gamerTr = gamer;
            Ochered.ochered?.bubl2.Add(this, once: true);
        }
        tr = Node;
    }

    /// <summary>One check, run by the update queue: an item out of the player's reach is re-placed (a spot) or removed.</summary>
    public void Update0()
    {
        if (!gamerTr.Exists() || !WorldReach.IsFar(Node.Position, gamerTr.Position))
        {
            return;
        }
        if (pyatno)
        {
            ResetPyatno();
            return;
        }
        if (trava)
        {
            Respaun.num_backDecor--;
        }
        else if (!myaso)
        {
            Respaun.num_bubble--;
        }
        Node.Remove();
    }

    /// <summary>Puts a spot somewhere new ahead of or beside the player, with a new size and one of the three depths.</summary>
    public void ResetPyatno()
    {
        IRandomSource random = Runtime.Random;
        Node.SetParent(null);
        Node.Position = Respaun.GetPosition(15, 30, 10, 30);
        Node.LocalScale = new Vector3(SpotScaleMin + SpotScaleSpread * random.Value());
        switch (random.Range(0, 3))
        {
            case 2 when Respaun.fonGrPeredStatic.Exists():
                Node.SetParent(Respaun.fonGrPeredStatic);
                Node.LocalPosition = Node.LocalPosition with { Y = 0f };
                break;
            case 1 when Respaun.fonGrStatic.Exists():
                Node.SetParent(Respaun.fonGrStatic);
                break;
            default:
                break;
        }
    }
}
