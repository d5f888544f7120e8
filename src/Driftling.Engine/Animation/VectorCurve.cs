using System.Numerics;

namespace Driftling.Engine;

/// <summary>A keyed 3D vector over time: a position, a scale or Euler angles in degrees.</summary>
public sealed class VectorCurve(IEnumerable<(float Time, Vector3 Value)> keys, CurveMode mode = CurveMode.Linear)
    : KeyCurve<Vector3>(keys, mode)
{
    public VectorCurve(params (float Time, Vector3 Value)[] keys)
        : this(keys, CurveMode.Linear)
    {
    }

    protected override Vector3 Blend(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}
