using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>Where the six body bones sit at a body length, and how strongly each moves the skin around it.</summary>
/// <remarks>
/// Parts hang on the bone whose band holds their anchor, by heights on the creature that depend on the length
/// (see the bands below). The bones are placed on those band edges, and the skin follows each bone across its
/// band, so a part and the skin under it move together through the swim. Bone 1 is the nose, bone 6 the tail;
/// the chain starts at the middle ("Bone.003") and runs forward to "Bone.001" and back to "Bone.006".
/// All positions are along the mesh z axis, which runs nose to tail, in the armature's space.
/// </remarks>
public static class BodySkeleton
{
    public const int BoneCount = 6;

    /// <summary>Bone names, nose to tail; the three front bones carry no tail trails.</summary>
    public static readonly string[] BoneNames = ["Bone.001", "Bone.002", "Bone.003", "Bone.004", "Bone.005", "Bone.006"];

    /// <summary>The parent of each bone by number, −1 for the armature: the chain starts in the middle.</summary>
    public static readonly int[] ParentOf = [1, 2, -1, 2, 3, 4];

    /// <summary>Mesh z of the creature's centre per unit of length: the middle of the 60 body rows.</summary>
    public const float CentrePerLength = 0.99375f;

    /// <summary>How far, along the body, the skin blends from one bone to the next.</summary>
    public const float BlendWidth = 0.35f;

    // The band edges in creature height, as a + b × length, nose to tail: they are the anchor heights at which
    // a part moves from one bone to the next.
    private static readonly (float A, float B)[] EdgeHeights = [(0.2f, 1f), (-0.21f, 1f), (-0.01f, 0f), (0.19f, -1f), (-0.2f, -1f)];

    /// <summary>The five band edges as mesh z at a body length, nose to tail.</summary>
    public static float[] Edges(float length)
    {
        var edges = new float[EdgeHeights.Length];
        for (int i = 0; i < edges.Length; i++)
        {
            edges[i] = CentrePerLength * length - (EdgeHeights[i].A + EdgeHeights[i].B * length);
        }
        return edges;
    }

    /// <summary>The pivot of each bone as mesh z: the edge of its band nearer the middle, where it bends.</summary>
    public static float[] Pivots(float length)
    {
        float[] e = Edges(length);
        return [e[0], e[1], e[2], e[2], e[3], e[4]];
    }

    /// <summary>Bone weights of a vertex at mesh z: each bone across its band, blended at the edges.</summary>
    public static BoneWeight WeightAt(float z, float[] edges)
    {
        Span<float> weights = stackalloc float[BoneCount];
        float before = 1f;
        for (int i = 0; i < BoneCount; i++)
        {
            float after = i < edges.Length ? Step((z - edges[i]) / BlendWidth + 0.5f) : 0f;
            weights[i] = Math.Max(0f, before - after);
            before = after;
        }
        return Strongest(weights);
    }

    /// <summary>Places the bones of an armature body at a length and binds its mesh to them there.</summary>
    public static void Fit(BodyDeformer body, float length)
    {
        if (body.skinnedMesh is not { } renderer || body.armature is not { } armature || body.q is not { } mesh)
        {
            return;
        }
        Node[] bones = renderer.bones;
        float[] pivots = Pivots(length);
        int count = Math.Min(bones.Length, BoneCount);
        for (int i = 0; i < count; i++)
        {
            int parent = ParentOf[i];
            float along = pivots[i] - (parent >= 0 ? pivots[parent] : 0f);
            bones[i].LocalPosition = new Vector3(0f, 0f, along);
        }
        mesh.BindPoses = BindPoses(pivots, armature, renderer.Node, count);
        float[] edges = Edges(length);
        var weights = new BoneWeight[body.v0.Length];
        for (int v = 0; v < weights.Length; v++)
        {
            weights[v] = WeightAt(body.v0[v].Z, edges);
        }
        mesh.BoneWeights = weights;
        mesh.MarkChanged();
    }

    /// <summary>Bind poses of bones standing unturned at their pivots, for a mesh drawn by the renderer's node.</summary>
    public static Matrix4x4[] BindPoses(float[] pivots, Node armature, Node renderer, int count)
    {
        Matrix4x4 armatureToRenderer = armature.LocalToWorld * renderer.WorldToLocal;
        var binds = new Matrix4x4[count];
        for (int i = 0; i < count; i++)
        {
            Matrix4x4 rest = Matrix4x4.CreateTranslation(0f, 0f, pivots[i]) * armatureToRenderer;
            binds[i] = Matrix4x4.Invert(rest, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
        }
        return binds;
    }

    private static float Step(float t)
    {
        t = Maths.Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    // The four strongest, scaled to sum to one.
    private static BoneWeight Strongest(ReadOnlySpan<float> weights)
    {
        Span<int> order = [0, 1, 2, 3, 4, 5];
        // Six entries: a small insertion sort, strongest first.
        for (int i = 1; i < order.Length; i++)
        {
            for (int j = i; j > 0 && weights[order[j]] > weights[order[j - 1]]; j--)
            {
                (order[j], order[j - 1]) = (order[j - 1], order[j]);
            }
        }
        float total = weights[order[0]] + weights[order[1]] + weights[order[2]] + weights[order[3]];
        float scale = total > 0f ? 1f / total : 0f;
        return new BoneWeight
        {
            Bone0 = order[0],
            Weight0 = total > 0f ? weights[order[0]] * scale : 1f,
            Bone1 = order[1],
            Weight1 = weights[order[1]] * scale,
            Bone2 = order[2],
            Weight2 = weights[order[2]] * scale,
            Bone3 = order[3],
            Weight3 = weights[order[3]] * scale,
        };
    }
}
