using System.Numerics;

namespace Driftling.Engine;

/// <summary>Builds a mesh from code: vertices, triangles and quads into sub-meshes, then smooth normals and bounds.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<BoneWeight> weights = [];
    private readonly List<List<int>> subMeshes = [[]];
    private bool anyColor;
    private bool anyWeight;

    /// <summary>The sub-mesh that triangles and quads go into; sub-meshes up to it are made on demand.</summary>
    public int SubMesh { get; set; }

    public int VertexCount => vertices.Count;

    /// <summary>Adds a vertex and returns its number.</summary>
    public int AddVertex(Vector3 position, Vector2 uv = default, Color? color = null)
    {
        vertices.Add(position);
        uvs.Add(uv);
        colors.Add(color ?? Color.White);
        weights.Add(new BoneWeight { Weight0 = 1f });
        anyColor |= color.HasValue;
        return vertices.Count - 1;
    }

    /// <summary>Binds a vertex to bones; vertices left alone follow bone 0 fully.</summary>
    public void SetBoneWeight(int vertex, BoneWeight weight)
    {
        weights[vertex] = weight;
        anyWeight = true;
    }

    /// <summary>Adds a triangle of three vertex numbers, wound clockwise as seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        List<int> target = CurrentSubMesh();
        target.Add(a);
        target.Add(b);
        target.Add(c);
    }

    /// <summary>Adds a quad of four existing vertices in order around its edge, as two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds a quad of four new corners in order around its edge, with the texture spread over it.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color? color = null) =>
        AddQuad(AddVertex(a, new Vector2(0, 0), color), AddVertex(b, new Vector2(0, 1), color), AddVertex(c, new Vector2(1, 1), color), AddVertex(d, new Vector2(1, 0), color));

    private List<int> CurrentSubMesh()
    {
        while (subMeshes.Count <= SubMesh)
        {
            subMeshes.Add([]);
        }
        return subMeshes[SubMesh];
    }

    /// <summary>A new mesh of everything added, with smooth normals and bounds.</summary>
    public Mesh Build(string name = "")
    {
        var mesh = new Mesh { Name = name, Vertices = [.. vertices] };
        mesh.Uv[0] = [.. uvs];
        if (anyColor)
        {
            mesh.Colors = [.. colors];
        }
        if (anyWeight)
        {
            mesh.BoneWeights = [.. weights];
        }
        for (int i = 0; i < subMeshes.Count; i++)
        {
            mesh.SetTriangles([.. subMeshes[i]], i);
        }
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
