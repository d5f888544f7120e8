using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Play.Parts;

/// <summary>How the weapons find whom they hit: a collider on a part's layer stands for its creature, and a creature never counts as its own target.</summary>
public static class OrganReach
{
    /// <summary>The layers weapons search: creature roots and their part colliders.</summary>
    public static readonly int CreatureMask = Layers.Mask(Layers.Default, Layers.CreaturePart, Layers.SubCollider);

    /// <summary>The creature a collider stands for, with its stats; none for the attacker itself and for anything without stats.</summary>
    public static Specifications? TargetOf(Collider2D hit, Node attacker)
    {
        Node o = hit.Node;
        Node creature = o.Layer is Layers.CreaturePart or Layers.SubCollider ? o.Root : hit.AttachedBody?.Node ?? o;
        if (creature == attacker || o.Root == attacker)
        {
            return null;
        }
        return creature.GetComponent<Specifications>();
    }

    /// <summary>Online hits land only between creatures of comparable size; offline every hit may land.</summary>
    public static bool SizesMatch(Specifications attacker, Node target) =>
        !attacker.multiplayer || Specifications.Damb(attacker.Node.LocalScale.X, target.LocalScale.X);

    /// <summary>Offline, or the peer that decides hits.</summary>
    public static bool Decides(Specifications attacker, Runtime runtime) =>
        !attacker.multiplayer || runtime.GetService<IRoom>() is not { IsMasterClient: false };
}
