using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Editor;

// The scene data names this panel in lower case; the name is kept so that the data reads as written.
#pragma warning disable CS8981

/// <summary>A simple sliding panel: slides in on request and out again at the next press anywhere.</summary>
public sealed class stats : Component
{
    /// <summary>Out of view above the screen, and in view.</summary>
    public static readonly Vector3 Away = new(0f, 600f, 0f);
    public static readonly Vector3 Shown = Vector3.Zero;

    private const float Rate = 1.5f;

    public Vector3 v0;
    public Vector3 v = Away;

    protected override void Step()
    {
        v0 = Vector3.Lerp(Node.LocalPosition, v, Maths.Clamp01(Rate * Time.Delta));
        Node.LocalPosition = v0;
        if (EditorPointer.WentDown(Input))
        {
            v = Away;
        }
    }

    /// <summary>Slides the panel in; the opening control acts on release, after its own press sent the panel away.</summary>
    public void on() => v = Shown;
}
#pragma warning restore CS8981
