namespace Driftling.Engine;

/// <summary>A stored value: an integer, a real or a text.</summary>
public readonly record struct StoredValue
{
    private StoredValue(StoredKind kind, long integer, double real, string? text)
    {
        Kind = kind;
        Integer = integer;
        Real = real;
        Text = text;
    }

    public StoredKind Kind { get; }

    public long Integer { get; }

    public double Real { get; }

    public string? Text { get; }

    public static StoredValue Of(long value) => new(StoredKind.Integer, value, 0, null);

    public static StoredValue Of(double value) => new(StoredKind.Real, 0, value, null);

    public static StoredValue Of(string value) => new(StoredKind.Text, 0, 0, value);
}

/// <summary>The kind of value a stored entry holds.</summary>
public enum StoredKind
{
    Integer,
    Real,
    Text,
}

/// <summary>Where a store's entries live between runs.</summary>
public interface IStoreBackend : IDisposable
{
    /// <summary>Every stored entry, read once at start.</summary>
    IReadOnlyDictionary<string, StoredValue> Load();

    /// <summary>Writes one batch of whole frames: new values, and null for deleted keys.</summary>
    void Commit(IReadOnlyDictionary<string, StoredValue?> changes);

    /// <summary>Waits until every batch handed over so far is on disk.</summary>
    void Flush();

    /// <summary>Set after a failed write; cleared by the next write that succeeds.</summary>
    string? LastWriteError { get; }
}

/// <summary>The game's key-value store: reads come from memory, changes go to the backend a whole frame at a time.</summary>
/// <remarks>
/// A value of the wrong type, or a real that is not finite, reads as missing. Changes made during a
/// frame are handed over together at <see cref="EndFrame"/> at most once a second, and at once by
/// <see cref="Flush"/> (scene loads and exit), so a kill loses at most a second and never half a frame.
/// </remarks>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>How often, in real seconds, finished frames are handed to the backend.</summary>
    public const double CommitInterval = 1.0;

    private readonly Dictionary<string, StoredValue> values;
    private readonly Dictionary<string, StoredValue?> frameChanges = [];
    private readonly Dictionary<string, StoredValue?> finishedChanges = [];
    private readonly IStoreBackend? backend;
    private double lastCommit;

    /// <summary>A store kept in memory only.</summary>
    public KeyValueStore()
    {
        values = [];
    }

    public KeyValueStore(IStoreBackend backend)
    {
        this.backend = backend;
        values = new Dictionary<string, StoredValue>(backend.Load());
    }

    /// <summary>The backend's last write failure, for the host to show; null when all is well.</summary>
    public string? WriteError => backend?.LastWriteError;

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.Integer && v.Integer is >= int.MinValue and <= int.MaxValue
            ? (int)v.Integer
            : fallback;

    public float GetFloat(string key, float fallback = 0f)
    {
        if (!values.TryGetValue(key, out StoredValue v) || v.Kind != StoredKind.Real)
        {
            return fallback;
        }
        float f = (float)v.Real;
        return float.IsFinite(f) ? f : fallback;
    }

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out StoredValue v) && v.Kind == StoredKind.Text ? v.Text! : fallback;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    /// <summary>Stores a float; a value that is not finite is refused and logged.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"store: refused to write {value} under \"{key}\"");
            return;
        }
        Set(key, StoredValue.Of((double)value));
    }

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            frameChanges[key] = null;
        }
    }

    private void Set(string key, StoredValue value)
    {
        values[key] = value;
        frameChanges[key] = value;
    }

    /// <summary>Marks the end of a frame: its changes become whole and go out within a second.</summary>
    public void EndFrame(double realNow)
    {
        foreach ((string key, StoredValue? value) in frameChanges)
        {
            finishedChanges[key] = value;
        }
        frameChanges.Clear();
        if (finishedChanges.Count > 0 && realNow - lastCommit >= CommitInterval)
        {
            lastCommit = realNow;
            HandOver();
        }
    }

    /// <summary>Hands every change so far to the backend and waits until it is written.</summary>
    public void Flush()
    {
        foreach ((string key, StoredValue? value) in frameChanges)
        {
            finishedChanges[key] = value;
        }
        frameChanges.Clear();
        HandOver();
        backend?.Flush();
    }

    private void HandOver()
    {
        if (finishedChanges.Count == 0 || backend is null)
        {
            finishedChanges.Clear();
            return;
        }
        backend.Commit(new Dictionary<string, StoredValue?>(finishedChanges));
        finishedChanges.Clear();
    }

    public void Dispose()
    {
        Flush();
        backend?.Dispose();
    }
}
