using Driftling.Engine;

namespace Driftling.Game.Play;

/// <summary>Finds the scene's main camera: the first camera marked main, else the first camera.</summary>
public static class MainCamera
{
    public static Camera? Find(Scene scene)
    {
        List<Camera> cameras = scene.FindComponents<Camera>();
        return cameras.Find(static c => c.isMain) ?? (cameras.Count > 0 ? cameras[0] : null);
    }
}
