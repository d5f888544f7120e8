namespace Driftling.Engine;

/// <summary>An animation: named, with a length, a wrap rule, keyed tracks on child paths and events at times.</summary>
/// <remarks>A clip is an asset shared by every node that plays it; what is bound to a node lives in that node's player.</remarks>
public sealed class Clip
{
    private readonly List<ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];
    private float? length;

    public Clip(string name, ClipWrap wrap = ClipWrap.Once, float? length = null)
    {
        Name = name;
        Wrap = wrap;
        this.length = length;
    }

    public string Name { get; }

    public ClipWrap Wrap { get; set; }

    /// <summary>Seconds; unless given, the latest key or event time.</summary>
    public float Length
    {
        get => length ?? Math.Max(tracks.Count == 0 ? 0f : tracks.Max(t => t.Duration), events.Count == 0 ? 0f : events[^1].Time);
        set => length = value;
    }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public Clip Add(ClipTrack track)
    {
        tracks.Add(track);
        return this;
    }

    public Clip Add(ClipEvent clipEvent)
    {
        int at = events.FindLastIndex(e => e.Time <= clipEvent.Time) + 1;
        events.Insert(at, clipEvent);
        return this;
    }

    /// <summary>Adds an event that calls the named method; see <see cref="ClipEvent.Call(float, string)"/>.</summary>
    public Clip On(float time, string method) => Add(ClipEvent.Call(time, method));

    public override string ToString() => $"clip {Name} ({Length:0.###} s, {Wrap})";
}
