using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Driftling.Engine;

/// <summary>A rigid body in the scene's 2D physics: its node's x, y and turn about z follow the simulation.</summary>
/// <remarks>
/// Colliders on this node and below it (down to the next body) make its shape. Mass is what it is set to;
/// the moment of inertia follows the mass and the size of the solid colliders, so a creature that grows
/// turns more slowly under the same torque. Drag is applied as v / (1 + h·drag) each step, which stays
/// stable for the high drags used to stop a body turning.
/// </remarks>
public sealed class Body2D : Component
{
    /// <summary>Inertia per unit mass when a body has no collider: a disc of radius 0.5.</summary>
    private const float InertiaPerMassWithoutColliders = 0.125f;

    private const float SmallestMass = 1e-4f;
    private const float SmallestInertia = 1e-6f;
    private const float DefaultAngularDrag = 0.05f;

    [Template] private float mass = 1f;
    [Template] private float linearDrag;
    [Template] private float angularDrag = DefaultAngularDrag;
    [Template] private float gravityScale = 1f;
    [Template] private BodyKind kind;
    [Template] private bool simulated = true;
    [Template] private bool freezeRotation;
    [Template] private bool interpolate;

    // Kept here while the body is out of the simulation, handed over when it enters.
    private Vector2 restingVelocity;
    private float restingAngularVelocity;

    private Vector2 pendingForce;
    private float pendingTorque;
    private Vector2? moveTarget;

    internal Physics2DWorld? World;
    internal Body? Simulation;
    internal readonly List<Collider2D> Colliders = [];
    internal int SyncedVersion = -1;
    internal bool MassDirty;
    internal bool ProxiesStale;

    /// <summary>The velocity the step began with: what a collision during it is measured by.</summary>
    internal Vector2 VelocityBeforeStep;

    /// <summary>The node's pose as the physics last saw it: the frame its colliders are shaped in.</summary>
    internal Vector2 FramePosition;

    /// <summary>The node's turn about z in radians as the physics last saw it.</summary>
    internal float FrameAngle;

    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsFinite(value) ? MathF.Max(SmallestMass, value) : 1f;
            ApplyMass();
        }
    }

    /// <summary>Moment of inertia: the mass times the spread of the solid colliders about the node.</summary>
    public float Inertia => mass * InertiaPerMass();

    /// <summary>Slows the velocity by 1 / (1 + step·drag) each physics step.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set => linearDrag = MathF.Max(0f, value);
    }

    /// <summary>Slows the turning by 1 / (1 + step·drag) each physics step.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0f, value);
    }

    /// <summary>How strongly the scene's gravity pulls this body.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    public BodyKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            if (Simulation is not null)
            {
                Simulation.BodyType = ToLibrary(value);
                ApplyMass();
            }
        }
    }

    /// <summary>False takes the body out of the simulation: no motion, no contacts, no query hits.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            if (Simulation is not null)
            {
                Simulation.Enabled = value;
            }
        }
    }

    /// <summary>Stops the body turning, whether pushed by torque or by contacts.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Simulation is not null)
            {
                Simulation.FixedRotation = value;
                ApplyMass();
            }
        }
    }

    /// <summary>Asks the host to smooth the drawn pose between physics steps; the simulation ignores it.</summary>
    public bool Interpolate
    {
        get => interpolate;
        set => interpolate = value;
    }

    public Vector2 Velocity
    {
        get => Simulation?.LinearVelocity.ToEngine() ?? restingVelocity;
        set
        {
            if (Simulation is null)
            {
                restingVelocity = value;
            }
            else if (kind != BodyKind.Static)
            {
                Simulation.LinearVelocity = value.ToLib();
            }
        }
    }

    /// <summary>Turning speed in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Simulation is null ? restingAngularVelocity : Simulation.AngularVelocity * Maths.RadToDeg;
        set
        {
            if (Simulation is null)
            {
                restingAngularVelocity = value;
            }
            else if (kind != BodyKind.Static && !freezeRotation)
            {
                Simulation.AngularVelocity = value * Maths.DegToRad;
            }
        }
    }

    /// <summary>The body's position in the plane.</summary>
    public Vector2 Position
    {
        get
        {
            if (Simulation is not null)
            {
                return Simulation.Position.ToEngine();
            }
            Vector3 p = Node.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The turn about z in degrees; setting it turns the body and its node at once.</summary>
    public float Rotation
    {
        get => Simulation is null ? Node.EulerAngles.Z : Simulation.Rotation * Maths.RadToDeg;
        set
        {
            SetNodeAngle(Node, value);
            if (Simulation is not null)
            {
                Simulation.SetTransform(Simulation.Position, value * Maths.DegToRad);
                FrameAngle = value * Maths.DegToRad;
                SyncedVersion = Node.PlacementVersion;
            }
        }
    }

    /// <summary>Pushes the body: a force acts over the next step, an impulse changes the velocity at once.</summary>
    public void AddForce(Vector2 force, ForceKind how = ForceKind.Force)
    {
        if (kind != BodyKind.Dynamic || !Maths.IsFinite(force))
        {
            return;
        }
        if (how == ForceKind.Impulse)
        {
            Velocity += force / mass;
        }
        else
        {
            pendingForce += force;
        }
    }

    /// <summary>Turns the body counter-clockwise: a torque acts over the next step, an impulse at once.</summary>
    public void AddTorque(float torque, ForceKind how = ForceKind.Force)
    {
        if (kind != BodyKind.Dynamic || freezeRotation || !float.IsFinite(torque))
        {
            return;
        }
        if (how == ForceKind.Impulse)
        {
            AngularVelocity += torque / MathF.Max(SmallestInertia, Inertia) * Maths.RadToDeg;
        }
        else
        {
            pendingTorque += torque;
        }
    }

    /// <summary>Puts the body at a point at the next physics step, however far; contacts it leaves end.</summary>
    public void MovePosition(Vector2 position)
    {
        if (Maths.IsFinite(position))
        {
            moveTarget = position;
        }
    }

    protected internal override void OnEnable()
    {
        World = Scene.Systems.Get<Physics2DWorld>();
        World.Add(this);
    }

    protected internal override void OnDisable() => World?.Remove(this);

    internal void Enter(Physics2DWorld world)
    {
        Vector3 p = Node.Position;
        FramePosition = new Vector2(p.X, p.Y);
        FrameAngle = Node.EulerAngles.Z * Maths.DegToRad;
        Body body = world.Library.CreateBody(FramePosition.ToLib(), FrameAngle, ToLibrary(kind));
        body.Tag = this;
        // Every body stays awake so that contacts and their calls never stall while bodies rest.
        body.SleepingAllowed = false;
        body.IgnoreGravity = true;
        body.LinearDamping = 0f;
        body.AngularDamping = 0f;
        body.FixedRotation = freezeRotation;
        body.Enabled = simulated;
        Simulation = body;
        SyncedVersion = Node.PlacementVersion;
        Velocity = restingVelocity;
        AngularVelocity = restingAngularVelocity;
        ApplyMass();
    }

    internal void Leave(Physics2DWorld world)
    {
        if (Simulation is null)
        {
            return;
        }
        restingVelocity = Simulation.LinearVelocity.ToEngine();
        restingAngularVelocity = Simulation.AngularVelocity * Maths.RadToDeg;
        foreach (Collider2D collider in Colliders)
        {
            collider.LoseFixture();
        }
        Colliders.Clear();
        world.Library.Remove(Simulation);
        Simulation = null;
        pendingForce = Vector2.Zero;
        pendingTorque = 0f;
        moveTarget = null;
    }

    /// <summary>Takes the node's placement when code has moved it, then any move asked for.</summary>
    internal void SyncFromNode()
    {
        if (Simulation is null)
        {
            return;
        }
        int version = Node.PlacementVersion;
        if (version != SyncedVersion)
        {
            Vector3 p = Node.Position;
            FramePosition = new Vector2(p.X, p.Y);
            FrameAngle = Node.EulerAngles.Z * Maths.DegToRad;
            Simulation.SetTransform(FramePosition.ToLib(), FrameAngle);
            SyncedVersion = version;
        }
        if (moveTarget is { } position)
        {
            Simulation.SetTransform(position.ToLib(), Simulation.Rotation);
            moveTarget = null;
        }
    }

    /// <summary>Folds this step's forces, gravity and drag into the velocities the library will use.</summary>
    internal void Integrate(float h, Vector2 gravity)
    {
        if (Simulation is null)
        {
            return;
        }
        if (kind == BodyKind.Dynamic && simulated)
        {
            Vector2 v = Simulation.LinearVelocity.ToEngine();
            v = (v + h * (pendingForce / mass + gravity * gravityScale)) / (1f + h * linearDrag);
            Simulation.LinearVelocity = v.ToLib();
            if (!freezeRotation)
            {
                float w = Simulation.AngularVelocity;
                w = (w + h * pendingTorque / MathF.Max(SmallestInertia, Simulation.Inertia)) / (1f + h * angularDrag);
                Simulation.AngularVelocity = w;
            }
        }
        pendingForce = Vector2.Zero;
        pendingTorque = 0f;
        VelocityBeforeStep = Simulation.LinearVelocity.ToEngine();
    }

    /// <summary>Gives the simulated pose to the node, keeping its z and its other turns.</summary>
    internal void WriteBack()
    {
        if (Simulation is null)
        {
            return;
        }
        Vector2 position = Simulation.Position.ToEngine();
        float angle = Simulation.Rotation;
        if (position == FramePosition && angle == FrameAngle && Node.PlacementVersion == SyncedVersion)
        {
            return;
        }
        Node.Position = new Vector3(position, Node.Position.Z);
        SetNodeAngle(Node, angle * Maths.RadToDeg);
        FramePosition = position;
        FrameAngle = angle;
        SyncedVersion = Node.PlacementVersion;
        // The colliders rode along; their place on the body has not changed.
        foreach (Collider2D collider in Colliders)
        {
            collider.SyncedVersion = collider.Node.PlacementVersion;
        }
    }

    /// <summary>Sets the library's mass and an inertia scaled by mass and collider size.</summary>
    internal void ApplyMass()
    {
        MassDirty = false;
        if (Simulation is null || kind != BodyKind.Dynamic)
        {
            return;
        }
        Simulation.Mass = mass;
        if (!freezeRotation)
        {
            Simulation.Inertia = MathF.Max(SmallestInertia, mass * InertiaPerMass());
        }
    }

    private float InertiaPerMass()
    {
        float area = 0f;
        float moment = 0f;
        foreach (Collider2D collider in Colliders)
        {
            if (!collider.IsTrigger)
            {
                collider.AddMoments(ref area, ref moment);
            }
        }
        if (area <= 0f)
        {
            // A body of triggers only still turns as its outline suggests.
            foreach (Collider2D collider in Colliders)
            {
                collider.AddMoments(ref area, ref moment);
            }
        }
        return area > 0f ? moment / area : InertiaPerMassWithoutColliders;
    }

    private static void SetNodeAngle(Node node, float degrees)
    {
        Vector3 euler = node.EulerAngles;
        node.EulerAngles = new Vector3(euler.X, euler.Y, degrees);
    }

    private static BodyType ToLibrary(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
