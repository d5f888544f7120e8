using System.Numerics;

namespace Driftling.Engine;

/// <summary>The values a call or a creation may carry: float, int, bool, string, vector, float[] and int[], finite and bounded.</summary>
public static class RoomArgs
{
    /// <summary>The longest array argument.</summary>
    public const int MaxArrayLength = 64;

    /// <summary>The most arguments or creation values of one message.</summary>
    public const int MaxCount = 16;

    /// <summary>True when every value is of a carried type, finite, and within its bound.</summary>
    public static bool AreValid(IReadOnlyList<object> values)
    {
        if (values.Count > MaxCount)
        {
            return false;
        }
        foreach (object value in values)
        {
            if (!IsValid(value))
            {
                return false;
            }
        }
        return true;
    }

    public static bool IsValid(object? value) => value switch
    {
        float f => float.IsFinite(f),
        int or bool => true,
        string s => s.Length <= RoomLimits.MaxTextLength,
        Vector3 v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z),
        float[] fs => fs.Length <= MaxArrayLength && Array.TrueForAll(fs, float.IsFinite),
        int[] ints => ints.Length <= MaxArrayLength,
        _ => false,
    };
}
