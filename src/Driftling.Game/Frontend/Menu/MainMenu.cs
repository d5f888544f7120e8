using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Editor;
using Driftling.Game.Frontend.Ads;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The main menu's controller on its camera: start-up duties, the sliding panels and title, the preview creature, the slot and the scene launches.</summary>
/// <remarks>
/// Panels slide along x in interface units, the title at a quarter of their speed, and the preview creature
/// rises in the world at 0.35 of it; each takes its target whole on arrival.
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The operations and the objects they work on keep the game's own names.")]
public sealed partial class MainMenu : Component
{
    /// <summary>Interface units a panel slides per world unit of <see cref="speed"/>.</summary>
    public const float PanelUnitsPerWorldUnit = 32f;

    /// <summary>Share of <see cref="speed"/> at which the title and the preview creature move.</summary>
    public const float TitleShare = 0.25f, PreviewShare = 0.35f;

    /// <summary>The preview creature's depth and scale while shown.</summary>
    public const float PreviewZ = -5f, PreviewScale = 2f;

    /// <summary>Where a fresh preview copy is made, and the mark it passes on its first frame.</summary>
    public const float PreviewMadeX = 10050f, PreviewParkedX = 1005f, PreviewParkedY = 1.62f;

    /// <summary>The preview is asked for this long after a level opens, and its colliders go that long after.</summary>
    public const float PreviewDelay = 0.1f, CollidersDelay = 1.1f;

    /// <summary>The render queue the preview's materials take, so it draws over the blur.</summary>
    public const int PreviewQueue = 3000;

    /// <summary>DNA the online creature starts with after its once-per-installation reset.</summary>
    public const float OnlineStartingDna = Spauwn.OnlineStartDna;

    /// <summary>The corners of the screen in the interface, and the world markers put on them.</summary>
    [Template] public UiRect? o01, o02, o03, o04;

    [Template] public Node? o1, o2, o3, o4;

    [Template] public UiText? version;

    /// <summary>The sliding panels.</summary>
    [Template] public UiRect? main, gameMenu, sing, mult, singleMenu, autors;

    /// <summary>The current and the previous panel.</summary>
    public UiRect? temp0, temp1;

    /// <summary>Targets of the current panel (and title) and of the previous panel.</summary>
    public Vector2 v0, v001;

    /// <summary>Where leaving panels go.</summary>
    [Template] public UiRect? rt1, rt2;

    public Vector2 v00, v01;

    public Vector3 mainPos;

    [Template] public float speed = 30f;

    [Template] public UiRect? title;

    /// <summary>Marks the panel target while a preview creature is shown.</summary>
    [Template] public UiRect? tempPos;

    /// <summary>The preview creature's start point, its target in the sub-levels and its exit.</summary>
    [Template] public Node? trb1, trb2, tr3;

    public Vector3 vcell;

    /// <summary>The preview creature's template, which builds the slot's creature when its copy starts.</summary>
    [Template] public Node? obj0;

    /// <summary>The live preview creature, named "Monstr".</summary>
    public Node? tempObj;

    [Template] public Node? wait, multiInfo, lastGame, lastGameMulti;

    [Template] public UiRect? runnerMassage;

    [Template] public Settings? sett;

    /// <summary>Part types of the catalogue, for the online creature's reset.</summary>
    [Template] public int partTypes;

    /// <summary>The layer the preview creature is drawn on.</summary>
    [Template] public int previewLayer = MenuLayers.Front;

    /// <summary>The name the preview creature takes.</summary>
    public const string PreviewName = "Monstr";

    /// <summary>The menu's blur camera and its picture.</summary>
    public const string BlurCameraName = "CameraBlur", BlurImageName = "ImageBlur";

    /// <summary>The blurred backdrop is drawn at this share of the screen's size.</summary>
    public const float BlurScale = 0.5f;

    protected override void Start()
    {
        Ramki();
        BlurTarget();
        BannerAds.DontView();
        ShowAds.Init();
        if (version is not null)
        {
            version.Text = "v." + Runtime.Platform.AppVersion;
        }
        Time.Scale = 1f;
        temp1 = sing;
        temp0 = main;
        v0 = main?.AnchoredPosition ?? Vector2.Zero;
        mainPos = new Vector3(v0, 0f);
        v00 = rt1?.AnchoredPosition ?? v0;
        v01 = rt2?.AnchoredPosition ?? v0;
        v001 = v00;
        vcell = trb1?.Position ?? Vector3.Zero;
        OnlineConnection.DisconnectTimeoutMs = OnlineConnection.MenuDisconnectTimeoutMs;
        Spauwn.ResetMultiplayer(Runtime.Store, partTypes);
    }

    /// <summary>The blur camera draws into a picture of half the screen's size, which the blur image shows.</summary>
    public void BlurTarget()
    {
        if (Scene.Find(BlurCameraName)?.GetComponent<Camera>() is not { } camera)
        {
            return;
        }
        int width = Math.Max(1, (int)(Runtime.Platform.ScreenWidth * BlurScale));
        int height = Math.Max(1, (int)(Runtime.Platform.ScreenHeight * BlurScale));
        var texture = new RenderTexture(width, height) { Name = "Menu blur" };
        camera.target = texture;
        if (Scene.Find(BlurImageName)?.GetComponent<SpriteRenderer>() is { } image)
        {
            // Two units high, so a scale of the camera's size fills its view.
            image.sprite = new Sprite(texture, pixelsPerUnit: height / 2f);
        }
    }

    /// <summary>Puts the world markers on the screen's corners.</summary>
    public void Ramki()
    {
        Camera? camera = GetComponent<Camera>();
        Canvas? canvas = o01?.Node.GetComponentInParent<Canvas>();
        if (camera is null || canvas is null)
        {
            return;
        }
        Corner(o01, o1, camera, canvas);
        Corner(o02, o2, camera, canvas);
        Corner(o03, o3, camera, canvas);
        Corner(o04, o4, camera, canvas);
    }

    private static void Corner(UiRect? corner, Node? marker, Camera camera, Canvas canvas)
    {
        if (corner is null || marker is null)
        {
            return;
        }
        canvas.UpdateLayout();
        RectPixels pixels = canvas.ScreenRectOf(corner.Node, corner.Rect);
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(pixels.X + pixels.Width / 2f, pixels.Y + pixels.Height / 2f, 0f));
        marker.Position = new Vector3(world.X, world.Y, marker.Position.Z);
    }

    protected override void Step()
    {
        float step = speed * Time.Delta;
        Slide(temp0, v0, step);
        Slide(temp1, v001, step);
        if (title is not null)
        {
            Vector2 at = title.AnchoredPosition;
            Vector2 p = MenuSlide.DvigX(at, new Vector2(v0.X, at.Y), step * TitleShare * PanelUnitsPerWorldUnit);
            title.AnchoredPosition = new Vector2(p.X, at.Y);
        }
        StepPreview(step);
    }

    private static void Slide(UiRect? panel, Vector2 target, float step)
    {
        if (panel is not null)
        {
            panel.AnchoredPosition = MenuSlide.DvigX(panel.AnchoredPosition, target, step * PanelUnitsPerWorldUnit);
        }
    }

    private void StepPreview(float step)
    {
        if (!tempObj.Exists())
        {
            return;
        }
        Node preview = tempObj!;
        float x = preview.Position.X;
        if (x == PreviewMadeX)
        {
            preview.Position = new Vector3(PreviewParkedX, PreviewParkedY, PreviewZ);
        }
        else if (x == PreviewParkedX)
        {
            preview.Position = trb1?.Position ?? preview.Position;
        }
        else
        {
            preview.LocalScale = new Vector3(PreviewScale);
            Vector3 at = preview.Position;
            Vector2 p = MenuSlide.Dvig(new Vector2(at.X, at.Y), new Vector2(vcell.X, vcell.Y), step * PreviewShare);
            preview.Position = new Vector3(p.X, p.Y, PreviewZ);
        }
        SetLayer(preview, previewLayer);
    }

    private static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (Node child in node.Children)
        {
            SetLayer(child, layer);
        }
    }

    // A switch makes the current panel the previous one, then names the new current panel.
    private void Switch(UiRect? panel, Vector2 previousTarget)
    {
        temp1 = temp0;
        temp0 = panel;
        v001 = previousTarget;
    }

    /// <summary>To the level-2 panel (also with the settings and about panels).</summary>
    public void GameMenu() => Switch(gameMenu, v00);

    public void SingleGameMenu() => Switch(singleMenu, v00);

    public void AutorsMenu() => Switch(autors, v00);

    /// <summary>Back to the main panel; a preview creature leaves downward.</summary>
    public void BackGame()
    {
        Switch(main, v00);
        v0 = new Vector2(mainPos.X, mainPos.Y);
        vcell = tr3?.Position ?? vcell;
    }

    /// <summary>Into single play: the last planet comes back and its creature is shown.</summary>
    public void SingleGame()
    {
        CreatureSlot.Restore(Runtime.Store);
        DropPreview();
        Invoke(RespObj, PreviewDelay);
        lastGame?.SetActive(CreatureSlot.OffersLastGame(Runtime.Store));
        Switch(sing, v01);
        v0 = tempPos?.AnchoredPosition ?? v0;
        vcell = trb2?.Position ?? vcell;
    }

    /// <summary>Into the online level: the online creature is selected and shown.</summary>
    public void MultiGame()
    {
        multiInfo?.SetActive(true);
        CreatureSlot.Leave(Runtime.Store, CreatureSlot.Online);
        lastGameMulti?.SetActive(CreatureSlot.HoldsCreature(Runtime.Store, CreatureSlot.Online));
        Switch(mult, v01);
        v0 = tempPos?.AnchoredPosition ?? v0;
        DropPreview();
        Invoke(RespObj, PreviewDelay);
    }

    /// <summary>The settings or about panel opens: from now on the highest graphics level asks first.</summary>
    public void Settings()
    {
        sett?.init = true;
        DropPreview();
    }

    private void DropPreview()
    {
        if (tempObj.Exists())
        {
            tempObj!.Remove();
        }
        tempObj = null;
    }
}
