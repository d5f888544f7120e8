/*
 * Answers ray and overlap queries with sphere formulas in world space, and builds the physics
 * shape from the local values and the pose given to it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Driftling.Engine;

/// <summary>A ball-shaped 3D collider; its radius grows with the largest axis of its node's scale.</summary>
public sealed class SphereCollider3D : Collider3D
{
    [Template] public Vector3 center;
    [Template] public float radius = 0.5f;

    public Vector3 WorldCenter => Node.TransformPoint(center);

    /// <summary>
    /// A negative radius counts by its size.
    /// </summary>
    public float WorldRadius => MathF.Abs(radius) * LargestScale;

    internal override void ComputeWorldBounds(out Vector3 min, out Vector3 max)
    {
        Vector3 c = WorldCenter;
        float r = WorldRadius;
        min = c - new Vector3(r);
        max = c + new Vector3(r);
    }

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        triangle = -1;
        normal = default;
        Vector3 c = WorldCenter;
        float r = WorldRadius;
        // Solves for where the ray enters the ball; the direction must be of unit length. From z =
        // -5 towards a unit ball at the origin, b = -5, q = 24 and the discriminant is 1, so the
        // distance is 5 - 1 = 4.
        Vector3 toOrigin = ray.Origin - c;
        float b = Vector3.Dot(toOrigin, ray.Direction);
        float q = toOrigin.LengthSquared() - r * r;
        float discriminant = b * b - q;
        distance = 0f;
        if (discriminant < 0f)
        {
            return false;
        }
        // A ray that starts inside reports a hit at its origin.
        distance = q <= 0f ? 0f : -b - MathF.Sqrt(discriminant);
        // A negative distance means the ball lies behind the origin.
        if (distance < 0f || distance > maxDistance)
        {
            return false;
        }
        normal = q <= 0f ? -ray.Direction : Maths.SafeNormalize(ray.GetPoint(distance) - c);
        return true;
    }

    internal override bool OverlapsSphere(Vector3 centre, float radius)
    {
        // The parameter hides the field of the same name; WorldRadius still reads the field.
        // Touching balls overlap.
        float reach = radius + WorldRadius;
        return Vector3.DistanceSquared(centre, WorldCenter) <= reach * reach;
    }

    internal override IEnumerable<RigidBodyShape> CreateShapes(Matrix4x4 pose)
    {
        // The radius stays unscaled because the pose's linear part carries the scale.
        var ball = new SphereShape(MathF.Max(MathF.Abs(radius), Physics3DWorld.SmallestSize));
        yield return new TransformedShape(ball, Vector3.Transform(center, pose).ToJitter(), JitterMath.LinearPart(pose));
    }
}
