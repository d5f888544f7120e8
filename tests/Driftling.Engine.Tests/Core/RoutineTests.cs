/*
 * Checks when routines and delayed calls resume as world time passes. Waiter's routine notes a
 * line after each kind of wait, so its list shows how far it has got. The tests start it, then run
 * time, change the time scale, or disable the component or its node, and read the list again. Ping
 * serves the tests of Invoke in the same way.
 */
using System.Collections;

namespace Driftling.Engine.Tests.Core;

/// <summary>Routines: their waits by the clock, by scaled time and across disabling.</summary>
public class RoutineTests
{
    /// <summary>Runs a routine that notes each step it reaches.</summary>
    private sealed class Waiter : Component
    {
        public readonly List<string> Steps = [];

        public IEnumerator Sequence()
        {
            Steps.Add("begin");
            yield return Wait.Seconds(1f);
            Steps.Add("after a second");
            yield return null;
            Steps.Add("next frame");
            yield return Wait.FixedStep;
            Steps.Add("after a physics step");
        }

        public void Ping() => Steps.Add("ping");
    }

    [Fact]
    public void ARoutineRunsToItsFirstWaitAtOnceAndThenByTheClock()
    {
        var world = new TestWorld();
        var w = world.Scene.Create("w").AddComponent<Waiter>();
        w.StartRoutine(w.Sequence());
        Assert.Equal(["begin"], w.Steps);

        world.RunFor(0.9);
        Assert.Equal(["begin"], w.Steps);
        world.RunFor(0.2);
        Assert.Contains("after a second", w.Steps);
        // Several frames, because the wait for the next frame is followed by one for a physics
        // step, and a short frame may hold none.
        world.Frames(3);
        Assert.Equal(["begin", "after a second", "next frame", "after a physics step"], w.Steps);
    }

    [Fact]
    public void ScaledWaitsStandStillWhileTimeIsStopped()
    {
        var world = new TestWorld();
        var w = world.Scene.Create("w").AddComponent<Waiter>();
        w.StartRoutine(w.Sequence());
        world.Runtime.Time.Scale = 0f;
        // Five seconds pass on the clock but none in scaled time, so the one-second wait is still
        // whole when the scale returns to 1.
        world.RunFor(5);
        Assert.Equal(["begin"], w.Steps);
        world.Runtime.Time.Scale = 1f;
        world.RunFor(1.1);
        Assert.Contains("after a second", w.Steps);
    }

    [Fact]
    public void RoutinesGoOnWhileDisabledAndEndWhenTheNodeIsDeactivated()
    {
        var world = new TestWorld();
        var w = world.Scene.Create("w").AddComponent<Waiter>();
        w.StartRoutine(w.Sequence());
        w.Enabled = false;
        world.RunFor(1.1);
        Assert.Contains("after a second", w.Steps);

        var other = world.Scene.Create("o").AddComponent<Waiter>();
        other.StartRoutine(other.Sequence());
        // Deactivating the node drops the routine for good. Activating it again doesn't resume it,
        // even after twice the length of its wait.
        other.Node.SetActive(false);
        other.Node.SetActive(true);
        world.RunFor(2);
        Assert.Equal(["begin"], other.Steps);
    }

    [Fact]
    public void DelayedCallsFireOnceOrRepeatAndCanBeCancelled()
    {
        var world = new TestWorld();
        var w = world.Scene.Create("w").AddComponent<Waiter>();
        w.Invoke(w.Ping, 0.5f);
        // Each mention of w.Ping creates a new delegate, so a pending call has to be found by what
        // it targets and not by reference.
        Assert.True(w.IsInvoking(w.Ping));
        world.RunFor(1);
        Assert.Equal(["ping"], w.Steps);

        w.InvokeRepeating(w.Ping, 0f, 0.25f);
        // Calls fall due at 0, 0.25, 0.5, 0.75 and 1 second, and the extra 0.01 lets the last one
        // in. The count also holds the ping from Invoke, which is why 1 is taken off below.
        world.RunFor(1.01);
        w.CancelInvoke(w.Ping);
        int count = w.Steps.Count;
        world.RunFor(1);
        Assert.Equal(count, w.Steps.Count);
        Assert.InRange(count - 1, 4, 5);
    }
}
