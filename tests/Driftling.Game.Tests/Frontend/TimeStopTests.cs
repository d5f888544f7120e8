/*
 * Plays the pause menu, the tutorial and the control dialog against each other and watches the
 * runtime's time scale, which all of them affect. The helpers find each screen by node name, press
 * its buttons and check that stopped time can be started again. The tests then cover mixed orders
 * of presses, a replay during the opening fade, the scale given back after a pause, Escape with a
 * card on top, and a full reading of the tutorial. Saved keys decide which screens a new
 * FrontWorld opens with.
 */
using Driftling.Content.Ads;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Driftling.Game.Frontend.Tutorials;
using Driftling.Game.World.Runner;

namespace Driftling.Game.Tests.Frontend;

/// <summary>The screens that stop a planet's time: the pause menu, the tutorial and the first-run control dialog, in any order.</summary>
public sealed class TimeStopTests
{
    private const string PauseButton = "Pause";

    private static Pause PauseOf(FrontWorld world) => world.Find<Pause>(PlayFront.CanvasName);

    /// <summary>
    /// Null means the box is not to be found in the scene, which the tests read as the tutorial
    /// being closed.
    /// </summary>
    private static TrainGame? Tutorial(FrontWorld world) => world.Scene.Find(TutorialBox.BoxName)?.GetComponent<TrainGame>();

    private static ChangeControl? Dialog(FrontWorld world) => world.Scene.Find(ControlDialog.DialogName)?.GetComponent<ChangeControl>();

    private static void Click(FrontWorld world, string name)
    {
        // The handler is called directly, without a pointer event, so this does not show that the
        // button is uncovered. The frame after it lets the scene react before the next check.
        world.Find<Button>(name).onClick.Invoke();
        world.Frames(1);
    }

    // Whenever time stands still, something on screen can start it again.
    private static void AssertSomethingToPress(FrontWorld world, string step)
    {
        if (world.Runtime.Time.Scale != 0f)
        {
            return;
        }
        // Any one way out is enough. Being paused does not count by itself: the resume button must
        // be in the scene too. The tutorial counts through either of its two button nodes, steady
        // or blinking.
        bool paused = PauseOf(world).Paused && world.Scene.Find(PausePanel.ResumeName) is not null;
        bool dialog = Dialog(world) is { Holding: true };
        bool tutorial = world.Scene.Find(TutorialBox.SteadyName) is not null || world.Scene.Find(TutorialBox.BlinkingName) is not null;
        Assert.True(paused || dialog || tutorial, $"time stopped with nothing to press after {step}");
    }

    /// <summary>
    /// Steps are split at spaces and checked one by one. Each order holds five next steps, as many
    /// as it takes to read the tutorial to its end, so a new order needs them too if the closing
    /// checks are to hold.
    /// </summary>
    [Theory]
    [InlineData("stick next pause resume next next next next")]
    [InlineData("pause resume tap next next next next next")]
    [InlineData("pause replay stick next next next next next")]
    [InlineData("next pause escape stick next pause resume next next next")]
    [InlineData("escape stick escape replay next next next next next")]
    public void No_order_of_pause_tutorial_and_control_dialog_leaves_time_stopped_with_nothing_to_press(string order)
    {
        FrontWorld world = FrontWorld.FirstPlanetVisit();
        // A first visit opens with time already stopped, so the check is put to use from the first
        // step on.
        Assert.Equal(0f, world.Runtime.Time.Scale);
        foreach (string step in order.Split(' '))
        {
            switch (step)
            {
                case "stick": Click(world, ControlDialog.StickName); break;
                case "tap": Click(world, ControlDialog.TapName); break;
                case "pause": Click(world, PauseButton); break;
                case "resume": Click(world, PausePanel.ResumeName); break;
                case "replay":
                    // Replay is a button of the pause menu, so the menu must be open. The pause
                    // button toggles, and pressing it while already paused would close the menu
                    // instead.
                    if (!PauseOf(world).Paused)
                    {
                        Click(world, PauseButton);
                    }
                    Click(world, PausePanel.ReplayName);
                    break;
                case "escape": world.Key(Key.Escape); break;
                case "next":
                    // With no tutorial in the scene the step does nothing but run a frame, so an
                    // order may ask for next at any point.
                    Tutorial(world)?.NextButton();
                    world.Frames(1);
                    break;
            }
            AssertSomethingToPress(world, step);
        }
        // Every screen was answered: play runs again.
        Assert.Null(Dialog(world));
        Assert.Null(world.Scene.Find(TutorialBox.BoxName));
        Assert.False(PauseOf(world).Paused);
        Assert.Equal(1f, world.Runtime.Time.Scale);
        Assert.Equal(1, world.Store.GetInt(SettingKeys.PlanetTutorial));
    }

    // A returning player asks for the tutorial while the stay still fades in: the box lives with the controls, which
    // the end of the fade brings up, so the fade must go on.
    [Fact]
    public void A_replay_during_the_opening_fade_leaves_the_tutorial_to_press()
    {
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Planet, 1);
        store.SetInt(StoredKeys.Localization, UiLanguage.English);
        // Both keys at 1 mark the tutorial and the control dialog as done, so the box can only
        // come from the replay.
        store.SetInt(SettingKeys.PlanetTutorial, 1);
        store.SetInt(SettingKeys.ControllChange, 1);
        var world = new FrontWorld(store, SceneIndex.Planet);
        // Two frames are far too few for the fade to end, so Escape pauses in the middle of it.
        world.Frames(2);
        world.Key(Key.Escape);
        Assert.True(PauseOf(world).Paused);
        Click(world, PausePanel.ReplayName);
        // The limit of 600 frames turns a fade that never ends into a failed assertion instead of
        // an endless loop.
        for (int i = 0; i < 600 && world.Scene.Find(TutorialBox.BlinkingName) is null && world.Scene.Find(TutorialBox.SteadyName) is null; i++)
        {
            world.Frames(1);
        }
        AssertSomethingToPress(world, "a replay in the fade");
        // Asked separately because the check above also passes when time is simply running, which
        // would not prove that the tutorial came up.
        Assert.NotNull(world.Scene.Find(TutorialBox.BlinkingName) ?? world.Scene.Find(TutorialBox.SteadyName));
    }

    [Fact]
    public void The_pause_stops_time_and_gives_back_the_runners_factor()
    {
        var world = new FrontWorld(FrontWorld.Returning(), SceneIndex.Planet);
        world.Seconds(3f);
        Pause pause = PauseOf(world);
        pause.Pau();
        Assert.Equal((0f, true), (world.Runtime.Time.Scale, world.Scene.Find(PausePanel.PanelName) is not null));
        // Home and Escape in one frame toggle it once.
        world.Runtime.Input.QueueKey(Key.Home, isDown: true);
        world.Runtime.Input.QueueKey(Key.Escape, isDown: true);
        world.Frames(1);
        // Had both keys toggled, the two would cancel out and the menu would still be open with a
        // scale of 0.
        Assert.Equal((1f, false), (world.Runtime.Time.Scale, pause.Paused));

        world.Store.SetInt(StoredKeys.Planet, CreatureSlot.Runner);
        DisableBalki.k = 1.2f;
        pause.Pau();
        // Changed during the pause on purpose: resuming must give back 1.2, the value at the
        // moment the pause opened, and not 1.5.
        DisableBalki.k = 1.5f;
        pause.Pau();
        Assert.Equal(1.2f, world.Runtime.Time.Scale);
    }

    // The card lies over the whole screen: the Escape that closes it must not also close the pause menu under it.
    [Fact]
    public void Escape_on_a_card_over_the_pause_menu_closes_the_card_alone()
    {
        var world = new FrontWorld(FrontWorld.Returning(), SceneIndex.Planet);
        HouseAdLayer ads = HouseAds.Register(world.Runtime, null, null, null);
        world.Seconds(3f);
        Pause pause = PauseOf(world);
        pause.Pau();
        ads.Interstitial.Open();
        world.Frames(1);

        // Both layers are open when this single key arrives, so it shows which of them takes it.
        // Time must stay at 0 because the menu below is still open.
        world.Key(Key.Escape);
        Assert.False(ads.Interstitial.IsOpen);
        Assert.True(pause.Paused);
        Assert.NotNull(world.Scene.Find(PausePanel.SettingsName));
        Assert.Equal(0f, world.Runtime.Time.Scale);

        // With the card gone, Escape goes to the pause menu again.
        world.Key(Key.Escape);
        Assert.Equal((1f, false), (world.Runtime.Time.Scale, pause.Paused));
    }

    [Fact]
    public void The_planet_tutorial_is_read_once_and_replays_from_its_first_slide()
    {
        FrontWorld world = FrontWorld.FirstPlanetVisit();
        Click(world, ControlDialog.StickName);
        TrainGame tutorial = Tutorial(world)!;
        string first = tutorial.textPodsk!.Text;
        Assert.StartsWith("Welcome to the primordial soup", first);
        Assert.Equal(1f, world.Runtime.Time.Scale);
        // The first four presses each leave time stopped. The fifth ends the reading: it stores
        // the key, sets time running and takes the box out of the scene.
        for (int i = 0; i < 4; i++)
        {
            tutorial.NextButton();
            Assert.Equal(0f, world.Runtime.Time.Scale);
        }
        tutorial.NextButton();
        Assert.Equal((1, 1f), (world.Store.GetInt(SettingKeys.PlanetTutorial), world.Runtime.Time.Scale));
        Assert.Null(Tutorial(world));

        // The component is kept from before, since a search by name no longer finds the closed
        // box. Show must start again at the first text and stop time.
        tutorial.Show();
        Assert.Equal((first, 0f), (tutorial.textPodsk.Text, world.Runtime.Time.Scale));

        // The next visit starts without it, and without the control dialog.
        var again = new FrontWorld(world.Store, SceneIndex.Planet);
        // Missing screens prove something only after the opening has had time to bring them up.
        again.Seconds(4f);
        Assert.Null(Tutorial(again));
        Assert.Null(Dialog(again));
        Assert.Equal(1f, again.Runtime.Time.Scale);
    }
}
