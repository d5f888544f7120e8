using System.Collections;

namespace Driftling.Engine;

/// <summary>One behaviour attached to a node, driven by the engine.</summary>
/// <remarks>
/// Life cycle: constructed, then <see cref="Awake"/> and <see cref="OnEnable"/> when its node is live
/// (the enable again at every re-activation), then <see cref="Start"/> once before its first step, never
/// inside the call that made it. Steps run only while the component is enabled and its node active.
/// Contact calls reach disabled components too.
/// </remarks>
public abstract class Component : SceneObject
{
    private Node? node;
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool InEnabledState;
    internal bool StartQueued;

    /// <summary>The node the component sits on.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node");

    internal Node? NodeOrNull => node;

    /// <summary>The scene of the node; throws for a template.</summary>
    public Scene Scene => Node.Scene ?? throw new InvalidOperationException($"{GetType().Name} on \"{Node.Name}\" is on a template, not in a scene");

    public Runtime Runtime => Scene.Runtime;

    public GameTime Time => Runtime.Time;

    public Input Input => Runtime.Input;

    public string Name => Node.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            node?.Scene?.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True when the component is enabled on a live, active node.</summary>
    public bool IsActiveAndEnabled => enabled && node is not null && node.IsLive && !IsRemoved;

    internal void Attach(Node owner) => node = owner;

    internal void RemovedWithNode()
    {
        if (IsRemoved)
        {
            return;
        }
        IsRemoved = true;
        node?.Scene?.Lifecycle.ComponentRemoved(this);
    }

    // ---- engine calls ---------------------------------------------------------------------

    /// <summary>At creation: the first time the node is live with this component on it.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Once, before the first step.</summary>
    protected internal virtual void Start() { }

    /// <summary>Each physics step, in scaled time steps of <see cref="GameTime.FixedDelta"/>.</summary>
    protected internal virtual void FixedStep() { }

    /// <summary>Each frame.</summary>
    protected internal virtual void Step() { }

    /// <summary>Each frame, after the clips have been applied.</summary>
    protected internal virtual void LateStep() { }

    /// <summary>When the component or its node is removed.</summary>
    protected internal virtual void OnRemove() { }

    // ---- conveniences -----------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class =>
        Node.GetComponentsInChildren(includeInactive, into);

    public T? GetComponentInParent<T>() where T : class => Node.GetComponentInParent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Remove()
    {
        if (node?.Scene is null)
        {
            RemoveNow();
            return;
        }
        node.Scene.Lifecycle.QueueRemoval(this);
    }

    /// <summary>Removes this component at once.</summary>
    public void RemoveNow()
    {
        if (IsRemoved)
        {
            return;
        }
        if (InEnabledState)
        {
            node?.Scene?.Lifecycle.Disable(this);
        }
        RemovedWithNode();
        node?.DetachComponent(this);
    }

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            Scene.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => node?.Scene?.Routines.StopAll(this);

    /// <summary>Calls the method after a delay in scaled seconds.</summary>
    public void Invoke(Action method, float delay) => Scene.Delayed.Add(this, method, delay, repeat: -1f);

    /// <summary>Calls the method after a delay and then every <paramref name="rate"/> scaled seconds.</summary>
    public void InvokeRepeating(Action method, float delay, float rate) => Scene.Delayed.Add(this, method, delay, rate);

    /// <summary>Cancels the pending delayed calls of one method, or of all methods when none is given.</summary>
    public void CancelInvoke(Action? method = null) => node?.Scene?.Delayed.Cancel(this, method);

    public bool IsInvoking(Action method) => node?.Scene?.Delayed.IsPending(this, method) ?? false;

    public override string ToString() => $"{GetType().Name} on {node}";
}
