using Driftling.Engine;

namespace Driftling.Content.Universe;

/// <summary>Dims the galaxy's dust as the view closes in on a star, where it would otherwise wash over the stars and their names.</summary>
public sealed class DustFade : Component
{
    private const float NearFov = 10f;
    private const float FarFov = 60f;
    private const float NearShare = 0.5f;

    private Camera? camera;
    private SpriteRenderer? dust;

    protected override void Start()
    {
        camera = StarLook.MainCamera(Scene);
        dust = GetComponent<SpriteRenderer>();
    }

    protected override void LateStep()
    {
        if (camera is not null && dust is not null)
        {
            float share = Maths.Lerp(NearShare, 1f, Maths.InverseLerp(NearFov, FarFov, camera.fieldOfView));
            dust.color = new Color(share, share, share, 1f);
        }
    }
}
