/*
 * Keeps the order in which a scene's components wake, start, step and leave. Activation and
 * enabling lead through WakeAndEnable to Enable, which puts a new component in the start queue and
 * a started one in the stepping list. FlushStarts moves queued components on to stepping, and the
 * three Run methods walk that one list. Component code can change these lists while they are being
 * walked, so leaving entries become null holes and indexes stay valid until the walk is over. The
 * flags on the component are set before its callbacks, which lets those callbacks re-enter this
 * class.
 */
using System.Reflection;

namespace Driftling.Engine;

/// <summary>Drives the life cycle of a scene's components: awake, enable, start, the three steps, removal.</summary>
internal sealed class Lifecycle
{
    /// <summary>Which of the step methods a component type overrides.</summary>
    [Flags]
    private enum Steps
    {
        None = 0,
        Fixed = 1,
        Frame = 2,
        Late = 4,
    }

    /// <summary>
    /// Filled by StepsOf and shared by all scenes, so reflection is not repeated for a known type.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Steps> StepsByType = new();

    private readonly Scene scene;
    /// <summary>Components waiting for their start; a component that moves to another scene leaves a hole.</summary>
    private readonly List<Component?> startQueue = [];
    /// <summary>
    /// Components in stepping order, with null where one has left.
    /// </summary>
    private readonly List<Component?> stepping = [];
    private readonly List<SceneObject> removals = [];
    /// <summary>
    /// The index of each component in the stepping list, so removal needs no search; it must change
    /// together with that list.
    /// </summary>
    private readonly Dictionary<Component, int> steppingSlot = new(ReferenceEqualityComparer.Instance);
    private int steppingHoles;

    public Lifecycle(Scene scene) => this.scene = scene;

    /// <summary>
    /// On a node that is not live nothing happens yet; NodeActivated wakes the component later.
    /// </summary>
    public void ComponentAdded(Component c)
    {
        if (c.Node.IsLive)
        {
            WakeAndEnable(c);
        }
    }

    public void NodeActivated(Node node)
    {
        // Walks a copy, because Awake and OnEnable may add or remove components on this node.
        foreach (Component c in node.Components.ToArray())
        {
            if (!c.IsRemoved)
            {
                WakeAndEnable(c);
            }
        }
    }

    public void NodeDeactivated(Node node)
    {
        foreach (Component c in node.Components.ToArray())
        {
            if (c.InEnabledState)
            {
                Disable(c);
            }
            // Routines stop for disabled components too, since a routine does not depend on the
            // enabled state.
            scene.Routines.StopAll(c);
        }
    }

    public void EnabledChanged(Component c)
    {
        // On an inactive node the new value simply stays in Enabled, and NodeActivated acts on it
        // later.
        if (c.IsRemoved || !c.Node.IsLive)
        {
            return;
        }
        if (c.Enabled)
        {
            WakeAndEnable(c);
        }
        else if (c.InEnabledState)
        {
            Disable(c);
        }
    }

    private void WakeAndEnable(Component c)
    {
        if (!c.Awoken)
        {
            // Set before the call, so an Awake that changes Enabled and comes back here does not
            // run twice. Awake may also remove the component or deactivate its node, hence the
            // check after it.
            c.Awoken = true;
            Call(c, static x => x.Awake());
            if (c.IsRemoved || !c.Node.IsLive)
            {
                return;
            }
        }
        if (c.Enabled && !c.InEnabledState)
        {
            Enable(c);
        }
    }

    private void Enable(Component c)
    {
        // Set before OnEnable, so a component that disables itself there goes through Disable, and
        // the check below then keeps it out of both lists.
        c.InEnabledState = true;
        Call(c, static x => x.OnEnable());
        if (!c.InEnabledState || c.IsRemoved)
        {
            return;
        }
        if (c.Started)
        {
            AddStepping(c);
        }
        else if (!c.StartQueued)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
    }

    public void Disable(Component c)
    {
        // A start still waiting keeps its queue entry: FlushStarts skips it while disabled, and
        // enabling again before the flush keeps its place.
        c.InEnabledState = false;
        RemoveStepping(c);
        Call(c, static x => x.OnDisable());
    }

    public void ComponentRemoved(Component c)
    {
        RemoveStepping(c);
        scene.Routines.StopAll(c);
        scene.Delayed.Cancel(c, null);
        // A component that never woke gets no OnRemove. OnDisable is not called here;
        // Component.RemoveNow does that beforehand.
        if (c.Awoken)
        {
            Call(c, static x => x.OnRemove());
        }
    }

    /// <summary>Starts every queued component that is still enabled, in creation order.</summary>
    public void FlushStarts()
    {
        // Starts may create more components; those start in this same flush, after their makers.
        for (int i = 0; i < startQueue.Count; i++)
        {
            Component? c = startQueue[i];
            if (c is null)
            {
                continue;
            }
            // Cleared before the checks, so a component skipped here because it is disabled can
            // queue again when next enabled.
            c.StartQueued = false;
            if (c.Started || c.IsRemoved || !c.InEnabledState)
            {
                continue;
            }
            // Set before Start, so a component that disables and re-enables itself there goes
            // straight to stepping; AddStepping ignores the second add below.
            c.Started = true;
            Call(c, static x => x.Start());
            // A start may keep its node across scenes: the scene it moved to steps it from then on.
            if (c.InEnabledState && !c.IsRemoved && c.Node.Scene == scene)
            {
                AddStepping(c);
            }
        }
        startQueue.Clear();
    }

    public void RunFixedSteps() => RunSteps(Steps.Fixed);

    public void RunFrameSteps() => RunSteps(Steps.Frame);

    public void RunLateSteps() => RunSteps(Steps.Late);

    private void RunSteps(Steps which)
    {
        // The count is fixed up front, so components added during this pass wait for the next one.
        // One that is disabled and enabled again gets a new slot at the end and waits as well.
        int count = stepping.Count;
        for (int i = 0; i < count; i++)
        {
            Component? c = stepping[i];
            if (c is null || (StepsOf(c.GetType()) & which) == 0)
            {
                continue;
            }
            try
            {
                switch (which)
                {
                    case Steps.Fixed:
                        c.FixedStep();
                        break;
                    case Steps.Frame:
                        c.Step();
                        break;
                    default:
                        c.LateStep();
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, c.ToString());
            }
        }
        // Compacting moves indexes, so it has to wait until the loop is done.
        CompactStepping();
    }

    public void QueueRemoval(SceneObject obj)
    {
        if (!obj.IsRemoved)
        {
            removals.Add(obj);
        }
    }

    public void FlushRemovals()
    {
        // The count is read again each time, so removals queued by OnRemove are handled in this
        // same flush. A component queued twice is ignored the second time by its own RemoveNow.
        for (int i = 0; i < removals.Count; i++)
        {
            switch (removals[i])
            {
                case Node n:
                    n.RemoveNow();
                    break;
                case Component c:
                    c.RemoveNow();
                    break;
            }
        }
        removals.Clear();
    }

    /// <summary>Takes over a component that was live in another scene, keeping its state.</summary>
    public void Adopt(Component c)
    {
        // Awake and OnEnable are not repeated. A disabled component needs no entry here, as Enable
        // will add it later.
        if (c.InEnabledState && c.Started)
        {
            AddStepping(c);
        }
        else if (c.InEnabledState && !c.StartQueued)
        {
            c.StartQueued = true;
            startQueue.Add(c);
        }
    }

    /// <summary>Forgets a component that moves to another scene.</summary>
    public void Release(Component c)
    {
        RemoveStepping(c);
        // The queue may be mid-flush (a start that keeps its own node calls this): a hole keeps the later
        // entries where the flush expects them, so none of them is skipped.
        int queued = startQueue.IndexOf(c);
        if (queued >= 0)
        {
            startQueue[queued] = null;
        }
        // Cleared so that Adopt in the new scene can queue the start again.
        c.StartQueued = false;
    }

    private void AddStepping(Component c)
    {
        // A type that overrides no step method stays out of the list altogether.
        if (StepsOf(c.GetType()) == Steps.None || steppingSlot.ContainsKey(c))
        {
            return;
        }
        steppingSlot[c] = stepping.Count;
        stepping.Add(c);
    }

    private void RemoveStepping(Component c)
    {
        if (steppingSlot.Remove(c, out int slot))
        {
            stepping[slot] = null;
            steppingHoles++;
        }
    }

    private void CompactStepping()
    {
        // Compacts from 64 holes on, and when they make up at least half the list: 64 holes in 128
        // entries compact, 64 in 129 do not.
        if (steppingHoles < 64 || steppingHoles * 2 < stepping.Count)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < stepping.Count; read++)
        {
            Component? c = stepping[read];
            if (c is not null)
            {
                // Survivors slide down in order, and their slots are updated with them; write
                // never passes read, so no unread entry is overwritten.
                stepping[write] = c;
                steppingSlot[c] = write;
                write++;
            }
        }
        stepping.RemoveRange(write, stepping.Count - write);
        steppingHoles = 0;
    }

    private static Steps StepsOf(Type type)
    {
        if (StepsByType.TryGetValue(type, out Steps steps))
        {
            return steps;
        }
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        steps = Steps.None;
        // The lookup finds the most derived version, so an override inherited from a class between
        // this type and Component counts too.
        if (type.GetMethod(nameof(Component.FixedStep), Flags)!.DeclaringType != typeof(Component))
        {
            steps |= Steps.Fixed;
        }
        if (type.GetMethod(nameof(Component.Step), Flags)!.DeclaringType != typeof(Component))
        {
            steps |= Steps.Frame;
        }
        if (type.GetMethod(nameof(Component.LateStep), Flags)!.DeclaringType != typeof(Component))
        {
            steps |= Steps.Late;
        }
        StepsByType[type] = steps;
        return steps;
    }

    /// <summary>
    /// Logs what a callback throws instead of passing it on, so one failing component does not
    /// break off the walk over the others; flags set before the call stay set.
    /// </summary>
    private static void Call(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, c.ToString());
        }
    }
}
