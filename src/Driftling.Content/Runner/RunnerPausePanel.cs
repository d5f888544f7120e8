using Driftling.Engine;
using Driftling.Game.World.Runner;

namespace Driftling.Content.Runner;

/// <summary>The runner's pause: time stands still while the panel is open and resumes at the run's own speed.</summary>
public sealed class RunnerPausePanel : Component
{
    /// <summary>The panel shown while paused.</summary>
    [Template] public Node? panel;

    public void Open()
    {
        Time.Scale = 0f;
        panel?.SetActive(true);
    }

    public void Resume()
    {
        panel?.SetActive(false);
        Time.Scale = DisableBalki.k;
    }
}
