/*
 * Supplies the first target, rate, tolerance and target formula by which the inherited step eases
 * the node's scale.
 */
using System.Numerics;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The bubble wobble for an interface element, with its own much larger constants.</summary>
public sealed class BubbleContrlMenu : BubbleWobble
{
    private const float Spread = 10.2f;
    private const float Widen = 10f;

    protected override float ScaleRate => 10.5f;

    protected override void Start()
    {
        base.Start();
        // Needs scale0 from the base start; the first target is ten times it, not a draw.
        cell = scale0 * 10f;
    }

    protected override bool NearTarget() => MathF.Abs(tek.X - cell.X) <= 0.01f && MathF.Abs(tek.Y - cell.Y) <= 0.01f;

    /// <summary>
    /// With scale0 at 1, a draw of -0.5 gives x = 1 - 5.1 + 10 = 5.9 and y = 1 + 5.1 = 6.1.
    /// </summary>
    protected override Vector3 TargetFor(float draw) =>
        new(scale0.X + draw * scale0.X * Spread + Widen, scale0.Y - scale0.Y * draw * Spread, scale0.Z);
}
