/*
 * Checks the saves list of the universe scene against visit records written to a store beforehand.
 * Visit writes a record and, where asked, the progress keys that mark its planet as played; a
 * UniverseWorld built on that store then fills PlanetsSort with rows. The records must be in place
 * before the world is built. The last test taps a row and follows the flight to its planet.
 */
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Universe;

namespace Driftling.Game.Tests.Universe;

/// <summary>The saves list: which recorded planets it shows, in what order and with what texts, and where a row flies.</summary>
public sealed class SavesListTests
{
    [Fact]
    public void Rows_list_played_planets_newest_first_and_skip_the_rest()
    {
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Localization, UiLanguage.English);
        // A level, some experience or a body length each mark a planet as played, so the first
        // three records use one of them apiece. The second and third share the same time, which
        // also tests the order of a tie.
        Visit(store, 1, 1, 2, new DateTime(2019, 5, 20, 10, 0, 0), experience: 12f);
        Visit(store, 5, 2, 7, new DateTime(2020, 5, 10, 10, 0, 0), level: 4);
        Visit(store, 10, 3, 13, new DateTime(2020, 5, 10, 10, 0, 0), length: 0.7f);
        // Recorded but never played: no row.
        Visit(store, 15, 1, 16, new DateTime(2021, 1, 1, 0, 0, 0));
        // A system this universe does not have: no row, and no failure.
        Visit(store, 9999, 1, 10000, new DateTime(2022, 1, 1, 0, 0, 0), level: 2);

        var world = new UniverseWorld(store);
        PlanetsSort list = world.Scene.Find(PlanetsSort.ObjectName)!.GetComponent<PlanetsSort>()!;
        // The rows carry the system's number in idPlanet, not the planet's slot: 5, 10 and 1
        // rather than 7, 13 and 2. The tied systems stay in the order 5, 10.
        Assert.Equal([5, 10, 1], list.Rows.Select(r => r.idPlanet));
        // The content is as tall as its rows plus a fixed padding; an empty list keeps the padding
        // alone.
        Assert.Equal(3 * list.rowStep + PlanetsSort.ContentPadding, list.rect!.sizeDelta.Y);
        PlanetPanel newest = list.Rows[0];
        Assert.Equal(("Star system " + world.System(5).str, "2 planet from the star", "Monster level 4"), (newest.namePlanet!.Text, newest.numPlanet!.Text, newest.level!.Text));
        // The oldest row has experience but no stored level, and shows level 1.
        Assert.Equal("Monster level 1", list.Rows[2].level!.Text);
        Assert.Equal(0, world.Errors);
    }

    [Fact]
    public void With_no_records_the_list_is_empty()
    {
        var world = new UniverseWorld();
        PlanetsSort list = world.Scene.Find(PlanetsSort.ObjectName)!.GetComponent<PlanetsSort>()!;
        Assert.Empty(list.Rows);
        Assert.Equal(PlanetsSort.ContentPadding, list.rect!.sizeDelta.Y);
    }

    [Fact]
    public void A_second_departure_to_a_planet_leaves_one_row_with_the_later_time()
    {
        var store = new KeyValueStore();
        Visit(store, 1, 1, 2, new DateTime(2020, 1, 1, 0, 0, 0), level: 2);
        // The same system, position and planet as before, so this write has to replace the first
        // record; Single fails if both are read back.
        Visit(store, 1, 1, 2, new DateTime(2021, 3, 4, 5, 6, 7), level: 2);
        StarsSort only = Assert.Single(PlanetVisit.Read(store, 1));
        Assert.Equal((2021, 3, 4, 5, 6, 7), (only.year, only.month, only.day, only.hours, only.minutes, only.seconds));
    }

    [Fact]
    public void A_row_flies_to_its_planet_also_from_inside_another_system()
    {
        var store = new KeyValueStore();
        Visit(store, 5, 2, 7, new DateTime(2020, 5, 10, 10, 0, 0), level: 4);
        var world = new UniverseWorld(store);
        // The camera starts inside system 1 while the only row points to system 5, so the flight
        // has to leave one system before it can enter the other.
        world.EnterSystem(world.System(1));
        world.Tap(world.OnScreen(world.Scene.Find(UniverseHud.ToggleName)!));
        PlanetsSort list = world.Scene.Find(PlanetsSort.ObjectName)!.GetComponent<PlanetsSort>()!;
        world.Tap(world.OnScreen(list.Rows[0].Node));
        Assert.True(world.Until(() => world.Flight.newSpawn, 2400), "the row's planet in close-up");
        // The row's slot is 7, the planet's own number, although the record is filed under system
        // 5 at position 2.
        Assert.Equal(7, CreatureSlot.Current(store));
        Assert.Equal(world.System(5).str, list.tekStar);
    }

    /// <summary>
    /// Writes a departure record and only those progress values that are not zero. A zero leaves
    /// its key absent, which is what makes a planet recorded but never played.
    /// </summary>
    private static void Visit(KeyValueStore store, int system, int position, int planet, DateTime when, int level = 0, float experience = 0f, float length = 0f)
    {
        PlanetVisit.Write(store, system, position, planet, when);
        if (level != 0)
        {
            store.SetInt(StoredKeys.Level(planet), level);
        }
        if (experience != 0f)
        {
            store.SetFloat(StoredKeys.Experience(planet), experience);
        }
        if (length != 0f)
        {
            store.SetFloat(StoredKeys.BodyLength(planet), length);
        }
    }
}
