/*
 * Records meshes and triangle runs for one view, then turns them into batches in draw order. Begin
 * clears the list and fixes the eye that distances are measured from; Mesh, Quads and Triangles
 * then submit, and Finish sorts and packs. Runs go into one shared vertex buffer already in world
 * space, while a mesh item keeps a reference to its mesh and its own matrix. Each submission
 * passes through Add, which stamps it with the clip, order and edge smoothing in force at that
 * moment.
 */
using System.Numerics;

namespace Driftling.Engine;

/// <summary>The engine's draw list: records what drawables submit, then sorts and batches it for the host.</summary>
/// <remarks>
/// Triangle runs are moved into world space as they arrive, so runs from different nodes that share material,
/// texture and clip draw as one batch. Everything is reused from frame to frame.
/// </remarks>
public sealed class RecordedDrawList : DrawList
{
    /// <summary>
    /// Two triangles sharing the diagonal from corner 0 to corner 2, so a quad's four vertices must
    /// run round its edge.
    /// </summary>
    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    private readonly List<DrawItem> items = [];
    private readonly List<DrawBatch> batches = [];
    private QuadVertex[] vertices = new QuadVertex[1024];
    private QuadVertex[] sortedVertices = new QuadVertex[1024];
    private int vertexCount;
    private int sortedCount;
    private RectPixels? clip;
    private Vector3 eye;
    private Vector3 viewForward = Vector3.UnitZ;
    private bool byDepth;

    public RecordedDrawList(bool overlay = false) => IsOverlay = overlay;

    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>The batches in draw order, after <see cref="Finish"/>.</summary>
    public IReadOnlyList<DrawBatch> Batches => batches;

    /// <summary>The world-space vertices of the batches, in draw order, after <see cref="Finish"/>.</summary>
    public ReadOnlySpan<QuadVertex> BatchedVertices => sortedVertices.AsSpan(0, sortedCount);

    /// <summary>Empties the list for a camera; distances are measured from its eye, along its view for orthographic ones.</summary>
    public void Begin(Vector3 eyePosition, Vector3 forward, bool orthographic)
    {
        // Clearing keeps the capacity, and resetting the counts lets old vertices be overwritten
        // in place. Clip, order and smoothing go back to their defaults so that nothing carries
        // over from the previous use.
        items.Clear();
        batches.Clear();
        vertexCount = 0;
        sortedCount = 0;
        clip = null;
        Order = 0;
        SmoothEdges = true;
        eye = eyePosition;
        viewForward = forward;
        byDepth = orthographic;
    }

    public override void Mesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, float alpha = 1f) =>
        Mesh(mesh, subMesh, material, world, Color.White.WithAlpha(alpha));

    public override void Mesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 world, Color tint)
    {
        // The range is tested before GetTriangles, which indexes its array directly. A bad
        // sub-mesh, an empty one or an invisible tint is dropped silently.
        if (subMesh < 0 || subMesh >= mesh.SubMeshCount || mesh.GetTriangles(subMesh).Length == 0 || tint.A <= 0f)
        {
            return;
        }
        Vector3 centre = Vector3.Transform(mesh.Bounds.Center, world);
        Add(new DrawItem
        {
            Material = material,
            Mesh = mesh,
            SubMesh = subMesh,
            World = world,
            Tint = tint,
        }, centre);
    }

    public override void Quads(Material material, Texture? texture, ReadOnlySpan<QuadVertex> quadVertices, in Matrix4x4 world)
    {
        int quads = quadVertices.Length / 4;
        if (quads == 0)
        {
            return;
        }
        // Each quad of four vertices is written out as six. Vertices left over after the last
        // whole quad are ignored.
        int first = Reserve(quads * 6);
        Vector3 sum = Vector3.Zero;
        Span<QuadVertex> corners = stackalloc QuadVertex[4];
        for (int q = 0; q < quads; q++)
        {
            for (int c = 0; c < 4; c++)
            {
                corners[c] = quadVertices[q * 4 + c];
                corners[c].Position = Vector3.Transform(corners[c].Position, world);
            }
            foreach (int corner in QuadCorners)
            {
                vertices[vertexCount++] = corners[corner];
            }
            sum += corners[0].Position + corners[3].Position;
        }
        AddRun(material, texture, first, sum / (quads * 2));
    }

    public override void Triangles(Material material, Texture? texture, ReadOnlySpan<QuadVertex> triangleVertices, in Matrix4x4 world)
    {
        // Integer division drops an unfinished triangle: 7 vertices give 6.
        int count = triangleVertices.Length / 3 * 3;
        if (count == 0)
        {
            return;
        }
        int first = Reserve(count);
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            QuadVertex v = triangleVertices[i];
            v.Position = Vector3.Transform(v.Position, world);
            sum += v.Position;
            vertices[vertexCount++] = v;
        }
        AddRun(material, texture, first, sum / count);
    }

    public override void Clip(RectPixels? rectangle) => clip = rectangle;

    /// <summary>Sorts the items and packs them into batches.</summary>
    public void Finish()
    {
        items.Sort(static (a, b) => DrawRules.Compare(a, b));
        // The old contents are not needed, so a new array replaces the old one. Taking the
        // recording buffer's length is always enough, as vertexCount never exceeds it.
        if (sortedVertices.Length < vertexCount)
        {
            sortedVertices = new QuadVertex[vertices.Length];
        }
        sortedCount = 0;
        batches.Clear();
        foreach (DrawItem item in items)
        {
            if (item.Mesh is not null)
            {
                // A mesh takes a batch of its own with no vertex range, and ends any joining
                // across it.
                batches.Add(new DrawBatch(item, 0, 0));
                continue;
            }
            int start = sortedCount;
            // Copying in sorted order puts neighbouring runs side by side, so joining only adds to
            // the count: runs of 6 and 12 vertices become one range of 18.
            Array.Copy(vertices, item.FirstVertex, sortedVertices, sortedCount, item.VertexCount);
            sortedCount += item.VertexCount;
            if (batches.Count > 0 && CanJoin(batches[^1].First, item))
            {
                DrawBatch last = batches[^1];
                batches[^1] = last with { VertexCount = last.VertexCount + item.VertexCount };
            }
            else
            {
                batches.Add(new DrawBatch(item, start, item.VertexCount));
            }
        }
    }

    /// <summary>
    /// Only the latest batch is offered here, since joining an earlier one would change the draw
    /// order. Materials must be the same object, not merely equal in settings.
    /// </summary>
    private static bool CanJoin(in DrawItem batch, in DrawItem item) =>
        batch.Mesh is null && batch.Material == item.Material && batch.Texture == item.Texture && batch.Clip == item.Clip;

    /// <summary>
    /// Makes room and returns the index of the first free vertex, without advancing vertexCount;
    /// the caller does that as it writes. With 1000 of 1024 used, asking for 60 doubles the buffer
    /// to 2048, and asking for 3000 grows it to 4000.
    /// </summary>
    private int Reserve(int count)
    {
        if (vertexCount + count > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + count));
        }
        return vertexCount;
    }

    /// <summary>
    /// Call after the run is fully written, because its length is vertexCount less its first index.
    /// The identity matrix keeps world positions from being transformed twice.
    /// </summary>
    private void AddRun(Material material, Texture? texture, int first, Vector3 centre) =>
        Add(new DrawItem
        {
            Material = material,
            Texture = texture,
            World = Matrix4x4.Identity,
            Tint = Color.White,
            FirstVertex = first,
            VertexCount = vertexCount - first,
        }, centre);

    private void Add(DrawItem item, Vector3 centre)
    {
        item.Clip = clip;
        item.Order = Order;
        item.SmoothEdges = SmoothEdges;
        item.Sequence = items.Count;
        // A faded opaque item has to wait for what is behind it.
        bool faded = item.Material.Blend == BlendMode.Opaque && item.Tint.A < DrawRules.OpaqueAlpha;
        // Raises a faded item from 2000 to 3000, but leaves one already at 4000 where it is.
        item.Queue = faded ? Math.Max(item.Material.RenderQueue, RenderQueue.Transparent) : item.Material.RenderQueue;
        // For a centre 4 ahead and 3 sideways, with a unit forward, an orthographic view records 4
        // and a perspective one 5.
        item.Distance = IsOverlay ? 0f : byDepth ? Vector3.Dot(centre - eye, viewForward) : Vector3.Distance(centre, eye);
        items.Add(item);
    }
}
