using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.World;

/// <summary>The way out to the editor: the camera zooms in to half its size while the stay closes.</summary>
public sealed class ToRedactor : Component
{
    /// <summary>Scene references kept for the exit.</summary>
    [Template] public Node? mob;

    [Template] public Node? o;

    /// <summary>Halves the camera's target size from its current size; bound to the exit button.</summary>
    public void GoR()
    {
        if (Scene.Find("WhImg")?.GetComponent<UiImage>() is { } image)
        {
            image.Enabled = true;
        }
        Specifications.camSize1 = Specifications.camSize0 * 0.5f;
    }
}
