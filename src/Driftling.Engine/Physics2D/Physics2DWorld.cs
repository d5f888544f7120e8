using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Driftling.Engine;

/// <summary>One scene's 2D physics: its bodies and colliders, the layer rules, the step and the queries.</summary>
/// <remarks>
/// Each physics step takes the placement of nodes that code has moved, folds forces, gravity and drag
/// into the velocities, lets the library move and separate the bodies, gives the poses back to the nodes
/// (x, y and the turn about z; z stays) and then makes the contact calls. There is no gravity unless the
/// scene sets some: the soup is seen from above.
/// </remarks>
public sealed partial class Physics2DWorld : SceneSystem, ISceneSystemFactory<Physics2DWorld>
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = -1;

    private readonly List<Body2D> bodies = [];
    private readonly List<Collider2D> colliders = [];
    private readonly List<Body2D> staleProxies = [];
    private readonly ContactTracker contacts = new();
    private bool ownersChanged;
    private int lastColliderId;

    private Physics2DWorld(Scene scene)
        : base(scene)
    {
        Library = new World(nkast.Aether.Physics2D.Common.Vector2.Zero);
        InitQueries();
    }

    public static Physics2DWorld Create(Scene scene) => new(scene);

    /// <summary>Acceleration of every body, times its gravity scale.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The library moves a body at most this far in one of its steps.</summary>
    public const float MaxStepTravel = 2f;

    /// <summary>Library steps per physics step, 1 or more: more let fast bodies go farther than <see cref="MaxStepTravel"/> a step.</summary>
    public int Substeps
    {
        get;
        set => field = Math.Max(1, value);
    } = 1;

    /// <summary>Which layers collide; game code sets the rules for the scene.</summary>
    public LayerCollisionMatrix Layers { get; } = new();

    internal World Library { get; }

    /// <summary>Pairs of colliders touching after the last step.</summary>
    internal int TouchingPairs => contacts.PairCount;

    /// <summary>Brings the physics up to date with nodes moved, grown or re-layered since the last step.</summary>
    /// <remarks>Steps and queries do this themselves.</remarks>
    public void SyncTransforms()
    {
        foreach (Body2D body in bodies)
        {
            body.SyncFromNode();
        }
        bool resolve = ownersChanged;
        ownersChanged = false;
        foreach (Collider2D collider in colliders)
        {
            Layers.Reserve(collider.LayerIndex);
        }
        foreach (Collider2D collider in colliders)
        {
            collider.Sync(this, resolve);
        }
        foreach (Body2D body in staleProxies)
        {
            // Moving a body onto its own pose makes the library refit its fixtures' bounds.
            body.ProxiesStale = false;
            if (body.Simulation is { } simulation)
            {
                simulation.SetTransform(simulation.Position, simulation.Rotation);
            }
        }
        staleProxies.Clear();
        foreach (Body2D body in bodies)
        {
            if (body.MassDirty)
            {
                body.ApplyMass();
            }
        }
    }

    protected internal override void OnFixedStep(float dt)
    {
        BeginStep(dt);
        for (int i = 0; i < Substeps; i++)
        {
            Library.Step(dt / Substeps);
        }
        EndStep();
    }

    /// <summary>Before the library's step: placements in, forces, gravity and drag folded into the velocities.</summary>
    internal void BeginStep(float dt)
    {
        SyncTransforms();
        foreach (Body2D body in bodies)
        {
            body.Integrate(dt, Gravity);
        }
    }

    /// <summary>After the library's step: poses out to the nodes, then the contact calls.</summary>
    internal void EndStep()
    {
        foreach (Body2D body in bodies)
        {
            body.WriteBack();
        }
        contacts.Collect(Library.ContactList);
        contacts.Deliver();
    }

    protected internal override void OnTreeMoved(Node root, Scene to)
    {
        Physics2DWorld target = to.Systems.Get<Physics2DWorld>();
        foreach (Collider2D collider in colliders.ToArray())
        {
            if (collider.Node.Root == root)
            {
                Remove(collider);
                collider.World = target;
                collider.Id = 0;
                target.Add(collider);
            }
        }
        foreach (Body2D body in bodies.ToArray())
        {
            if (body.Node.Root == root)
            {
                Remove(body);
                body.World = target;
                target.Add(body);
            }
        }
    }

    protected internal override void OnUnload()
    {
        foreach (Collider2D collider in colliders.ToArray())
        {
            Remove(collider);
        }
        foreach (Body2D body in bodies.ToArray())
        {
            Remove(body);
        }
        contacts.Clear();
    }

    internal void Add(Body2D body)
    {
        if (body.Simulation is not null)
        {
            return;
        }
        bodies.Add(body);
        body.Enter(this);
        ownersChanged = true;
    }

    internal void Remove(Body2D body)
    {
        if (!bodies.Remove(body))
        {
            return;
        }
        body.Leave(this);
        body.World = null;
        ownersChanged = true;
    }

    internal void Add(Collider2D collider)
    {
        if (colliders.Contains(collider))
        {
            return;
        }
        if (collider.Id == 0)
        {
            collider.Id = ++lastColliderId;
        }
        collider.Dirty = true;
        colliders.Add(collider);
    }

    internal void Remove(Collider2D collider)
    {
        if (!colliders.Remove(collider))
        {
            return;
        }
        collider.Detach(this);
        collider.World = null;
    }

    /// <summary>A fixture took a new size or place: its bounds and its body's inertia follow.</summary>
    internal void ShapeChanged(Collider2D collider)
    {
        if (collider.StaticBody is { } standing)
        {
            standing.SetTransform(standing.Position, standing.Rotation);
            return;
        }
        if (collider.Owner is { } body)
        {
            body.MassDirty = true;
            if (!body.ProxiesStale)
            {
                body.ProxiesStale = true;
                staleProxies.Add(body);
            }
        }
    }
}
