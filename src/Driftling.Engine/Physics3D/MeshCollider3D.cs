using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Driftling.Engine;

/// <summary>A 3D collider of a mesh's triangles, as the mesh stands; ray casts against it go through a triangle tree.</summary>
/// <remarks>
/// The collider takes the mesh's new shape when another mesh is assigned, when the mesh's version changes or its
/// vertex array is replaced, and, even for data changed in place, when it is switched off and on or refreshed.
/// Colliders of one mesh share one triangle tree, so copies of a creature cost no new tree.
/// Both faces of a triangle count, and the normal faces the ray.
/// </remarks>
public sealed class MeshCollider3D : Collider3D
{
    [Template] public Mesh? mesh;

    private readonly List<int> candidates = [];
    private TriangleTree? tree;
    private Mesh? treeMesh;
    private bool compare;
    private int shapeVersion;

    /// <summary>Triangles in the current shape.</summary>
    public int TriangleCount => tree?.TriangleCount ?? 0;

    /// <summary>Takes the mesh's current vertices and triangles at the next query, even when they were changed in place.</summary>
    public void Refresh()
    {
        compare = true;
        ShapeChanged();
    }

    protected internal override void OnEnable()
    {
        compare = true;
        base.OnEnable();
    }

    internal override int ShapeVersion => shapeVersion;

    internal override bool RefreshShape()
    {
        if (!compare && treeMesh == mesh && (mesh is null ? tree is null : tree is not null && tree.Matches(mesh)))
        {
            return false;
        }
        TriangleTree? shaped = mesh is null ? null : TriangleTree.Of(mesh, compare);
        compare = false;
        treeMesh = mesh;
        if (shaped == tree)
        {
            return false;
        }
        tree = shaped;
        shapeVersion++;
        return true;
    }

    internal override void ComputeWorldBounds(out Vector3 min, out Vector3 max)
    {
        if (tree is not null && tree.TryGetBounds(out Vector3 localMin, out Vector3 localMax))
        {
            WorldBoxOf(localMin, localMax, out min, out max);
            return;
        }
        // An empty shape gets an inside-out box that nothing meets.
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
    }

    internal override bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal, out int triangle)
    {
        normal = default;
        distance = 0f;
        triangle = -1;
        if (tree is null)
        {
            return false;
        }
        // In mesh space the ray's parameter still counts world units, as the direction keeps one world unit's length.
        LocalRay(ray, out Vector3 origin, out Vector3 direction);
        if (!tree.Raycast(origin, direction, maxDistance, out distance, out triangle))
        {
            return false;
        }
        tree.GetTriangle(triangle, out Vector3 a, out Vector3 b, out Vector3 c);
        normal = WorldNormal(Vector3.Cross(b - a, c - a), ray.Direction);
        return true;
    }

    internal override bool OverlapsSphere(Vector3 centre, float radius)
    {
        if (tree is null)
        {
            return false;
        }
        Matrix4x4 toLocal = ToLocal;
        Vector3 reach = new(radius);
        Vector3 localMin = new(float.MaxValue);
        Vector3 localMax = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 p = centre + new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1) * reach;
            Vector3 local = Vector3.Transform(p, toLocal);
            localMin = Vector3.Min(localMin, local);
            localMax = Vector3.Max(localMax, local);
        }
        candidates.Clear();
        tree.Query(localMin, localMax, candidates);
        Matrix4x4 toWorld = ToWorld;
        foreach (int t in candidates)
        {
            tree.GetTriangle(t, out Vector3 a, out Vector3 b, out Vector3 c);
            Vector3 nearest = NearestOnTriangle(centre, Vector3.Transform(a, toWorld), Vector3.Transform(b, toWorld), Vector3.Transform(c, toWorld));
            if (Vector3.DistanceSquared(nearest, centre) <= radius * radius)
            {
                return true;
            }
        }
        return false;
    }

    internal override IEnumerable<RigidBodyShape> CreateShapes(Matrix4x4 pose)
    {
        if (tree is null || tree.TriangleCount == 0)
        {
            yield break;
        }
        var triangles = new List<JTriangle>(tree.TriangleCount);
        for (int t = 0; t < tree.TriangleCount; t++)
        {
            tree.GetTriangle(t, out Vector3 a, out Vector3 b, out Vector3 c);
            triangles.Add(new JTriangle(Vector3.Transform(a, pose).ToJitter(), Vector3.Transform(b, pose).ToJitter(), Vector3.Transform(c, pose).ToJitter()));
        }
        var triangleMesh = new TriangleMesh(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles), ignoreDegenerated: true);
        foreach (TriangleShape shape in TriangleShape.CreateAllShapes(triangleMesh))
        {
            yield return shape;
        }
    }

    /// <summary>The point of a triangle nearest to p, by the regions of its corners, edges and face.</summary>
    internal static Vector3 NearestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a;
        Vector3 ac = c - a;
        Vector3 ap = p - a;
        float d1 = Vector3.Dot(ab, ap);
        float d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp);
        float d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            return a + ab * (d1 / (d1 - d3));
        }
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp);
        float d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + ac * (d2 / (d2 - d6));
        }
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        }
        float denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
