using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Creatures;
using Driftling.Content.Runner;
using Driftling.Content.Sounds;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.Play;
using Driftling.Game.Play.Feedback;
using Driftling.Game.Play.Runner;
using Driftling.Game.World;
using Driftling.Game.World.Runner;

namespace Driftling.Content.Scenes;

/// <summary>The runner: the runner creature swims an endless current between reefs, with a generated jaw creature close behind.</summary>
public static class RunnerScene
{
    public const string CourseName = ViewScore.CourseName;

    /// <summary>The forward pull, the downward pull and a tap's kick on the creature's 0.8 of mass.</summary>
    /// <remarks>With the drag below the creature cruises at 6 units a second, falls at up to 17.5, and a tap lifts it at 8.</remarks>
    public const float ForwardForce = 4.8f;
    public const float DownForce = 14f;
    public const float KickForce = 320f;
    public const float Drag = 1f;

    public static void Compose(Scene scene)
    {
        RunnerLayers.Apply(scene.Systems.Get<Physics2DWorld>().Layers);
        Camera camera = Backdrop.MainCamera(scene, Specifications.StartCameraSize);
        Node water = Backdrop.Water(scene, camera);
        ChastiTela catalogue = PartCatalogue.AddTo(scene);
        RunnerCourse.Backdrop(scene, camera.Node, water.GetComponent<BackdropRenderer>()?.material);

        Node runner = Runner(scene);
        MoveRunner move = runner.GetComponent<MoveRunner>()!;
        RunnerExits exits = scene.Create("Exits").AddComponent<RunnerExits>();
        RunnerHud hud = RunnerHud.Compose(scene, move, exits);
        if (runner.GetComponent<Specifications>() is { } spec)
        {
            spec.score = hud.Panel;
            spec.dopLife = hud.ExtraLife;
        }

        (Node up, Node down) = RunnerCourse.Boundaries(scene, camera.Node, camera.orthographicSize);
        camera.Node.AddComponent(new CamContrlRunner { obj = runner, up = up, down = down });

        Node resp = scene.Create(CourseName);
        var course = new RespaunRunner
        {
            pregradi = RunnerCourse.Obstacles(scene),
            mob = runner,
            im = hud.StartImage,
            vec = new Vector4(hud.StartImage.Tint.R, hud.StartImage.Tint.G, hud.StartImage.Tint.B, 0f),
            errorAdsPanel = hud.ErrorPanel,
        };
        resp.AddComponent(course);
        resp.AddComponent<ShowAds>();
        hud.Bind(course);
        GenerationMobs generator = BotTemplates.AddGenerator(resp, catalogue, runner);
        generator.obj0 = ChaserTemplate.Create(runner);
        generator.Enabled = true;

        scene.Create("BannerAds").AddComponent<BannerAds>();
        scene.Create("SceneBanner").AddComponent(new SceneBanner { view = true });
    }

    /// <summary>The runner creature, built from the runner slot's save, its runner control switched on by the builder.</summary>
    private static Node Runner(Scene scene)
    {
        Node template = CreatureTemplates.Monstr();
        Animator? templateAnimator = template.GetComponent<Animator>();
        template.AddComponent(new MoveRunner
        {
            Enabled = false,
            vSpeed = new Vector2(ForwardForce, 0f),
            y = DownForce,
            fY = KickForce,
            anim = templateAnimator,
        });
        if (template.GetComponent<Body2D>() is { } body)
        {
            body.LinearDrag = Drag;
            body.FreezeRotation = true;
        }
        Node runner = scene.Copy(template);
        runner.Name = Specifications.PlayerName;
        Animator? animator = runner.GetComponent<Animator>();
        // The tails read their bonus from the steering, which stays off: the course steers.
        runner.AddComponent(new Move { anim = animator, Enabled = false });
        runner.AddComponent(new Peredvig0 { anim = animator });
        var audio = runner.AddComponent<AudioSource>();
        var sounds = new AudioManager { audioSource = audio };
        CreatureSounds.Give(sounds);
        runner.AddComponent(sounds);
        if (runner.GetComponent<Specifications>() is { } spec)
        {
            spec.audioManager = sounds;
            spec.anim = animator;
        }
        return runner;
    }
}
