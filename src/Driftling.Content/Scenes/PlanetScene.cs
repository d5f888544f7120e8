using Driftling.Content.Catalogue;
using Driftling.Content.Creatures;
using Driftling.Content.Scenes.Front;
using Driftling.Content.Sounds;
using Driftling.Content.World;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.Frontend.Tutorials;
using Driftling.Game.Play;
using Driftling.Game.Play.Feedback;
using Driftling.Game.World;

namespace Driftling.Content.Scenes;

/// <summary>A planet: the soup, the player's creature, the generated bots and the food around it, and the heads-up display.</summary>
public static class PlanetScene
{
    public const string StayName = "Resp";

    // The scenery templates are built once and copied by every stay.
    private static readonly Lazy<(Node[] Grass, Node[] Bubbles, Node[] Decor, Node Spot)> Scenery =
        new(() => (SoupTemplates.Grass(), SoupTemplates.Bubbles(), SoupTemplates.BackDecor(), SoupTemplates.Spot()));

    private static readonly Lazy<Task> Warming = new(() => Task.Run(() => _ = Scenery.Value));

    /// <summary>Builds the scenery templates away from the frames, so that the first stay opens without waiting for them.</summary>
    public static Task WarmUp() => Warming.Value;

    public static void Compose(Scene scene)
    {
        Layers.ApplyPlanetRules(scene.Systems.Get<Physics2DWorld>().Layers);
        Camera camera = Backdrop.MainCamera(scene, Specifications.StartCameraSize);
        Node water = Backdrop.Water(scene, camera);
        ChastiTela catalogue = PartCatalogue.AddTo(scene);
        Node player = Player(scene);
        SoupBackdrop.Parts backdrop = SoupBackdrop.Add(camera, player, water: water.GetComponent<BackdropRenderer>()?.material);
        camera.Node.AddComponent(new CamContrl { obj = player, water = water, fon1 = backdrop.BackLayer, fon2 = backdrop.FrontLayer });
        scene.Create("Ochered").AddComponent<Ochered>();

        PlanetHud hud = PlanetHud.Compose(scene, water);
        Front(scene, hud, water, backdrop);
        Respaun stay = Stay(scene, player, backdrop.BackLayer, backdrop.FrontLayer, hud);
        backdrop.Controller.resp = stay;
        BotTemplates.AddGenerator(scene.Find(StayName)!, catalogue, player).Enabled = true;
        Ads(scene);
    }

    /// <summary>The pause menu and settings, the first-run control dialog and the tutorial, shown once the opening fade ends.</summary>
    private static void Front(Scene scene, PlanetHud hud, Node water, SoupBackdrop.Parts backdrop)
    {
        Canvas canvas = scene.Find(Settings.CanvasName)!.GetComponent<Canvas>()!;
        // The way to the editor zooms the camera in while the stay fades out.
        ToRedactor zoom = hud.Exit.Node.AddComponent<ToRedactor>();
        PlayFront front = PlayFront.Add(scene, canvas, water, toEditor: () =>
        {
            zoom.GoR();
            hud.Exit.asddf();
        });
        front.Settings.fonGround = backdrop.BackLayer;
        front.Settings.fonGroundPered = backdrop.FrontLayer;
        hud.PauseButton?.onClick.AddListener(front.Pause.Pau);
        TrainGame tutorial = TutorialBox.Attach<TrainGame>(hud.Controls);
        front.Texts.next.AddRange(TutorialBox.NextLabels(tutorial));
        front.OffersReplay(tutorial);
        front.AddControlDialog(hud.Controls);
    }

    /// <summary>The player's creature, built by its builder from the slot's save (the default creature for an empty slot).</summary>
    private static Node Player(Scene scene)
    {
        Node player = scene.Copy(CreatureTemplates.Monstr());
        player.Name = Specifications.PlayerName;
        Animator? animator = player.GetComponent<Animator>();
        player.AddComponent(new Move { anim = animator });
        player.AddComponent(new Peredvig0 { anim = animator });
        var audio = player.AddComponent<AudioSource>();
        var sounds = new AudioManager { audioSource = audio };
        CreatureSounds.Give(sounds);
        player.AddComponent(sounds);
        if (player.GetComponent<Specifications>() is { } spec)
        {
            spec.audioManager = sounds;
            spec.anim = animator;
        }
        return player;
    }

    /// <summary>"Resp": the stay manager, which the generator enables once the seeded bots exist, and the video offer.</summary>
    private static Respaun Stay(Scene scene, Node player, Node back, Node front, PlanetHud hud)
    {
        Node resp = scene.Create(StayName);
        var stay = new Respaun
        {
            gamer = player,
            gamerMove = player.GetComponent<Move>(),
            mob3 = player,
            specMonstr = player.GetComponent<Specifications>(),
            fonGr = back,
            fonGrPered = front,
            black = hud.Fade,
            changeControl = hud.Controls,
            errorAdsPanel = hud.ErrorPanel,
            trav = Scenery.Value.Grass,
            bubble = Scenery.Value.Bubbles,
            backDecor = Scenery.Value.Decor,
            pyatno = Scenery.Value.Spot,
        };
        resp.AddComponent(stay);
        // The generator switches the manager on once the bots exist.
        stay.Enabled = false;
        resp.AddComponent<ShowAds>();
        hud.Bind(stay);
        return stay;
    }

    /// <summary>The banner wrapper, kept across scenes once it starts, and this scene's wish to show the banner.</summary>
    private static void Ads(Scene scene)
    {
        scene.Create("BannerAds").AddComponent<BannerAds>();
        scene.Create("SceneBanner").AddComponent(new SceneBanner { view = true });
    }
}
