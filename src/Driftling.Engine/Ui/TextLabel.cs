using System.Numerics;

namespace Driftling.Engine;

/// <summary>A text floating in the world, such as a creature's name, rasterised at the size it appears on screen.</summary>
public sealed class TextLabel : Component, IDrawable, IQuadSink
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

    private readonly List<QuadVertex> vertices = [];
    private Texture? texture;
    private DrawList? target;

    public static Material Material { get; } = new(UiMaterials.Shader) { Name = "world text", Blend = BlendMode.Alpha, RenderQueue = RenderQueue.Transparent, DoubleSided = true };

    /// <summary>The material of labels that are <see cref="onTop"/>: after everything else of the view, with no depth test.</summary>
    public static Material OnTopMaterial { get; } = new(Material) { Name = "world text on top", RenderQueue = RenderQueue.Overlay, DepthTest = false };

    public void Draw(DrawList list, Camera camera)
    {
        if (text.Length == 0 || size <= 0)
        {
            return;
        }
        TextBlock block = TextLayout.Layout(text, new TextSettings { Style = style, Size = size, Wrap = false, Anchor = alignment }, 0, 0);
        vertices.Clear();
        texture = null;
        target = list;
        // The outline fades with the text; left at its own alpha it would darken a fading text to a smudge.
        Color edge = effectColor.WithAlpha(effectColor.A * color.A);
        TextGeometry.Emit(this, block, style, Vector2.Zero, PixelsPerWorldUnit(camera), new TextStyle(color, effect, edge, size * effectWidth));
        Flush(list);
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

    void IQuadSink.Quad(Texture? page, in QuadVertex bottomLeft, in QuadVertex topLeft, in QuadVertex topRight, in QuadVertex bottomRight)
    {
        if (page != texture && vertices.Count > 0)
        {
            // A full glyph page started a new one halfway through the label.
            Flush(target!);
        }
        texture = page;
        vertices.Add(bottomLeft);
        vertices.Add(topLeft);
        vertices.Add(topRight);
        vertices.Add(bottomRight);
    }

    private void Flush(DrawList list)
    {
        if (vertices.Count > 0)
        {
            list.Quads(onTop ? OnTopMaterial : Material, texture, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices), Node.LocalToWorld);
            vertices.Clear();
        }
    }
}
