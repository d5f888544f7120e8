using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>Lays a ring of part buttons out on a catalogue panel, each holding a live copy of one part.</summary>
public sealed class ChastiView : Component
{
    /// <summary>The buttons stand this far in front of their panel, so the copies are not cut by it.</summary>
    public const float ButtonDepth = -55f;

    /// <summary>Each button turns by this many degrees per radian of its ring angle.</summary>
    public const float TurnPerRadian = 60f;

    /// <summary>The catalogue indexes shown, in ring order.</summary>
    [Template] public int[] chasti = [];

    /// <summary>The button template, carrying a <see cref="ButtonObj"/>.</summary>
    [Template] public Node? obj0;

    /// <summary>Ring radius.</summary>
    [Template] public float r = 100f;

    /// <summary>Angle step and the angle of the first button, in radians.</summary>
    [Template] public float ugl = 0.4f;
    [Template] public float ugl0;

    public UiRect? tr;

    protected override void Start()
    {
        tr = GetComponent<UiRect>();
        if (obj0 is null)
        {
            return;
        }
        ButtonRing.Lay(Scene, Node, obj0, chasti, r, ugl, ugl0, TurnPerRadian);
    }
}
