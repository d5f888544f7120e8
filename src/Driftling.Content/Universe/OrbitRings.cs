using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Universe;
using PlanetWorld = Driftling.Game.Universe.World;

namespace Driftling.Content.Universe;

/// <summary>Draws a faint ring along each laid-out planet's orbit in the star-system view, so the system reads at a glance.</summary>
public sealed class OrbitRings : Component
{
    [Template] public StarSystem? view;

    [Template] public Material? material;

    /// <summary>Narrower than this field of view the camera is in a close-up, where a line through the planet would only scratch it.</summary>
    private const float CloseUpFov = 20f;

    private Camera? camera;

    private readonly Node?[] rings = new Node?[StarSystem.Slots];

    protected override void Start() => camera = StarLook.MainCamera(Scene);

    protected override void LateStep()
    {
        if (view is null || material is null)
        {
            return;
        }
        bool closeUp = camera is not null && camera.fieldOfView < CloseUpFov;
        for (int i = 0; i < StarSystem.Slots; i++)
        {
            PlanetWorld? world = view.PlanetAt(i + 1);
            if (world is null || closeUp)
            {
                rings[i]?.SetActive(false);
                continue;
            }
            if (!rings[i].Exists())
            {
                rings[i] = Scene.Create("Orbit" + (i + 1), view.Node);
                rings[i]!.AddComponent(new MeshRenderer { mesh = Ring, materials = [material] });
            }
            Node ring = rings[i]!;
            ring.SetActive(true);
            ring.LocalPosition = Vector3.Zero;
            ring.LocalRotation = Quaternion.Identity;
            ring.LocalScale = new Vector3(world.r);
        }
    }

    private static Mesh Ring => RingMesh.Value;

    private static readonly Lazy<Mesh> RingMesh = new(() => SpaceMeshes.Ring(0.012f));
}
