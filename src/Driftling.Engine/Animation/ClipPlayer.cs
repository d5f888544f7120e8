namespace Driftling.Engine;

/// <summary>Plays clips on its node by name: one at a time, cross-faded, or queued after the one playing.</summary>
public sealed class ClipPlayer : ClipDriver
{
    private readonly Queue<ClipState> queued = [];

    /// <summary>The player's own clip, played when it is enabled if <see cref="playOnEnable"/> is set.</summary>
    [Template] public Clip? clip;

    /// <summary>Further clips it can play by name.</summary>
    [Template] public List<Clip> clips = [];

    [Template] public bool playOnEnable = true;

    /// <summary>The state of a clip by name, or none when the player has no such clip.</summary>
    public ClipState? this[string name] => FindState(name);

    /// <summary>Makes a clip playable by name after the player was made; a clip of the same name replaces the old one.</summary>
    public ClipState AddClip(Clip added)
    {
        clips.Add(added);
        return BindClip(added);
    }

    /// <summary>Plays a clip from its start (or on from where it is, when it is playing) and stops the others.</summary>
    public ClipState? Play(string name)
    {
        ClipState? state = Require(name);
        if (state is not null)
        {
            queued.Clear();
            StartState(state, 0f);
        }
        return state;
    }

    /// <summary>Plays a clip after the playing ones end, or at once when none plays.</summary>
    public ClipState? Queue(string name)
    {
        ClipState? state = Require(name);
        if (state is null)
        {
            return null;
        }
        if (IsPlaying)
        {
            queued.Enqueue(state);
        }
        else
        {
            StartState(state, 0f);
        }
        return state;
    }

    public bool IsPlayingClip(string name) => FindState(name)?.IsPlaying ?? false;

    /// <summary>Stops every clip and forgets the queue; the pose stays where it is.</summary>
    public void Stop()
    {
        queued.Clear();
        StopAllStates();
    }

    public void Stop(string name)
    {
        if (FindState(name) is { } state)
        {
            StopState(state);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable && clip is not null && !IsPlaying)
        {
            Play(clip.Name);
        }
    }

    private protected override IEnumerable<Clip> ClipsToBind() => clip is null ? clips : clips.Prepend(clip);

    private protected override void ClipEnded(ClipState state)
    {
        if (!IsPlaying && queued.Count > 0)
        {
            StartState(queued.Dequeue(), 0f);
        }
    }

    private ClipState? Require(string name)
    {
        ClipState? state = FindState(name);
        if (state is null)
        {
            Log.Error($"clip player on \"{Node}\" has no clip \"{name}\"");
        }
        return state;
    }
}
