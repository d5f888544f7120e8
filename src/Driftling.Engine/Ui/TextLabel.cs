using System.Numerics;

namespace Driftling.Engine;

/// <summary>A text floating in the world, such as a creature's name, rasterised at the size it appears on screen.</summary>
public sealed class TextLabel : Component, IBoundedDrawable, IQuadSink
{
    [Template] public string text = "";

    /// <summary>Font size in world units.</summary>
    [Template] public float size = 0.5f;

    [Template] public Color color = Color.White;

    [Template] public FontStyle style = FontStyle.SemiBold;

    [Template] public TextAnchor alignment = TextAnchor.MiddleCenter;

    [Template] public TextEffect effect = TextEffect.Outline;

    [Template] public Color effectColor = new(0, 0, 0, 0.6f);

    /// <summary>How far the outline or shadow stands off the glyphs, as a share of the font size.</summary>
    [Template] public float effectWidth = 0.06f;

    /// <summary>Drawn over every shape of the view, as a heads-up text is, instead of hidden by what is nearer the camera.</summary>
    [Template] public bool onTop;

    // The glyph quads in the label's own space, kept while nothing that shapes them changes: a name
    // floating over a star is laid out once, not every frame. Runs split the quads by atlas page.
    private readonly List<QuadVertex> vertices = [];
    private readonly List<(Texture? Page, int Start, int Count)> runs = [];
    private Shape built;
    private (string Text, float Size, FontStyle Style, TextAnchor Alignment, float EffectWidth) boxShape;
    private Bounds box;
    private Texture? page;

    public static Material Material { get; } = new(UiMaterials.Shader) { Name = "world text", Blend = BlendMode.Alpha, RenderQueue = RenderQueue.Transparent, DoubleSided = true };

    /// <summary>The material of labels that are <see cref="onTop"/>: after everything else of the view, with no depth test.</summary>
    public static Material OnTopMaterial { get; } = new(Material) { Name = "world text on top", RenderQueue = RenderQueue.Overlay, DepthTest = false };

    /// <summary>Text shown smaller than this many pixels is not drawn at all: nobody can read it, and it costs as much as text that can be read.</summary>
    public const float SmallestPixels = 2f;

    private bool Shows => text.Length > 0 && size > 0 && color.A > 0f;

    public void Draw(DrawList list, Camera camera)
    {
        if (!Shows)
        {
            return;
        }
        float pixelsPerUnit = PixelsPerWorldUnit(camera);
        if (size * pixelsPerUnit < SmallestPixels)
        {
            // A name seen from across the universe would be a smear thinner than a pixel row.
            return;
        }
        var shape = new Shape(text, size, style, alignment, color, effect, effectColor, effectWidth, TextGeometry.Bucket(size, pixelsPerUnit), Fonts.Atlas.Generation);
        if (runs.Count == 0 || shape != built)
        {
            Build(shape, pixelsPerUnit);
        }
        Material material = onTop ? OnTopMaterial : Material;
        ReadOnlySpan<QuadVertex> all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices);
        foreach ((Texture? runPage, int first, int count) in runs)
        {
            list.Quads(material, runPage, all.Slice(first, count), Node.LocalToWorld);
        }
    }

    public bool TryGetWorldBounds(out Bounds bounds)
    {
        if (!Shows)
        {
            bounds = default;
            return false;
        }
        var outline = (text, size, style, alignment, effectWidth);
        if (outline != boxShape)
        {
            // The laid-out lines, with room for ascenders, descenders and the edge whatever size the glyphs are drawn at.
            TextBlock block = TextLayout.Layout(text, Settings, 0, 0);
            float left = block.Lines.Count == 0 ? 0f : block.Lines.Min(l => l.X);
            float right = block.Lines.Count == 0 ? 0f : block.Lines.Max(l => l.X + l.Width);
            float low = block.Lines.Count == 0 ? 0f : block.Lines.Min(l => l.Baseline);
            float high = block.Lines.Count == 0 ? 0f : block.Lines.Max(l => l.Baseline);
            float margin = size * (1f + effectWidth);
            box = Bounds.FromMinMax(new Vector3(left - margin, low - margin, 0f), new Vector3(right + margin, high + margin, 0f));
            boxShape = outline;
        }
        bounds = ViewVolume.Transform(box, Node.LocalToWorld);
        return true;
    }

    /// <summary>Device pixels one world unit covers at the label's distance from the camera.</summary>
    public float PixelsPerWorldUnit(Camera camera)
    {
        float scale = Node.LossyScale.Y;
        if (camera.orthographic)
        {
            return camera.PixelSize.Y / (2f * camera.orthographicSize) * MathF.Abs(scale);
        }
        float depth = MathF.Max(camera.nearClip, Vector3.Dot(Node.Position - camera.Node.Position, camera.Node.Forward));
        return camera.PixelSize.Y / (2f * depth * MathF.Tan(camera.fieldOfView * Maths.DegToRad / 2f)) * MathF.Abs(scale);
    }

    void IQuadSink.Quad(Texture? glyphPage, in QuadVertex bottomLeft, in QuadVertex topLeft, in QuadVertex topRight, in QuadVertex bottomRight)
    {
        if (glyphPage != page || runs.Count == 0)
        {
            // A full glyph page started a new one halfway through the label.
            runs.Add((glyphPage, vertices.Count, 0));
            page = glyphPage;
        }
        vertices.Add(bottomLeft);
        vertices.Add(topLeft);
        vertices.Add(topRight);
        vertices.Add(bottomRight);
        runs[^1] = runs[^1] with { Count = runs[^1].Count + 4 };
    }

    private TextSettings Settings => new() { Style = style, Size = size, Wrap = false, Anchor = alignment };

    private void Build(Shape shape, float pixelsPerUnit)
    {
        vertices.Clear();
        runs.Clear();
        page = null;
        TextBlock block = TextLayout.Layout(text, Settings, 0, 0);
        // The outline fades with the text; left at its own alpha it would darken a fading text to a smudge.
        Color edge = effectColor.WithAlpha(effectColor.A * color.A);
        TextGeometry.Emit(this, block, style, Vector2.Zero, pixelsPerUnit, new TextStyle(color, effect, edge, size * effectWidth));
        built = shape;
    }

    /// <summary>Everything that shapes the glyph quads; the quads are rebuilt when any of it changes.</summary>
    private readonly record struct Shape(string Text, float Size, FontStyle Style, TextAnchor Alignment, Color Color, TextEffect Effect, Color EffectColor, float EffectWidth, int Bucket, int AtlasGeneration);
}
