using Driftling.Engine;
using Driftling.Game.Play.Runner;

namespace Driftling.Content.Runner;

/// <summary>The "tap" hint: it breathes in and out while the creature waits for its first tap, and goes when the run begins.</summary>
public sealed class TapHint : Component
{
    private const float BreathsPerSecond = 0.8f;
    private const float LowestAlpha = 0.45f;

    [Template] public MoveRunner? runner;
    [Template] public UiText? text;

    protected override void Step()
    {
        if (runner is null || text is null)
        {
            return;
        }
        bool waiting = !runner.run && (runner.spec?.Hp() ?? 1f) > 0f;
        text.Node.SetActive(waiting);
        if (waiting)
        {
            // Real time, so the hint breathes at one pace whatever the course's speed.
            float wave = 0.5f + 0.5f * MathF.Sin((float)Time.RealNow * MathF.PI * 2f * BreathsPerSecond);
            text.Tint = new Color(1f, 1f, 1f, LowestAlpha + (1f - LowestAlpha) * wave);
        }
    }
}
