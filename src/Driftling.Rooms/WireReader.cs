/*
 * Decodes one received message as a cursor that moves forward over its bytes. The constructor
 * checks the size and reads the kind; the caller then asks for values in the order they were
 * written and calls Finish last. The typed reads peek at the next value's type before they consume
 * it, then run the MessagePack call through Guard, which turns the library's exceptions into
 * WireException. Values reads a counted list by letting Value pick the typed read, or Extension
 * for vectors and arrays, from what comes next.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using MessagePack;

namespace Driftling.Rooms;

/// <summary>Reads one message from another machine, trusting nothing: every read is checked for kind, range and bound.</summary>
/// <remarks>Anything wrong throws <see cref="WireException"/>; the caller drops the whole message.</remarks>
public ref struct WireReader
{
    // Finer steps than a millionth are not used by anyone.
    private const int MaxShift = 20;

    /// <summary>
    /// Kept beside the reader because Since and Rest slice it by byte offset, and Extension needs
    /// its length to know how much is left.
    /// </summary>
    private readonly ReadOnlyMemory<byte> message;
    /// <summary>
    /// A mutable struct that holds the read position. It must not become readonly: reads would then
    /// advance a copy and this position would stand still.
    /// </summary>
    private MessagePackReader reader;

    public WireReader(ReadOnlyMemory<byte> message)
    {
        // Runs before any parsing, since an empty message has no kind to read. A message of
        // exactly 16384 bytes still passes.
        if (message.Length == 0 || message.Length > WireLimits.MaxMessageBytes)
        {
            throw new WireException($"a message of {message.Length} bytes");
        }
        this.message = message;
        reader = new MessagePackReader(message);
        // The cast does not check that the number is a named kind, so the caller's choice on Kind
        // has to handle unknown numbers. The named kinds are all below 128 and take one byte,
        // which leaves Position at 1.
        Kind = (WireKind)Guard(ref this, static (ref WireReader r) => r.reader.ReadByte());
    }

    public WireKind Kind { get; }

    /// <summary>How far the reader is into the message, in bytes.</summary>
    public readonly int Position => (int)reader.Consumed;

    /// <summary>True when the whole message has been read.</summary>
    public readonly bool End => reader.End;

    /// <summary>The bytes from a position to where the reader is now.</summary>
    public readonly ReadOnlySpan<byte> Since(int position) => message.Span[position..Position];

    /// <summary>The bytes not yet read.</summary>
    public readonly ReadOnlySpan<byte> Rest => message.Span[Position..];

    /// <summary>
    /// Takes an integer of any encoded width as long as the value fits 32 bits; 3000000000
    /// overflows in ReadInt32 and leaves Guard as a WireException.
    /// </summary>
    public int Int()
    {
        Expect(MessagePackType.Integer);
        return Guard(ref this, static (ref WireReader r) => r.reader.ReadInt32());
    }

    /// <summary>An int from low to high, inclusive.</summary>
    public int Int(int low, int high)
    {
        int value = Int();
        return value >= low && value <= high ? value : throw new WireException($"{value} is outside {low}..{high}");
    }

    public float Float()
    {
        // Compares the exact code, not the type, because MessagePackType.Float covers float64 as
        // well and ReadSingle would narrow one silently.
        if (reader.End || reader.NextCode != MessagePackCode.Float32)
        {
            throw new WireException("expected a float32");
        }
        float value = Guard(ref this, static (ref WireReader r) => r.reader.ReadSingle());
        return float.IsFinite(value) ? value : throw new WireException("a number that is not finite");
    }

    public double Double()
    {
        // Float32 and float64 both pass here, the former widened by ReadDouble. An integer is
        // refused, although ReadDouble would convert it.
        Expect(MessagePackType.Float);
        double value = Guard(ref this, static (ref WireReader r) => r.reader.ReadDouble());
        return double.IsFinite(value) ? value : throw new WireException("a number that is not finite");
    }

    public bool Bool()
    {
        Expect(MessagePackType.Boolean);
        return Guard(ref this, static (ref WireReader r) => r.reader.ReadBoolean());
    }

    /// <summary>A text of at most the given length.</summary>
    public string Text(int maxLength)
    {
        Expect(MessagePackType.String);
        string? text = Guard(ref this, static (ref WireReader r) => r.reader.ReadString());
        // The length counts UTF-16 characters, not encoded bytes. A nil never gets this far, as
        // its type is not String.
        return text is not null && text.Length <= maxLength ? text : throw new WireException("a text too long");
    }

    /// <summary>An array header of at most the given count.</summary>
    public int Count(int max)
    {
        Expect(MessagePackType.Array);
        int count = Guard(ref this, static (ref WireReader r) => r.reader.ReadArrayHeader());
        // Callers size arrays by this result, so the bound is applied before they allocate. Zero
        // is a valid count.
        return count <= max ? count : throw new WireException($"a list of {count}");
    }

    /// <summary>A list of values of the seven kinds the wire carries.</summary>
    public object[] Values()
    {
        int count = Count(WireLimits.MaxValues);
        var values = new object[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = Value();
        }
        return values;
    }

    /// <summary>Checks that nothing follows.</summary>
    public readonly void Finish()
    {
        if (!reader.End)
        {
            throw new WireException("bytes after the end of a message");
        }
    }

    /// <summary>
    /// Nil, maps, binary and nested arrays land in the default case, so a list cannot contain
    /// another list. A float64 has type Float too, but Float then refuses it.
    /// </summary>
    private object Value()
    {
        // Peeking at the type past the end would throw the library's own exception outside Guard,
        // so the end is tested first.
        if (reader.End)
        {
            throw new WireException("the message ended early");
        }
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Integer:
                return Int();
            case MessagePackType.Boolean:
                return Bool();
            case MessagePackType.String:
                return Text(WireLimits.MaxTextLength);
            case MessagePackType.Float:
                return Float();
            case MessagePackType.Extension:
                return Extension();
            default:
                throw new WireException($"a value of type {reader.NextMessagePackType}");
        }
    }

    private object Extension()
    {
        ExtensionHeader header = Guard(ref this, static (ref WireReader r) => r.reader.ReadExtensionFormatHeader());
        // Handled before the array checks because its layout is three int16 and a shift byte, not
        // a run of four-byte items. This type code with another length falls through and is
        // refused by the size check or the default case below.
        if (header.TypeCode == WireWriter.PackedVectorExtension && header.Length == PackedVector.Bytes)
        {
            Span<byte> packed = stackalloc byte[PackedVector.Bytes];
            reader.ReadRaw(PackedVector.Bytes).CopyTo(packed);
            return packed[6] <= MaxShift
                ? new PackedVector(BinaryPrimitives.ReadInt16LittleEndian(packed), BinaryPrimitives.ReadInt16LittleEndian(packed[2..]), BinaryPrimitives.ReadInt16LittleEndian(packed[4..]), packed[6])
                : throw new WireException("a packed vector of a step too fine");
        }
        // Position is already past the extension header, so the last test compares with the bytes
        // that are left for the payload. The second caps the payload at 64 * 4 = 256 bytes, which
        // keeps the stackalloc below small.
        if (header.Length % sizeof(float) != 0 || header.Length > WireLimits.MaxArrayLength * sizeof(float) || header.Length > message.Length - Position)
        {
            throw new WireException("an array of the wrong size");
        }
        ReadOnlySequence<byte> raw = reader.ReadRaw(header.Length);
        Span<byte> bytes = stackalloc byte[(int)header.Length];
        raw.CopyTo(bytes);
        int n = bytes.Length / sizeof(float);
        switch (header.TypeCode)
        {
            // Twelve bytes give n = 3. A vector of any other length misses this case and ends in
            // the default. The two array kinds accept n = 0 and return an empty array.
            case WireWriter.VectorExtension when n == 3:
                var v = new Vector3(FloatAt(bytes, 0), FloatAt(bytes, 1), FloatAt(bytes, 2));
                return float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : throw new WireException("a vector that is not finite");
            case WireWriter.FloatsExtension:
                var floats = new float[n];
                for (int i = 0; i < n; i++)
                {
                    floats[i] = float.IsFinite(FloatAt(bytes, i)) ? FloatAt(bytes, i) : throw new WireException("a number that is not finite");
                }
                return floats;
            case WireWriter.IntsExtension:
                var ints = new int[n];
                for (int i = 0; i < n; i++)
                {
                    ints[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes[(i * 4)..]);
                }
                return ints;
            default:
                throw new WireException($"an extension of type {header.TypeCode}");
        }
    }

    /// <summary>
    /// Item 2 starts at byte 8. The payload is little-endian by this protocol's choice, unlike
    /// MessagePack's own big-endian numbers.
    /// </summary>
    private static float FloatAt(ReadOnlySpan<byte> bytes, int index) => BinaryPrimitives.ReadSingleLittleEndian(bytes[(index * 4)..]);

    /// <summary>
    /// Only peeks, so the typed read that follows still finds the value. End is tested first
    /// because there is no next type at the end.
    /// </summary>
    private readonly void Expect(MessagePackType type)
    {
        if (reader.End || reader.NextMessagePackType != type)
        {
            throw new WireException(reader.End ? "the message ended early" : $"expected {type}, found {reader.NextMessagePackType}");
        }
    }

    /// <summary>
    /// Func cannot pass its argument by ref, and the step must advance the caller's reader rather
    /// than a copy.
    /// </summary>
    private delegate T ReadStep<T>(ref WireReader reader);

    // The MessagePack reader throws its own exceptions on a cut or malformed message; all become one kind here.
    private static T Guard<T>(ref WireReader reader, ReadStep<T> read)
    {
        // Only the listed exception types are converted; any other passes through unchanged.
        try
        {
            return read(ref reader);
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException or OverflowException or InvalidOperationException or ArgumentException)
        {
            throw new WireException(e.Message);
        }
    }
}
