using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>Raises its node above where it started by the value of the slider named "SliderPos".</summary>
public sealed class ScrollPos : Component
{
    private const string SliderName = "SliderPos";

    public Slider? scroll;

    /// <summary>The node's world position at start.</summary>
    public Vector3 pos0;

    /// <summary>The position set last.</summary>
    public Vector3 pos;

    protected override void Start()
    {
        pos0 = Node.Position;
        scroll = Scene.Find(SliderName)?.GetComponent<Slider>();
    }

    protected override void Step()
    {
        if (!scroll.Exists())
        {
            return;
        }
        pos = pos0 + new Vector3(0, scroll.Value, 0);
        Node.Position = pos;
    }
}
