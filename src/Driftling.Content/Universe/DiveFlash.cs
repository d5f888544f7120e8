using Driftling.Engine;
using Driftling.Game.Universe;

namespace Driftling.Content.Universe;

/// <summary>The warm white that floods the view as the camera dives into a star and clears as its system opens, and the same on the way out.</summary>
public sealed class DiveFlash : Component
{
    [Template] public ToPlanet? flight;

    [Template] public UiImage? image;

    private Camera? camera;

    protected override void Start() => camera = flight?.GetComponent<Camera>();

    protected override void LateStep()
    {
        if (flight is null || camera is null || image is null)
        {
            return;
        }
        float fov = camera.fieldOfView;
        float light = 0f;
        if (flight.faza1 && flight.go)
        {
            light = 1f - Maths.InverseLerp(1.2f, 5f, fov);
        }
        else if (flight.faza2)
        {
            light = Maths.InverseLerp(70f, 120f, fov);
        }
        else if (flight.backf2)
        {
            light = Maths.InverseLerp(70f, 95f, fov);
        }
        else if (flight.backf1)
        {
            light = 1f - Maths.InverseLerp(1.2f, 6f, fov);
        }
        image.color = image.color.WithAlpha(light * light * (3f - 2f * light));
        image.Node.SetActive(light > 0.001f);
    }
}
