using System.Numerics;

namespace Driftling.Engine;

/// <summary>The values of one received send, read in the order the owner wrote them.</summary>
/// <remarks>A value of the wrong type, a number that is not finite, or reading past the end throws
/// <see cref="RoomDataException"/>, and the room drops the rest of that send.</remarks>
public sealed class RoomStreamReader
{
    private IReadOnlyList<object> values = [];
    private int next;

    internal void Reset(IReadOnlyList<object> sent, int from = 0)
    {
        values = sent;
        next = from;
    }

    internal int Position => next;

    public float ReadFloat()
    {
        float value = Read<float>();
        return float.IsFinite(value) ? value : throw new RoomDataException("a streamed number is not finite");
    }

    public int ReadInt() => Read<int>();

    public bool ReadBool() => Read<bool>();

    public string ReadString() => Read<string>();

    /// <summary>A vector, written in full or packed.</summary>
    public Vector3 ReadVector3()
    {
        if (next < values.Count && values[next] is RoomPackedVector packed)
        {
            next++;
            return packed.Unpack();
        }
        Vector3 value = Read<Vector3>();
        return float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw new RoomDataException("a streamed vector is not finite");
    }

    private T Read<T>()
    {
        if (next >= values.Count)
        {
            throw new RoomDataException("the stream ended early");
        }
        return values[next++] is T value ? value : throw new RoomDataException($"a streamed value is not {typeof(T).Name}");
    }
}
