using System.Numerics;
using System.Runtime.InteropServices;

namespace Driftling.Engine;

/// <summary>Draws a mesh bent by bones: each vertex follows its bones by weight, skinned on the processor once per change.</summary>
/// <remarks>
/// The skinned shape is kept in the renderer's own mesh, in the space of the renderer's node, and is made again
/// only when a bone, the node or the shared mesh has moved or changed since the last time it was asked for.
/// A skinned mesh's stand-ins (<see cref="Mesh.Lighter"/>) number their vertices as it does and bring only their
/// triangles: seen small, the skinned vertices are drawn with those.
/// </remarks>
public sealed class SkinnedMeshRenderer : Component, IDrawable
{
    private const float TinyWeight = 1e-6f;

    /// <summary>The shared mesh with its bone weights and bind poses; it is never written.</summary>
    [Template] public Mesh? mesh;

    /// <summary>The bones by the numbers the mesh's bone weights use.</summary>
    [Template] public Node[] bones = [];

    /// <summary>The bone at the top of the skeleton; kept for callers, skinning does not need it.</summary>
    [Template] public Node? rootBone;

    /// <summary>One material per sub-mesh.</summary>
    [Template] public Material[] materials = [];

    [Template] public SkinQuality quality;

    private readonly Mesh baked = new();
    private int[] seenVersions = [];
    private Mesh? bakedFrom;
    private int bakedMeshVersion = -1;
    private SkinQuality bakedQuality;

    // The skinned shape drawn with each stand-in's triangles, and the version of the skinned shape each last took.
    private readonly Dictionary<Mesh, (Mesh Drawn, int Version)> standIns = [];

    /// <summary>Bones per vertex: its own quality, or for one left at <see cref="SkinQuality.Auto"/> the graphics option <see cref="GraphicsSettings.SkinWeights"/>.</summary>
    public SkinQuality EffectiveQuality => quality != SkinQuality.Auto ? quality
        : GraphicsSettings.SkinWeights != SkinQuality.Auto ? GraphicsSettings.SkinWeights : SkinQuality.FourBones;

    /// <summary>The skinned shape as of now, in the renderer node's space; owned by the renderer.</summary>
    public Mesh Baked
    {
        get
        {
            Refresh();
            return baked;
        }
    }

    /// <summary>Writes the current skinned shape into a caller's mesh, in the renderer node's space.</summary>
    public void BakeMesh(Mesh into)
    {
        Mesh source = Baked;
        into.Vertices = (Vector3[])source.Vertices.Clone();
        into.Normals = (Vector3[])source.Normals.Clone();
        into.Colors = source.Colors;
        for (int i = 0; i < into.Uv.Length; i++)
        {
            into.Uv[i] = source.Uv[i];
        }
        for (int s = 0; s < source.SubMeshCount; s++)
        {
            into.SetTriangles(source.GetTriangles(s), s);
        }
        into.Bounds = source.Bounds;
        into.MarkChanged();
    }

    public void Draw(DrawList list, Camera camera)
    {
        if (mesh is null)
        {
            return;
        }
        Matrix4x4 world = Node.LocalToWorld;
        Mesh shape = Baked;
        if (mesh.Lighter is not null && mesh.ForSpan(list.PixelSpan(shape.Bounds, world)) is var source && source != mesh)
        {
            shape = StandIn(source);
        }
        int count = Math.Min(shape.SubMeshCount, materials.Length);
        for (int i = 0; i < count; i++)
        {
            if (materials[i] is { } material)
            {
                list.Mesh(shape, i, material, world);
            }
        }
    }

    // The skinned vertices with a stand-in's triangles, brought up to date with the skinned shape.
    private Mesh StandIn(Mesh source)
    {
        if (source.Vertices.Length != baked.Vertices.Length)
        {
            return baked;
        }
        ref (Mesh Drawn, int Version) entry = ref CollectionsMarshal.GetValueRefOrAddDefault(standIns, source, out bool known);
        if (!known)
        {
            entry = (new Mesh { Name = baked.Name }, -1);
            for (int s = 0; s < source.SubMeshCount; s++)
            {
                entry.Drawn.SetTriangles(source.GetTriangles(s), s);
            }
        }
        if (entry.Version != baked.Version)
        {
            Mesh drawn = entry.Drawn;
            drawn.Vertices = baked.Vertices;
            drawn.Normals = baked.Normals;
            drawn.Colors = baked.Colors;
            for (int i = 0; i < drawn.Uv.Length; i++)
            {
                drawn.Uv[i] = baked.Uv[i];
            }
            drawn.Bounds = baked.Bounds;
            drawn.MarkChanged();
            entry.Version = baked.Version;
        }
        return entry.Drawn;
    }

    private void Refresh()
    {
        if (mesh is null)
        {
            return;
        }
        if (bakedFrom != mesh || bakedMeshVersion != mesh.Version)
        {
            TakeStaticData(mesh);
        }
        else if (bakedQuality == EffectiveQuality && !PlacementsChanged())
        {
            return;
        }
        RememberPlacements();
        bakedQuality = EffectiveQuality;
        Skin(mesh);
    }

    private void TakeStaticData(Mesh source)
    {
        standIns.Clear();
        bakedFrom = source;
        bakedMeshVersion = source.Version;
        baked.Name = source.Name + " (skinned)";
        baked.Colors = source.Colors;
        for (int i = 0; i < baked.Uv.Length; i++)
        {
            baked.Uv[i] = source.Uv[i];
        }
        for (int s = 0; s < source.SubMeshCount; s++)
        {
            baked.SetTriangles(source.GetTriangles(s), s);
        }
        if (baked.Vertices.Length != source.Vertices.Length)
        {
            baked.Vertices = new Vector3[source.Vertices.Length];
            baked.Normals = new Vector3[source.Vertices.Length];
        }
    }

    // One number per bone and one for the renderer's node: the placement versions seen at the last skinning.
    private bool PlacementsChanged()
    {
        if (seenVersions.Length != bones.Length + 1 || seenVersions[bones.Length] != Node.PlacementVersion)
        {
            return true;
        }
        for (int i = 0; i < bones.Length; i++)
        {
            if ((bones[i]?.PlacementVersion ?? 0) != seenVersions[i])
            {
                return true;
            }
        }
        return false;
    }

    private void RememberPlacements()
    {
        if (seenVersions.Length != bones.Length + 1)
        {
            seenVersions = new int[bones.Length + 1];
        }
        for (int i = 0; i < bones.Length; i++)
        {
            seenVersions[i] = bones[i]?.PlacementVersion ?? 0;
        }
        seenVersions[bones.Length] = Node.PlacementVersion;
    }

    private void Skin(Mesh source)
    {
        // Each bone's matrix carries a vertex from the mesh's bind space to the renderer node's space.
        Matrix4x4 toRenderer = Node.WorldToLocal;
        var skinning = new Matrix4x4[bones.Length];
        for (int b = 0; b < bones.Length; b++)
        {
            Matrix4x4 bind = b < source.BindPoses.Length ? source.BindPoses[b] : Matrix4x4.Identity;
            skinning[b] = bones[b] is { } bone ? bind * bone.LocalToWorld * toRenderer : Matrix4x4.Identity;
        }
        Vector3[] positions = source.Vertices;
        Vector3[] normals = source.Normals;
        BoneWeight[] weights = source.BoneWeights;
        int bonesPerVertex = (int)bakedQuality;
        Span<int> index = stackalloc int[4];
        Span<float> weight = stackalloc float[4];
        for (int v = 0; v < positions.Length; v++)
        {
            int used = v < weights.Length ? StrongestBones(weights[v], bonesPerVertex, index, weight) : 0;
            Vector3 p = Vector3.Zero;
            Vector3 n = Vector3.Zero;
            Vector3 normal = v < normals.Length ? normals[v] : Vector3.Zero;
            for (int k = 0; k < used; k++)
            {
                if ((uint)index[k] >= (uint)skinning.Length)
                {
                    continue;
                }
                p += Vector3.Transform(positions[v], skinning[index[k]]) * weight[k];
                n += Vector3.TransformNormal(normal, skinning[index[k]]) * weight[k];
            }
            baked.Vertices[v] = used > 0 ? p : positions[v];
            baked.Normals[v] = used > 0 ? Maths.SafeNormalize(n) : normal;
        }
        baked.RecalculateBounds();
    }

    /// <summary>The strongest bones of a vertex, at most the given number, with weights that sum to one.</summary>
    internal static int StrongestBones(in BoneWeight w, int limit, Span<int> index, Span<float> weight)
    {
        index[0] = w.Bone0;
        index[1] = w.Bone1;
        index[2] = w.Bone2;
        index[3] = w.Bone3;
        weight[0] = w.Weight0;
        weight[1] = w.Weight1;
        weight[2] = w.Weight2;
        weight[3] = w.Weight3;
        // Four entries: a small insertion sort, strongest first.
        for (int i = 1; i < 4; i++)
        {
            for (int j = i; j > 0 && weight[j] > weight[j - 1]; j--)
            {
                (weight[j], weight[j - 1]) = (weight[j - 1], weight[j]);
                (index[j], index[j - 1]) = (index[j - 1], index[j]);
            }
        }
        int used = 0;
        float total = 0f;
        while (used < Math.Min(limit, 4) && weight[used] > TinyWeight)
        {
            total += weight[used];
            used++;
        }
        for (int k = 0; k < used; k++)
        {
            weight[k] /= total;
        }
        return used;
    }
}
