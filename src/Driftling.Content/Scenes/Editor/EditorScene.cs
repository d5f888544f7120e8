using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Editor;
using Driftling.Game.Frontend.Ads;

namespace Driftling.Content.Scenes.Editor;

/// <summary>The creature editor: a calm dish with the creature large in the middle, the gauges top left, the card at the right, the slider groups at the left and the save button at the bottom.</summary>
/// <remarks>
/// The camera looks straight down the depth axis from behind the interface, which hangs in front of it, so that
/// parts may sit inside panels. It is orthographic: a part dragged at any depth follows the pointer exactly.
/// </remarks>
public static class EditorScene
{
    /// <summary>The camera stands behind the interface plane, which stands in front of the creature.</summary>
    public const float CameraZ = -40f;
    public const float CanvasDistance = 10f;

    /// <summary>Half the height of the view, in world units: the creature fills about half the screen.</summary>
    public const float ViewHalfHeight = 3.0f;

    /// <summary>The fade lies over every other canvas.</summary>
    private const int FadeSortOrder = 30;

    public static void Compose(Scene scene)
    {
        bool russian = UiLanguage.IsRussian(scene.Runtime.Store);
        Camera camera = Camera(scene);
        Node water = Backdrop.Water(scene, camera);
        var catalogue = PartCatalogue.AddTo(scene);

        Canvas canvas = UiKit.Canvas(scene, "Canvas", camera, CanvasDistance);
        EditorHud.Status(canvas.Node, russian);
        EditorPanels.Wheels wheels = EditorPanels.BuildWheels(canvas.Node, russian);
        EditorCard.Parts card = EditorCard.Build(canvas.Node, russian);
        EditorCreature.Parts creature = EditorCreature.Build(scene, catalogue, card.Card);
        EditorDish.Add(scene, creature.Root.Position);
        scene.Create(Sliders.ObjectName).AddComponent<Sliders>();
        EditorPanels.Build(canvas.Node, wheels, card.Card, creature.Root);

        camera.Node.AddComponent<MouseButton>();
        CubeC controls = camera.Node.AddComponent<CubeC>();
        var save = new AllObjects { black = EditorHud.Fade(scene, FadeSortOrder) };
        camera.Node.AddComponent(save);
        // The save switches on with the restore of the stored parts, a second in.
        save.Enabled = false;

        Button saveButton = EditorHud.SaveButton(canvas.Node, russian);
        saveButton.onClick.AddListener(save.Go);
        // The pause button lies under the stats panel and the dialogs, which reach the top edge on wide screens.
        Button pauseButton = EditorHud.PauseButton(canvas.Node);
        // The stats panel slides down over the tutorial and its replay button.
        EditorTutorial.Add(canvas.Node, russian, card.Card.Node, card.Card.sliders, card.Card.slidersMon);
        EditorPanels.Stats(canvas.Node, wheels, russian);
        // The dialogs and the refusal message come last, over everything else on the canvas.
        Updt dialogs = EditorDialogs.Build(canvas.Node, russian, controls);
        Bind(card, creature, controls, dialogs);
        EditorHud.Message(canvas.Node);
        scene.Create("BannerAds").AddComponent<BannerAds>();
        // The wheels and the save button fill the bottom edge, so the banner a planet put up comes down here.
        scene.Create("SceneBanner").AddComponent(new SceneBanner { view = false });

        // The pause, with its settings, lies over everything, the dialogs included.
        PlayFront front = PlayFront.Add(scene, canvas, water);
        pauseButton.onClick.AddListener(front.Pause.PauRed);
    }

    private static Camera Camera(Scene scene)
    {
        Node node = scene.Create("Main Camera");
        node.Position = new Vector3(0f, 0f, CameraZ);
        Camera camera = node.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = ViewHalfHeight;
        camera.isMain = true;
        camera.background = Color.Hex("#081C33");
        return camera;
    }

    private static void Bind(EditorCard.Parts card, EditorCreature.Parts creature, CubeC controls, Updt dialogs)
    {
        card.Size.onValueChanged.AddListener(_ => controls.Razmer());
        card.Angle.onValueChanged.AddListener(_ => controls.Povorot());
        card.Length.onValueChanged.AddListener(_ => creature.Shaper.Dlina());
        card.Width.onValueChanged.AddListener(_ => creature.Shaper.Shirina());
        card.Upgrade.onClick.AddListener(dialogs.Upd0);
        card.Delete.onClick.AddListener(dialogs.Delete0);
        card.Requirements.onClick.AddListener(dialogs.Trebovania);
    }
}
