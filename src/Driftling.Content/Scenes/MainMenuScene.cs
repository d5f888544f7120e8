/*
 * Composes the main menu scene: cameras and water, the MainMenu controller, the canvas, the
 * bubbles, the language chooser and the music. The order in Compose follows what each step needs:
 * the controller goes on the main camera's node, the canvas takes the controller, and the bubbles
 * take the cameras and the canvas's close buttons. One LocalizationMenu instance is shared by the
 * canvas and the bubbles and joins the scene at the end.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Scenes.Menu;
using Driftling.Content.Sounds;
using Driftling.Content.Texts;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.Frontend.Localization;
using Driftling.Game.Frontend.Menu;

namespace Driftling.Content.Scenes;

/// <summary>The main menu: iridescent bubbles over the water, creatures swimming behind them, the title above, and the panels and launches of the game.</summary>
public static class MainMenuScene
{
    /// <summary>The preview creature rises from below the screen to the right of the panels, and leaves downward.</summary>
    private static readonly Vector3 PreviewStart = new(8f, -17f, MainMenu.PreviewZ);
    /// <summary>
    /// The three points share x = 8 and the same depth, so the path between them is vertical: 17.5
    /// units from start to spot, then 22.5 from spot to exit.
    /// </summary>
    private static readonly Vector3 PreviewSpot = new(8f, 0.5f, MainMenu.PreviewZ);
    private static readonly Vector3 PreviewExit = new(8f, -22f, MainMenu.PreviewZ);

    public static void Compose(Scene scene)
    {
        bool russian = UiLanguage.IsRussian(scene.Runtime.Store);
        // The layer setup goes into the physics world before Compose creates any object.
        MenuLayers.Apply(scene.Systems.Get<Physics2DWorld>().Layers);
        MenuWorld.Cameras cameras = MenuWorld.AddCameras(scene);
        Backdrop.Water(scene, cameras.Main);
        scene.Create("Creatures").AddComponent<MenuCreaturesLoader>();

        MainMenu menu = Controller(scene, cameras);
        LocalizationMenu texts = SceneTexts.Menu();
        MenuCanvas ui = MenuCanvas.Build(scene, menu, texts, russian);
        Bubbles(scene, cameras, texts, ui);
        MenuWorld.AddTooltip(scene);
        Languages(ui.Canvas.Node);
        Music(scene);
        scene.Create("BannerAds").AddComponent<BannerAds>();
        // The table becomes a component only here, after the canvas and the bubbles have been
        // given the same instance.
        scene.Create("Texts").AddComponent(texts);
    }

    private static MainMenu Controller(Scene scene, MenuWorld.Cameras cameras)
    {
        // MainMenu takes its path points as nodes, so each position gets an empty node of its own.
        Node Marker(string name, Vector3 at)
        {
            Node node = scene.Create(name);
            node.Position = at;
            return node;
        }
        // Filled before AddComponent, so the component already has its markers and template when
        // it joins the camera's node. The part count is read from the catalogue and follows it
        // when parts are added.
        var menu = new MainMenu
        {
            partTypes = PartCatalogue.Data.Parts.Count,
            obj0 = MenuWorld.PreviewTemplate(),
            trb1 = Marker("PreviewStart", PreviewStart),
            trb2 = Marker("PreviewTarget", PreviewSpot),
            tr3 = Marker("PreviewExit", PreviewExit),
        };
        cameras.Main.Node.AddComponent(menu);
        cameras.Main.Node.AddComponent<BubblePointer>();
        return menu;
    }

    // Every bubble that changes the level knows every bubble's sprite and the blur.
    private static void Bubbles(Scene scene, MenuWorld.Cameras cameras, LocalizationMenu texts, MenuCanvas ui)
    {
        // Wiring takes two passes because each bubble refers to the sprites of the others and to
        // its own, so all must exist first. Names are the keys: a repeated name would replace the
        // earlier entry, and a name looked up below but absent from MenuBubbles.All throws
        // KeyNotFoundException.
        var made = new Dictionary<string, MainMenuObject>();
        foreach (MenuBubbles.BubblePlace place in MenuBubbles.All(MenuWords.From(texts)))
        {
            made[place.Name] = MenuBubbles.Make(scene, place);
        }
        SpriteRenderer? Sprite(string name) => made[name].Sprite;
        foreach (MainMenuObject bubble in made.Values)
        {
            bubble.play = Sprite(BubbleNames.Play);
            bubble.setting = Sprite(BubbleNames.Settings);
            bubble.exit = Sprite(BubbleNames.Out);
            bubble.about = Sprite(BubbleNames.About);
            bubble.logo = Sprite(BubbleNames.Logo);
            bubble.singleGame = Sprite(BubbleNames.SingleGame);
            bubble.multiplayer = Sprite(BubbleNames.MultiPlayer);
            bubble.backGameMenu1 = Sprite(BubbleNames.BackGameMenu1);
            bubble.backGameMenu2 = Sprite(BubbleNames.BackGameMenu2);
            bubble.universe = Sprite(BubbleNames.Universe);
            bubble.lastGame = Sprite(BubbleNames.LastGame);
            bubble.redactor = Sprite(BubbleNames.Redactor);
            // The field and bubble names differ here: lastCreat holds the MultiplayerGame bubble,
            // while multiplayer above holds MultiPlayer.
            bubble.lastCreat = Sprite(BubbleNames.MultiplayerGame);
            bubble.blurImg = cameras.Veil;
            bubble.blur = cameras.Effect;
            bubble.blurCam = cameras.Blur;
        }
        // Each close button calls the very bubble that stands for its panel, so these two names
        // must also be among the bubbles made.
        ui.SettingsClose.onClick.AddListener(made[BubbleNames.Settings].SettingsOff);
        ui.AboutClose.onClick.AddListener(made[BubbleNames.About].AutorsOff);
    }

    /// <summary>The chooser over the menu on a first run, and the button that opens it again, with a way back then.</summary>
    private static void Languages(Node canvas)
    {
        Node panel = UiKit.Panel(canvas, "LanguagePanel", new Vector2(340, 200));
        panel.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(340, 200));
        UiText heading = UiKit.Label(panel, "Heading", "Язык · Language", new Vector2(300, 40), 24f, FontStyle.SemiBold);
        heading.Node.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(300, 40), new Vector2(0.5f, 1f));
        Language language = panel.AddComponent<Language>();

        Button russian = UiKit.Button(panel, "Russian", "Русский", new Vector2(240, 44));
        // Offsets count up from the panel's foot: English fills 30 to 74, Russian 82 to 126, and
        // the heading 144 to 184 of the 200 units.
        russian.Node.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, 82), new Vector2(240, 44), new Vector2(0.5f, 0f));
        russian.onClick.AddListener(language.Rus);
        Button english = UiKit.Button(panel, "English", "English", new Vector2(240, 44));
        english.Node.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(240, 44), new Vector2(0.5f, 0f));
        english.onClick.AddListener(language.Eng);

        Button back = UiKit.IconButton(panel, MenuCanvas.LanguageBackName, UiIcon.Close, 34f, UiKit.Muted);
        back.Node.Rect().Place(new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(34), new Vector2(1f, 1f));
        // Going back only hides the panel and calls neither Rus nor Eng, so the language is left
        // as it was.
        back.onClick.AddListener(() => panel.SetActive(false));
        // Hidden until the reopen button is pressed, so a first run offers only the two languages.
        back.Node.SetActive(false);

        Button reopen = UiKit.IconButton(canvas, MenuCanvas.LanguageButtonName, UiIcon.Settings);
        reopen.Node.Rect().Place(new Vector2(1f, 0f), new Vector2(-16, 16), new Vector2(40), new Vector2(1f, 0f));
        UiKit.Label(reopen.Node, "Letters", "Аа", new Vector2(36, 30), 16f, FontStyle.Bold, color: UiKit.Aqua);
        // The letters take the place of the icon that IconButton puts on the button.
        reopen.Node.Find("Icon")!.SetActive(false);
        reopen.onClick.AddListener(() =>
        {
            language.SetAct();
            back.Node.SetActive(true);
        });
    }

    // One music player for the whole game: a later menu's player removes itself.
    private static void Music(Scene scene)
    {
        Node node = scene.Create(FonMusic.MusicName);
        // Added before FonMusic, so the audio source is already on the node when the player is
        // attached.
        node.AddComponent<AudioSource>();
        // The clip is passed as a function, so MenuMusic.Ready is read when the player asks for it
        // and not while the scene is composed.
        node.AddComponent(new FonMusic { clipSource = () => MenuMusic.Ready });
    }
}
