using Driftling.Engine;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The blurred backdrop of the main menu's deeper levels: a picture of the water and the creatures, drawn at half size and blurred, over the sharp scene.</summary>
/// <remarks>
/// The picture fades in over the sharp scene; once it covers it, the main camera draws nothing, so the deeper
/// levels cost a half-size backdrop instead of a full one. The strength that the way back lowers is given back by
/// the next way in.
/// </remarks>
public sealed class MenuBlurVeil : Component
{
    /// <summary>The blur effect it drives, on the blur camera.</summary>
    [Template] public ScreenBlur? blur;

    /// <summary>The strength the blur comes back to on every way in.</summary>
    [Template] public float fullStrength = 2.2f;

    /// <summary>The blur's own strength, lowered by the way back.</summary>
    public float strength;

    /// <summary>The veil's opacity, 0 to 1.</summary>
    public float alpha;

    /// <summary>The picture over the view, drawn by the front camera.</summary>
    [Template] public SpriteRenderer? image;

    /// <summary>The camera the picture stands in for while it covers the view.</summary>
    [Template] public Camera? covered;

    /// <summary>The camera that draws the picture.</summary>
    [Template] public Camera? painter;

    /// <summary>While the picture covers the view it is drawn again every this many frames: what it shows is blurred and slow.</summary>
    [Template] public int refreshEvery = 3;

    // Once the picture covers the view nothing shows through it, so it is drawn without blending.
    private static readonly Lazy<Material> Solid = new(() => new Material(DefaultMaterials.Sprite) { Name = "menu blur, solid", Blend = BlendMode.Opaque, RenderQueue = RenderQueue.Background });

    private int coveredMask = -1;
    private CameraClear coveredClear;
    private bool covering;

    protected override void Awake() => strength = fullStrength;

    protected override void Start()
    {
        coveredMask = covered?.cullingMask ?? -1;
        coveredClear = covered?.clear ?? CameraClear.Color;
    }

    protected override void LateStep()
    {
        if (blur is not null)
        {
            blur.strength = strength;
        }
        if (image is not null)
        {
            image.color = image.color.WithAlpha(alpha);
            image.Enabled = alpha > 0f;
            if (covered is not null)
            {
                float size = covered.orthographicSize;
                image.Node.LocalScale = new System.Numerics.Vector3(size, size, 1f);
            }
        }
        bool cover = alpha >= 1f && image is not null;
        if (covered is not null && cover != covering)
        {
            covering = cover;
            covered.cullingMask = cover ? 0 : coveredMask;
            covered.clear = cover ? CameraClear.Nothing : coveredClear;
            image!.material = cover ? Solid.Value : null;
        }
        Paint();
    }

    // During a fade the picture is drawn every frame; while it covers the view, every few frames.
    private void Paint()
    {
        if (painter is null || blur is null)
        {
            return;
        }
        bool on = blur.Enabled;
        painter.Enabled = on && !covering;
        if (on && covering && Time.FrameCount % Math.Max(1, refreshEvery) == 0)
        {
            painter.RenderOnce();
        }
    }
}
