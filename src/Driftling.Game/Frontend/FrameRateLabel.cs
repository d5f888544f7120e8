using System.Globalization;
using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Shows the frames per second in the label on its node.</summary>
public sealed class FrameRateLabel : Component
{
    public UiText? t;

    protected override void Start() => t = GetComponent<UiText>();

    protected override void Step()
    {
        if (t.Exists() && Time.Delta > 0f)
        {
            t.Text = (1f / Time.Delta).ToString(CultureInfo.InvariantCulture);
        }
    }
}
