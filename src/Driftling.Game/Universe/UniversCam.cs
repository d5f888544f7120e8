using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Universe;

/// <summary>The overview's idle turn: its object turns slowly about the world's z axis through the universe's centre.</summary>
/// <remarks>The flight switches it off when it leaves the overview and on again when it comes back.</remarks>
public sealed class UniversCam : Component
{
    /// <summary>The universe's centre.</summary>
    [Template] public Node? univ;

    /// <summary>Degrees per second.</summary>
    [Template] public float speed = 1f;

    public Node? tr;

    protected override void Start() => tr = Node;

    protected override void Step()
    {
        if (tr is null || univ is null)
        {
            return;
        }
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * Time.Delta * Maths.DegToRad);
        Vector3 centre = univ.Position;
        tr.SetPositionAndRotation(centre + Vector3.Transform(tr.Position - centre, turn), turn * tr.Rotation);
    }
}
