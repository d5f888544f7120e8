using System.Numerics;

namespace Driftling.Engine;

/// <summary>Gathers the quads of one canvas in drawing order and hands them to the draw list in batches.</summary>
/// <remarks>
/// Controls give quads in their node's space; the builder moves them into the canvas node's space, so
/// that every batch of a canvas shares one world matrix and keeps the order it was added in.
/// </remarks>
public sealed class UiMeshBuilder : IQuadSink
{
    private readonly DrawList list;
    private readonly Material material;
    private readonly Matrix4x4 canvasWorld;
    private readonly Matrix4x4 worldToCanvas;
    private readonly List<QuadVertex> batch = [];
    private readonly Stack<RectPixels?> clips = new();
    private Texture? batchTexture;
    private Matrix4x4 toCanvas = Matrix4x4.Identity;
    private RectPixels? clip;

    public UiMeshBuilder(DrawList list, Canvas canvas, Material material)
    {
        this.list = list;
        this.material = material;
        Canvas = canvas;
        canvasWorld = canvas.Node.LocalToWorld;
        worldToCanvas = canvas.Node.WorldToLocal;
    }

    public Canvas Canvas { get; }

    /// <summary>The node whose space the next quads are in.</summary>
    public Node? Current { get; private set; }

    /// <summary>Device pixels per unit of the current node's space.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>The product of the alphas of the groups above the current node.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Quads handed over so far, for tests and statistics.</summary>
    public int QuadCount { get; private set; }

    public void SetNode(Node node)
    {
        Current = node;
        toCanvas = node.LocalToWorld * worldToCanvas;
        PixelsPerUnit = Vector3.TransformNormal(Vector3.UnitY, toCanvas).Length() * Canvas.ScaleFactor;
    }

    public void Quad(Texture? texture, in QuadVertex bottomLeft, in QuadVertex topLeft, in QuadVertex topRight, in QuadVertex bottomRight)
    {
        if (texture != batchTexture && batch.Count > 0)
        {
            Flush();
        }
        batchTexture = texture;
        batch.Add(Move(bottomLeft));
        batch.Add(Move(topLeft));
        batch.Add(Move(topRight));
        batch.Add(Move(bottomRight));
        QuadCount++;
    }

    /// <summary>A plain quad over a rectangle of the node's space, with the texture's corners given as uv.</summary>
    public void Rect(UnitRect rect, Color color, Texture? texture = null, Vector2 uvMin = default, Vector2? uvMax = null)
    {
        Vector2 uv1 = uvMax ?? Vector2.One;
        Quad(
            texture,
            new QuadVertex(new Vector3(rect.X, rect.Y, 0), uvMin, color),
            new QuadVertex(new Vector3(rect.X, rect.Y + rect.Height, 0), new Vector2(uvMin.X, uv1.Y), color),
            new QuadVertex(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0), uv1, color),
            new QuadVertex(new Vector3(rect.X + rect.Width, rect.Y, 0), new Vector2(uv1.X, uvMin.Y), color));
    }

    /// <summary>The ellipse inside a rectangle of the node's space, its texture mapped as <see cref="Rect"/> maps it, with an edge that fades over one device pixel.</summary>
    public void Disc(UnitRect rect, Color color, Texture? texture = null, Vector2 uvMin = default, Vector2? uvMax = null)
    {
        const int Segments = 48;
        Vector2 uv1 = uvMax ?? Vector2.One;
        Vector2 centre = new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        Vector2 radius = new(rect.Width / 2f, rect.Height / 2f);
        float feather = 1f / MathF.Max(PixelsPerUnit, 1e-4f);
        Vector2 inner = Vector2.Max(radius - new Vector2(feather / 2f), Vector2.Zero);
        Vector2 outer = radius + new Vector2(feather / 2f);
        Color clear = color.WithAlpha(0f);
        QuadVertex At(float angle, Vector2 reach, Color tint)
        {
            Vector2 p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            Vector2 share = new((p.X - rect.X) / MathF.Max(rect.Width, 1e-6f), (p.Y - rect.Y) / MathF.Max(rect.Height, 1e-6f));
            return new QuadVertex(new Vector3(p, 0f), uvMin + (uv1 - uvMin) * share, tint);
        }
        var middle = new QuadVertex(new Vector3(centre, 0f), (uvMin + uv1) / 2f, color);
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.Tau * i / Segments;
            float a1 = MathF.Tau * (i + 1) / Segments;
            QuadVertex i0 = At(a0, inner, color);
            QuadVertex i1 = At(a1, inner, color);
            // A wedge of the disc (its fourth corner repeats the third) and the soft band outside it.
            Quad(texture, middle, i1, i0, i0);
            Quad(texture, i0, i1, At(a1, outer, clear), At(a0, outer, clear));
        }
    }

    /// <summary>Clips what follows to a rectangle of the current node, within any clip already in force.</summary>
    public void PushClip(UnitRect rect)
    {
        Flush();
        clips.Push(clip);
        RectPixels pixels = Canvas.ScreenRectOf(Current!, rect);
        // Clips that share no pixel leave an empty one, which lets nothing through.
        clip = clip is RectPixels outer ? outer.Intersection(pixels) ?? new RectPixels(pixels.X, pixels.Y, 0, 0) : pixels;
        list.Clip(clip);
    }

    public void PopClip()
    {
        Flush();
        clip = clips.Count > 0 ? clips.Pop() : null;
        list.Clip(clip);
    }

    /// <summary>Hands the pending batch to the draw list.</summary>
    public void Flush()
    {
        if (batch.Count == 0)
        {
            return;
        }
        list.Quads(material, batchTexture, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(batch), canvasWorld);
        batch.Clear();
    }

    private QuadVertex Move(in QuadVertex v)
    {
        Color c = Alpha < 1f ? v.Color.WithAlpha(v.Color.A * Alpha) : v.Color;
        return new QuadVertex(Vector3.Transform(v.Position, toCanvas), v.Uv, c);
    }

}
