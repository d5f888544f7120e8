/*
 * Generates the universe headlessly and checks its ids, names, planet counts, orbits and positions
 * against pinned values. Results are read from the static list Planet.planets, which UniverseWorld
 * fills from the real map and SmallUniverse from a bare scene with one seed system. Both reset the
 * statics before building, so a test takes what it needs from one universe before it makes the
 * next. Digest boils the current list down to a short hash for comparing whole universes.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Driftling.Engine;
using Driftling.Game.Universe;

namespace Driftling.Game.Tests.Universe;

/// <summary>The generated universe: saves are keyed by its ids, so its ids, names and planet counts are pinned.</summary>
public sealed class UniverseGenerationTests
{
    [Fact]
    public void The_universe_is_the_same_one_in_every_run()
    {
        var world = new UniverseWorld();
        Assert.Equal(0, world.Errors);
        Assert.Equal(115, Planet.planets.Count);
        (int Id, string Name, int[] Planets)[] first =
        [
            (1, "JL75C2", [2, 3, 4]),
            (5, "NL31I9", [6, 7, 8, 9]),
            (10, "TP32C5", [11, 12, 13, 14]),
            (15, "NL53L1", [16, 17, 18, 19, 20]),
            (21, "TN53J7", [22, 23, 24, 25, 26]),
        ];
        for (int i = 0; i < first.Length; i++)
        {
            Planet system = Planet.planets[i];
            // The planet ids are joined into text because a tuple's own equality compares arrays
            // by reference, not by content.
            Assert.Equal((first[i].Id, first[i].Name, string.Join(",", first[i].Planets)), (system.id, system.str, string.Join(",", system.idPlanets)));
            Assert.Equal(system.idPlanets.Length, system.lon);
        }
        // The rows above pin five systems; the digest stretches the check over all 115 and adds
        // their positions.
        Assert.Equal("48D23C07", Digest());
    }

    [Fact]
    public void Ids_run_on_through_systems_and_planets_and_never_meet()
    {
        _ = new UniverseWorld();
        // One counter serves systems and planets alike: system 1 with planets 2, 3 and 4 makes the
        // next system 5. A gap or a repeat fails at the first id out of step.
        int next = 1;
        foreach (Planet system in Planet.planets)
        {
            Assert.Equal(next++, system.id);
            Assert.InRange(system.lon, Planet.FewestPlanets, Planet.MostPlanets);
            Assert.Matches("^[A-Z]{2}[0-9]{2}[A-Z][0-9]$", system.str);
            foreach (int planet in system.idPlanets)
            {
                Assert.Equal(next++, planet);
            }
        }
    }

    [Fact]
    public void A_second_stay_finds_the_same_universe_whatever_was_visited_in_between()
    {
        var world = new UniverseWorld();
        string before = Digest();
        world.EnterSystem(world.System(10));
        world.CloseUp(2);
        world.Flight.Go();
        world.Frames(3);

        // Passing the store on gives the second stay whatever the first one saved, while the
        // constructor resets the statics and loads the map again.
        _ = new UniverseWorld(world.Store);
        Assert.Equal(before, Digest());
    }

    [Fact]
    public void Overrides_change_only_the_values_they_replace_and_every_draw_is_still_made()
    {
        List<Planet> plain = SmallUniverse(new PlanetsId());
        string[] names = [.. plain.Select(p => p.str)];
        int plainCount = plain[0].lon;
        // Had the plain draw given 5 as well, the count override below would prove nothing.
        Assert.NotEqual(5, plainCount);

        List<Planet> overridden = SmallUniverse(new PlanetsId { system = [100], numplanetInSystem = [5], planetInSystem = [500] });
        // A draw skipped for an overridden value would shift the later draws, and with them the
        // names.
        Assert.Equal(names, overridden.Select(p => p.str));
        Planet seed = overridden[0];
        // planetInSystem holds one entry, so the first planet id is replaced and the other four
        // keep the counter's 3 to 6.
        Assert.Equal((100, 5, "500,3,4,5,6"), (seed.id, seed.lon, string.Join(",", seed.idPlanets)));
        // The counter runs on as without the overrides: 1 for the seed, 2 to 6 for its five planets.
        Assert.Equal(7, overridden[1].id);
    }

    /// <summary>
    /// From three planets up, index 0 sits at 200 and index i after it fits 100 + i * (200 / (count
    /// - 1)) in whole numbers: four planets give a step of 66, hence 166, 232 and 298. Two planets
    /// have a pair of their own.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 100f, 250f })]
    [InlineData(3, new[] { 200f, 200f, 300f })]
    [InlineData(4, new[] { 200f, 166f, 232f, 298f })]
    [InlineData(5, new[] { 200f, 150f, 200f, 250f, 300f })]
    public void Orbit_radii_by_planet_count(int count, float[] radii) =>
        Assert.Equal(radii, Enumerable.Range(0, count).Select(i => StarSystem.Orbit(i, count)!.Value.Radius));

    /// <summary>One seed and its neighbourhood in a bare scene, with the given override lists.</summary>
    private static List<Planet> SmallUniverse(PlanetsId overrides)
    {
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Small universe", scene =>
        {
            Node template = Node.CreateTemplate("Star");
            template.AddComponent(new Planet());
            template.AddComponent(new SphereCollider3D { radius = 0.09f });
            Node root = scene.Create("Galaxy");
            Node seed = scene.Copy(template, root);
            Node probe = scene.Create("Probe", root);
            scene.Create("PlanetsId").AddComponent(overrides);
            Node camera = scene.Create("Main Camera");
            var list = (ListPlanets)camera.AddComponent(new ListPlanets { planets = [seed.GetComponent<Planet>()] });
            camera.AddComponent(new GenerationPlanet { id = 7, pl = template, tempObjT1 = probe, univTrans = root, list = list, planetsId = overrides });
        });
        // The random seed is fixed, so two calls differ by their overrides alone.
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes, Random = new SystemRandomSource(1) });
        runtime.LoadSceneNow(0);
        // Returns a new list, read straight after loading with no frame run, so generation has to
        // finish during the load.
        return [.. Planet.planets];
    }

    /// <summary>Every system's id, name, planets and place, hashed.</summary>
    private static string Digest()
    {
        var text = new StringBuilder();
        foreach (Planet p in Planet.planets)
        {
            // The invariant culture keeps the decimal point the same on every machine, and four
            // decimals hide smaller differences in position.
            text.Append(CultureInfo.InvariantCulture, $"{p.id} {p.str} {string.Join(",", p.idPlanets)} {p.Node.LocalPosition.X:F4} {p.Node.LocalPosition.Y:F4};");
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..8];
    }
}
