/*
 * Builds one outgoing message in a growing buffer that can be used again. The constructor or Begin
 * writes the kind, chained calls append values in the order the receiver will read them, and
 * ToArray or Span hands out the result. Single values go through With, while Values writes a whole
 * list with one MessagePack writer and Raw copies bytes straight into the buffer. The extension
 * layouts must stay in step with those WireReader.Extension decodes.
 */
using System.Buffers;
using System.Numerics;
using MessagePack;

namespace Driftling.Rooms;

/// <summary>Writes one message: its kind, then MessagePack values.</summary>
public sealed class WireWriter
{
    /// <summary>
    /// These codes travel in the message and WireReader chooses its decoding by them, so both ends
    /// must agree on each number.
    /// </summary>
    internal const sbyte VectorExtension = 1;
    internal const sbyte FloatsExtension = 2;
    internal const sbyte IntsExtension = 3;
    internal const sbyte PackedVectorExtension = 4;

    private readonly ArrayBufferWriter<byte> buffer = new(256);

    public WireWriter(WireKind kind) => Begin(kind);

    /// <summary>Starts a new message in the same buffer.</summary>
    public WireWriter Begin(WireKind kind)
    {
        // Keeps the allocated memory and resets only the content, so a span taken earlier will see
        // its bytes overwritten.
        buffer.Clear();
        return With((ref MessagePackWriter w) => w.Write((byte)kind));
    }

    public WireWriter Int(int value) => With((ref MessagePackWriter w) => w.Write(value));

    /// <summary>
    /// Written as float32, the one encoding that WireReader.Float accepts.
    /// </summary>
    public WireWriter Float(float value) => With((ref MessagePackWriter w) => w.Write(value));

    public WireWriter Double(double value) => With((ref MessagePackWriter w) => w.Write(value));

    public WireWriter Bool(bool value) => With((ref MessagePackWriter w) => w.Write(value));

    public WireWriter Text(string value) => With((ref MessagePackWriter w) => w.Write(value));

    /// <summary>
    /// Writes only the header; the caller must append exactly this many values after it.
    /// </summary>
    public WireWriter Count(int count) => With((ref MessagePackWriter w) => w.WriteArrayHeader(count));

    /// <summary>Bytes already in wire form, such as a client's message after its kind.</summary>
    public WireWriter Raw(ReadOnlySpan<byte> bytes)
    {
        // With flushes after each step, so nothing is pending and these bytes land directly behind
        // the last value.
        bytes.CopyTo(buffer.GetSpan(bytes.Length));
        buffer.Advance(bytes.Length);
        return this;
    }

    /// <summary>A list of values of the seven kinds the wire carries.</summary>
    public WireWriter Values(IReadOnlyList<object> values)
    {
        // WireReader.Values accepts at most 16 items, and at most 64 elements in an array, so
        // callers must stay within those bounds.
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(values.Count);
        foreach (object value in values)
        {
            // Matches the boxed type without converting: a boxed long or double reaches the
            // default case and throws.
            switch (value)
            {
                case float f:
                    writer.Write(f);
                    break;
                case int i:
                    writer.Write(i);
                    break;
                case bool b:
                    writer.Write(b);
                    break;
                case string s:
                    writer.Write(s);
                    break;
                case Vector3 v:
                    Floats(ref writer, VectorExtension, new[] { v.X, v.Y, v.Z });
                    break;
                case float[] fs:
                    Floats(ref writer, FloatsExtension, fs);
                    break;
                case int[] ints:
                    Floats(ref writer, IntsExtension, IntBits(ints));
                    break;
                case PackedVector p:
                    // X, Y and Z take bytes 0 to 5 as little-endian int16 and the shift is byte 6,
                    // the offsets WireReader.Extension reads.
                    writer.WriteExtensionFormatHeader(new ExtensionHeader(PackedVectorExtension, PackedVector.Bytes));
                    Span<byte> bytes = writer.GetSpan(PackedVector.Bytes);
                    System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(bytes, p.X);
                    System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(bytes[2..], p.Y);
                    System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(bytes[4..], p.Z);
                    bytes[6] = p.Shift;
                    writer.Advance(PackedVector.Bytes);
                    break;
                default:
                    throw new WireException($"a {value.GetType().Name} cannot travel");
            }
        }
        writer.Flush();
        return this;
    }

    /// <summary>The finished message.</summary>
    public byte[] ToArray() => buffer.WrittenSpan.ToArray();

    /// <summary>The finished message, valid until the next <see cref="Begin"/>.</summary>
    public ReadOnlySpan<byte> Span => buffer.WrittenSpan;

    private delegate void WriteStep(ref MessagePackWriter writer);

    /// <summary>
    /// Flush commits what the step wrote to the buffer; without it Span and ToArray would miss the
    /// value.
    /// </summary>
    private WireWriter With(WriteStep step)
    {
        var writer = new MessagePackWriter(buffer);
        step(ref writer);
        writer.Flush();
        return this;
    }

    /// <summary>
    /// Reinterprets the bits instead of converting the number, so Floats can write both array
    /// kinds: 1 goes out as bytes 01 00 00 00 and is read back as the int 1.
    /// </summary>
    private static float[] IntBits(int[] ints)
    {
        var bits = new float[ints.Length];
        for (int i = 0; i < ints.Length; i++)
        {
            bits[i] = BitConverter.Int32BitsToSingle(ints[i]);
        }
        return bits;
    }

    private static void Floats(ref MessagePackWriter writer, sbyte extension, float[] values)
    {
        // The header counts bytes, not items: three values give 12.
        writer.WriteExtensionFormatHeader(new ExtensionHeader(extension, values.Length * sizeof(float)));
        Span<byte> bytes = writer.GetSpan(values.Length * sizeof(float));
        for (int i = 0; i < values.Length; i++)
        {
            System.Buffers.Binary.BinaryPrimitives.WriteSingleLittleEndian(bytes[(i * sizeof(float))..], values[i]);
        }
        // GetSpan may return more room than asked for, so the exact size is committed here.
        writer.Advance(values.Length * sizeof(float));
    }
}
