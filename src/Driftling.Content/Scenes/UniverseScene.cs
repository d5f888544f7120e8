using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Creatures;
using Driftling.Content.Universe;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.Universe;

namespace Driftling.Content.Scenes;

/// <summary>The universe map: a spiral galaxy of star systems on dust, a star-system view with its sun and lit planets, and the interface over them.</summary>
/// <remarks>
/// The galaxy lies in the xy plane around the origin. The camera hangs behind a tilt pivot on a rig, looking at
/// the rig; flights move the rig and zoom with the field of view. The star-system view waits far away, where the
/// rig jumps to show it.
/// </remarks>
public static class UniverseScene
{
    /// <summary>The seed of the universe. Planet ids key the saves: never change it, nor the seed systems.</summary>
    public const int Seed = 20161;

    /// <summary>How far behind the rig the camera hangs.</summary>
    public const float CameraDistance = 4.2f;

    /// <summary>The overview's field of view.</summary>
    public const float OverviewFov = 70f;

    /// <summary>A star's tap collider, world units; it also keeps neighbours apart as the galaxy grows.</summary>
    public const float StarRadius = 0.09f;

    /// <summary>The star-system view's scale: its orbits of 100 to 300 span about one to three units.</summary>
    public const float SystemScale = 0.0048f;

    /// <summary>A planet's globe as a share of its size.</summary>
    public const float PlanetGlobe = 0.66f;

    /// <summary>The orbit plane's tilt toward the camera, degrees.</summary>
    public const float SystemTilt = -28f;

    public const float SunRadius = 34f;

    public const string RigName = "CameraRig";
    public const string TiltName = "Tilt";
    public const string GalaxyName = "Univers";

    private const float IdleTurnSpeed = 1.2f;
    private const float LabelSize = 0.017f;
    private const float LabelEdge = 0.1f;
    private const float LabelDrop = -0.06f;
    private const int SnapshotSize = 256;
    // Half the snapshot's height in world units: the creature stands above its centre and its tail hangs well below,
    // so this leaves room for a long tail under a default body.
    private const float SnapshotView = 2.4f;
    private const int PhotoSize = 256;

    public static void Compose(Scene scene)
    {
        Camera camera = CameraRig(scene);
        // The snapshot creature is built from the catalogue.
        PartCatalogue.AddTo(scene);
        Node sky = scene.Create("Sky");
        sky.AddComponent(new BackdropRenderer { material = UniverseMaterials.Sky(), color = new Color(0.8f, 0.8f, 0.85f) });

        Node galaxy = Galaxy(scene, out Node starTemplate, out List<Planet> seeds);
        Node probe = scene.Create("Probe", galaxy);
        Label(scene);
        StarSystem view = SystemViewParts.Compose(scene);

        UniverseHud hud = UniverseHud.Compose(scene, camera);
        ToPlanet flight = camera.Node.Add(new ToPlanet
        {
            pl = seeds[0].Node,
            star = EntryFlash(),
            m = CreatureTemplates.Monstr(),
            monstrCamera = SnapshotCamera(scene, hud),
            universCam = galaxy.GetComponent<UniversCam>(),
            view = view,
        });
        hud.Bind(flight);
        camera.Node.Parent!.AddComponent(new MoveCameraUnivers { root0 = camera.Node.Parent.Parent, pl = flight });
        PhotoCamera(scene, hud);
        scene.Create("BannerAds").AddComponent<BannerAds>();

        // Last: the generator grows the universe the moment it is added, before any frame.
        var list = camera.Node.Add(new ListPlanets { planets = [.. seeds] });
        var overrides = scene.Create("PlanetsId").AddComponent<PlanetsId>();
        camera.Node.AddComponent(new GenerationPlanet
        {
            id = Seed,
            pl = starTemplate,
            tempObjT1 = probe,
            univTrans = galaxy,
            ed = Vector3.One,
            list = list,
            planetsId = overrides,
        });
    }

    private static Camera CameraRig(Scene scene)
    {
        Node rig = scene.Create(RigName);
        Node tilt = scene.Create(TiltName, rig);
        Node node = scene.Create("Main Camera", tilt);
        node.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
        Camera camera = node.AddComponent<Camera>();
        camera.orthographic = false;
        camera.fieldOfView = OverviewFov;
        camera.nearClip = 0.02f;
        camera.farClip = 60f;
        camera.isMain = true;
        camera.clear = CameraClear.Depth;
        camera.background = Color.Black;
        camera.cullingMask = ~Layers.Mask(Physics3DWorld.IgnoreRaycastLayer);
        return camera;
    }

    /// <summary>The galaxy root with its dust and seed systems; it turns slowly while the overview shows.</summary>
    private static Node Galaxy(Scene scene, out Node starTemplate, out List<Planet> seeds)
    {
        Node galaxy = scene.Create(GalaxyName);
        galaxy.AddComponent<Univers>();
        galaxy.AddComponent(new UniversCam { univ = galaxy, speed = IdleTurnSpeed });

        Node dust = scene.Create("Dust", galaxy);
        dust.LocalPosition = new Vector3(0f, 0f, 0.01f);
        dust.AddComponent<DustFade>();
        dust.AddComponent(new SpriteRenderer
        {
            sprite = new Sprite(SpaceArt.Dust, pixelsPerUnit: SpaceArt.Dust.Width / SpaceArt.DustSpan),
            material = UniverseMaterials.Glow("Galaxy dust"),
            sortingOrder = -10,
        });

        starTemplate = StarTemplate();
        seeds = [];
        foreach (Vector2 at in GalaxyShape.Seeds())
        {
            Node seed = scene.Copy(starTemplate, galaxy);
            seed.LocalPosition = new Vector3(at, 0f);
            seeds.Add(seed.GetComponent<Planet>()!);
        }
        return galaxy;
    }

    /// <summary>A star system: its tap collider, its look, and a halo and a core that face the camera.</summary>
    private static Node StarTemplate()
    {
        Node star = Node.CreateTemplate("Star");
        star.Layer = Layers.UniverseTap;
        star.AddComponent(new Planet { labelOffset = new Vector3(0f, LabelDrop, 0f) });
        star.AddComponent(new SphereCollider3D { radius = StarRadius });
        Node halo = Node.CreateTemplate("Halo", star);
        halo.LocalScale = new Vector3(0.13f);
        var haloSprite = halo.Add(new SpriteRenderer { sprite = GlowSprite(SpaceArt.Glow), material = UniverseMaterials.Glow("Star halo") });
        Node core = Node.CreateTemplate("Core", star);
        core.LocalScale = new Vector3(0.06f);
        var coreSprite = core.Add(new SpriteRenderer { sprite = GlowSprite(SpaceArt.Core), material = UniverseMaterials.Glow("Star core"), sortingOrder = 1 });
        star.AddComponent(new StarLook { halo = haloSprite, core = coreSprite });
        return star;
    }

    /// <summary>The name label every star copies: a world text, empty and far away until copied.</summary>
    private static void Label(Scene scene)
    {
        Node label = scene.Create(Planet.LabelTemplateName);
        label.Position = new Vector3(0f, 0f, -5000f);
        // A bold face with a wide dark edge, so that a name stays readable over the glow of its own star.
        label.AddComponent(new TextLabel
        {
            size = LabelSize,
            color = Color.Hex("#CFF7EF"),
            style = FontStyle.Bold,
            effectColor = new Color(0f, 0.04f, 0.09f, 1f),
            effectWidth = LabelEdge,
        });
    }

    /// <summary>The glow that swells to fill the view as the camera dives into a star.</summary>
    private static Node EntryFlash()
    {
        Node flash = Node.CreateTemplate("StarEntry");
        // Two glows: a wide warm one that floods the view and a hot middle.
        foreach ((string name, float scale, Color colour) in new[] { ("Flood", 4f, Color.Hex("#FFD9A0")), ("Heart", 1.4f, Color.Hex("#FFF7E6")) })
        {
            Node glow = Node.CreateTemplate(name, flash);
            glow.LocalScale = new Vector3(scale);
            glow.AddComponent(new SpriteRenderer { sprite = GlowSprite(SpaceArt.Glow), material = UniverseMaterials.Glow("Entry " + name), color = colour });
            glow.AddComponent<Billboard>();
        }
        return flash;
    }

    /// <summary>The camera that takes the close-up's picture of the planet's creature; it draws only when asked.</summary>
    private static Camera SnapshotCamera(Scene scene, UniverseHud hud)
    {
        Node node = scene.Create("MonstrCamera");
        node.Position = new Vector3(-9999f, 9999f, 0f);
        Camera camera = node.AddComponent<Camera>();
        camera.orthographicSize = SnapshotView;
        camera.clear = CameraClear.Color;
        camera.background = Color.Clear;
        camera.nearClip = 0.3f;
        camera.farClip = 40f;
        camera.target = new RenderTexture(SnapshotSize, SnapshotSize) { Name = "creature snapshot" };
        camera.depth = -10;
        camera.Enabled = false;
        hud.ShowSnapshot(camera.target);
        return camera;
    }

    /// <summary>The picture of the whole galaxy from above that the saves list wears; taken once the scene has settled.</summary>
    private static void PhotoCamera(Scene scene, UniverseHud hud)
    {
        Node node = scene.Create("PhotoCamera");
        node.Position = new Vector3(0f, 0f, -9f);
        Camera camera = node.AddComponent<Camera>();
        camera.orthographic = false;
        camera.fieldOfView = 52f;
        camera.nearClip = 0.1f;
        camera.farClip = 30f;
        camera.clear = CameraClear.Color;
        camera.background = Color.Clear;
        camera.target = new RenderTexture(PhotoSize, PhotoSize) { Name = "galaxy photo" };
        camera.depth = -20;
        camera.Enabled = false;
        node.AddComponent(new UniversPhoto { pl = hud.Interface });
        hud.ShowPhoto(camera.target);
    }

    internal static Sprite GlowSprite(Texture texture) => new(texture, pixelsPerUnit: texture.Width / 2f);
}
