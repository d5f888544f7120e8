/*
 * Plays the main menu by pressing and releasing its bubbles, then checks which bubbles can be
 * tapped, what is stored and where the camera stands. A tap starts a zoom during which
 * MainMenuObject.block refuses others, so most steps are a Tap followed by Settle. Stored planet
 * keys and a saved body length decide which bubbles a level offers. The last tests cover the veil,
 * the creatures in the background and the plain arithmetic of the slides.
 */
using System.Numerics;
using Driftling.Content.Scenes.Menu;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Menu;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Tests.Frontend.Menu;

/// <summary>The main menu played through its bubbles: taps and drags, the levels they open, the blur and the creatures behind.</summary>
public sealed class MainMenuTests
{
    private static FrontWorld Menu(KeyValueStore? store = null)
    {
        // English is written into a store passed in as well, so a caller cannot choose another
        // language through this helper.
        store ??= new KeyValueStore();
        store.SetInt(StoredKeys.Localization, UiLanguage.English);
        return new FrontWorld(store);
    }

    private static MainMenuObject Bubble(FrontWorld world, string name) => world.Find<MainMenuObject>(name);

    private static void Tap(FrontWorld world, string name, Vector3? releaseOffset = null)
    {
        MainMenuObject bubble = Bubble(world, name);
        Vector3 at = bubble.Node.Position;
        // The bubble gets world positions directly, without the pointer queue. The offset is the
        // distance dragged between press and release.
        bubble.Press(at);
        bubble.Release(at + (releaseOffset ?? Vector3.Zero));
        world.Frames(1);
    }

    /// <summary>
    /// 2.5 seconds are 150 frames, enough for a zoom to end and the next level's bubbles to become
    /// tappable.
    /// </summary>
    private static void Settle(FrontWorld world) => world.Seconds(2.5f);

    /// <summary>The bubbles a player can tap now: shown and with their collider on.</summary>
    private static string[] Tappable(FrontWorld world) =>
        [.. world.Scene.FindComponents<MainMenuObject>()
            .Where(b => b.GetComponent<CircleCollider2D>() is { Enabled: true } && b.Sprite is { color.A: > 0.9f })
            .Select(b => b.Node.Name).Order()];

    [Theory]
    [InlineData(UiLanguage.Russian, "Дрифтлинг", "Побег")]
    [InlineData(UiLanguage.English, "Driftling", "Escape")]
    public void The_title_and_the_runner_button_read_in_the_stored_language_as_the_menu_opens(int language, string title, string runner)
    {
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Localization, language);
        FrontWorld world = new(store);
        // Read without settling, so the texts must be right after the one frame that FrontWorld
        // runs.
        Assert.Equal(title, world.Find<UiText>(MenuCanvas.TitleName).Text);
        Assert.Equal(runner, world.Scene.Find(MenuCanvas.RunnerButtonName)!.GetComponentInChildren<UiText>()!.Text);
    }

    [Fact]
    public void A_fresh_install_opens_single_play_with_only_back_and_the_universe()
    {
        FrontWorld world = Menu();
        Tap(world, BubbleNames.Play);
        Settle(world);
        // Tappable sorts the names, so the expected lists are in name order and not in screen
        // order.
        Assert.Equal([BubbleNames.BackGameMenu1, BubbleNames.MultiPlayer, BubbleNames.SingleGame], Tappable(world));

        Tap(world, BubbleNames.SingleGame);
        Settle(world);
        Assert.Equal([BubbleNames.BackGameMenu2, BubbleNames.Universe], Tappable(world));
        // Opening single play on a fresh store must not write a planet, or a last game would seem
        // to exist.
        Assert.False(world.Store.HasKey(StoredKeys.Planet));
        Assert.NotNull(world.Scene.Find(MainMenu.PreviewName));

        Tap(world, BubbleNames.BackGameMenu2);
        Settle(world);
        Tap(world, BubbleNames.MultiPlayer);
        Settle(world);
        Assert.Equal([BubbleNames.BackGameMenu2, BubbleNames.Redactor], Tappable(world));
        Assert.Equal(CreatureSlot.Online, world.Store.GetInt(StoredKeys.Planet));
    }

    [Fact]
    public void A_played_planet_and_a_saved_online_creature_are_offered()
    {
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Planet, CreatureSlot.Online);
        // The current slot is the online one while the last planet is 17, so entering single play
        // has to copy 17 back into Planet.
        store.SetInt(StoredKeys.LastPlanet, 17);
        FrontWorld world = Menu(store);
        // A stored body length marks the online slot as saved, which brings up the MultiplayerGame
        // bubble later on.
        world.Store.SetFloat(StoredKeys.BodyLength(CreatureSlot.Online), 1f);
        Tap(world, BubbleNames.Play);
        Settle(world);
        Tap(world, BubbleNames.SingleGame);
        Settle(world);
        Assert.Equal(17, store.GetInt(StoredKeys.Planet));
        Assert.Equal([BubbleNames.BackGameMenu2, BubbleNames.LastGame, BubbleNames.Universe], Tappable(world));

        Tap(world, BubbleNames.BackGameMenu2);
        Settle(world);
        Tap(world, BubbleNames.MultiPlayer);
        Settle(world);
        Assert.Equal([BubbleNames.BackGameMenu2, BubbleNames.MultiplayerGame, BubbleNames.Redactor], Tappable(world));
        // Entering multiplayer must leave the last planet alone, or the way back to it would be
        // lost.
        Assert.Equal(17, store.GetInt(StoredKeys.LastPlanet));
    }

    [Fact]
    public void A_drag_or_a_tap_during_a_zoom_is_no_tap()
    {
        FrontWorld world = Menu();
        // A release 0.3 away counts as a drag and leaves the camera at level one, while 0.29 below
        // is still a tap.
        Tap(world, BubbleNames.Play, releaseOffset: new Vector3(0.3f, 0f, 0f));
        Settle(world);
        Assert.Equal(MainMenuObject.LevelOneSize, MainCamera(world).orthographicSize);

        Tap(world, BubbleNames.Play, releaseOffset: new Vector3(0.29f, 0f, 0f));
        // Ten frames in, the zoom is still running, so the tap on the back bubble is ignored and
        // the camera ends at level two.
        world.Frames(10);
        Assert.True(MainMenuObject.block);
        Tap(world, BubbleNames.BackGameMenu1);
        Settle(world);
        Assert.Equal(MainMenuObject.LevelTwoSize, MainCamera(world).orthographicSize);
        Assert.False(MainMenuObject.block);
    }

    [Fact]
    public void Every_way_in_blurs_at_full_strength_also_after_a_way_back()
    {
        FrontWorld world = Menu();
        MenuBlurVeil veil = world.Scene.FindComponent<MenuBlurVeil>()!;
        // The second round shows that leaving the settings does not weaken the blur the next time.
        for (int round = 0; round < 2; round++)
        {
            Tap(world, BubbleNames.Settings);
            Settle(world);
            Assert.Equal((1f, veil.fullStrength), (veil.alpha, veil.strength));
            Assert.Equal(veil.fullStrength, veil.blur!.strength, 3);
            Assert.Equal(Vector3.Zero, world.Scene.Find(BubbleNames.SettingsPanel)!.LocalPosition);
            Bubble(world, BubbleNames.Settings).SettingsOff();
            Settle(world);
            Assert.Equal(0f, veil.alpha);
            // With the veil gone the blur component itself is switched off, not just set to no
            // strength.
            Assert.False(veil.blur.Enabled);
        }
    }

    [Fact]
    public void Five_level_five_creatures_swim_behind_the_menu_and_none_hunts()
    {
        FrontWorld world = Menu();
        // The catalogue is built away from the frames; the creatures follow it one a frame.
        for (int wait = 0; wait < 3000 && world.Scene.Find(GenerationMobsForMainMenu.BotPrefix + (GenerationMobsForMainMenu.BotCount - 1)) is null; wait++)
        {
            // Frames on a manual clock take almost no real time, so the sleep lets the background
            // work proceed. 3000 rounds of 5 ms allow at least 15 seconds before the wait gives
            // up.
            Thread.Sleep(5);
            world.Frames(1);
        }
        world.Frames(5);
        for (int i = 0; i < GenerationMobsForMainMenu.BotCount; i++)
        {
            Node bot = world.Scene.Find(GenerationMobsForMainMenu.BotPrefix + i)!;
            Assert.Equal(GenerationMobsForMainMenu.MenuLevel, bot.GetComponent<Specifications>()!.level);
            Assert.False(bot.GetComponent<BotMove>()!.hishnik);
        }
        // Names count from 0, so the one numbered BotCount would be a creature too many.
        Assert.Null(world.Scene.Find(GenerationMobsForMainMenu.BotPrefix + GenerationMobsForMainMenu.BotCount));
    }

    [Fact]
    public void Slides_move_along_one_axis_and_take_the_target_on_arrival()
    {
        // DvigX steps X from 10 to 7 and leaves Y at 3. From X = 1 the target is within the step
        // of 3, so the whole target is taken, Y included.
        Assert.Equal(new Vector2(7f, 3f), MenuSlide.DvigX(new Vector2(10f, 3f), new Vector2(0f, -5f), 3f));
        Assert.Equal(new Vector2(0f, -5f), MenuSlide.DvigX(new Vector2(1f, 3f), new Vector2(0f, -5f), 3f));
        // Dvig does the same along Y: 1 goes to 3 while X stays 2. From 8.5 the target 9 is within
        // the step, so X jumps to 9 as well; a Y already equal counts as arrived.
        Assert.Equal(new Vector2(2f, 3f), MenuSlide.Dvig(new Vector2(2f, 1f), new Vector2(9f, 9f), 2f));
        Assert.Equal(new Vector2(9f, 9f), MenuSlide.Dvig(new Vector2(2f, 8.5f), new Vector2(9f, 9f), 2f));
        Assert.Equal(new Vector2(4f, 4f), MenuSlide.Dvig(new Vector2(4f, 4f), new Vector2(9f, 4f), 2f));
    }

    /// <summary>
    /// Picks the camera by its flag, since a scene may hold more than one.
    /// </summary>
    private static Camera MainCamera(FrontWorld world) => world.Scene.FindComponents<Camera>().First(c => c.isMain);
}
