using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Driftling.Engine;

/// <summary>The queries of a scene's 2D physics: what overlaps a circle, what a ray meets first.</summary>
public sealed partial class Physics2DWorld
{
    private const float SmallestQueryRadius = 1e-4f;

    private readonly Collider2D[] firstOnly = new Collider2D[1];
    private QueryReportFixtureDelegate overlapCandidate = null!;
    private RayCastReportFixtureDelegate rayCandidate = null!;
    private Vector2 probeCentre;
    private float probeRadius;
    private Collider2D[] found = [];
    private int foundCount;
    private int queryMask;
    private RayHit2D nearest;
    private bool rayHit;
    private float rayLength;

    /// <summary>Any collider on the layers of the mask that overlaps the circle, triggers included; or none.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        int count = OverlapCircleAll(point, radius, layerMask, firstOnly);
        Collider2D? first = count > 0 ? firstOnly[0] : null;
        firstOnly[0] = null!;
        return first;
    }

    /// <summary>Fills the buffer with colliders on the layers of the mask that overlap the circle; returns how many.</summary>
    /// <remarks>When the buffer is full the rest are left out.</remarks>
    public int OverlapCircleAll(Vector2 point, float radius, int layerMask, Collider2D[] results)
    {
        if (results.Length == 0 || !Maths.IsFinite(point) || !float.IsFinite(radius))
        {
            return 0;
        }
        SyncTransforms();
        float r = MathF.Max(SmallestQueryRadius, radius);
        probeCentre = point;
        probeRadius = r;
        found = results;
        foundCount = 0;
        queryMask = layerMask;
        var bounds = new AABB(new Vector2(point.X - r, point.Y - r).ToLib(), new Vector2(point.X + r, point.Y + r).ToLib());
        Library.QueryAABB(overlapCandidate, ref bounds);
        found = [];
        return foundCount;
    }

    /// <summary>The first collider on the layers of the mask that a ray meets within a distance, triggers included.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RayHit2D hit)
    {
        hit = default;
        Vector2 unit = Maths.SafeNormalize(direction);
        if (unit == Vector2.Zero || !(distance > 0f) || !float.IsFinite(distance) || !Maths.IsFinite(origin))
        {
            return false;
        }
        SyncTransforms();
        rayHit = false;
        rayLength = distance;
        queryMask = layerMask;
        Library.RayCast(rayCandidate, origin.ToLib(), (origin + unit * distance).ToLib());
        hit = nearest;
        nearest = default;
        return rayHit;
    }

    private void InitQueries()
    {
        // Made once: a lambda per query would allocate.
        overlapCandidate = OnOverlapCandidate;
        rayCandidate = OnRayCandidate;
    }

    private bool OnOverlapCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D collider || (queryMask & (1 << collider.LayerIndex)) == 0)
        {
            return true;
        }
        fixture.Body.GetTransform(out Transform pose);
        if (!ShapeOverlap.CircleTouches(probeCentre, probeRadius, fixture.Shape, ref pose))
        {
            return true;
        }
        found[foundCount++] = collider;
        return foundCount < found.Length;
    }

    private float OnRayCandidate(Fixture fixture, nkast.Aether.Physics2D.Common.Vector2 point, nkast.Aether.Physics2D.Common.Vector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D collider || (queryMask & (1 << collider.LayerIndex)) == 0)
        {
            // Ignore this fixture and go on.
            return -1f;
        }
        rayHit = true;
        nearest = new RayHit2D(collider, point.ToEngine(), normal.ToEngine(), fraction * rayLength);
        // Clip the ray here, so only nearer fixtures are reported after.
        return fraction;
    }
}
