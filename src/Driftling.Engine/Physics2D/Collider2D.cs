using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Driftling.Engine;

/// <summary>A shape in the scene's 2D physics, on its node's layer, belonging to the nearest body above it.</summary>
/// <remarks>
/// A collider follows its node's placement and lossy scale, so bones carry it and growth resizes it; a
/// resize keeps the contacts it has. A collider with no body above it stands still unless code moves its
/// node. A trigger senses what it touches without pushing. Contact calls go to the components of the
/// collider's node and of its body's node, disabled ones included.
/// </remarks>
public abstract class Collider2D : Component
{
    /// <summary>Shapes are never made smaller than this, so a node scaled to nothing still has a shape.</summary>
    protected const float SmallestSize = 1e-4f;

    private const float DefaultFriction = 0.4f;

    [Template] private Vector2 offset;
    [Template] private bool isTrigger;
    [Template] private float friction = DefaultFriction;

    internal Physics2DWorld? World;
    internal Body2D? Owner;
    internal Fixture? Fixture;
    internal Body? StaticBody;
    internal int SyncedVersion = -1;
    internal bool Dirty = true;
    internal int AppliedLayer = -1;
    internal int FilterVersion = -1;

    /// <summary>A number for ordering contact pairs, given when the collider first enters a world.</summary>
    internal int Id;

    /// <summary>Where this collider's contact calls go besides its own node: its body's node, kept after the body goes.</summary>
    internal Node? BodyNode;

    /// <summary>The centre of the shape in the node's own units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Dirty = true;
        }
    }

    /// <summary>How much the shape holds back what slides along it: 0 is ice; contacts use the geometric mean of both shapes.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            Fixture?.Friction = value;
        }
    }

    /// <summary>A trigger senses contacts without pushing; turning one on ends the collisions it had.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            Fixture?.IsSensor = value;
        }
    }

    /// <summary>The body this collider belongs to: the nearest on its node or above it, or none.</summary>
    public Body2D? AttachedBody => FindBody();

    /// <summary>The node's layer, 0..31.</summary>
    internal int LayerIndex => Node.Layer & (LayerCollisionMatrix.LayerCount - 1);

    protected internal override void OnEnable()
    {
        World = Scene.Systems.Get<Physics2DWorld>();
        World.Add(this);
    }

    protected internal override void OnDisable() => World?.Remove(this);

    /// <summary>Makes the shape the library will hold; its size is set straight after.</summary>
    internal abstract Shape CreateShape();

    /// <summary>Fits the shape to the node's placement, in the frame given; true when it changed.</summary>
    internal abstract bool FitShape(Shape shape, Vector2 framePosition, float frameAngle);

    /// <summary>Adds the shape's area and its second moment of area about the body's origin.</summary>
    internal abstract void AddMoments(ref float area, ref float moment);

    internal Body2D? FindBody()
    {
        for (Node? n = NodeOrNull; n is not null; n = n.Parent)
        {
            Body2D? body = n.GetComponent<Body2D>();
            if (body is not null)
            {
                return body;
            }
        }
        return null;
    }

    /// <summary>Brings the fixture up to date with the hierarchy, the placement, the layer and the settings.</summary>
    internal void Sync(Physics2DWorld world, bool ownersChanged)
    {
        int version = Node.PlacementVersion;
        bool moved = version != SyncedVersion;
        if (moved || ownersChanged || Dirty || Fixture is null)
        {
            Body2D? body = FindBody();
            if (body != Owner || Fixture is null)
            {
                Attach(world, body);
            }
        }
        if (Fixture is null)
        {
            SyncedVersion = version;
            Dirty = false;
            return;
        }
        if (moved || Dirty)
        {
            Vector2 framePosition = Owner?.FramePosition ?? Vector2.Zero;
            float frameAngle = Owner?.FrameAngle ?? 0f;
            if (StaticBody is { } standing)
            {
                // A standing collider's body stands where its node does, so the shape keeps near its body's origin:
                // the library resolves a contact wrongly for a shape far from the origin of its body.
                Vector3 at = Node.Position;
                framePosition = new Vector2(at.X, at.Y);
                frameAngle = Node.EulerAngles.Z * Maths.DegToRad;
                standing.SetTransform(framePosition.ToLib(), frameAngle);
            }
            if (FitShape(Fixture.Shape, framePosition, frameAngle))
            {
                world.ShapeChanged(this);
            }
        }
        int layer = LayerIndex;
        if (layer != AppliedLayer || FilterVersion != world.Layers.Version)
        {
            Fixture.CollisionCategories = world.Layers.CategoryOf(layer);
            Fixture.CollidesWith = world.Layers.MaskOf(layer);
            AppliedLayer = layer;
            FilterVersion = world.Layers.Version;
        }
        SyncedVersion = version;
        Dirty = false;
    }

    /// <summary>Moves the fixture onto a body (or onto a standing body of its own when there is none).</summary>
    private void Attach(Physics2DWorld world, Body2D? body)
    {
        Detach(world);
        Owner = body;
        Body? target;
        if (body is null)
        {
            StaticBody = world.Library.CreateBody(nkast.Aether.Physics2D.Common.Vector2.Zero, 0f, BodyType.Static);
            target = StaticBody;
            BodyNode = null;
        }
        else
        {
            // A body that is not in the simulation yet takes its colliders when it enters.
            target = body.Simulation;
            BodyNode = body.Node;
        }
        if (target is null)
        {
            return;
        }
        // Density 0: the library must not work the mass out from the shapes; the body sets it.
        Fixture = target.CreateFixture(CreateShape());
        Fixture.Tag = this;
        Fixture.IsSensor = isTrigger;
        Fixture.Friction = friction;
        Fixture.Restitution = 0f;
        AppliedLayer = -1;
        Dirty = true;
        body?.Colliders.Add(this);
        if (body is not null)
        {
            body.MassDirty = true;
        }
    }

    internal void Detach(Physics2DWorld world)
    {
        if (Fixture is not null)
        {
            Fixture.Body?.Remove(Fixture);
            Fixture = null;
        }
        if (Owner is not null)
        {
            Owner.Colliders.Remove(this);
            Owner.MassDirty = true;
        }
        if (StaticBody is not null)
        {
            world.Library.Remove(StaticBody);
            StaticBody = null;
        }
        Owner = null;
    }

    /// <summary>The body went out of the simulation and took the fixture with it.</summary>
    internal void LoseFixture()
    {
        Fixture = null;
        Owner = null;
        Dirty = true;
    }

    /// <summary>Marks the shape for fitting again at the next sync.</summary>
    protected void ShapeSettingChanged() => Dirty = true;

    /// <summary>The world point of a point in the node's own units, seen from a frame.</summary>
    protected Vector2 ToFrame(Vector2 local, Vector2 framePosition, float frameAngle)
    {
        Vector3 world = Node.TransformPoint(new Vector3(local, 0f));
        return PhysicsVectors.Rotate(new Vector2(world.X, world.Y) - framePosition, -frameAngle);
    }

    protected static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-5f * MathF.Max(1f, MathF.Abs(a));

    protected static bool Near(Vector2 a, Vector2 b) => Near(a.X, b.X) && Near(a.Y, b.Y);
}
