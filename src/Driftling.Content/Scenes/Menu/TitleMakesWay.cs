using Driftling.Engine;

namespace Driftling.Content.Scenes.Menu;

/// <summary>Fades the menu's title while a window (settings, advanced graphics, about, the runner's note) is open over it.</summary>
/// <remarks>
/// The windows are glass and sit about the screen's middle; on a wide screen they reach up over the title, and the
/// big letters showing through a window's heading read as clutter. A window counts as open while it is active and
/// not parked away to the left.
/// </remarks>
public sealed class TitleMakesWay : Component
{
    /// <summary>How much of the title stays while a window is open.</summary>
    private const float FadedAlpha = 0.12f;

    /// <summary>Alpha change a second: a quick fade, as fast as the windows slide.</summary>
    private const float FadeRate = 6f;

    /// <summary>A window parked further than this to the left counts as closed.</summary>
    private const float AwayX = -2000f;

    [Template] public UiGroup? group;
    [Template] public Node?[] windows = [];

    protected override void LateStep()
    {
        if (group is null)
        {
            return;
        }
        float target = AnyOpen() ? FadedAlpha : 1f;
        float step = FadeRate * Runtime.Time.UnscaledDelta;
        group.alpha = group.alpha < target ? MathF.Min(target, group.alpha + step) : MathF.Max(target, group.alpha - step);
    }

    private bool AnyOpen()
    {
        foreach (Node? window in windows)
        {
            if (window is { ActiveInHierarchy: true } && window.LocalPosition.X > AwayX)
            {
                return true;
            }
        }
        return false;
    }
}
