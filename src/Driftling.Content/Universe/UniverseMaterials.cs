using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Universe;

/// <summary>The materials of the star map: sky, dust, star glows, planet surfaces, clouds and their shadows, the sun and the orbit lines.</summary>
internal static class UniverseMaterials
{
    public const string PlanetShader = "planet";

    /// <summary>Shadows draw over the surface and under the clouds.</summary>
    private const int ShadowQueue = RenderQueue.Transparent - 100;

    private const float SurfaceMode = 0f;
    private const float CloudMode = 1f;
    private const float ShadowMode = 2f;
    private const float SunMode = 3f;

    // The surfaces and clouds take a while to paint: they are painted off the frame's path, while the menu shows
    // (see PaintAll) or else as the map opens, and every visit after the first reuses them. No planet shows before
    // the first dive into a star.
    private static readonly Lazy<Task<Texture[]>> SurfaceMaps = new(() => Task.Run(() =>
        (Texture[])[.. PlanetSurfaces.All.Select(s => SphereMap.Paint(s.Name, 1024, 512, s.Paint))]));

    private static readonly Lazy<Task<Texture[]>> CloudMaps = new(() => Task.Run(() =>
        (Texture[])[.. CloudLayers.All.Select(c => SphereMap.Paint(c.Name, 512, 256, c.Paint))]));

    /// <summary>The painted surface maps, once ready.</summary>
    public static Task<Texture[]> SurfaceMapsReady => SurfaceMaps.Value;

    /// <summary>The painted cloud maps, once ready.</summary>
    public static Task<Texture[]> CloudMapsReady => CloudMaps.Value;

    /// <summary>Paints every picture and builds every mesh of the star map that is not made yet, waiting for the planet maps too.</summary>
    public static void PaintAll()
    {
        SpaceArt.PaintAll();
        _ = SpaceMeshes.Sphere;
        _ = SpaceMeshes.CoarseSphere;
        Task.WaitAll(SurfaceMapsReady, CloudMapsReady);
    }

    public static Material Sky() => new("sky") { Name = "Sky", MainTexture = SpaceArt.Sky, RenderQueue = RenderQueue.Background };

    public static Material Glow(string name) => new("sprite") { Name = name, Blend = BlendMode.Additive, RenderQueue = RenderQueue.Transparent };

    /// <summary>The one material of every soft glow of the system view: glows that share it are drawn in one batch.</summary>
    public static Material SharedGlow(Scene scene) => scene.Systems.Get<GlowMaterial>().Material;

    /// <summary>Holds a scene's shared glow material.</summary>
    private sealed class GlowMaterial(Scene scene) : SceneSystem(scene), ISceneSystemFactory<GlowMaterial>
    {
        public Material Material { get; } = Glow("Glow");

        public static GlowMaterial Create(Scene scene) => new(scene);
    }

    /// <summary>The surface materials; their maps arrive through <see cref="PlanetMaps"/>.</summary>
    public static Material[] Surfaces(Vector3 sun) =>
    [
        .. PlanetSurfaces.All.Select(s => Planet(s.Name, null, sun, SurfaceMode, new Vector4(s.Air, 1f), new Vector4(s.Glow, s.GlowByDay))),
    ];

    public static Material[] Clouds(Vector3 sun) =>
    [
        .. CloudLayers.All.Select(c => Blended(Planet(c.Name + " clouds", null, sun, CloudMode, new Vector4(0.6f, 0.8f, 1f, 1f), Vector4.Zero), RenderQueue.Transparent)),
    ];

    public static Material[] Shadows(Vector3 sun) =>
    [
        .. CloudLayers.All.Select(c => Blended(Planet(c.Name + " shadow", null, sun, ShadowMode, Vector4.Zero, Vector4.Zero), ShadowQueue)),
    ];

    public static Material Sun(Vector3 sun) => Planet("Sun", SpaceArt.SunFace, sun, SunMode, new Vector4(1f, 0.55f, 0.2f, 1f), Vector4.Zero);

    public static Material Orbit() => new("sprite")
    {
        Name = "Orbit line",
        MainTexture = SpaceArt.Line,
        Blend = BlendMode.Additive,
        RenderQueue = RenderQueue.Transparent,
        DoubleSided = true,
        Color = new Color(0.37f, 0.95f, 0.84f, 0.22f),
    };

    private static Material Planet(string name, Texture? map, Vector3 sun, float mode, Vector4 air, Vector4 glow)
    {
        var material = new Material(PlanetShader) { Name = name, MainTexture = map };
        material.SetVector("_SunPos", new Vector4(sun, 1f));
        material.SetVector("_Air", air);
        material.SetVector("_Glow", glow);
        material.SetFloat("_Mode", mode);
        return material;
    }

    private static Material Blended(Material material, int queue)
    {
        material.Blend = BlendMode.Alpha;
        material.RenderQueue = queue;
        return material;
    }
}
