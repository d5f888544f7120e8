namespace Driftling.Engine;

/// <summary>Plays one named state at a time, with an overall speed, integer parameters and transitions on them.</summary>
/// <remarks>Parameters that were never set read 0. Transitions are checked once a frame, before the clips advance.</remarks>
public sealed class Animator : ClipDriver
{
    private readonly Dictionary<string, int> integers = [];
    private readonly Dictionary<string, AnimatorState> byName = [];
    private float speed = 1f;

    [Template] public List<AnimatorState> states = [];

    [Template] public List<AnimatorTransition> transitions = [];

    /// <summary>The state entered when the animator is first enabled; none leaves it still.</summary>
    [Template] public string defaultState = "";

    /// <summary>The state playing now, or none.</summary>
    public AnimatorState? Current { get; private set; }

    public string CurrentName => Current?.Name ?? "";

    /// <summary>The clip state of the current state: its time, and whether it runs.</summary>
    public ClipState? CurrentClip => Current is null ? null : FindState(Current.Clip.Name);

    /// <summary>How fast every state runs; 0 stops them where they are. Kept across state changes.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? value : 0f;
    }

    private protected override float TimeScale => speed;

    /// <summary>Enters a state by name, from its start or at a fraction of its length; a wrong name is logged.</summary>
    /// <remarks>Without a time, playing the state that already plays lets it run on.</remarks>
    public void Play(string stateName, float? normalizedTime = null)
    {
        if (normalizedTime is null && stateName == CurrentName && CurrentClip is { IsPlaying: true })
        {
            return;
        }
        Enter(stateName, normalizedTime ?? 0f, 0f);
    }

    public void SetInteger(string name, int value) => integers[name] = value;

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (Current is null && defaultState.Length > 0)
        {
            Play(defaultState);
        }
    }

    private protected override IEnumerable<Clip> ClipsToBind() => states.Select(s => s.Clip).DistinctBy(c => c.Name);

    private protected override void BeforeAdvance()
    {
        foreach (AnimatorTransition t in transitions)
        {
            if ((t.From.Length == 0 || t.From == CurrentName) && t.To != CurrentName && t.Holds(GetInteger(t.Parameter)))
            {
                Enter(t.To, 0f, t.FadeSeconds);
                return;
            }
        }
    }

    private void Enter(string stateName, float normalizedTime, float fadeSeconds)
    {
        AnimatorState? state = StateByName(stateName);
        ClipState? clipState = state is null ? null : FindState(state.Clip.Name);
        if (state is null || clipState is null)
        {
            Log.Error($"animator on \"{Node}\" has no state \"{stateName}\"");
            return;
        }
        Current = state;
        if (clipState.IsPlaying)
        {
            StopState(clipState);
        }
        StartState(clipState, fadeSeconds);
        clipState.Speed = state.Speed;
        if (normalizedTime != 0f)
        {
            clipState.NormalizedTime = normalizedTime;
        }
    }

    private AnimatorState? StateByName(string stateName)
    {
        if (byName.Count != states.Count)
        {
            byName.Clear();
            foreach (AnimatorState s in states)
            {
                byName[s.Name] = s;
            }
        }
        return byName.GetValueOrDefault(stateName);
    }
}
