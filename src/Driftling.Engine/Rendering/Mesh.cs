using System.Numerics;

namespace Driftling.Engine;

/// <summary>How strongly up to four bones move one vertex.</summary>
public struct BoneWeight
{
    public int Bone0, Bone1, Bone2, Bone3;
    public float Weight0, Weight1, Weight2, Weight3;
}

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>How far along the ray it enters the box (0 when it starts inside), in lengths of the ray's direction; null when it misses.</summary>
    public float? RayEntry(Ray ray) =>
        SlabEntry(ray.Origin, ray.Direction, Min, Max, float.PositiveInfinity, out float enter, out _) ? enter : null;

    /// <summary>Where a ray enters the box from min to max within <paramref name="maxDistance"/>, in lengths of its direction, and the axis it enters across (-1 when it starts inside).</summary>
    internal static bool SlabEntry(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float maxDistance, out float enter, out int enterAxis)
    {
        enter = 0f;
        enterAxis = -1;
        float exit = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }
                continue;
            }
            float t1 = (min[axis] - o) / d;
            float t2 = (max[axis] - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }
        return true;
    }
}

/// <summary>Triangle geometry with its vertex streams; the arrays are the game's to read and write.</summary>
/// <remarks>
/// After changing vertex data, call <see cref="MarkChanged"/> (or <see cref="RecalculateBounds"/>) so that
/// the renderer and colliders pick up the new shape.
/// </remarks>
public sealed class Mesh
{
    private int[][] subMeshes = [[]];

    public string Name { get; set; } = "";

    public Vector3[] Vertices { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    /// <summary>Up to four texture-coordinate sets; unused sets are empty.</summary>
    public Vector2[][] Uv { get; } = [[], [], [], []];

    public Color[] Colors { get; set; } = [];

    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, the inverse of its placement when the mesh was bound.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public Bounds Bounds { get; set; }

    /// <summary>
    /// A lighter stand-in with the same sub-meshes and bounds, drawn instead of this mesh where it spans fewer than
    /// <see cref="LighterBelowPixels"/> on screen; it may have a lighter one of its own. None draws this mesh at every size.
    /// </summary>
    /// <remarks>
    /// On a software rasteriser every triangle costs, however small; a part seen across a few dozen pixels looks the
    /// same with a quarter of them. Whoever rewrites this mesh's vertex data rewrites the stand-in's too.
    /// </remarks>
    public Mesh? Lighter { get; set; }

    /// <summary>The screen span, in pixels across the bounding sphere, below which <see cref="Lighter"/> is drawn instead.</summary>
    public float LighterBelowPixels { get; set; }

    /// <summary>The mesh to draw for a screen span: this one, or the lightest stand-in whose threshold the span is under.</summary>
    public Mesh ForSpan(float pixels)
    {
        Mesh drawn = this;
        while (drawn.Lighter is { } lighter && pixels < drawn.LighterBelowPixels)
        {
            drawn = lighter;
        }
        return drawn;
    }

    /// <summary>Bumped at each change, so that uploads and colliders know when to refresh.</summary>
    public int Version { get; private set; }

    public int SubMeshCount => subMeshes.Length;

    /// <summary>The triangles of the first sub-mesh, three vertex indexes each.</summary>
    public int[] Triangles
    {
        get => subMeshes[0];
        set
        {
            subMeshes = [value];
            MarkChanged();
        }
    }

    public int[] GetTriangles(int subMesh) => subMeshes[subMesh];

    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh >= subMeshes.Length)
        {
            Array.Resize(ref subMeshes, subMesh + 1);
            for (int i = 0; i < subMeshes.Length; i++)
            {
                subMeshes[i] ??= [];
            }
        }
        subMeshes[subMesh] = triangles;
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            Bounds = default;
        }
        else
        {
            Vector3 min = Vertices[0];
            Vector3 max = Vertices[0];
            foreach (Vector3 v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            Bounds = Bounds.FromMinMax(min, max);
        }
        MarkChanged();
    }

    /// <summary>Smooth normals from the triangles, area-weighted.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        foreach (int[] tris in subMeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                Vector3 a = Vertices[tris[i]];
                Vector3 b = Vertices[tris[i + 1]];
                Vector3 c = Vertices[tris[i + 2]];
                Vector3 n = Vector3.Cross(b - a, c - a);
                normals[tris[i]] += n;
                normals[tris[i + 1]] += n;
                normals[tris[i + 2]] += n;
            }
        }
        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = Maths.SafeNormalize(normals[i]);
        }
        Normals = normals;
        MarkChanged();
    }

    /// <summary>A full copy whose arrays are its own.</summary>
    public Mesh Clone()
    {
        var copy = new Mesh
        {
            Name = Name,
            Vertices = (Vector3[])Vertices.Clone(),
            Normals = (Vector3[])Normals.Clone(),
            Colors = (Color[])Colors.Clone(),
            BoneWeights = (BoneWeight[])BoneWeights.Clone(),
            BindPoses = (Matrix4x4[])BindPoses.Clone(),
            Bounds = Bounds,
            Lighter = Lighter?.Clone(),
            LighterBelowPixels = LighterBelowPixels,
        };
        for (int i = 0; i < Uv.Length; i++)
        {
            copy.Uv[i] = (Vector2[])Uv[i].Clone();
        }
        copy.subMeshes = subMeshes.Select(t => (int[])t.Clone()).ToArray();
        return copy;
    }
}
