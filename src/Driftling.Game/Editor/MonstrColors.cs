using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>Lays a ring of swatch buttons out on a catalogue panel: skins or part materials.</summary>
public sealed class MonstrColors : Component
{
    /// <summary>The material indexes, in ring order.</summary>
    [Template] public int[] colors = [];

    /// <summary>The swatch button template.</summary>
    [Template] public Node? color0;

    /// <summary>Ring radius.</summary>
    [Template] public float r = 100f;

    /// <summary>Angle step in radians.</summary>
    [Template] public float ugl = 0.4f;

    /// <summary>Angle of the first swatch in radians; 0 unless a wheel needs its first swatch clear of a screen edge.</summary>
    [Template] public float ugl0;

    public UiRect? tr;

    protected override void Start()
    {
        tr = GetComponent<UiRect>();
        if (color0 is null)
        {
            return;
        }
        ButtonRing.Lay(Scene, Node, color0, colors, r, ugl, ugl0);
    }
}
