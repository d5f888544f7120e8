using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>A grass item: its level, its body and collider, and the two flags through which the eaters share it.</summary>
/// <remarks>
/// This is the least of the class that the grass proboscis needs so far: the flags, the parts it reads and a
/// plain removal. Culling, regrowth, the fade before removal and the online side come with the rest.
/// </remarks>
public sealed class Trava : Component, IQueueStep
{
    /// <summary>An item taken into a mouth is removed after this many seconds even if the eater lets it go.</summary>
    public const float EatenRemovalDelay = 7f;

    /// <summary>The grass level, compared with an eater's level.</summary>
    [Template] public int level;

    /// <summary>The item's own node, body and collider.</summary>
    public Node? tr;

    public Body2D? rig;

    public CircleCollider2D? col;

    public Node? obj;

    /// <summary>Being eaten, and being removed.</summary>
    public bool use;

    public bool delete;

    protected override void Awake() => TakeParts();

    protected override void Start() => TakeParts();

    /// <summary>The item is being eaten.</summary>
    public bool GetUse() => use;

    /// <summary>The item is being removed.</summary>
    public bool GetDelete() => delete;

    /// <summary>Marks the item eaten or let go; an item taken into a mouth is removed a little later in any case.</summary>
    public void SetUse(bool use0)
    {
        if (use0)
        {
            Invoke(Destr, EatenRemovalDelay);
        }
        use = use0;
    }

    public void SetDelete(bool delete0) => delete = delete0;

    /// <summary>Removes the item.</summary>
    public void Destr()
    {
        if (delete && Node.IsRemoved)
        {
            return;
        }
        SetDelete(true);
        Node.Remove();
    }

    /// <summary>One check, run by the update queue.</summary>
    public void Update0()
    {
    }

    private void TakeParts()
    {
        obj = Node;
        tr = Node;
        rig ??= GetComponent<Body2D>();
        col ??= GetComponent<CircleCollider2D>();
    }
}
