using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Driftling.Engine;

/// <summary>A rigid body in 3D: the colliders on its node and below move with it, pushed by forces and contacts.</summary>
/// <remarks>
/// Setting the node's placement from code moves the body there at the next physics step. Drag is applied as
/// 1 / (1 + h·drag) per step, so large drag values stay stable.
/// </remarks>
public sealed class Body3D : Component
{
    [Template] public float mass = 1f;

    /// <summary>Linear drag per second.</summary>
    [Template] public float drag;

    [Template] public float angularDrag = 0.05f;

    [Template] public bool useGravity = true;

    /// <summary>True when only code moves the body: forces and contacts leave it alone.</summary>
    [Template] public bool kinematic;

    /// <summary>True to keep contacts from turning the body.</summary>
    [Template] public bool freezeRotation;

    internal RigidBody? Rigid;
    internal int WrittenPlacement = int.MinValue;

    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 force;

    /// <summary>Velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => Rigid?.Velocity.ToEngine() ?? velocity;
        set
        {
            velocity = value;
            if (Rigid is not null)
            {
                Rigid.Velocity = value.ToJitter();
            }
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid?.AngularVelocity.ToEngine() ?? angularVelocity;
        set
        {
            angularVelocity = value;
            if (Rigid is not null)
            {
                Rigid.AngularVelocity = value.ToJitter();
            }
        }
    }

    /// <summary>Adds a force in world units that acts through the next physics step.</summary>
    public void AddForce(Vector3 worldForce) => force += worldForce;

    protected internal override void OnEnable()
    {
        Scene.Systems.Get<Physics3DWorld>().Add(this);
        if (Rigid is not null)
        {
            Rigid.Velocity = velocity.ToJitter();
            Rigid.AngularVelocity = angularVelocity.ToJitter();
        }
    }

    protected internal override void OnDisable()
    {
        if (Rigid is not null)
        {
            velocity = Rigid.Velocity.ToEngine();
            angularVelocity = Rigid.AngularVelocity.ToEngine();
        }
        Node.Scene?.Systems.Find<Physics3DWorld>()?.Remove(this);
    }

    internal void ApplyMass()
    {
        if (Rigid is null || Rigid.MotionType != MotionType.Dynamic || Rigid.Shapes.Count == 0)
        {
            return;
        }
        if (freezeRotation)
        {
            Rigid.SetMassInertia(default(JSymmetricMatrix), 1f / MathF.Max(mass, Physics3DWorld.SmallestSize), setAsInverse: true);
        }
        else
        {
            Rigid.SetMassInertia(MathF.Max(mass, Physics3DWorld.SmallestSize));
        }
    }

    internal void BeforeStep(float dt)
    {
        if (Rigid is null)
        {
            return;
        }
        MotionType wanted = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Rigid.MotionType != wanted)
        {
            Rigid.MotionType = wanted;
            ApplyMass();
        }
        Rigid.AffectedByGravity = useGravity;
        if (WrittenPlacement != Node.PlacementVersion)
        {
            Rigid.Position = Node.Position.ToJitter();
            Rigid.Orientation = Node.Rotation.ToJitter();
        }
        if (!kinematic && force != Vector3.Zero)
        {
            Rigid.Velocity += (force * (dt / MathF.Max(mass, Physics3DWorld.SmallestSize))).ToJitter();
        }
        force = Vector3.Zero;
        if (freezeRotation)
        {
            Rigid.AngularVelocity = JVector.Zero;
        }
    }

    internal void AfterStep(float dt)
    {
        if (Rigid is null)
        {
            return;
        }
        if (!kinematic)
        {
            Rigid.Velocity *= 1f / (1f + dt * MathF.Max(drag, 0f));
            Rigid.AngularVelocity *= 1f / (1f + dt * MathF.Max(angularDrag, 0f));
        }
        Node.Position = Rigid.Position.ToEngine();
        Node.Rotation = Rigid.Orientation.ToEngine();
        WrittenPlacement = Node.PlacementVersion;
    }
}
