/*
 * Reads typed values out of one JSON object and refuses bad ones with a CatalogueException. The
 * public readers go through Field, which checks presence and JSON kind; the list readers reach it
 * by way of List, which can also check the entry count, and then check the entries one by one.
 * Failed checks get their exception from Fail, so messages share one form.
 */
using System.Globalization;
using System.Text.Json;

namespace Driftling.Content.Catalogue;

/// <summary>Reads the fields of one catalogue entry, each checked, with errors that name the entry and the field.</summary>
internal sealed class EntryReader(JsonElement element, string where)
{
    /// <summary>
    /// Read when an error is made, so setting it changes the prefix of later errors only.
    /// </summary>
    public string Where { get; set; } = where;

    /// <summary>
    /// JsonValueKind.True stands for either boolean here, since JSON gives true and false separate
    /// kinds.
    /// </summary>
    private JsonElement Field(string name, JsonValueKind kind)
    {
        // TryGetProperty throws on anything but an object, so the kind is tested first; a
        // non-object entry reports the field as missing. A JSON null counts as present and fails
        // the kind check below.
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(name, out JsonElement value))
        {
            throw Fail(name, "is missing");
        }
        bool ok = kind == JsonValueKind.True ? value.ValueKind is JsonValueKind.True or JsonValueKind.False : value.ValueKind == kind;
        return ok ? value : throw Fail(name, $"should be {Describe(kind)}, not {value.ValueKind.ToString().ToLowerInvariant()}");
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.True => "true or false",
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a text",
        JsonValueKind.Array => "a list",
        _ => "an object",
    };

    /// <summary>
    /// Only builds the exception; the caller must throw it.
    /// </summary>
    public CatalogueException Fail(string field, string problem) => new($"{Where}: field \"{field}\" {problem}");

    public JsonElement Array(string name) => Field(name, JsonValueKind.Array);

    public JsonElement Object(string name) => Field(name, JsonValueKind.Object);

    public bool Bool(string name) => Field(name, JsonValueKind.True).GetBoolean();

    public string Text(string name)
    {
        string text = Field(name, JsonValueKind.String).GetString()!;
        return string.IsNullOrWhiteSpace(text) ? throw Fail(name, "is empty") : text;
    }

    public int Int(string name, int min, int max)
    {
        JsonElement v = Field(name, JsonValueKind.Number);
        // Fails for fractions and for numbers beyond the int range, such as 2.5 or 3000000000.
        if (!v.TryGetInt32(out int value))
        {
            throw Fail(name, $"should be a whole number, not {v.GetRawText()}");
        }
        return InRange(name, value, min, max);
    }

    public float Float(string name, float min, float max) => FloatOf(name, Field(name, JsonValueKind.Number), min, max);

    private float FloatOf(string name, JsonElement v, float min, float max)
    {
        // Float has checked the kind already, but Floats passes raw list entries, and GetSingle
        // throws its own exception on a non-number.
        if (v.ValueKind != JsonValueKind.Number)
        {
            throw Fail(name, $"should hold numbers, not {v.GetRawText()}");
        }
        float value = v.GetSingle();
        // Both bounds are inclusive. A literal too large for a float, such as 1e60, can be read as
        // infinity and is refused here.
        if (!float.IsFinite(value) || value < min || value > max)
        {
            throw Fail(name, $"is {value.ToString(CultureInfo.InvariantCulture)}, outside {min} to {max}");
        }
        return value;
    }

    private int InRange(string name, int value, int min, int max) =>
        value >= min && value <= max ? value : throw Fail(name, $"is {value}, outside {min} to {max}");

    /// <summary>
    /// A negative length skips the count check, which is how Floats and Ints accept lists of any
    /// size by default.
    /// </summary>
    private JsonElement List(string name, int length)
    {
        JsonElement list = Array(name);
        return length >= 0 && list.GetArrayLength() != length
            ? throw Fail(name, $"has {list.GetArrayLength()} entries, not {length}")
            : list;
    }

    public float[] Floats(string name, float min, float max, int length = -1) =>
        [.. List(name, length).EnumerateArray().Select(v => FloatOf(name, v, min, max))];

    public int[] Ints(string name, int min, int max, int length = -1) =>
        [.. List(name, length).EnumerateArray().Select(v => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)
            ? InRange(name, i, min, max)
            : throw Fail(name, $"should hold whole numbers, not {v.GetRawText()}"))];

    /// <summary>
    /// With a count of 5 it accepts 0 to 4; with 0 the range is empty, so only an empty list
    /// passes.
    /// </summary>
    public int[] Indexes(string name, int count) => Ints(name, 0, count - 1);

    public string[] Texts(string name, int length) =>
        [.. List(name, length).EnumerateArray().Select(v => v.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(v.GetString())
            ? v.GetString()!
            : throw Fail(name, "should hold texts that are not empty"))];

    public T Enum<T>(string name) where T : struct, System.Enum
    {
        string text = Text(name);
        // TryParse also accepts numeric text, so IsDefined is needed to refuse a number such as
        // "99" that no member has.
        return System.Enum.TryParse(text, ignoreCase: false, out T value) && System.Enum.IsDefined(value)
            ? value
            : throw Fail(name, $"is \"{text}\", not one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }
}
