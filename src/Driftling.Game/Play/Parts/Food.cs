using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>A food item a mouth holds as its target: a meat piece or a grass item, seen through what they share.</summary>
public readonly record struct Food(Myaso? Meat, Trava? Grass)
{
    public static Food Of(Myaso meat) => new(meat, null);

    public static Food Of(Trava grass) => new(null, grass);

    /// <summary>The item's component, whichever kind it is.</summary>
    public Component? Item => (Component?)Meat ?? Grass;

    /// <summary>True when this holds an item that has not been removed.</summary>
    public bool Exists => Item.Exists();

    /// <summary>The item's own node.</summary>
    public Node? Node => Meat is not null ? Meat.objectM ?? Meat.Node : Grass?.obj ?? Grass?.Node;

    public Body2D? Body => Meat is not null ? Meat.rig : Grass?.rig;

    public Collider2D? Collider => Meat is not null ? Meat.col : Grass?.col;

    public bool InUse => Meat?.GetUse() ?? Grass?.GetUse() ?? false;

    public bool Removing => Meat?.GetDelete() ?? Grass?.GetDelete() ?? false;

    public void SetUse(bool use)
    {
        Meat?.SetUse(use);
        Grass?.SetUse(use);
    }

    /// <summary>A solid item pushes bodies about; one being eaten is a trigger and passes through them.</summary>
    public void SetSolid(bool solid)
    {
        if (Collider is { } c)
        {
            c.IsTrigger = !solid;
        }
    }
}
