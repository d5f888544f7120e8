using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The film of a menu bubble: it takes the bubble's fading alpha for its own sprite and label, and wobbles.</summary>
public sealed class BubbleColor : BubbleWobble
{
    private const float Squash = 0.2f;

    /// <summary>The label's outline at full alpha.</summary>
    public const float OutlineAlpha = 0.6f;

    /// <summary>The bubble's sprite, whose alpha is followed.</summary>
    public SpriteRenderer? sp;

    /// <summary>The film's own sprite.</summary>
    public SpriteRenderer? tm;

    /// <summary>The bubble's label.</summary>
    [Template] public TextLabel? text;

    /// <summary>The film's colour at start; its alpha follows the bubble.</summary>
    public Color temp;

    protected override float ScaleRate => 1.5f;

    protected override void Start()
    {
        base.Start();
        sp = Node.Parent?.GetComponent<SpriteRenderer>();
        tm = GetComponent<SpriteRenderer>();
        if (tm is not null)
        {
            temp = tm.color;
        }
    }

    protected override void Step()
    {
        if (sp.Exists())
        {
            temp = temp.WithAlpha(sp!.color.A);
            tm?.color = temp;
            if (text is not null)
            {
                text.color = text.color.WithAlpha(temp.A);
                text.effectColor = text.effectColor.WithAlpha(OutlineAlpha * temp.A);
            }
        }
        base.Step();
    }

    protected override bool NearTarget() =>
        MathF.Abs(tek.X - cell.X) <= 0.01f * MathF.Abs(scale0.X) && MathF.Abs(tek.Y - cell.Y) <= 0.01f * MathF.Abs(scale0.Y);

    protected override Vector3 TargetFor(float draw) =>
        new(scale0.X * (1f + Squash * draw), scale0.Y * (1f - Squash * draw), scale0.Z);
}
