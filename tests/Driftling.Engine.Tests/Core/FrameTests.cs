/*
 * Runs frames of chosen length and checks what comes out of them: the frame's delta, the number of
 * fixed steps, the input seen and the scene in place afterwards. Small components count their
 * FixedStep calls, so elapsed time can be read as a number of 0.02 second steps. One test builds
 * its own Runtime on a ManualClock to control scene set-up, and the others that run frames use
 * TestWorld. The last test covers KeyValueStore alone.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Core;

/// <summary>The frame: its capped length, fixed steps by scaled time and input within one frame.</summary>
public class FrameTests
{
    /// <summary>Counts the fixed steps it is given.</summary>
    private sealed class StepCounter : Component
    {
        public int FixedSteps;

        protected internal override void FixedStep() => FixedSteps++;
    }

    [Fact]
    public void ALongFrameCountsAsAThirdOfASecond()
    {
        var world = new TestWorld();
        var counter = world.Scene.Create("c").AddComponent<StepCounter>();
        // The zero-second frame takes the new component in without adding time. The five-second
        // frame is cut to 1/3 second, which holds 1/3 / 0.02 = 16.7 steps, hence 16 or 17; uncut
        // it would be 250.
        world.Frames(1, seconds: 0);
        world.Frames(1, seconds: 5);
        Assert.Equal(1f / 3f, world.Runtime.Time.Delta, 5);
        Assert.InRange(counter.FixedSteps, 16, 17);
    }

    /// <summary>A scene whose composing and whose starts each take two seconds of the clock.</summary>
    private sealed class SlowStart(ManualClock clock) : Component
    {
        public int FixedSteps;

        protected internal override void Start() => clock.Advance(2);

        protected internal override void FixedStep() => FixedSteps++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTimeASceneTakesToSetUpIsNotItsWorldsTime(bool loadedInAFrame)
    {
        var clock = new ManualClock();
        SlowStart? slow = null;
        var scenes = new SceneCatalog();
        scenes.Add(0, "First", static _ => { });
        scenes.Add(1, "Slow", scene =>
        {
            clock.Advance(2);
            slow = new SlowStart(clock);
            scene.Create("Slow").AddComponent(slow);
        });
        var runtime = new Runtime(new RuntimeSetup { Clock = clock, Scenes = scenes, Random = new SystemRandomSource(1) });
        runtime.LoadSceneNow(0);
        // LoadScene makes the switch while a frame runs, so that path gets a second frame below.
        // Composing and starting then lie behind both paths before the step count is taken as a
        // baseline.
        if (loadedInAFrame)
        {
            runtime.LoadScene(1);
        }
        else
        {
            runtime.LoadSceneNow(1);
        }
        clock.Advance(1.0 / 60);
        runtime.RunFrame();
        if (loadedInAFrame)
        {
            clock.Advance(1.0 / 60);
            runtime.RunFrame();
        }
        Assert.Equal(1, runtime.Scene.BuildIndex);

        // The next frame is as long as the clock moved since the starts, and later frames keep their cap.
        int steps = slow!.FixedSteps;
        // 0.05 seconds hold 2.5 steps, so 2 or 3 run depending on the time left over from earlier
        // frames. If the four set-up seconds leaked in, Delta would be the 1/3 cap instead.
        clock.Advance(0.05);
        runtime.RunFrame();
        Assert.Equal(0.05f, runtime.Time.Delta, 4);
        Assert.InRange(slow.FixedSteps - steps, 2, 3);
        clock.Advance(5);
        runtime.RunFrame();
        Assert.Equal(1f / 3f, runtime.Time.Delta, 5);
    }

    [Fact]
    public void PhysicsStepsFollowScaledTime()
    {
        var world = new TestWorld();
        var counter = world.Scene.Create("c").AddComponent<StepCounter>();
        world.Runtime.Time.Scale = 0.5f;
        // One second at scale 0.5 is half a second of world time, and 0.5 / 0.02 = 25 steps, give
        // or take one for rounding.
        world.RunFor(1.0, frame: 0.01);
        Assert.InRange(counter.FixedSteps, 24, 26);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameCountAsBoth()
    {
        var world = new TestWorld();
        Input input = world.Runtime.Input;
        input.QueuePointer(0, PointerEventKind.Down, new Vector2(10, 10));
        input.QueuePointer(0, PointerEventKind.Up, new Vector2(10, 10));
        bool down = false;
        bool up = false;
        int events = 0;
        world.Runtime.NetworkPoll += () =>
        {
            // Read inside the frame, where the press and release are visible, and gathered with |=
            // so that a later poll can't overwrite a true.
            down |= input.MouseDown();
            up |= input.MouseUp();
            events += input.Events.Count;
        };
        world.Frames();
        Assert.True(down);
        Assert.True(up);
        Assert.Equal(2, events);
        Assert.False(input.MouseHeld());
        // The queued y of 10 reads back as 710, as a flip against a height of 720 gives.
        Assert.Equal(710, input.MousePosition.Y);
    }

    [Fact]
    public void KeptNodesSurviveASceneLoad()
    {
        var world = new TestWorld();
        Node music = world.Scene.Create("Music");
        world.Scene.Create("Level");
        world.Runtime.KeepAcrossScenes(music);
        world.Runtime.LoadScene(1);
        world.Frames();
        Assert.Equal(1, world.Runtime.Scene.BuildIndex);
        Assert.Same(music, world.Runtime.Scene.Find("Music"));
        Assert.Null(world.Runtime.Scene.Find("Level"));
    }

    [Fact]
    public void TheStoreReadsWrongTypesAndNonFiniteValuesAsMissing()
    {
        var store = new KeyValueStore();
        store.SetString("name", "Дрифтлинг");
        store.SetFloat("speed", float.NaN);
        store.SetInt("level", 3);
        // A read of the wrong type gives the caller's default, or 0 without one, and leaves the
        // stored value alone: level still reads 3 after the mismatched GetFloat.
        Assert.Equal(7, store.GetInt("name", 7));
        Assert.False(store.HasKey("speed"));
        Assert.Equal(0f, store.GetFloat("level"));
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal("Дрифтлинг", store.GetString("name"));
    }
}
