/*
 * Answers ray and sphere queries with its own box arithmetic, and separately builds the physics
 * library's shape for the same box. Rays are tested in the node's space through matrices cached by
 * the base class's sync, while the sphere test reads the node's placement directly.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Driftling.Engine;

/// <summary>A box-shaped 3D collider, sized in its node's space.</summary>
public sealed class BoxCollider3D : Collider3D
{
    [Template] public Vector3 center;
    [Template] public Vector3 size = Vector3.One;

    /// <summary>
    /// Taking the magnitude keeps the lower corner below the upper one when a size is negative, as
    /// the clamp in the sphere test needs.
    /// </summary>
    private Vector3 HalfSize => Vector3.Abs(size) * 0.5f;

    internal override void ComputeWorldBounds(out Vector3 min, out Vector3 max) =>
        WorldBoxOf(center - HalfSize, center + HalfSize, out min, out max);

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        triangle = -1;
        normal = default;
        distance = 0f;
        LocalRay(ray, out Vector3 origin, out Vector3 direction);
        if (!Bounds.SlabEntry(origin, direction, center - HalfSize, center + HalfSize, maxDistance, out float enter, out int enterAxis))
        {
            return false;
        }
        // No rescaling is needed: the local direction's unit is one world unit.
        distance = enter;
        Vector3 localNormal = Vector3.Zero;
        if (enterAxis >= 0)
        {
            // The face met looks back along the ray: with direction.Y below 0 the ray enters
            // through the top, giving +Y.
            localNormal[enterAxis] = direction[enterAxis] > 0f ? -1f : 1f;
            normal = WorldNormal(localNormal, ray.Direction);
        }
        else
        {
            // The ray starts inside the box.
            normal = -ray.Direction;
        }
        return true;
    }

    internal override bool OverlapsSphere(Vector3 centre, float radius)
    {
        // Measured in world space on the box's own axes, so uneven scale keeps distances true.
        Quaternion rotation = Node.Rotation;
        Vector3 boxCentre = Node.TransformPoint(center);
        Vector3 half = HalfSize * Vector3.Abs(Node.LossyScale);
        Vector3 offset = Vector3.Transform(centre - boxCentre, Quaternion.Inverse(rotation));
        // A centre inside the box clamps to itself, so the distance is 0 and it overlaps.
        Vector3 nearest = Vector3.Clamp(offset, -half, half);
        return Vector3.DistanceSquared(offset, nearest) <= radius * radius;
    }

    internal override IEnumerable<RigidBodyShape> CreateShapes(Matrix4x4 pose)
    {
        // A flat size such as (1, 0, 1) gets a minimum thickness before the pose applies any
        // scale.
        Vector3 s = Vector3.Max(Vector3.Abs(size), new Vector3(Physics3DWorld.SmallestSize));
        var box = new BoxShape(s.X, s.Y, s.Z);
        yield return new TransformedShape(box, Vector3.Transform(center, pose).ToJitter(), JitterMath.LinearPart(pose));
    }
}
