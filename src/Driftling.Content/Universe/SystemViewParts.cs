using System.Numerics;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Universe;
using PlanetWorld = Driftling.Game.Universe.World;

namespace Driftling.Content.Universe;

/// <summary>The star-system view of the universe map: the sun with its glows, the two planets every layout reuses, and the orbit lines.</summary>
internal static class SystemViewParts
{
    /// <summary>The star-system view: the sun, two planets the layout reuses, and the orbit lines.</summary>
    public static StarSystem Compose(Scene scene)
    {
        Node tilt = scene.Create("StarSystemTilt");
        tilt.Position = ToPlanet.SystemPlace;
        tilt.LocalEulerAngles = new Vector3(UniverseScene.SystemTilt, 0f, 0f);
        Node node = scene.Create(Game.Universe.StarSystem.ObjectName, tilt);
        node.LocalScale = new Vector3(UniverseScene.SystemScale);
        Vector3 sun = ToPlanet.SystemPlace;
        var view = node.Add(new StarSystem
        {
            mater = UniverseMaterials.Surfaces(sun),
            materCl = UniverseMaterials.Clouds(sun),
            materS = UniverseMaterials.Shadows(sun),
            zs = 1.6f,
        });
        Sun(scene, node, sun);
        view.planets[0] = PlanetBody(scene, node, "World1");
        view.planets[1] = PlanetBody(scene, node, "World2");
        node.AddComponent(new OrbitRings { view = view, material = UniverseMaterials.Orbit() });
        node.AddComponent(new PlanetMaps { view = view });
        return view;
    }

    private static void Sun(Scene scene, Node view, Vector3 place)
    {
        Node sun = scene.Create("Sun", view);
        sun.LocalScale = new Vector3(UniverseScene.SunRadius);
        sun.AddComponent(new MeshRenderer { mesh = SpaceMeshes.Sphere, materials = [UniverseMaterials.Sun(place)] });
        (string Name, float Scale, Color Colour)[] glows =
        [
            ("Corona", 3.1f, Color.Hex("#FFB866").WithAlpha(0.8f)),
            ("Glare", 1.7f, Color.Hex("#FFF2C4")),
            ("Haze", 4.2f, Color.Hex("#FF8A4A").WithAlpha(0.18f)),
        ];
        foreach ((string name, float scale, Color colour) in glows)
        {
            Node glow = scene.Create(name, sun);
            glow.LocalScale = new Vector3(scale);
            glow.AddComponent(new SpriteRenderer { sprite = UniverseScene.GlowSprite(SpaceArt.Glow), material = UniverseMaterials.SharedGlow(scene), color = colour });
            glow.AddComponent<Billboard>();
        }
    }

    /// <summary>One planet: the surface with its tap collider, the cloud layer and its shadow, and the halo of its air.</summary>
    private static Node PlanetBody(Scene scene, Node view, string name)
    {
        Node planet = scene.Create(name, view);
        planet.Layer = Layers.UniverseTap;
        // The tap collider keeps its reach; the globe inside it is a little smaller, so that a close-up frames it whole.
        planet.AddComponent(new SphereCollider3D { radius = 1f });
        Node surface = scene.Create("Surface", planet);
        surface.LocalScale = new Vector3(UniverseScene.PlanetGlobe);
        surface.AddComponent(new MeshRenderer { mesh = SpaceMeshes.Sphere });
        Node clouds = scene.Create("Clouds", planet);
        clouds.LocalScale = new Vector3(UniverseScene.PlanetGlobe * 1.022f);
        clouds.AddComponent(new MeshRenderer { mesh = SpaceMeshes.Sphere });
        Node shadow = scene.Create("Shadow", clouds);
        shadow.LocalScale = new Vector3(1.006f / 1.022f);
        // The shadow lies a little away from the clouds that cast it.
        shadow.LocalEulerAngles = new Vector3(0f, 2.5f, 0f);
        shadow.AddComponent(new MeshRenderer { mesh = SpaceMeshes.Sphere });
        Node halo = scene.Create("Air", planet);
        halo.LocalScale = new Vector3(UniverseScene.PlanetGlobe * 1.3f);
        halo.AddComponent(new SpriteRenderer { sprite = UniverseScene.GlowSprite(SpaceArt.Glow), material = UniverseMaterials.SharedGlow(scene), color = Color.Hex("#7FD4FF").WithAlpha(0.16f) });
        halo.AddComponent<Billboard>();
        planet.AddComponent(new PlanetWorld { obl = clouds, sh = shadow, surface = surface });
        planet.AddComponent<PlanetDetail>();
        return planet;
    }
}
