/*
 * Checks the order in which the engine calls a component's lifecycle methods. Recorder components
 * write "label.call" entries into one static journal, and the tests compare that journal with the
 * expected sequence after running frames. Because the journal is shared, it has to be empty when a
 * test begins. Two further components disturb a frame on purpose, one by throwing and one by
 * moving its node during Start, to show that the other components still get their calls.
 */
namespace Driftling.Engine.Tests.Core;

/// <summary>When components are enabled, started, stepped and removed.</summary>
public class LifecycleTests
{
    /// <summary>Writes each engine call it gets into a shared journal.</summary>
    private sealed class Recorder : Component
    {
        public static readonly List<string> Journal = [];

        /// <summary>
        /// Read from the node at the moment of each call, so an entry carries the name the node has
        /// then.
        /// </summary>
        private string Label => Node.Name;

        protected internal override void Awake() => Journal.Add($"{Label}.awake");

        protected internal override void OnEnable() => Journal.Add($"{Label}.enable");

        protected internal override void OnDisable() => Journal.Add($"{Label}.disable");

        protected internal override void Start() => Journal.Add($"{Label}.start");

        protected internal override void Step() => Journal.Add($"{Label}.step");

        protected internal override void OnRemove() => Journal.Add($"{Label}.remove");
    }

    private static Recorder Add(Node node, string label)
    {
        // The name comes first because AddComponent on an active node runs Awake and OnEnable
        // before it returns; the other way round those entries would carry the old name.
        node.Name = label;
        return node.AddComponent<Recorder>();
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this empties the static journal
    /// before every one.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    [Fact]
    public void StartsComeAfterTheCreatingCallInCreationOrderRootFirst()
    {
        var world = new TestWorld();
        Node root = world.Scene.Create("root");
        Node part = world.Scene.Create("part", root);
        Add(root, "root");
        Add(part, "part");
        Assert.DoesNotContain("root.start", Recorder.Journal);

        world.Frames();

        // Awake and enable run as a pair inside each AddComponent call. Starts and steps wait for
        // the frame, where both starts come before the first step.
        Assert.Equal(
            ["root.awake", "root.enable", "part.awake", "part.enable", "root.start", "part.start", "root.step", "part.step"],
            Recorder.Journal);
    }

    [Fact]
    public void ADisabledComponentStartsWhenFirstEnabledAndReenablesOnReactivation()
    {
        var world = new TestWorld();
        Node node = world.Scene.Create("n");
        Recorder r = Add(node, "r");
        r.Enabled = false;
        world.Frames();
        Assert.DoesNotContain("r.start", Recorder.Journal);

        r.Enabled = true;
        world.Frames();
        // No frame runs between these two calls, so the disable and enable entries expected at the
        // journal's end show that SetActive acts at once. Start isn't repeated.
        node.SetActive(false);
        node.SetActive(true);

        Assert.Equal(1, Recorder.Journal.Count(e => e == "r.start"));
        Assert.Equal(1, Recorder.Journal.Count(e => e == "r.awake"));
        Assert.Equal(["r.disable", "r.enable"], Recorder.Journal.Skip(Recorder.Journal.Count - 2));
    }

    [Fact]
    public void ComponentsOnInactiveNodesWaitForActivation()
    {
        var world = new TestWorld();
        Node node = world.Scene.Create("n");
        node.SetActive(false);
        Add(node, "r");
        world.Frames();
        // Not even Awake has run: on an inactive node it is put off until activation, along with
        // the rest.
        Assert.Empty(Recorder.Journal);
        node.SetActive(true);
        world.Frames();
        Assert.Equal(["r.awake", "r.enable", "r.start", "r.step"], Recorder.Journal);
    }

    [Fact]
    public void RemovingANodeDisablesAndRemovesItsComponents()
    {
        var world = new TestWorld();
        Node node = world.Scene.Create("n");
        Recorder r = Add(node, "r");
        world.Frames();
        // Drops the entries from set-up, so the three expected below come from the removal alone.
        Recorder.Journal.Clear();
        node.Remove();
        world.Frames();
        // Remove waits for the frame's end, so the component still gets one last step before its
        // disable and remove. The extra frame below shows that nothing follows.
        Assert.Equal(["r.step", "r.disable", "r.remove"], Recorder.Journal);
        Assert.False(r.Exists());
        world.Frames();
        Assert.Equal(3, Recorder.Journal.Count);
    }

    /// <summary>A component whose every step throws.</summary>
    private sealed class Thrower : Component
    {
        protected internal override void Step() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void AnExceptionInOneComponentIsLoggedAndTheFrameGoesOn()
    {
        var world = new TestWorld();
        world.Scene.Create("bad").AddComponent<Thrower>();
        // Created after the thrower, so its step entry shows the frame carrying on past the
        // exception. One frame means one throw, hence an error count of exactly 1.
        Add(world.Scene.Create("good"), "good");
        world.Frames();
        Assert.Contains("good.step", Recorder.Journal);
        Assert.Equal(1, Log.ErrorCount);
    }

    /// <summary>Keeps its own node across scenes when it starts, as a process-wide service does.</summary>
    private sealed class KeepsItselfOnStart : Component
    {
        public int Steps;

        /// <summary>
        /// Moves the node from the current scene to Runtime.Kept while that scene's starts are
        /// still being run.
        /// </summary>
        protected internal override void Start() => Runtime.KeepAcrossScenes(Node);

        protected internal override void Step() => Steps++;
    }

    [Fact]
    public void AStartThatKeepsItsNodeSkipsNoLaterStartAndStepsOncePerFrame()
    {
        var world = new TestWorld();
        // Created first, so its move happens with two starts still to come. Three steps in three
        // frames show that the node is neither stepped in both scenes nor missed in the frame of
        // the move.
        KeepsItselfOnStart kept = world.Scene.Create("service").AddComponent<KeepsItselfOnStart>();
        Add(world.Scene.Create("texts"), "texts");
        Add(world.Scene.Create("last"), "last");

        world.Frames(3);

        Assert.Equal(["texts.start", "last.start"], Recorder.Journal.Where(e => e.EndsWith(".start", StringComparison.Ordinal)));
        Assert.Same(world.Runtime.Kept, kept.Node.Scene);
        Assert.Equal(3, kept.Steps);
    }
}
