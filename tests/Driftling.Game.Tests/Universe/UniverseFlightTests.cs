/*
 * Drives the universe scene by pointer, from the overview into a system, to a planet's close-up,
 * on to departure, and back out. ToPlanet holds the state of the flight in flags such as go, back
 * and faza3, and the tests wait on these or run frames between taps. What a flight leaves behind
 * is read from the key-value store and from the scene that was loaded. The last test plays random
 * taps to show that the camera can always get out.
 */
using System.Numerics;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Universe;

namespace Driftling.Game.Tests.Universe;

/// <summary>Flights by pointer: to a star, into its system, to a planet's close-up, the departure, and back out.</summary>
public sealed class UniverseFlightTests
{
    /// <summary>
    /// The planets at positions 1 and 2 of system 1 have the slots 2 and 3. CloseUp and PlanetAt
    /// take the position, the store keys take the slot.
    /// </summary>
    private const int CoreSystem = 1;
    private const int FirstPlanet = 2;
    private const int SecondPlanet = 3;

    [Fact]
    public void Looking_at_a_planet_selects_its_slot_and_writes_nothing_else()
    {
        var world = new UniverseWorld();
        world.EnterSystem(world.System(CoreSystem));
        world.CloseUp(1);
        world.Frames(120);
        Assert.Equal(FirstPlanet, CreatureSlot.Current(world.Store));
        // The whole key list is compared, so a close-up that stored a default level or body for an
        // unplayed planet would fail here.
        Assert.Equal([StoredKeys.Planet], world.Store.Keys);
        Assert.NotNull(world.Scene.Find(ToPlanet.SnapshotCreatureName));
        Assert.Equal(0, world.Errors);
    }

    /// <summary>
    /// The bar fills against 10 × level + 5, so level 3 gives 20 / 35. With level 0 no key is
    /// written: the text reads Level 1, but the bar is measured against 5, giving 2 / 5.
    /// </summary>
    [Theory]
    [InlineData(3, 20f, "Level 3", 20f / 35f)]
    [InlineData(0, 2f, "Level 1", 2f / 5f)]
    public void The_close_up_shows_the_level_and_the_experience_bar(int level, float experience, string shown, float fill)
    {
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Localization, UiLanguage.English);
        if (level > 0)
        {
            store.SetInt(StoredKeys.Level(FirstPlanet), level);
        }
        store.SetFloat(StoredKeys.Experience(FirstPlanet), experience);
        var world = new UniverseWorld(store);
        world.EnterSystem(world.System(CoreSystem));
        world.CloseUp(1);
        Assert.Equal(shown, world.Scene.Find(ToPlanet.LevelName)!.GetComponent<UiText>()!.Text);
        Assert.Equal(fill, world.Scene.Find(ToPlanet.ExperienceName)!.GetComponent<UiImage>()!.fillAmount, 4);
    }

    [Fact]
    public void Two_planets_keep_two_creatures()
    {
        var store = new KeyValueStore();
        new CreatureSave { Length = 0.5f }.Write(store, FirstPlanet);
        CreatureSave.WriteSkin(store, FirstPlanet, 1);
        new CreatureSave { Length = 0.9f }.Write(store, SecondPlanet);
        CreatureSave.WriteSkin(store, SecondPlanet, 3);
        var world = new UniverseWorld(store);
        world.EnterSystem(world.System(CoreSystem));
        // The first planet is visited again after the second, which shows that neither close-up
        // carries its creature over to the other.
        foreach ((int position, int planet, float length, int skin) in new[] { (1, FirstPlanet, 0.5f, 1), (2, SecondPlanet, 0.9f, 3), (1, FirstPlanet, 0.5f, 1) })
        {
            world.CloseUp(position);
            CreatureSave? shown = world.Scene.Find(ToPlanet.SnapshotCreatureName)!.GetComponent<NewSpawn>()!.save;
            Assert.Equal((planet, length, skin), (CreatureSlot.Current(store), shown!.Length, shown.Skin));
            world.Tap(world.OnScreen(world.Scene.Find(UniverseHud.BackName)!));
            // Both flags must clear before the next close-up, or its tap would come while the
            // camera is still flying back.
            Assert.True(world.Until(() => !world.Flight.back && !world.Flight.go), "back in the system's view");
        }
        // The stored bodies must be the same after all three visits, as looking at a planet may
        // not write to it.
        Assert.Equal((0.5f, 1), (store.GetFloat(StoredKeys.BodyLength(FirstPlanet)), store.GetInt(StoredKeys.Skin(FirstPlanet))));
        Assert.Equal((0.9f, 3), (store.GetFloat(StoredKeys.BodyLength(SecondPlanet)), store.GetInt(StoredKeys.Skin(SecondPlanet))));
    }

    [Fact]
    public void Departure_stores_the_record_from_one_reading_of_the_clock_and_opens_the_editor_then_the_planet()
    {
        // The last second of a year: fields taken from two readings of the clock could mix the old
        // year with the new one.
        var now = new DateTime(2026, 12, 31, 23, 59, 59);
        var world = new UniverseWorld(now: now);
        world.EnterSystem(world.System(CoreSystem));
        world.CloseUp(2);
        KeyValueStore store = world.Store;
        world.Tap(world.OnScreen(world.Scene.Find(UniverseHud.PlayName)!));
        world.Frames(2);
        // No creature is stored for this planet yet, so departure opens the editor. Once a body is
        // written below, the same departure opens the planet.
        Assert.Equal(SceneIndex.Editor, world.Loaded);
        Assert.Equal(SecondPlanet, store.GetInt(StoredKeys.SystemPlanet(CoreSystem, 2)));
        // The fields are read in the order of the expected list, ending with the planet's position
        // in its system.
        int[] stored = [.. new[] { StoredKeys.VisitYear, StoredKeys.VisitMonth, StoredKeys.VisitDay, StoredKeys.VisitHours, StoredKeys.VisitMinutes, StoredKeys.VisitSeconds, StoredKeys.VisitPosition }
            .Select(field => store.GetInt(StoredKeys.Visit(SecondPlanet, field)))];
        Assert.Equal([2026, 12, 31, 23, 59, 59, 2], stored);

        new CreatureSave { Length = 0.6f }.Write(store, SecondPlanet);
        // A new world on the same store starts the scene afresh while keeping the creature just
        // written.
        world = new UniverseWorld(store);
        world.EnterSystem(world.System(CoreSystem));
        world.CloseUp(2);
        // A second tap on the planet in its close-up departs, as the play button does.
        world.Tap(world.OnScreen(world.View.PlanetAt(2)!.Node));
        world.Frames(2);
        Assert.Equal(SceneIndex.Planet, world.Loaded);
    }

    [Fact]
    public void A_tap_near_a_star_takes_it_but_a_drag_aims_at_nothing()
    {
        var world = new UniverseWorld();
        Planet system = world.System(CoreSystem);
        Vector2 star = world.OnScreen(system.Node);
        world.Press(star);
        world.Frames(2);
        // Moving 30 pixels between press and release makes this a drag, so no flight starts
        // although the press was right on the star.
        world.MoveTo(star + new Vector2(30f, 0f));
        world.Frames();
        world.Release(star + new Vector2(30f, 0f));
        world.Frames(5);
        Assert.False(world.Flight.go);

        // A tap about 17 pixels off the star's middle still selects it.
        world.Tap(world.OnScreen(system.Node) + new Vector2(14f, -10f));
        Assert.True(world.Flight.go);
        Assert.Same(system.Node, world.Flight.pl);
    }

    [Fact]
    public void No_order_of_taps_and_back_presses_strands_the_camera()
    {
        // The fixed seed repeats the same taps and waits on each run, so a failure can be replayed
        // from the run number and action list in the message.
        var random = new Random(7);
        for (int run = 0; run < 10; run++)
        {
            var world = new UniverseWorld();
            ToPlanet f = world.Flight;
            Camera camera = world.Camera;
            StarSystem view = world.View;
            Node back = world.Scene.Find(UniverseHud.BackName)!;
            var actions = new List<int>();
            for (int step = 0; step < 10; step++)
            {
                // Actions 0 to 2 tap something; 3 has no case and only lets time pass.
                int action = random.Next(4);
                actions.Add(action);
                switch (action)
                {
                    case 0:
                        world.Tap(world.OnScreen(back));
                        break;
                    case 1:
                        Planet star = Planet.planets[random.Next(Math.Min(12, Planet.planets.Count))];
                        world.Tap(world.OnScreen(star.Node));
                        break;
                    case 2:
                        // A planet is tapped only when the system has one at that position and
                        // faza3 is set; otherwise the step is just a wait.
                        if (view.PlanetAt(1 + random.Next(2)) is { } planet && f.faza3)
                        {
                            world.Tap(world.OnScreen(planet.Node));
                        }
                        break;
                }
                // A wait of 1 to 89 frames lets the next tap land in the middle of a flight as
                // well as after it.
                world.Frames(random.Next(1, 90));
                // Loaded is negative until a scene change is asked for; after that there is
                // nothing left to tap.
                if (world.Loaded >= 0)
                {
                    break;
                }
            }
            // Presses back until a scene loads, with a limit of 12 so that a stranded camera fails
            // the assertion instead of looping forever. A press is made only when no return is
            // under way, and each return gets a bounded wait.
            for (int press = 0; press < 12 && world.Loaded < 0; press++)
            {
                if (!f.back)
                {
                    world.Tap(world.OnScreen(back));
                }
                world.Until(() => !f.back || world.Loaded >= 0, 400);
            }
            // Every road ends in the menu or, after a second tap on a planet, in the departure.
            Assert.True(world.Loaded is SceneIndex.MainMenu or SceneIndex.Editor, $"run {run} stuck: go {f.go} 1 {f.faza1} 2 {f.faza2} 3 {f.faza3} back {f.back} b1 {f.backf1} b2 {f.backf2} fov {camera.fieldOfView} actions {string.Join(",", actions)}");
            Assert.Equal(0, world.Errors);
        }
    }
}
