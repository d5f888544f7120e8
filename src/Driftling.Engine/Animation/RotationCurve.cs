using System.Numerics;

namespace Driftling.Engine;

/// <summary>A keyed rotation over time, turning the short way between keys.</summary>
/// <remarks>For turns of half a circle or more between two keys, key Euler angles with a <see cref="VectorCurve"/>.</remarks>
public sealed class RotationCurve(IEnumerable<(float Time, Quaternion Value)> keys, CurveMode mode = CurveMode.Linear)
    : KeyCurve<Quaternion>(keys, mode)
{
    public RotationCurve(params (float Time, Quaternion Value)[] keys)
        : this(keys, CurveMode.Linear)
    {
    }

    protected override Quaternion Blend(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
}
