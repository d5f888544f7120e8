using System.Numerics;
using Driftling.Content.Creatures;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Frontend.Menu;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Content.Scenes.Menu;

/// <summary>The menu's world: the cameras with the blur between them, the five creatures behind, the preview creature's template and the tooltip.</summary>
internal static class MenuWorld
{
    /// <summary>The menu camera stands far back, behind the panels at -30.</summary>
    public const float CameraZ = -50f;

    public const string FrontCameraName = "CameraFront";
    public const string TooltipName = "Podskazka";

    private const float TooltipZ = -4.4f;

    /// <summary>The blur picture's distance in front of the cameras: behind the bubbles and the creatures.</summary>
    private const float BlurImageDistance = 90f;

    /// <summary>On the half-size picture this blurs as much as twice it would at full size, in one pass.</summary>
    private const float BlurStrength = 1.4f;

    /// <summary>The menu's main camera and the blur camera with its effect and veil.</summary>
    public sealed record Cameras(Camera Main, Camera Blur, ScreenBlur Effect, MenuBlurVeil Veil);

    /// <summary>The main camera draws the water, the creatures and the dimmed bubbles; the blur camera blurs all that; the front camera draws the rest sharp.</summary>
    public static Cameras AddCameras(Scene scene)
    {
        Camera main = Backdrop.MainCamera(scene, MainMenuObject.LevelOneSize);
        main.Node.Position = new Vector3(0, 0, CameraZ);
        main.cullingMask = ~MenuLayers.FrontMask;
        main.farClip = 200f;

        Node blurNode = scene.Create(MainMenu.BlurCameraName, main.Node);
        blurNode.LocalPosition = Vector3.Zero;
        Camera blur = blurNode.AddComponent<Camera>();
        blur.cullingMask = ~MenuLayers.FrontMask;
        blur.clear = CameraClear.Depth;
        blur.background = main.background;
        blur.depth = -1f;
        blur.farClip = main.farClip;
        blur.orthographicSize = main.orthographicSize;
        blur.Enabled = false;
        ScreenBlur effect = blurNode.AddComponent<ScreenBlur>();
        effect.Enabled = false;

        // The picture lies just inside the far end of the front camera's view, behind every bubble.
        Node imageNode = scene.Create(MainMenu.BlurImageName, main.Node);
        imageNode.Layer = MenuLayers.Front;
        imageNode.LocalPosition = new Vector3(0, 0, BlurImageDistance);
        var image = imageNode.AddComponent<SpriteRenderer>();
        image.color = Color.White.WithAlpha(0f);
        image.sortingOrder = -100;
        image.Enabled = false;
        var veil = new MenuBlurVeil { blur = effect, image = image, covered = main, painter = blur, fullStrength = BlurStrength };
        blurNode.AddComponent(veil);

        Node frontNode = scene.Create(FrontCameraName, main.Node);
        frontNode.LocalPosition = Vector3.Zero;
        Camera front = frontNode.AddComponent<Camera>();
        front.cullingMask = MenuLayers.FrontMask;
        front.clear = CameraClear.Depth;
        front.depth = 2f;
        front.farClip = 200f;
        front.orthographicSize = main.orthographicSize;
        frontNode.AddComponent(new CameraSizeMatch { source = main });
        return new Cameras(main, blur, effect, veil);
    }

    /// <summary>The builder of the backdrop creatures and its driver; the creatures swim in from the edges.</summary>
    public static void AddCreatures(Scene scene, ChastiTela catalogue)
    {
        Node node = scene.Create("GenerationMobs");
        GenerationMobs builder = BotTemplates.AddGenerator(node, catalogue, player: null);
        builder.obj0 = MenuBot();
        builder.Enabled = false;
        node.AddComponent(new GenerationMobsForMainMenu { generator = builder });
    }

    // The planet's bot template, made passive there and steered by the menu's swim.
    private static Node MenuBot()
    {
        Node bot = BotTemplates.Bot();
        bot.GetComponent<BotMove>()!.menu = true;
        bot.GetComponent<Specifications>()!.menu = true;
        bot.AddComponent(new BotMoveMenu { Enabled = false });
        return bot;
    }

    /// <summary>The template of the preview creature: the selected slot's creature, built when its copy starts.</summary>
    public static Node PreviewTemplate()
    {
        Node template = CreatureTemplates.Monstr();
        template.Name = MainMenu.PreviewName;
        template.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f);
        return template;
    }

    /// <summary>The tooltip: a label on a dark rounded backing, drawn sharp over the blur.</summary>
    public static void AddTooltip(Scene scene)
    {
        Node node = scene.Create(TooltipName);
        node.Layer = MenuLayers.Front;
        node.Position = new Vector3(0, -100, TooltipZ);
        var backing = node.AddComponent<SpriteRenderer>();
        backing.sprite = new Sprite(MenuArt.Tip, pixelsPerUnit: 96f);
        backing.color = Color.White.WithAlpha(0f);
        backing.sortingOrder = -5;
        Node textNode = scene.Create("TooltipText", node);
        textNode.Layer = MenuLayers.Front;
        textNode.LocalPosition = new Vector3(0, 0, -0.05f);
        var text = new TextLabel { size = 0.36f, color = Color.Hex("#E8FBF7").WithAlpha(0f), style = FontStyle.SemiBold, effect = TextEffect.None };
        textNode.AddComponent(text);
        node.AddComponent(new MainMenuPodskazka { textMesh = text, sprite = backing });
    }
}
