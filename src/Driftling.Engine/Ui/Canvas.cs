using System.Numerics;

namespace Driftling.Engine;

/// <summary>The root of a tree of controls: lays them out on an 800 x 450 reference scaled to the window, and draws them.</summary>
/// <remarks>
/// A screen canvas places its node so that world units are screen pixels from the bottom left; the renderer
/// draws it after every camera, as an overlay with a pixel projection, and
/// calls its <see cref="Draw"/> once for that pass. A camera canvas sits on a plane <see cref="planeDistance"/>
/// in front of its camera, filling the view, and draws when that camera draws. Both modes make the same
/// geometry: quads in the canvas node's space with the node's world matrix.
/// </remarks>
public sealed class Canvas : Component, IDrawable, IOverlayDrawable
{
    public static readonly Vector2 DefaultReference = new(800f, 450f);

    [Template] public CanvasMode mode = CanvasMode.Screen;

    /// <summary>The camera a camera canvas sits in front of; without one it draws over the screen.</summary>
    [Template] public Camera? camera;

    /// <summary>World distance from the camera to the canvas plane.</summary>
    [Template] public float planeDistance = 10f;

    [Template] public Vector2 referenceSize = DefaultReference;

    [Template] public CanvasScaling scaling = CanvasScaling.Expand;

    /// <summary>For <see cref="CanvasScaling.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    [Template] public float match = 0.5f;

    /// <summary>Canvases with higher order draw later and catch the pointer first.</summary>
    [Template] public int sortOrder;

    /// <summary>Device pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's size in units: the reference, widened or heightened to the window's shape.</summary>
    public Vector2 Size { get; private set; } = DefaultReference;

    /// <summary>The canvas rectangle in its node's space, centred on the node.</summary>
    public UnitRect Rect => new(-Size.X / 2f, -Size.Y / 2f, Size.X, Size.Y);

    /// <summary>True when the canvas draws over the screen rather than in front of a camera.</summary>
    public bool IsOverlay => mode == CanvasMode.Screen || camera is null;

    /// <summary>The pixel size of what the canvas covers: the screen, or its camera's target.</summary>
    public Vector2 PixelSize => IsOverlay ? new Vector2(Runtime.Platform.ScreenWidth, Runtime.Platform.ScreenHeight) : camera!.PixelSize;

    protected internal override void OnEnable()
    {
        Scene.Systems.Get<UiEvents>().Add(this);
        UpdateLayout();
    }

    protected internal override void OnDisable() => Scene.Systems.Find<UiEvents>()?.Drop(this);

    protected internal override void LateStep() => UpdateLayout();

    /// <summary>Scales and places the canvas for the window as it is now, then lays out every control below.</summary>
    public void UpdateLayout()
    {
        Vector2 pixels = Vector2.Max(PixelSize, Vector2.One);
        Vector2 reference = Vector2.Max(referenceSize, Vector2.One);
        ScaleFactor = scaling == CanvasScaling.Expand
            ? MathF.Min(pixels.X / reference.X, pixels.Y / reference.Y)
            : MathF.Pow(2f, float.Lerp(MathF.Log2(pixels.X / reference.X), MathF.Log2(pixels.Y / reference.Y), Maths.Clamp01(match)));
        Size = pixels / ScaleFactor;
        PlaceNode(pixels);
        foreach (Node child in Node.Children)
        {
            LayoutTree(child);
        }
    }

    private void PlaceNode(Vector2 pixels)
    {
        if (IsOverlay)
        {
            Node.LocalRotation = Quaternion.Identity;
            Node.LocalPosition = new Vector3(pixels / 2f, 0f);
            Node.LocalScale = new Vector3(ScaleFactor);
            return;
        }
        Node eye = camera!.Node;
        float viewHeight = camera.orthographic
            ? 2f * camera.orthographicSize
            : 2f * planeDistance * MathF.Tan(camera.fieldOfView * Maths.DegToRad / 2f);
        Node.Rotation = eye.Rotation;
        Node.Position = eye.Position + eye.Forward * planeDistance;
        Node.LocalScale = new Vector3(viewHeight / Size.Y);
    }

    private static void LayoutTree(Node node)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<Canvas>() is not null)
        {
            return;
        }
        node.GetComponent<UiRect>()?.Relayout();
        foreach (Node child in node.Children)
        {
            LayoutTree(child);
        }
    }

    /// <summary>A canvas in front of a camera draws in that camera's pass only.</summary>
    public void Draw(DrawList list, Camera viewer)
    {
        if (!IsOverlay && viewer == camera)
        {
            Populate(list);
        }
    }

    /// <summary>A pixel-space canvas draws over every camera.</summary>
    public void DrawOverlay(DrawList list, int screenWidth, int screenHeight)
    {
        if (IsOverlay)
        {
            Populate(list);
        }
    }

    /// <summary>Builds the canvas's quads into a list, with no camera; for tests and tools.</summary>
    public int Populate(DrawList list)
    {
        UpdateLayout();
        var builder = new UiMeshBuilder(list, this, IsOverlay ? UiMaterials.Overlay : UiMaterials.World);
        foreach (Node child in Node.Children)
        {
            DrawTree(child, builder);
        }
        builder.Flush();
        return builder.QuadCount;
    }

    private static void DrawTree(Node node, UiMeshBuilder builder)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<Canvas>() is not null)
        {
            return;
        }
        float alphaAbove = builder.Alpha;
        if (node.GetComponent<UiGroup>() is { } group)
        {
            builder.Alpha *= Maths.Clamp01(group.alpha);
        }
        builder.SetNode(node);
        bool clipped = node.GetComponent<UiMask>() is { Enabled: true } && node.GetComponent<UiRect>() is not null;
        if (clipped)
        {
            builder.PushClip(node.GetComponent<UiRect>()!.Rect);
        }
        foreach (Component c in node.Components)
        {
            if (c is IUiGeometry geometry && c.Enabled)
            {
                builder.SetNode(node);
                geometry.Populate(builder);
            }
        }
        foreach (Node child in node.Children)
        {
            DrawTree(child, builder);
        }
        foreach (Component c in node.Components)
        {
            if (c is IUiGeometryOver over && c.Enabled)
            {
                builder.SetNode(node);
                over.PopulateOver(builder);
            }
        }
        if (clipped)
        {
            builder.PopClip();
        }
        builder.Alpha = alphaAbove;
    }

    /// <summary>A world point in screen pixels from the bottom left.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        if (IsOverlay)
        {
            return new Vector2(world.X, world.Y);
        }
        Vector3 screen = camera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The ray through a screen pixel into the canvas: straight in for the screen, the camera's ray otherwise.</summary>
    public Ray ScreenRay(Vector2 screen) => IsOverlay
        ? new Ray(new Vector3(screen, -1f), Vector3.UnitZ)
        : camera!.ScreenPointToRay(screen);

    /// <summary>The screen pixels a rectangle of a node covers, rounded outwards.</summary>
    public RectPixels ScreenRectOf(Node node, UnitRect rect)
    {
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max, new(rect.X, rect.Y + rect.Height), new(rect.X + rect.Width, rect.Y)])
        {
            Vector2 p = WorldToScreen(node.TransformPoint(new Vector3(corner, 0)));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        int x0 = (int)MathF.Floor(min.X);
        int y0 = (int)MathF.Floor(min.Y);
        return new RectPixels(x0, y0, (int)MathF.Ceiling(max.X) - x0, (int)MathF.Ceiling(max.Y) - y0);
    }
}
