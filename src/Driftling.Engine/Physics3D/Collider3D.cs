using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Driftling.Engine;

/// <summary>A 3D collision shape on a node: it follows the node's world placement and scale, on the node's layer.</summary>
/// <remarks>
/// A collider under a <see cref="Body3D"/> moves with that body; any other collider stands still unless its node
/// is moved. Queries see a node moved earlier in the same frame. Switching a collider off and on rebuilds its shape.
/// </remarks>
public abstract class Collider3D : Component
{
    /// <summary>True when the collider reports overlaps instead of blocking.</summary>
    [Template] public bool isTrigger;

    internal Physics3DWorld? World;
    internal int SyncedPlacement = int.MinValue;
    internal Vector3 BoundsMin;
    internal Vector3 BoundsMax;

    // The node's matrices as of the last sync, so that thousands of queries in a frame need not invert them again.
    internal Matrix4x4 ToWorld = Matrix4x4.Identity;
    internal Matrix4x4 ToLocal = Matrix4x4.Identity;
    internal Matrix4x4 NormalToWorld = Matrix4x4.Identity;

    // The physics library's view of this collider: the body that carries it and the shapes on that body.
    internal Jitter2.Dynamics.RigidBody? Carrier;
    internal Jitter2.Dynamics.RigidBody? OwnStaticCarrier;
    internal readonly List<RigidBodyShape> Shapes = [];
    internal Matrix4x4 ShapePose;
    internal int ShapeStamp = -1;

    /// <summary>The body this collider belongs to: the nearest enabled one on its node or above.</summary>
    public Body3D? AttachedBody { get; internal set; }

    public int Layer => Node.Layer;

    protected internal override void OnEnable()
    {
        ShapeChanged();
        Scene.Systems.Get<Physics3DWorld>().Add(this);
    }

    protected internal override void OnDisable() => World?.Remove(this);

    protected internal override void OnRemove() => World?.Remove(this);

    /// <summary>Marks the shape as changed, so that the next query or physics step takes it anew.</summary>
    protected void ShapeChanged()
    {
        SyncedPlacement = int.MinValue;
        ShapeStamp = -1;
    }

    /// <summary>Brings cached world data up to date with the node; true when anything changed.</summary>
    internal bool Sync()
    {
        bool stale = RefreshShape();
        if (!stale && SyncedPlacement == Node.PlacementVersion)
        {
            return false;
        }
        SyncedPlacement = Node.PlacementVersion;
        ToWorld = Node.LocalToWorld;
        ToLocal = JitterMath.InverseOrIdentity(ToWorld);
        NormalToWorld = Matrix4x4.Transpose(ToLocal);
        AttachedBody = FindBody();
        ComputeWorldBounds(out BoundsMin, out BoundsMax);
        return true;
    }

    private Body3D? FindBody()
    {
        for (Node? n = Node; n is not null; n = n.Parent)
        {
            Body3D? body = n.GetComponent<Body3D>();
            if (body is not null && body.IsActiveAndEnabled)
            {
                return body;
            }
        }
        return null;
    }

    /// <summary>Rebuilds derived shape data when its source changed; true when it did.</summary>
    internal virtual bool RefreshShape() => false;

    /// <summary>A number that changes whenever the shape's own data does, for the physics library's copy.</summary>
    internal virtual int ShapeVersion => 0;

    internal abstract void ComputeWorldBounds(out Vector3 min, out Vector3 max);

    /// <summary>The nearest point within maxDistance where a unit-direction ray meets the shape.</summary>
    internal abstract bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal, out int triangle);

    internal abstract bool OverlapsSphere(Vector3 centre, float radius);

    /// <summary>The physics library's shapes, with points of this node's space mapped by the pose into the carrier's.</summary>
    internal abstract IEnumerable<RigidBodyShape> CreateShapes(Matrix4x4 pose);

    /// <summary>The world box around local points, for a quick rejection before the exact test.</summary>
    protected void WorldBoxOf(Vector3 localMin, Vector3 localMax, out Vector3 min, out Vector3 max)
    {
        Matrix4x4 m = ToWorld;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 p = new((corner & 1) == 0 ? localMin.X : localMax.X, (corner & 2) == 0 ? localMin.Y : localMax.Y, (corner & 4) == 0 ? localMin.Z : localMax.Z);
            Vector3 w = Vector3.Transform(p, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
    }

    /// <summary>The ray carried into this node's space: its origin and a direction whose unit is one world unit.</summary>
    protected void LocalRay(in Ray ray, out Vector3 origin, out Vector3 direction)
    {
        origin = Vector3.Transform(ray.Origin, ToLocal);
        direction = Vector3.TransformNormal(ray.Direction, ToLocal);
    }

    /// <summary>A local surface normal as a unit world normal facing against the ray.</summary>
    protected Vector3 WorldNormal(Vector3 localNormal, Vector3 rayDirection)
    {
        // Normals map by the inverse transpose, so they stay upright under uneven scale.
        Vector3 n = Maths.SafeNormalize(Vector3.TransformNormal(localNormal, NormalToWorld));
        return Vector3.Dot(n, rayDirection) > 0f ? -n : n;
    }

    protected float LargestScale
    {
        get
        {
            Vector3 s = Node.LossyScale;
            return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }
}
