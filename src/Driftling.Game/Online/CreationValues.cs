using System.Numerics;

namespace Driftling.Game.Online;

/// <summary>Reads the creation values of a networked object from another peer: a value of the wrong type, or not finite, reads as missing.</summary>
public static class CreationValues
{
    public static bool Float(IReadOnlyList<object> values, int i, out float value)
    {
        bool ok = i < values.Count && values[i] is float f && float.IsFinite(f);
        value = ok ? (float)values[i] : 0f;
        return ok;
    }

    public static bool Int(IReadOnlyList<object> values, int i, out int value)
    {
        bool ok = i < values.Count && values[i] is int;
        value = ok ? (int)values[i] : 0;
        return ok;
    }

    public static bool Text(IReadOnlyList<object> values, int i, out string value)
    {
        bool ok = i < values.Count && values[i] is string;
        value = ok ? (string)values[i] : "";
        return ok;
    }

    public static bool Vector(IReadOnlyList<object> values, int i, out Vector3 value)
    {
        bool ok = i < values.Count && values[i] is Vector3 v && float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
        value = ok ? (Vector3)values[i] : Vector3.Zero;
        return ok;
    }
}
