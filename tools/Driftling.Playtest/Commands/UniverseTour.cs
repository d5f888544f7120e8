/*
 * Walks the universe map as a player would, with taps and a drag, and calls the stop callback at
 * each view worth a picture. Two played planets are stored before the map opens. Every step starts
 * from where the last one left the camera: down from the overview through star and system to a
 * close-up, back up, then through the saves list to a planet and out to the main menu. Waits on
 * the flags of ToPlanet hold the steps in order, so a stop cannot be moved without its taps.
 */
using System.Numerics;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Universe;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>The tour's universe stops: the overview, a turn of it, a star, its system, a planet's close-up, the saves list and a row's flight.</summary>
internal sealed class UniverseTour(PlayDriver driver, Action<string> stop)
{
    // Two played planets, so that the saves list has rows: one of the core star's planets and one of its neighbour's.
    private const int CoreSystem = 1;
    private const int CorePlanet = 2;
    private const int NeighbourSystem = 5;
    private const int NeighbourPlanet = 7;

    public void Run()
    {
        KeyValueStore store = driver.Runtime.Store;
        Played(store, CoreSystem, 1, CorePlanet, level: 3, experience: 20f, new DateTime(2026, 5, 10, 18, 30, 0));
        Played(store, NeighbourSystem, 2, NeighbourPlanet, level: 6, experience: 41f, new DateTime(2026, 6, 2, 9, 15, 0));

        // Until the menu offers the way here, the map is opened by its build index.
        driver.OpenScene(SceneIndex.Universe);
        driver.WaitUntil(() => driver.Scene.Find(UniverseHud.InterfaceName) is not null && driver.Scene.Find("Curtain") is null, "the map's interface");
        driver.Frames(30);
        // The callback passed by TourCommand drops names that do not begin with the chosen part
        // and a dash, so a run of "universe" alone needs this prefix on every stop here.
        stop("universe-overview");

        Drag(new Vector2(-260f, 90f));
        driver.Frames(40);
        stop("universe-turned");

        ToPlanet flight = driver.Scene.FindComponent<ToPlanet>()!;
        driver.TapAt(driver.ScreenPoint(driver.Find(Planet.ObjectPrefix + CoreSystem)));
        driver.WaitUntil(() => flight.faza1 && !flight.go, "the camera at the star");
        driver.Frames(20);
        stop("universe-star");

        driver.TapAt(driver.ScreenPoint(driver.Find(Planet.ObjectPrefix + CoreSystem)));
        Camera camera = driver.MainCamera()!;
        // The second half accepts the next phase as well: if the narrow view below 3 passes
        // between two checks, the wait still ends instead of running out. The arrival below is
        // guarded the same way by faza3.
        driver.WaitUntil(() => (flight.faza1 && camera.fieldOfView < 3f) || flight.faza2, "the dive into the star");
        stop("universe-dive");
        driver.WaitUntil(() => (flight.faza2 && camera.fieldOfView < 60f) || flight.faza3, "the system coming into view");
        stop("universe-arrival");
        driver.WaitUntil(() => flight.faza3 && !flight.go, "the system's view");
        driver.Frames(30);
        stop("universe-system");

        World planet = flight.view!.PlanetAt(1)!;
        driver.TapAt(driver.ScreenPoint(planet.Node));
        driver.WaitUntil(() => flight.newSpawn, "the close-up");
        driver.Frames(100);
        stop("universe-closeup");

        // One tap for each level entered: close-up, system, star. Waiting for the back flag to
        // clear keeps a tap from landing while the previous step is still under way.
        for (int i = 0; i < 3; i++)
        {
            driver.Tap(UniverseHud.BackName);
            driver.WaitUntil(() => !flight.back, "a step back");
            driver.Frames(10);
        }
        driver.WaitUntil(() => !flight.faza1 && !flight.faza3 && !flight.go, "the overview again");
        driver.Tap(UniverseHud.ToggleName);
        driver.Frames(20);
        stop("universe-saves");

        driver.Tap(UniverseHud.RowName + "1");
        driver.WaitUntil(() => flight.newSpawn, "the row's planet", 20f);
        driver.Frames(100);
        stop("universe-row");

        // Six taps are an upper limit, and the loop ends as soon as the scene changes. The scene
        // is tested first in the wait too, since the last step back leaves the map and its flags
        // no longer matter. Whether the menu was reached is decided by the wait after the loop.
        for (int i = 0; i < 6 && driver.Runtime.Scene.BuildIndex == SceneIndex.Universe; i++)
        {
            driver.Tap(UniverseHud.BackName);
            driver.WaitUntil(() => driver.Runtime.Scene.BuildIndex != SceneIndex.Universe || !flight.back, "a step back");
            driver.Frames(5);
        }
        driver.WaitForScene(SceneIndex.MainMenu);
    }

    /// <summary>
    /// Level and experience are keyed by the planet number alone, not by its system, so the two
    /// calls need different planets (2 and 7) or the second would overwrite the first.
    /// </summary>
    private static void Played(KeyValueStore store, int system, int position, int planet, int level, float experience, DateTime when)
    {
        PlanetPlay.WriteGrazer(store, planet);
        store.SetInt(StoredKeys.Level(planet), level);
        store.SetFloat(StoredKeys.Experience(planet), experience);
        PlanetVisit.Write(store, system, position, planet, when);
    }

    /// <summary>
    /// Spreads the movement over 20 frames instead of one jump: for (-260, 90) each frame moves the
    /// pointer by (-13, 4.5). The last move already lands on the release point, so letting go adds
    /// no further distance.
    /// </summary>
    private void Drag(Vector2 by)
    {
        Vector2 from = new(driver.Runtime.Platform.ScreenWidth * 0.55f, driver.Runtime.Platform.ScreenHeight * 0.45f);
        driver.PointerDown(from);
        driver.Frames(2);
        const int Steps = 20;
        for (int i = 1; i <= Steps; i++)
        {
            driver.PointerMove(from + by * i / Steps);
            driver.Frames(1);
        }
        driver.PointerUp(from + by);
        driver.Frames(1);
    }
}
