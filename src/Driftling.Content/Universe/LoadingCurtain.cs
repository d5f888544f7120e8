using Driftling.Engine;

namespace Driftling.Content.Universe;

/// <summary>Covers the map while it settles and fades away once the interface it waits for is shown.</summary>
public sealed class LoadingCurtain : Component
{
    private const float FadeSeconds = 0.6f;

    [Template] public Node? waitFor;

    [Template] public UiImage? image;

    [Template] public UiText? label;

    private float shownAt = -1f;

    protected override void Step()
    {
        if (waitFor is null || !waitFor.ActiveInHierarchy)
        {
            return;
        }
        if (shownAt < 0f)
        {
            shownAt = (float)Time.RealNow;
        }
        float left = 1f - ((float)Time.RealNow - shownAt) / FadeSeconds;
        if (left <= 0f)
        {
            Node.Remove();
            return;
        }
        image?.color = image.color.WithAlpha(left);
        label?.color = label.color.WithAlpha(left);
    }
}
