namespace Driftling.Engine;

/// <summary>A keyed number over time.</summary>
public sealed class FloatCurve(IEnumerable<(float Time, float Value)> keys, CurveMode mode = CurveMode.Linear)
    : KeyCurve<float>(keys, mode)
{
    public FloatCurve(params (float Time, float Value)[] keys)
        : this(keys, CurveMode.Linear)
    {
    }

    /// <summary>The same value at all times.</summary>
    public static FloatCurve Constant(float value) => new((0f, value));

    protected override float Blend(float a, float b, float t) => a + (b - a) * t;
}
