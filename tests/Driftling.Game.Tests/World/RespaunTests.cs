/*
 * Tests Respaun in two ways. Its static rules for grass level, bot size and bonus are checked as
 * tables of input and result. The other tests load the planet scene with a fixed random seed,
 * fetch the stay from it and advance time by hand in frames of a sixtieth of a second, so 60
 * frames make one second of play. They share no runtime, since Planet builds a new one for each.
 */
using System.Numerics;
using Driftling.Content.Scenes;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Tests.World;

/// <summary>The stay manager: its rules as tables, and a whole planet scene run headless from the opening fade to the bonus.</summary>
public sealed class RespaunTests
{
    /// <summary>
    /// The creature slot chosen in the store before the scene loads; the bonus test reads its DNA
    /// back under the same slot.
    /// </summary>
    private const int Slot = 3;

    /// <summary>
    /// With the player at level 12, templates 1, 3 and 14 become 11, 13 and 24; at level 10 itself
    /// template 3 stays 3, so the shift starts only above ten.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 11)]
    [InlineData(3, 12, 13)]
    [InlineData(14, 12, 24)]
    [InlineData(3, 10, 3)]
    public void Grass_templates_shift_up_by_ten_levels_above_level_ten(int baseLevel, int player, int expected) =>
        Assert.Equal(expected, Respaun.GrassLevelFor(baseLevel, player));

    /// <summary>
    /// The expected factors compound by level: two above gives 1.5 * 1.5 = 2.25, three below gives
    /// 0.67 * 0.67 * 0.67 = 0.300763, and equal levels leave the size alone.
    /// </summary>
    [Theory]
    [InlineData(2, 2.25f)]
    [InlineData(-1, 0.67f)]
    [InlineData(-3, 0.300763f)]
    [InlineData(0, 1f)]
    public void Bots_grow_by_half_a_level_above_and_shrink_below(int above, float expected) =>
        Assert.Equal(expected, Respaun.BotSizeFactor(above), 4);

    /// <summary>
    /// Gains ending in a half show the rounding: 2.5 gives 2 and 3.5 gives 4, while 0.5 gives no
    /// bonus at all.
    /// </summary>
    [Theory]
    [InlineData(102.5f, 100f, 2)]
    [InlineData(103.5f, 100f, 4)]
    [InlineData(101.4f, 100f, 1)]
    [InlineData(100.5f, 100f, 0)]
    public void The_bonus_is_the_gain_to_the_nearest_even_whole(float dnk, float dnk0, int expected) =>
        Assert.Equal(expected, Respaun.BonusPoints(dnk, dnk0));

    [Fact]
    public void The_grass_window_refuses_grass_ten_above_and_five_below()
    {
        Runtime runtime = Planet();
        Respaun stay = Stay(runtime);
        // Against 12, the refused 24 is twelve above and the refused 7 is exactly five below, so
        // the lower bound itself is outside the window.
        Assert.False(stay.GrassAccepted(24, 12));
        Assert.False(stay.GrassAccepted(7, 12));
        Assert.True(stay.GrassAccepted(11, 12));
        Assert.True(stay.GrassAccepted(12, 12));
    }

    [Fact]
    public void The_planet_fills_its_populations_one_a_frame_around_the_player()
    {
        Runtime runtime = Planet();
        Respaun stay = Stay(runtime);
        // The generator builds the seeded bots first, then switches the stay on.
        for (int i = 0; i < 1200 && !stay.Enabled; i++)
        {
            Frames(runtime, 1);
        }
        // One frame passes after the stay is enabled, so the count below starts from a stay that
        // is already running.
        Frames(runtime, 1);
        int start = Respaun.num_pyatno;
        Frames(runtime, 3);
        // Three frames add exactly three, which would fail if the stay filled a population in one
        // burst.
        Assert.Equal(start + 3, Respaun.num_pyatno);

        Frames(runtime, 200);

        Assert.Equal(stay.maxPyatno, Respaun.num_pyatno);
        Assert.Equal(stay.maxBackDecor, Respaun.num_backDecor);
        Assert.Equal(stay.maxDekor, Respaun.num_bubble);
        Vector3 player = runtime.Scene.Find(Specifications.PlayerName)!.Position;
        // Empty slots are skipped, and the distance is taken in x and y only, so depth does not
        // count towards the 20 to 80 ring.
        Assert.All(stay.dekors.Where(d => d.Exists()), d => Assert.InRange(Vector2.Distance(new Vector2(d!.Position.X, d.Position.Y), new Vector2(player.X, player.Y)), 20f, 80f));
        Assert.True(Maths.IsFinite(player));
    }

    [Fact]
    public void The_opening_fade_ends_and_the_closing_one_offers_the_doubled_gain()
    {
        Runtime runtime = Planet();
        Respaun stay = Stay(runtime);
        Frames(runtime, 1200);
        Assert.False(stay.endPic);
        Assert.NotNull(runtime.Scene.Find(PlanetHud.ControlsName));
        Specifications player = runtime.Scene.Find(Specifications.PlayerName)!.GetComponent<Specifications>()!;
        // The gain is set by hand to 30, so the offer must name 30 and accepting it must store the
        // starting DNA plus 60.
        player.dnk = stay.dnk0 + 30f;

        // The pause menu's way to the editor: the camera zooms in to half its size as the stay fades out.
        float size = Specifications.camSize0;
        // Inactive nodes are searched too, because the test never opens the pause menu that holds
        // the button.
        Node editorButton = runtime.Scene.FindComponents<Button>(includeInactive: true).Single(b => b.Node.Name == PausePanel.EditorName).Node;
        editorButton.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(size * 0.5f, Specifications.camSize1);
        Assert.True(stay.endPic);
        Frames(runtime, 600);

        Assert.True(stay.initBonus);
        Assert.Equal(Vector3.Zero, runtime.Scene.Find(Respaun.BonusPanel)!.LocalPosition);
        Assert.Contains("30", runtime.Scene.Find(Respaun.BonusText)!.GetComponent<UiText>()!.Text);
        // The starting value is read before the bonus is taken, so the expected sum does not
        // depend on what the call does to the stay.
        float before = stay.dnk0;
        stay.RedBonusYes();
        Assert.Equal(before + 60f, runtime.Store.GetFloat(StoredKeys.Dna(Slot)));
    }

    private static Runtime Planet()
    {
        // The statics are reset before the scene loads, as the load and the frame after it set up
        // the static counters and camera sizes that the tests read.
        Statics.Reset();
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Planet, Slot);
        store.SetInt(StoredKeys.Localization, 1);
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = GameScenes.Create(), Store = store, Random = new SystemRandomSource(5), Platform = new HeadlessPlatform(1280, 720) });
        runtime.LoadSceneNow(SceneIndex.Planet);
        Frames(runtime, 1);
        return runtime;
    }

    private static Respaun Stay(Runtime runtime) => runtime.Scene.Find(PlanetScene.StayName)!.GetComponent<Respaun>()!;

    private static void Frames(Runtime runtime, int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.RunFrame(1.0 / 60);
        }
    }
}
