using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Universe;

namespace Driftling.Content.Universe;

/// <summary>How a star of the map looks: a colour and size of its own, picked from its id, a slow twinkle, and a glow that stays a point as the view zooms in.</summary>
/// <remarks>The pick hashes the id, so it never draws from the seeded stream that lays out the universe.</remarks>
public sealed class StarLook : Component
{
    // The field of view of the overview, where glows have their full size.
    private const float OverviewFov = 70f;
    private const float SmallestShare = 0.3f;

    private static readonly Color[] Hues =
    [
        Color.Hex("#9CC8FF"), Color.Hex("#CFE4FF"), Color.Hex("#FFF4E0"), Color.Hex("#FFE08A"),
        Color.Hex("#FFB25E"), Color.Hex("#FF7F6B"), Color.Hex("#7FF2E0"), Color.Hex("#D9A8FF"),
    ];

    [Template] public SpriteRenderer? halo;

    [Template] public SpriteRenderer? core;

    /// <summary>The field of view at a star, where names have their own size; narrower, as the camera dives, they shrink to keep it on screen.</summary>
    private const float StarFov = 10f;

    private Planet? system;

    private Camera? camera;
    private Vector3 haloScale;
    private Vector3 coreScale;
    private float phase;
    private float size = 1f;
    private Color hue = Color.White;

    /// <summary>The scene's main camera.</summary>
    public static Camera? MainCamera(Scene scene) => scene.FindComponents<Camera>().FirstOrDefault(c => c.isMain);

    /// <summary>The colour of a star by its id.</summary>
    public static Color HueOf(int id) => Hues[(int)(SpaceNoise.Hash(id, 11) * Hues.Length) % Hues.Length];

    protected override void Start()
    {
        camera = MainCamera(Scene);
        system = GetComponent<Planet>();
        int id = system?.id ?? 0;
        hue = HueOf(id);
        size = 0.75f + SpaceNoise.Hash(id, 23) * 0.6f;
        phase = SpaceNoise.Hash(id, 5) * MathF.Tau;
        haloScale = halo?.Node.LocalScale ?? Vector3.One;
        coreScale = core?.Node.LocalScale ?? Vector3.One;
        halo?.color = hue.WithAlpha(0.85f);
    }

    protected override void LateStep()
    {
        if (camera is null)
        {
            return;
        }
        float share = Math.Clamp(MathF.Sqrt(camera.fieldOfView / OverviewFov), SmallestShare, 1f);
        float twinkle = 1f + 0.12f * MathF.Sin((float)Time.Now * 1.7f + phase);
        Quaternion facing = camera.Node.Rotation;
        if (halo is not null)
        {
            halo.Node.Rotation = facing;
            halo.Node.LocalScale = haloScale * (size * share * twinkle);
        }
        if (core is not null)
        {
            core.Node.Rotation = facing;
            core.Node.LocalScale = coreScale * (size * share);
        }
        if (system?.textName is { } label && label.Exists())
        {
            float keep = Math.Clamp(camera.fieldOfView / StarFov, 0.01f, 1f);
            label.LocalScale = new Vector3(keep);
            label.LocalPosition = system.labelOffset * keep;
        }
    }
}
