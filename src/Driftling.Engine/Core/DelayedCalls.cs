/*
 * Holds the waiting calls of one scene and runs those that are due each time Run is called. Add
 * turns a delay into an absolute due time on the scaled clock. Cancel just marks an entry, so a
 * running method may cancel calls without shifting the list under the loop; Run sweeps marked
 * entries out at its end.
 */
namespace Driftling.Engine;

/// <summary>A scene's delayed and repeating method calls, timed in scaled seconds.</summary>
internal sealed class DelayedCalls
{
    /// <summary>One call waiting for its time, and its period when it repeats.</summary>
    private sealed class Pending
    {
        public required Component Owner;
        public required Action Method;
        public double Due;
        /// <summary>
        /// The period in scaled seconds; zero or less means the call runs once.
        /// </summary>
        public float Repeat;
        public bool Cancelled;
    }

    private readonly Scene scene;
    private readonly List<Pending> pending = [];

    public DelayedCalls(Scene scene) => this.scene = scene;

    public void Add(Component owner, Action method, float delay, float repeat) =>
        pending.Add(new Pending { Owner = owner, Method = method, Due = scene.Runtime.Time.Now + Math.Max(0f, delay), Repeat = repeat });

    public void Cancel(Component owner, Action? method)
    {
        foreach (Pending p in pending)
        {
            // Delegates are equal when target and method match, so a newly made delegate for the
            // same method still finds its entry.
            if (p.Owner == owner && (method is null || p.Method.Equals(method)))
            {
                p.Cancelled = true;
            }
        }
    }

    public bool IsPending(Component owner, Action method) =>
        pending.Exists(p => !p.Cancelled && p.Owner == owner && p.Method.Equals(method));

    public void Run()
    {
        double now = scene.Runtime.Time.Now;
        // The count is taken once, so a call added by a running method waits for the next Run,
        // even with no delay.
        int count = pending.Count;
        for (int i = 0; i < count; i++)
        {
            Pending p = pending[i];
            if (p.Cancelled || p.Due > now)
            {
                continue;
            }
            if (p.Owner.IsRemoved)
            {
                p.Cancelled = true;
                continue;
            }
            if (p.Repeat > 0f)
            {
                // The period is added to the due time, not to now, so late frames cause no drift:
                // due at 1.0 with period 0.5 and run at 1.1, it is next due at 1.5.
                p.Due += p.Repeat;
            }
            else
            {
                p.Cancelled = true;
            }
            try
            {
                p.Method();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"delayed call {p.Method.Method.Name} of {p.Owner}");
            }
        }
        pending.RemoveAll(p => p.Cancelled);
    }

    public void MoveTo(DelayedCalls other, Func<Component, bool> belongs)
    {
        // Walking backwards keeps RemoveAt from shifting entries not yet visited.
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (belongs(pending[i].Owner))
            {
                other.pending.Add(pending[i]);
                pending.RemoveAt(i);
            }
        }
    }
}
