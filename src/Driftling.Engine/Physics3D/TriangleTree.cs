using System.Numerics;
using System.Runtime.CompilerServices;

namespace Driftling.Engine;

/// <summary>A bounding-volume tree over a mesh's triangles, in the mesh's own space, for fast ray casts and box queries.</summary>
/// <remarks>
/// Built once per shape of the mesh; moving or scaling the mesh's node needs no rebuild, since queries are
/// carried into mesh space. Triangle numbers count through all sub-meshes in order.
/// </remarks>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;
    private const float ParallelEpsilon = 1e-12f;

    // Colliders of one mesh share its tree; a copied creature's colliders then cost nothing until the shape changes.
    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Shared = [];

    private readonly Vector3[] corners;
    private readonly int[] order;
    private readonly TreeNode[] nodeArray;
    private int nodeCount;

    // What the tree was built from: the mesh's version and vertex array (the array is often replaced without a version bump).
    private readonly int sourceVersion;
    private readonly Vector3[] sourceVertices;

    /// <summary>A box of the tree: a leaf with its triangles or an inner node with two children.</summary>
    private struct TreeNode
    {
        public Vector3 Min;
        public Vector3 Max;

        // A leaf holds Count triangles from First in `order`; an inner node has Count 0 and its right child at First.
        public int First;
        public int Count;
    }

    private TriangleTree(Mesh mesh)
    {
        sourceVersion = mesh.Version;
        sourceVertices = mesh.Vertices;
        int indexCount = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            indexCount += mesh.GetTriangles(s).Length / 3 * 3;
        }
        Vector3[] vertices = mesh.Vertices;
        TriangleCount = indexCount / 3;
        corners = new Vector3[indexCount];
        int at = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            int[] tris = mesh.GetTriangles(s);
            int whole = tris.Length / 3 * 3;
            for (int i = 0; i < whole; i++)
            {
                int v = tris[i];
                corners[at++] = (uint)v < (uint)vertices.Length ? vertices[v] : Vector3.Zero;
            }
        }
        order = new int[TriangleCount];
        var centres = new Vector3[TriangleCount];
        for (int t = 0; t < TriangleCount; t++)
        {
            order[t] = t;
            centres[t] = (corners[t * 3] + corners[t * 3 + 1] + corners[t * 3 + 2]) / 3f;
        }
        // A tree of leaves of at least one triangle has fewer than two nodes per triangle.
        nodeArray = new TreeNode[Math.Max(1, 2 * TriangleCount)];
        if (TriangleCount > 0)
        {
            Build(0, TriangleCount, centres);
        }
    }

    /// <summary>
    /// The tree of the mesh as it stands now, shared by every collider of that mesh and built when the shape changed.
    /// With <paramref name="compare"/>, a shared tree is also checked point by point, for data changed in place.
    /// </summary>
    public static TriangleTree Of(Mesh mesh, bool compare = false)
    {
        if (Shared.TryGetValue(mesh, out TriangleTree? cached) && cached.Matches(mesh) && (!compare || cached.SameCorners(mesh)))
        {
            return cached;
        }
        var tree = new TriangleTree(mesh);
        Shared.AddOrUpdate(mesh, tree);
        return tree;
    }

    /// <summary>True while the mesh keeps the version and vertex array this tree was built from.</summary>
    public bool Matches(Mesh mesh) => sourceVersion == mesh.Version && ReferenceEquals(sourceVertices, mesh.Vertices);

    // Costs one pass over the indexes, far less than a build.
    private bool SameCorners(Mesh mesh)
    {
        Vector3[] vertices = mesh.Vertices;
        int at = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            int[] tris = mesh.GetTriangles(s);
            int whole = tris.Length / 3 * 3;
            if (at + whole > corners.Length)
            {
                return false;
            }
            for (int i = 0; i < whole; i++)
            {
                int v = tris[i];
                Vector3 corner = (uint)v < (uint)vertices.Length ? vertices[v] : Vector3.Zero;
                if (!corner.Equals(corners[at++]))
                {
                    return false;
                }
            }
        }
        return at == corners.Length;
    }

    public int TriangleCount { get; }

    public void GetTriangle(int triangle, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = corners[triangle * 3];
        b = corners[triangle * 3 + 1];
        c = corners[triangle * 3 + 2];
    }

    /// <summary>The box around every triangle, or none for an empty mesh.</summary>
    public bool TryGetBounds(out Vector3 min, out Vector3 max)
    {
        if (nodeCount == 0)
        {
            min = max = Vector3.Zero;
            return false;
        }
        min = nodeArray[0].Min;
        max = nodeArray[0].Max;
        return true;
    }

    private int Build(int first, int count, Vector3[] centres)
    {
        int index = nodeCount++;
        if (count <= LeafSize)
        {
            Vector3 min = new(float.MaxValue);
            Vector3 max = new(float.MinValue);
            for (int i = first; i < first + count; i++)
            {
                int t = order[i] * 3;
                min = Vector3.Min(min, Vector3.Min(corners[t], Vector3.Min(corners[t + 1], corners[t + 2])));
                max = Vector3.Max(max, Vector3.Max(corners[t], Vector3.Max(corners[t + 1], corners[t + 2])));
            }
            nodeArray[index] = new TreeNode { Min = min, Max = max, First = first, Count = count };
            return index;
        }
        Vector3 centreMin = new(float.MaxValue);
        Vector3 centreMax = new(float.MinValue);
        for (int i = first; i < first + count; i++)
        {
            Vector3 c = centres[order[i]];
            centreMin = Vector3.Min(centreMin, c);
            centreMax = Vector3.Max(centreMax, c);
        }

        // Split at the middle of the widest spread of centres; fall back to halving when they all coincide.
        Vector3 spread = centreMax - centreMin;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        float middle = (centreMin[axis] + centreMax[axis]) * 0.5f;
        int split = first;
        for (int i = first; i < first + count; i++)
        {
            if (centres[order[i]][axis] < middle)
            {
                (order[i], order[split]) = (order[split], order[i]);
                split++;
            }
        }
        if (split == first || split == first + count)
        {
            split = first + count / 2;
        }
        int left = Build(first, split - first, centres);
        int right = Build(split, first + count - split, centres);

        // A node's box is the union of its children's, which is exactly the box of all its corners.
        nodeArray[index] = new TreeNode
        {
            Min = Vector3.Min(nodeArray[left].Min, nodeArray[right].Min),
            Max = Vector3.Max(nodeArray[left].Max, nodeArray[right].Max),
            First = right,
            Count = 0,
        };
        return index;
    }

    /// <summary>The nearest triangle the ray meets within maxDistance; both faces count.</summary>
    /// <remarks>The direction need not be of unit length: the distance is measured in multiples of it.</remarks>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out int triangle)
    {
        distance = maxDistance;
        triangle = -1;
        if (nodeCount == 0)
        {
            return false;
        }
        Vector3 inverse = new(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        TreeNode[] tree = nodeArray;
        if (EntryDistance(origin, inverse, tree[0].Min, tree[0].Max, distance) is not float rootEntry)
        {
            return false;
        }
        // Nearer children are visited first, so later boxes beyond the best hit so far are skipped.
        Span<int> stack = stackalloc int[64];
        Span<float> entries = stackalloc float[64];
        int top = 0;
        stack[top] = 0;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            if (entries[top] > distance)
            {
                continue;
            }
            int at = stack[top];
            TreeNode node = tree[at];
            if (node.Count > 0)
            {
                for (int i = node.First; i < node.First + node.Count; i++)
                {
                    int t = order[i];
                    if (HitsTriangle(origin, direction, corners[t * 3], corners[t * 3 + 1], corners[t * 3 + 2], out float d) && d <= distance)
                    {
                        distance = d;
                        triangle = t;
                    }
                }
                continue;
            }
            // The left child of an inner node always follows it directly.
            int left = at + 1;
            int right = node.First;
            float? leftEntry = EntryDistance(origin, inverse, tree[left].Min, tree[left].Max, distance);
            float? rightEntry = EntryDistance(origin, inverse, tree[right].Min, tree[right].Max, distance);
            if (top + 2 > stack.Length)
            {
                continue;
            }
            if (leftEntry is float l && rightEntry is float r)
            {
                bool leftFirst = l <= r;
                stack[top] = leftFirst ? right : left;
                entries[top++] = leftFirst ? r : l;
                stack[top] = leftFirst ? left : right;
                entries[top++] = leftFirst ? l : r;
            }
            else if (leftEntry is float only)
            {
                stack[top] = left;
                entries[top++] = only;
            }
            else if (rightEntry is float other)
            {
                stack[top] = right;
                entries[top++] = other;
            }
        }
        return triangle >= 0;
    }

    /// <summary>Adds every triangle whose box meets the given box.</summary>
    public void Query(Vector3 min, Vector3 max, List<int> into)
    {
        if (nodeCount == 0)
        {
            return;
        }
        Span<int> stack = stackalloc int[64];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int at = stack[--top];
            TreeNode node = nodeArray[at];
            if (node.Max.X < min.X || node.Max.Y < min.Y || node.Max.Z < min.Z || node.Min.X > max.X || node.Min.Y > max.Y || node.Min.Z > max.Z)
            {
                continue;
            }
            if (node.Count > 0)
            {
                for (int i = node.First; i < node.First + node.Count; i++)
                {
                    into.Add(order[i]);
                }
            }
            else if (top + 2 <= stack.Length)
            {
                stack[top++] = at + 1;
                stack[top++] = node.First;
            }
        }
    }

    private static float? EntryDistance(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float maxDistance)
    {
        (Vector3 near, Vector3 far) = Slabs(origin, inverse, min, max);
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return enter <= exit ? enter : null;
    }

    internal static bool HitsBox(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float maxDistance)
    {
        (Vector3 near, Vector3 far) = Slabs(origin, inverse, min, max);
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return enter <= exit;
    }

    // Where the ray enters and leaves the box's slab on each axis. A ray parallel to an axis that starts on one of
    // the slab's planes lies in the slab (0 × infinity would be NaN): rays along a mesh's mirror plane meet the
    // boxes on both sides of it.
    private static (Vector3 Near, Vector3 Far) Slabs(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max)
    {
        (float nx, float fx) = Slab(origin.X, inverse.X, min.X, max.X);
        (float ny, float fy) = Slab(origin.Y, inverse.Y, min.Y, max.Y);
        (float nz, float fz) = Slab(origin.Z, inverse.Z, min.Z, max.Z);
        return (new Vector3(nx, ny, nz), new Vector3(fx, fy, fz));
    }

    private static (float Near, float Far) Slab(float origin, float inverse, float min, float max)
    {
        float a = (min - origin) * inverse;
        float b = (max - origin) * inverse;
        if (float.IsNaN(a) || float.IsNaN(b))
        {
            return (float.NegativeInfinity, float.PositiveInfinity);
        }
        return a < b ? (a, b) : (b, a);
    }

    internal static bool HitsTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0f;
        Vector3 ab = b - a;
        Vector3 ac = c - a;
        Vector3 p = Vector3.Cross(direction, ac);
        float det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < ParallelEpsilon)
        {
            return false;
        }
        float inverse = 1f / det;
        Vector3 s = origin - a;
        float u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
        {
            return false;
        }
        Vector3 q = Vector3.Cross(s, ab);
        float v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }
        distance = Vector3.Dot(ac, q) * inverse;
        return distance >= 0f;
    }
}
