namespace Driftling.Engine;

/// <summary>Values keyed at times in seconds, sampled between the keys; before the first and after the last it holds them.</summary>
public abstract class KeyCurve<T> where T : struct
{
    private readonly float[] times;
    private readonly T[] values;

    protected KeyCurve(IEnumerable<(float Time, T Value)> keys, CurveMode mode)
    {
        (float Time, T Value)[] sorted = [.. keys.OrderBy(k => k.Time)];
        if (sorted.Length == 0)
        {
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        }
        times = [.. sorted.Select(k => k.Time)];
        values = [.. sorted.Select(k => k.Value)];
        Mode = mode;
    }

    public CurveMode Mode { get; }

    /// <summary>The time of the last key.</summary>
    public float Duration => times[^1];

    public T Evaluate(float time)
    {
        if (time <= times[0])
        {
            return values[0];
        }
        if (time >= times[^1])
        {
            return values[^1];
        }
        int next = Array.BinarySearch(times, time);
        if (next >= 0)
        {
            return values[next];
        }
        next = ~next;
        int previous = next - 1;
        float fraction = (time - times[previous]) / (times[next] - times[previous]);
        return Mode switch
        {
            CurveMode.Step => values[previous],
            CurveMode.Smooth => Blend(values[previous], values[next], fraction * fraction * (3f - 2f * fraction)),
            _ => Blend(values[previous], values[next], fraction),
        };
    }

    /// <summary>The value the fraction t (0..1) of the way from a to b.</summary>
    protected abstract T Blend(T a, T b, float t);
}
