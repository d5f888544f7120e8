using Driftling.Engine;

namespace Driftling.Game.Frontend.Menu;

/// <summary>Keeps a camera at the zoom of another, so the layers drawn over the blur zoom with the menu.</summary>
public sealed class CameraSizeMatch : Component
{
    [Template] public Camera? source;

    protected override void LateStep()
    {
        if (source is not null && GetComponent<Camera>() is { } own)
        {
            own.orthographicSize = source.orthographicSize;
        }
    }
}
