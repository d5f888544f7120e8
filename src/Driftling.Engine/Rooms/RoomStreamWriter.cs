using System.Numerics;

namespace Driftling.Engine;

/// <summary>The values a view's owner writes at one send, in order.</summary>
public sealed class RoomStreamWriter
{
    private readonly List<object> values = [];

    internal IReadOnlyList<object> Values => values;

    internal void Clear() => values.Clear();

    public void Write(float value) => values.Add(value);

    public void Write(int value) => values.Add(value);

    public void Write(bool value) => values.Add(value);

    public void Write(Vector3 value) => values.Add(value);

    public void Write(string value) => values.Add(value);
}
