using Driftling.Engine;

namespace Driftling.Content.Universe;

/// <summary>Keeps a flat picture, a glow or a halo, facing the main camera.</summary>
public sealed class Billboard : Component
{
    private Camera? camera;

    protected override void Start() => camera = StarLook.MainCamera(Scene);

    protected override void LateStep()
    {
        if (camera is not null)
        {
            Node.Rotation = camera.Node.Rotation;
        }
    }
}
