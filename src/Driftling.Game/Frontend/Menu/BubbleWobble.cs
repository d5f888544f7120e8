using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Frontend.Menu;

/// <summary>The slow wobble of a menu bubble's film: random turns about z and a squash in one axis with a stretch in the other.</summary>
/// <remarks>The sprite wobble and the interface wobble share it and differ in their constants.</remarks>
public abstract class BubbleWobble : Component
{
    private const float TurnRate = 0.1f;

    /// <summary>The scale at start, the target scale and the current one.</summary>
    public Vector3 scale0, cell, tek;

    public Quaternion rot, cellRot;

    /// <summary>The last random draw, -0.5 to 0.5.</summary>
    public float random;

    /// <summary>Scale change per second (a share of the remaining way).</summary>
    protected abstract float ScaleRate { get; }

    /// <summary>True when the scale is near enough its target to draw a new one.</summary>
    protected abstract bool NearTarget();

    /// <summary>The next target scale for a draw.</summary>
    protected abstract Vector3 TargetFor(float draw);

    protected override void Start()
    {
        tek = scale0 = cell = Node.LocalScale;
        rot = cellRot = Node.LocalRotation;
    }

    protected override void Step()
    {
        if (NearTarget())
        {
            random = Runtime.Random.Value() - 0.5f;
            cell = TargetFor(random);
            cellRot = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Runtime.Random.Range(0f, 360f) * Maths.DegToRad);
        }
        rot = Quaternion.Lerp(rot, cellRot, TurnRate * Time.Delta);
        tek = Vector3.Lerp(tek, cell, Maths.Clamp01(ScaleRate * Time.Delta));
        Node.LocalRotation = rot;
        Node.LocalScale = tek;
    }
}
