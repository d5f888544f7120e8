namespace Driftling.Engine;

/// <summary>Base of the components that play clips on their node: binds the clips, advances them, fires events, poses.</summary>
/// <remarks>Clips are bound to the node on first need (enable or first play), which is when wrong event names are reported.</remarks>
public abstract class ClipDriver : Component
{
    private readonly Dictionary<string, ClipState> states = [];
    private readonly List<ClipState> playing = [];
    private readonly List<ClipState> advancing = [];
    private readonly List<PassedEvent> passed = [];
    private bool bound;

    private protected ClipDriver()
    {
    }

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying => playing.Count > 0;

    /// <summary>How much faster than real game time every clip of this component runs.</summary>
    private protected virtual float TimeScale => 1f;

    /// <summary>The clips this component can play.</summary>
    private protected abstract IEnumerable<Clip> ClipsToBind();

    /// <summary>A clip played once has ended.</summary>
    private protected virtual void ClipEnded(ClipState state)
    {
    }

    /// <summary>Runs before the clips advance each frame.</summary>
    private protected virtual void BeforeAdvance()
    {
    }

    protected internal override void OnEnable() => Scene.Systems.Get<ClipSystem>().Add(this);

    protected internal override void OnDisable() => Node.Scene?.Systems.Find<ClipSystem>()?.Remove(this);

    /// <summary>Applies the playing clips' pose at their current times, without advancing them.</summary>
    public void Sample() => ApplyPose();

    /// <summary>The state of a clip by name, or none.</summary>
    private protected ClipState? FindState(string name)
    {
        EnsureBound();
        return states.GetValueOrDefault(name);
    }

    /// <summary>Binds a clip added after the others; a clip of the same name replaces the old one.</summary>
    private protected ClipState BindClip(Clip clip)
    {
        EnsureBound();
        if (states.TryGetValue(clip.Name, out ClipState? old))
        {
            StopState(old);
        }
        var state = new ClipState(clip, Node);
        states[clip.Name] = state;
        return state;
    }

    private protected void StartState(ClipState state, float fadeSeconds)
    {
        if (fadeSeconds <= 0f)
        {
            foreach (ClipState other in playing)
            {
                if (other != state)
                {
                    other.Halt();
                }
            }
            playing.Clear();
            state.Begin(1f, 0f);
            playing.Add(state);
            return;
        }
        foreach (ClipState other in playing)
        {
            if (other != state)
            {
                other.FadeTo(0f, fadeSeconds);
            }
        }
        state.Begin(state.IsPlaying ? state.Weight : 0f, fadeSeconds);
        playing.Remove(state);
        playing.Add(state);
    }

    private protected void StopState(ClipState state)
    {
        state.Halt();
        playing.Remove(state);
    }

    private protected void StopAllStates()
    {
        foreach (ClipState s in playing)
        {
            s.Halt();
        }
        playing.Clear();
    }

    private void EnsureBound()
    {
        if (bound)
        {
            return;
        }
        bound = true;
        foreach (Clip clip in ClipsToBind())
        {
            states[clip.Name] = new ClipState(clip, Node);
        }
    }

    /// <summary>One frame: advance, fire the passed events in time order, fade, pose, end clips played once.</summary>
    internal void Animate(float dt)
    {
        BeforeAdvance();
        if (playing.Count == 0)
        {
            return;
        }
        float clipDelta = dt * TimeScale;
        passed.Clear();
        advancing.Clear();
        advancing.AddRange(playing);
        foreach (ClipState s in advancing)
        {
            s.Advance(clipDelta, passed);
        }
        if (passed.Count > 1)
        {
            // A stable order: by when in the frame, then by state and key order as they were found.
            PassedEvent[] ordered = [.. passed.Select((e, i) => (e, i)).OrderBy(p => p.e.FrameFraction).ThenBy(p => p.i).Select(p => p.e)];
            passed.Clear();
            passed.AddRange(ordered);
        }
        foreach (PassedEvent e in passed)
        {
            if (!IsRemoved)
            {
                e.State.Fire(e);
            }
        }
        foreach (ClipState s in advancing)
        {
            if (s.IsPlaying && s.StepFade(dt))
            {
                StopState(s);
            }
        }
        ApplyPose();
        foreach (ClipState s in advancing)
        {
            if (s.IsPlaying && s.ReachedEnd)
            {
                StopState(s);
                ClipEnded(s);
            }
        }
    }

    private void ApplyPose()
    {
        float total = 0f;
        foreach (ClipState s in playing)
        {
            if (s.Weight <= 0f)
            {
                continue;
            }
            total += s.Weight;
            s.ApplyPose(s.Weight / total);
        }
    }
}
