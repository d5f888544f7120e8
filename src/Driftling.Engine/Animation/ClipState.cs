namespace Driftling.Engine;

/// <summary>One clip bound to one animated node: its time, speed, weight and whether it runs.</summary>
/// <remarks>
/// A disabled state keeps its time and pose but does not advance. When a clip event halts its own state
/// (disables it, sets its speed to 0 or stops it), the state is put back at that event's time and the
/// events after it in the same frame do not fire.
/// </remarks>
public sealed class ClipState
{
    // A frame that runs a very fast loop over a very short clip still ends.
    private const int MaxCyclesPerFrame = 1000;

    private readonly (Node Target, ClipTrack.Apply Apply)[] tracks;
    private readonly (ClipEvent Event, List<(Component Owner, Action Call)> Calls)[] events;
    private float time;
    private float speed = 1f;
    private bool enabled = true;
    private float weight = 1f;
    private float fadeTarget = 1f;
    private float fadeRate;
    private bool includeStartTime = true;

    internal ClipState(Clip clip, Node animated)
    {
        Clip = clip;
        var bound = new List<(Node, ClipTrack.Apply)>();
        foreach (ClipTrack track in clip.Tracks)
        {
            if (track.Bind(animated, clip.Name) is { } b)
            {
                bound.Add(b);
            }
        }
        tracks = [.. bound];
        events = [.. clip.Events.Select(e => (e, e.Bind(animated, clip.Name)))];
    }

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Seconds into the clip; setting it fires no events for the jump.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Clip.Wrap == ClipWrap.Loop && Length > 0f ? Maths.Repeat(value, Length) : Maths.Clamp(value, 0f, Length);
            includeStartTime = true;
            TimeSetByHand = true;
            Version++;
        }
    }

    /// <summary>The time as a fraction of the length.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>How fast the clip runs: 1 as keyed, 0 holds it, negative plays it backwards.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            speed = float.IsFinite(value) ? value : 0f;
            Version++;
        }
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Version++;
        }
    }

    /// <summary>How much the state counts in a blend with the other playing states.</summary>
    public float Weight
    {
        get => weight;
        set
        {
            weight = Maths.Clamp01(value);
            fadeTarget = weight;
            fadeRate = 0f;
        }
    }

    /// <summary>True while the state is among its player's playing states.</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>Bumped at every change from outside, so that a halting event is noticed.</summary>
    internal int Version { get; private set; }

    internal bool TimeSetByHand { get; private set; }

    /// <summary>Set when a clip played once reached its end this frame.</summary>
    internal bool ReachedEnd { get; private set; }

    internal void Begin(float startWeight, float fadeSeconds)
    {
        if (!IsPlaying)
        {
            time = 0f;
            includeStartTime = true;
        }
        IsPlaying = true;
        ReachedEnd = false;
        weight = startWeight;
        FadeTo(1f, fadeSeconds);
        Version++;
    }

    internal void Halt()
    {
        IsPlaying = false;
        time = 0f;
        weight = 1f;
        fadeTarget = 1f;
        fadeRate = 0f;
        ReachedEnd = false;
        Version++;
    }

    internal void FadeTo(float target, float seconds)
    {
        fadeTarget = target;
        if (seconds <= 0f)
        {
            weight = target;
            fadeRate = 0f;
        }
        else
        {
            fadeRate = MathF.Abs(target - weight) / seconds;
        }
    }

    /// <summary>Moves the fade; returns true when the state has faded out and should stop.</summary>
    internal bool StepFade(float dt)
    {
        if (fadeRate > 0f)
        {
            weight = Maths.MoveTowards(weight, fadeTarget, fadeRate * dt);
            if (weight == fadeTarget)
            {
                fadeRate = 0f;
            }
        }
        return fadeTarget <= 0f && weight <= 0f;
    }

    /// <summary>Advances the time and lists the events it passed, each with the fraction of the frame at which it fell.</summary>
    internal void Advance(float dt, List<PassedEvent> passed)
    {
        TimeSetByHand = false;
        float step = dt * speed;
        if (!IsPlaying || !enabled || step == 0f || ReachedEnd)
        {
            return;
        }
        float length = Length;
        float from = time;
        float to = from + step;
        bool loops = Clip.Wrap == ClipWrap.Loop && length > 0f;
        if (!loops)
        {
            to = Maths.Clamp(to, 0f, length);
            if (to == from)
            {
                // Held at an end: nothing is passed again.
                ReachedEnd = Clip.Wrap == ClipWrap.Once;
                return;
            }
        }
        CollectEvents(from, to, step, loops ? length : 0f, passed);
        includeStartTime = false;
        if (loops)
        {
            time = Maths.Repeat(to, length);
        }
        else
        {
            time = to;
            ReachedEnd = Clip.Wrap == ClipWrap.Once && (step > 0f ? to >= length : to <= 0f);
        }
    }

    private void CollectEvents(float from, float to, float step, float loopLength, List<PassedEvent> passed)
    {
        if (events.Length == 0)
        {
            return;
        }
        float low = MathF.Min(from, to);
        float high = MathF.Max(from, to);
        int firstCycle = loopLength > 0f ? (int)MathF.Floor(low / loopLength) : 0;
        int lastCycle = loopLength > 0f ? (int)MathF.Floor(high / loopLength) : 0;
        lastCycle = Math.Min(lastCycle, firstCycle + MaxCyclesPerFrame);
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (int i = 0; i < events.Length; i++)
            {
                float at = cycle * loopLength + events[i].Event.Time;
                bool atStart = at == from;
                bool inside = at > low && at < high || at == to || (atStart && includeStartTime);
                if (inside)
                {
                    passed.Add(new PassedEvent(this, i, MathF.Abs(at - from) / MathF.Abs(step), at, Version));
                }
            }
        }
    }

    /// <summary>Calls an event passed this frame unless an earlier event changed the state; then holds a halted state at it.</summary>
    internal void Fire(in PassedEvent e)
    {
        if (e.Version != Version)
        {
            return;
        }
        foreach ((Component owner, Action call) in events[e.Index].Calls)
        {
            if (owner.IsRemoved)
            {
                continue;
            }
            try
            {
                call();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"clip \"{Name}\" event \"{events[e.Index].Event.Name}\" on {owner}");
            }
        }
        bool halted = !enabled || speed == 0f || !IsPlaying;
        if (e.Version != Version && halted && IsPlaying && !TimeSetByHand)
        {
            float length = Length;
            time = Clip.Wrap == ClipWrap.Loop && length > 0f ? Maths.Repeat(e.ClipTime, length) : Maths.Clamp(e.ClipTime, 0f, length);
            ReachedEnd = false;
        }
    }

    /// <summary>Applies the pose at the current time, mixed over what is there by a factor (1 replaces it).</summary>
    internal void ApplyPose(float factor)
    {
        foreach ((Node target, ClipTrack.Apply apply) in tracks)
        {
            if (!target.IsRemoved)
            {
                apply(time, factor);
            }
        }
    }

    public override string ToString() => $"{Name} at {time:0.###} s";
}
