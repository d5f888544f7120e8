using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend;

namespace Driftling.Content.Scenes;

/// <summary>The pieces every scene's backdrop is made of: the main camera and the water behind everything.</summary>
public static class Backdrop
{
    /// <summary>The play camera's distance in front of the soup; it hides what sits nearer.</summary>
    public const float CameraZ = -10f;

    /// <summary>The water shader's slot for its caustic tile.</summary>
    public const string CausticTextureSlot = "_CausticTex";

    /// <summary>The water shader's slot for the motes' scatter.</summary>
    public const string MoteTextureSlot = "_MoteTex";

    public static Camera MainCamera(Scene scene, float orthographicSize = 5f)
    {
        Node node = scene.Create("Main Camera");
        node.Position = new Vector3(0, 0, CameraZ);
        Camera camera = node.AddComponent<Camera>();
        camera.orthographicSize = orthographicSize;
        camera.isMain = true;
        camera.background = Color.Hex("#081C33");
        return camera;
    }

    /// <summary>Puts a scene's settings on its canvas, their water switch giving the main camera back the layers it was
    /// composed with: with the water as without, since calm water changes its material and not what the camera sees.</summary>
    /// <remarks>A layer kept for another camera (the far creature's snapshot, the menu's sharp front) stays out of the main view.</remarks>
    public static Settings AddSettings(Node canvas, Settings settings)
    {
        Scene scene = canvas.Scene!;
        int layers = scene.FindComponents<Camera>().FirstOrDefault(c => c.isMain)?.cullingMask ?? -1;
        (settings.one, settings.two) = (layers, layers);
        return (Settings)canvas.AddComponent(settings);
    }

    /// <summary>The deep water: one full-view pass of gradient, caustics, motes and vignette.</summary>
    /// <remarks>The water paints every pixel of <paramref name="covered"/> opaque, so that camera need only clear depth.</remarks>
    public static Node Water(Scene scene, Camera? covered = null)
    {
        if (covered is not null)
        {
            covered.clear = CameraClear.Depth;
        }
        Node node = scene.Create("WaterPlane");
        node.AddComponent<BackdropRenderer>().material = WaterMaterial();
        return node;
    }

    /// <summary>The water's material, with its caustic tile and the motes' scatter.</summary>
    public static Material WaterMaterial(string shader = "water")
    {
        var water = new Material(shader) { Name = "Water", RenderQueue = RenderQueue.Background };
        water.SetTexture(CausticTextureSlot, CausticsArt.Texture);
        water.SetTexture(MoteTextureSlot, MotesArt.Texture);
        // Every water starts lit; the settings calm it on the lower graphics levels.
        water.SetFloat(Settings.CalmProperty, 0f);
        return water;
    }
}
