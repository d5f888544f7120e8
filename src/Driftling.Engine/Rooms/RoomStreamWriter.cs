using System.Numerics;

namespace Driftling.Engine;

/// <summary>The values a view's owner writes at one send, in order.</summary>
public sealed class RoomStreamWriter
{
    /// <summary>A change of an unreliable stream goes in this many sends, so one lost send does not lose it.</summary>
    public const int ChangeRepeats = 3;

    internal List<object> Values { get; } = [];

    /// <summary>True when this send must carry everything; otherwise a component may leave out what has not changed.</summary>
    public bool Full { get; internal set; } = true;

    internal void Clear() => Values.Clear();

    public void Write(float value) => Values.Add(value);

    public void Write(int value) => Values.Add(value);

    public void Write(bool value) => Values.Add(value);

    public void Write(Vector3 value) => Values.Add(value);

    /// <summary>A vector packed in small steps when it is within ±512, else in full; read it with <see cref="RoomStreamReader.ReadVector3"/>.</summary>
    public void WritePacked(Vector3 value) => Values.Add(RoomPackedVector.TryPack(value, out RoomPackedVector packed) ? packed : value);

    public void Write(string value) => Values.Add(value);
}
