using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Universe;

/// <summary>Gives a planet's surface, clouds and shadow the fine sphere only while it is large on screen; a small one wears the coarse sphere and no cloud shadow.</summary>
public sealed class PlanetDetail : Component
{
    /// <summary>Above this radius on screen, in pixels, the planet's outline would show the coarse sphere's facets.</summary>
    private const float FineFromPixels = 90f;

    private Camera? camera;
    private MeshRenderer[] layers = [];
    private Node? shadow;

    protected override void Start()
    {
        camera = StarLook.MainCamera(Scene);
        layers = [.. GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
        shadow = GetComponent<Game.Universe.World>()?.sh;
    }

    protected override void LateStep()
    {
        if (camera is null || camera.orthographic)
        {
            return;
        }
        float depth = MathF.Max(camera.nearClip, Vector3.Dot(Node.Position - camera.Node.Position, camera.Node.Forward));
        float radius = Node.LossyScale.X / (depth * MathF.Tan(camera.fieldOfView * Maths.DegToRad / 2f)) * camera.PixelSize.Y / 2f;
        bool fine = radius > FineFromPixels;
        Mesh wanted = fine ? SpaceMeshes.Sphere : SpaceMeshes.CoarseSphere;
        foreach (MeshRenderer layer in layers)
        {
            layer.mesh = wanted;
        }
        // The clouds' shadow is a detail of a close look; a small planet does without the extra layer.
        shadow?.SetActive(fine);
    }
}
