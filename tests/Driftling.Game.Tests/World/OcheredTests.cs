/*
 * Tests the round-robin queues that step a limited number of entries per call. The first test runs
 * the four queues of the Ochered component through real frames; the others call Step on a
 * StepQueue directly with Counted entries, whose shared log gives the exact order of steps. The
 * constructor gives each test fresh statics and an empty scene to hold the nodes.
 */
using Driftling.Engine;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Tests.World;

/// <summary>The queue that spreads bot work over frames.</summary>
public sealed class OcheredTests
{
    private readonly Runtime runtime;

    public OcheredTests()
    {
        // Statics outlive a test, so they are reset before the runtime and its scene are built.
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Planet", _ => { });
        runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes });
        runtime.LoadSceneNow(0);
    }

    private Scene Scene => runtime.Scene;

    private T Entry<T>(string name) where T : Component, new() => Scene.Create(name).AddComponent<T>();

    [Fact]
    public void Each_frame_handles_two_bots_and_one_of_each_other_kind()
    {
        Ochered queue = Scene.Create("Ochered").AddComponent<Ochered>();
        runtime.RunFrame(1.0 / 60);
        for (int i = 0; i < 4; i++)
        {
            queue.botMove2.Add(Entry<BotMove>("Bot" + i), once: true);
            queue.glaz02.Add(Entry<Glaz0>("Eye" + i), once: true);
            queue.trava2.Add(Entry<Trava>("Grass" + i), once: true);
            queue.bubl2.Add(Entry<Bubble>("Bubble" + i), once: true);
        }
        // Everything is gone, so each handled entry is dropped, which shows the quotas.
        foreach (Node node in Scene.Roots.Where(n => n.Name != "Ochered").ToList())
        {
            node.RemoveNow();
        }
        runtime.RunFrame(1.0 / 60);

        Assert.Same(queue, Ochered.ochered);
        // One frame takes two entries from the bot queue, 4 - 2 = 2, and one from each of the
        // others, 4 - 1 = 3.
        Assert.Equal([2, 3, 3, 3], new[] { queue.botMove2.Count, queue.glaz02.Count, queue.trava2.Count, queue.bubl2.Count });
    }

    /// <summary>
    /// With a quota of two and one entry the cursor wraps within the same call, so the bot is
    /// stepped twice; the second Add with once set leaves the count at one.
    /// </summary>
    [Fact]
    public void A_single_bot_is_stepped_twice_and_registers_once()
    {
        var steps = new List<string>();
        var queue = new StepQueue<Counted>(quota: 2, dropInactive: true);
        Counted bot = Counted.On(Scene, "A", steps);
        queue.Add(bot, once: true);
        queue.Add(bot, once: true);

        queue.Step();

        Assert.Equal(1, queue.Count);
        Assert.Equal(["A", "A"], steps);
    }

    [Fact]
    public void A_removed_entry_is_dropped_and_the_one_behind_it_waits_a_pass()
    {
        var steps = new List<string>();
        var queue = new StepQueue<Counted>(quota: 2, dropInactive: true);
        Counted[] bots = [Counted.On(Scene, "A", steps), Counted.On(Scene, "B", steps), Counted.On(Scene, "C", steps), Counted.On(Scene, "D", steps)];
        foreach (Counted bot in bots)
        {
            queue.Add(bot, once: true);
        }
        bots[1].Node.RemoveNow();

        queue.Step();
        queue.Step();
        queue.Step();

        // The first call steps A and spends its second turn dropping B, which moves C into B's
        // place behind the cursor. The second call therefore steps D and wraps to A, and the third
        // steps C and D.
        Assert.Equal(["A", "D", "A", "C", "D"], steps);
        Assert.Equal(3, queue.Count);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void An_inactive_entry_is_dropped_only_where_the_kind_says(bool dropInactive, int stepsTaken)
    {
        var steps = new List<string>();
        var queue = new StepQueue<Counted>(quota: 1, dropInactive);
        Counted item = Counted.On(Scene, "Grass", steps);
        queue.Add(item, once: false);
        item.Node.SetActive(false);

        queue.Step();

        // One number serves both checks: a dropped entry has no step and leaves the queue empty, a
        // kept one is stepped once and stays.
        Assert.Equal(stepsTaken, steps.Count);
        Assert.Equal(stepsTaken, queue.Count);
    }

    [Fact]
    public void An_empty_queue_keeps_its_cursor()
    {
        var queue = new StepQueue<Counted>(quota: 2, dropInactive: true);
        queue.Step();
        Assert.Equal(0, queue.Cursor);
    }

    /// <summary>A queued behaviour that writes its name into a shared log when stepped.</summary>
    internal sealed class Counted : Component, IQueueStep
    {
        /// <summary>
        /// AddComponent takes no arguments, so the log starts as a private list and On swaps in the
        /// shared one before the entry is queued.
        /// </summary>
        private List<string> log = [];

        public static Counted On(Scene scene, string name, List<string> log)
        {
            Counted c = scene.Create(name).AddComponent<Counted>();
            c.log = log;
            return c;
        }

        public void Update0() => log.Add(Name);
    }
}
