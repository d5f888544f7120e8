/*
 * Tests clip playback and the state-driven Animator by stepping a runtime with frames of chosen
 * length. Most tests call Rig for a small node tree with a ClipPlayer and a Relay, start a clip,
 * run frames, then check node poses, the events Relay heard or the count of logged errors. The
 * Animator test builds its own runtime and root node. Both setups reset the statics first, since
 * the error counts are compared with exact numbers.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Animation;

/// <summary>Clips sample their curves, wrap, and fire their events once each and in order.</summary>
// The log and the statics are process-wide: tests that reset or count them run one at a time.
public sealed class ClipTests
{
    /// <summary>
    /// Used where a test needs one more frame and its exact length does not matter.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>Records the events of a clip in the order they arrive.</summary>
    private sealed class Relay : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Set by Rig once the player exists; OpenAndHold needs it to reach the clip that is
        /// playing.
        /// </summary>
        public ClipPlayer? Player { get; set; }

        /// <summary>
        /// The clips name this method as a string in their events, so renaming it breaks them
        /// without a compile error.
        /// </summary>
        public void Open() => Heard.Add("Open");

        public void Close() => Heard.Add("Close");

        // Holds the clip where it opened, as a jaw waits for its target.
        public void OpenAndHold()
        {
            Heard.Add("Hold");
            // Disables the playing state, not the ClipPlayer component, from inside the event
            // call.
            Player![Player.clip!.Name]!.Enabled = false;
        }
    }

    private static (Runtime Runtime, Node Root, ClipPlayer Player, Relay Relay) Rig(Clip clip)
    {
        Statics.Reset();
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock() });
        Node root = runtime.Scene.Create("Jaw");
        runtime.Scene.Create("Lid", root);
        Relay relay = root.AddComponent<Relay>();
        // With playOnEnable off, nothing runs until the test calls Play, so time counts from
        // there.
        var player = new ClipPlayer { clip = clip, playOnEnable = false };
        root.AddComponent(player);
        relay.Player = player;
        return (runtime, root, player, relay);
    }

    /// <summary>
    /// Over one second Lid moves from X 0 to 10 and the root turns from 0 to 90 degrees about Z. An
    /// empty path means the node that carries the player.
    /// </summary>
    private static Clip Swing(ClipWrap wrap) => new Clip("swing", wrap, length: 1f)
        .Add(ClipTrack.Position("Lid", new VectorCurve((0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)))))
        .Add(ClipTrack.EulerAngles("", new VectorCurve((0f, Vector3.Zero), (1f, new Vector3(0, 0, 90)))));

    /// <summary>
    /// At 2.75 s the looping clip is at 0.75 of its third cycle, so X is 7.5. Hold at 1.75 s stays
    /// on the last key, X 10.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Loop, 0.25f, 2.5f)]
    [InlineData(ClipWrap.Loop, 1.25f, 2.5f)]
    [InlineData(ClipWrap.Loop, 2.75f, 7.5f)]
    [InlineData(ClipWrap.Hold, 1.75f, 10f)]
    [InlineData(ClipWrap.Once, 0.5f, 5f)]
    public void Curves_sample_at_the_time_and_wrap(ClipWrap wrap, float seconds, float expectedX)
    {
        (Runtime runtime, Node root, ClipPlayer player, _) = Rig(Swing(wrap));
        player.Play("swing");
        // The small margin keeps rounding in the sum from adding a step; 2.75 s gives eleven
        // frames.
        for (float t = 0; t < seconds - 1e-4f; t += 0.25f)
        {
            runtime.RunFrame(0.25);
        }
        Assert.Equal(expectedX, root.Find("Lid")!.LocalPosition.X, 3);
        // Both curves are linear over the same second, so the angle is 90 / 10 = 9 times X.
        Assert.Equal(expectedX * 9f, root.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_clip_played_once_shows_its_last_pose_then_plays_the_queued_one()
    {
        (Runtime runtime, Node root, ClipPlayer player, _) = Rig(Swing(ClipWrap.Once));
        // A single key makes the pose constant, so X -1 shows that this clip is the one being
        // applied.
        player.AddClip(new Clip("rest", ClipWrap.Loop, 1f).Add(ClipTrack.Position("Lid", new VectorCurve((0f, new Vector3(-1, 0, 0))))));
        player.Play("swing");
        player.Queue("rest");
        runtime.RunFrame(0.3);
        runtime.RunFrame(0.3);
        runtime.RunFrame(0.3);
        Assert.True(player.IsPlayingClip("swing"));
        // Brings the time to 1.2 s, past the end at 1 s. The frame still shows the final X of 10
        // although the queued clip already counts as playing; its pose appears one frame later.
        runtime.RunFrame(0.3);
        Assert.Equal(10f, root.Find("Lid")!.LocalPosition.X, 3);
        Assert.False(player.IsPlayingClip("swing"));
        Assert.True(player.IsPlayingClip("rest"));
        runtime.RunFrame(Frame);
        Assert.Equal(-1f, root.Find("Lid")!.LocalPosition.X, 3);
    }

    public static TheoryData<float, double[], string[]> EventRuns => new()
    {
        // Small steps across three wraps: each event once per cycle, Open before Close.
        { 1f, Enumerable.Repeat(0.05, 30).ToArray(), ["Open", "Close", "Open", "Close", "Open", "Close"] },
        // Frames that jump past an event and over the wrap in one go.
        { 1f, [0.28, 0.28, 0.28], ["Open", "Close", "Open"] },
        // A fast clip: one frame passes both events of two cycles.
        { 3f, [0.02, 0.3], ["Open", "Close", "Open", "Close"] },
    };

    /// <summary>
    /// The clip lasts 0.5 s, with Open at 0.1 and Close at 0.4. In the second row the time reaches
    /// 0.28 (Open), 0.56 (Close, then a wrap to 0.06) and 0.84 (Open again). In the third, speed 3
    /// gives 0.06 and then 0.96, which passes 0.1, 0.4, 0.6 and 0.9 in one frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventRuns))]
    public void Events_fire_once_each_in_order_across_wraps_and_jumps(float speed, double[] frames, string[] expected)
    {
        // Close is added before Open on purpose of the check: the order heard must follow event
        // times, not the order of adding.
        Clip clip = new Clip("bite", ClipWrap.Loop, length: 0.5f).On(0.4f, "Close").On(0.1f, "Open");
        (Runtime runtime, _, ClipPlayer player, Relay relay) = Rig(clip);
        player.Play("bite")!.Speed = speed;
        foreach (double f in frames)
        {
            runtime.RunFrame(f);
        }
        Assert.Equal(expected, relay.Heard);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// The first frame of 0.33 s spans both events, but the handler disables the clip at 0.2. Close
    /// must therefore stay unheard, the time must rest at 0.2 rather than 0.33, and the second
    /// frame must change nothing. Lid's X equals the clip time, so it proves that the pose was
    /// sampled at the held time too.
    /// </summary>
    [Fact]
    public void An_event_that_halts_its_clip_holds_it_at_the_event()
    {
        Clip clip = new Clip("bite", ClipWrap.Loop, length: 1f).On(0.2f, "OpenAndHold").On(0.3f, "Close")
            .Add(ClipTrack.Position("Lid", new VectorCurve((0f, Vector3.Zero), (1f, new Vector3(1, 0, 0)))));
        (Runtime runtime, Node root, ClipPlayer player, Relay relay) = Rig(clip);
        player.Play("bite");
        runtime.RunFrame(0.33);
        runtime.RunFrame(0.33);
        Assert.Equal(["Hold"], relay.Heard);
        Assert.Equal(0.2f, player["bite"]!.Time, 4);
        Assert.Equal(0.2f, root.Find("Lid")!.LocalPosition.X, 4);
    }

    [Fact]
    public void Typed_events_call_the_picked_method()
    {
        // The lambda picks the method from Relay, so the compiler checks the name, unlike the
        // string events above.
        Clip clip = new Clip("bite", ClipWrap.Once, length: 1f).Add(ClipEvent.Call<Relay>(0.5f, r => r.Close));
        (Runtime runtime, _, ClipPlayer player, Relay relay) = Rig(clip);
        player.Play("bite");
        runtime.RunFrame(0.3);
        runtime.RunFrame(0.3);
        Assert.Equal(["Close"], relay.Heard);
    }

    /// <summary>
    /// Relay declares neither name. The error must be there right after Play, before any frame, and
    /// the 1.2 s that follow pass the event at 0.9 without logging a second one.
    /// </summary>
    [Theory]
    [InlineData("Opne")]
    [InlineData("Remove")]
    public void A_wrong_event_method_is_reported_when_the_clip_is_bound_not_in_play(string method)
    {
        Clip clip = new Clip("bite", ClipWrap.Loop, length: 1f).On(0.9f, method);
        (Runtime runtime, _, ClipPlayer player, _) = Rig(clip);
        player.Play("bite");
        Assert.Equal(1, Log.ErrorCount);
        Assert.Contains(method, Log.LastError);
        runtime.RunFrame(0.3);
        runtime.RunFrame(0.3);
        runtime.RunFrame(0.3);
        runtime.RunFrame(0.3);
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void Animator_plays_states_by_name_and_moves_on_integer_conditions()
    {
        Statics.Reset();
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock() });
        Node root = runtime.Scene.Create("Monstr");
        // Each pose holds a constant X, so the root's position tells which state is applied: 1, 2
        // or 3.
        Clip Pose(string name, float x) => new Clip(name, ClipWrap.Loop, 1f).Add(ClipTrack.Position("", new VectorCurve((0f, new Vector3(x, 0, 0)))));
        // The transition with an empty source name is taken from telo2 below, so it is not tied to
        // one state. The one back to telo1 starts only from turn.
        var animator = new Animator
        {
            states = [new("telo1", Pose("a", 1)), new("telo2", Pose("b", 2)), new("turn", Pose("c", 3))],
            transitions = [new("", "turn", "Rotation", IntCondition.NotEquals, 0), new("turn", "telo1", "Rotation", IntCondition.Equals, 0)],
            defaultState = "telo1",
        };
        root.AddComponent(animator);
        animator.Play("telo2");
        animator.Speed = 0.5f;
        runtime.RunFrame(Frame);
        Assert.Equal(2f, root.LocalPosition.X);

        animator.SetInteger("Rotation", -1);
        runtime.RunFrame(Frame);
        Assert.Equal(("turn", 3f), (animator.CurrentName, root.LocalPosition.X));

        // Speed was set while telo2 played, and must survive both state changes.
        animator.SetInteger("Rotation", 0);
        runtime.RunFrame(Frame);
        Assert.Equal(("telo1", 0.5f), (animator.CurrentName, animator.Speed));

        // No state has this name; the call logs one error instead of throwing.
        animator.Play("telo6");
        Assert.Equal(1, Log.ErrorCount);
    }
}
