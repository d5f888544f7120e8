/*
 * Runs routines written as iterators, which yield what they want to wait for. Start runs the body
 * at once up to its first wait; after that RunFrame, RunAfterFixedStep and RunEndOfFrame resume
 * the routines whose kind of wait has come due. Advance does the stepping and SetWait turns a
 * yielded object into the Kind and its matching fields on the Routine. Stopping only sets Done,
 * and the entry leaves the list at the end of a later resume pass.
 */
using System.Collections;

namespace Driftling.Engine;

/// <summary>A running routine: a method that waits for time, frames or physics steps between its steps.</summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost iterator is on top. A body that yields another iterator stays below it until
    /// that one ends.
    /// </summary>
    internal readonly Stack<IEnumerator> Frames = new();
    internal readonly Component Owner;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    /// <summary>True once the routine has run to its end or been stopped.</summary>
    public bool Done { get; internal set; }

    /// <summary>What a routine waits for before it goes on.</summary>
    internal enum WaitKind
    {
        NextFrame,
        FixedStep,
        EndOfFrame,
        ScaledTime,
        RealTime,
        Condition,
        Routine,
    }

    internal WaitKind Kind;
    /// <summary>
    /// Measured on the scaled or the real clock, depending on Kind, so the two must be set
    /// together.
    /// </summary>
    internal double WakeAt;
    internal Wait.ForCondition? Condition;
    internal Routine? Awaited;
    internal int ResumeFrame;
}

/// <summary>Runs a scene's routines.</summary>
internal sealed class RoutineScheduler
{
    private readonly Scene scene;
    private readonly List<Routine> running = [];

    public RoutineScheduler(Scene scene) => this.scene = scene;

    internal int Count => running.Count;

    /// <summary>
    /// The owner's node must be active in a scene, otherwise this throws. The returned routine may
    /// already be Done if the body ended without waiting.
    /// </summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        if (!owner.Node.IsLive)
        {
            throw new InvalidOperationException($"a routine cannot start on inactive node \"{owner.Node.Name}\"");
        }
        var routine = new Routine(owner, body);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.Done = true;

    /// <summary>
    /// Marks the routines without removing them, so it can be called from a routine body while
    /// Resume is walking the list by index.
    /// </summary>
    public void StopAll(Component owner)
    {
        foreach (Routine r in running)
        {
            if (r.Owner == owner)
            {
                r.Done = true;
            }
        }
    }

    /// <summary>Resumes the routines waiting for frames, time or conditions.</summary>
    public void RunFrame() => Resume(r => r.Kind switch
    {
        Routine.WaitKind.NextFrame => r.ResumeFrame <= scene.Runtime.Time.FrameCount,
        Routine.WaitKind.ScaledTime => scene.Runtime.Time.Now >= r.WakeAt,
        Routine.WaitKind.RealTime => scene.Runtime.Time.RealNow >= r.WakeAt,
        Routine.WaitKind.Condition => r.Condition!.Holds(),
        Routine.WaitKind.Routine => r.Awaited!.Done,
        _ => false,
    });

    public void RunAfterFixedStep() => Resume(r => r.Kind == Routine.WaitKind.FixedStep);

    public void RunEndOfFrame() => Resume(r => r.Kind == Routine.WaitKind.EndOfFrame);

    /// <summary>Moves the routines of the given components into another scheduler.</summary>
    public void MoveTo(RoutineScheduler other, Func<Component, bool> belongs)
    {
        // Walks backwards so that RemoveAt does not shift entries still to be checked. Waits are
        // kept as they are, and the moved routines arrive in reverse order.
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (belongs(running[i].Owner))
            {
                other.running.Add(running[i]);
                running.RemoveAt(i);
            }
        }
    }

    private void Resume(Func<Routine, bool> ready)
    {
        // The count is taken up front, so routines started during this pass, which Start has
        // already advanced to their first wait, are not looked at again until the next one.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = running[i];
            if (!r.Done && ready(r))
            {
                Advance(r);
            }
        }
        running.RemoveAll(r => r.Done);
    }

    /// <summary>
    /// Steps the routine until it reaches a real wait. Nested iterators begin, and their callers
    /// continue after them, within the same call, so nesting by itself costs no frame.
    /// </summary>
    private void Advance(Routine r)
    {
        while (!r.Done && r.Frames.Count > 0)
        {
            IEnumerator top = r.Frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {r.Owner}");
                // An exception ends the whole routine, including the outer iterators on the stack,
                // which do not get to catch it. Routines awaiting this one then see Done and go
                // on.
                r.Done = true;
                return;
            }
            if (!more)
            {
                r.Frames.Pop();
                continue;
            }
            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Frames.Push(nested);
                continue;
            }
            SetWait(r, yielded);
            return;
        }
        r.Done = true;
    }

    private void SetWait(Routine r, object? yielded)
    {
        GameTime time = scene.Runtime.Time;
        switch (yielded)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                // A routine that yields null in frame 10 gets 11, so a RunFrame still to come in
                // frame 10 passes it over.
                r.ResumeFrame = time.FrameCount + 1;
                break;
            case Wait.ForFixedStep:
                r.Kind = Routine.WaitKind.FixedStep;
                break;
            case Wait.ForEndOfFrame:
                r.Kind = Routine.WaitKind.EndOfFrame;
                break;
            case Wait.ForSeconds s:
                r.Kind = s.Scaled ? Routine.WaitKind.ScaledTime : Routine.WaitKind.RealTime;
                // With Now at 12.0 and a length of 1.5 this gives 13.5, and the routine resumes in
                // the first RunFrame at or past that time.
                r.WakeAt = (s.Scaled ? time.Now : time.RealNow) + s.Length;
                break;
            case Wait.ForCondition c:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = c;
                break;
            case Routine other:
                r.Kind = Routine.WaitKind.Routine;
                // The wait ends when the other routine is Done, whether it finished, was stopped
                // or failed. If that one stands earlier in the list, both can move on in the same
                // pass.
                r.Awaited = other;
                break;
            default:
                Log.Error($"routine of {r.Owner} yielded {yielded.GetType().Name}, which is not a wait; it resumes next frame");
                r.Kind = Routine.WaitKind.NextFrame;
                r.ResumeFrame = time.FrameCount + 1;
                break;
        }
    }
}
