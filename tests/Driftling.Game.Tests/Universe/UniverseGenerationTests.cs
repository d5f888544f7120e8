using System.Globalization;
using System.Security.Cryptography;
using System.Text;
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
            Assert.Equal((first[i].Id, first[i].Name, string.Join(",", first[i].Planets)), (system.id, system.str, string.Join(",", system.idPlanets)));
            Assert.Equal(system.idPlanets.Length, system.lon);
        }
        Assert.Equal("48D23C07", Digest());
    }

    [Fact]
    public void Ids_run_on_through_systems_and_planets_and_never_meet()
    {
        _ = new UniverseWorld();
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

        _ = new UniverseWorld(world.Store);
        Assert.Equal(before, Digest());
    }

    /// <summary>Every system's id, name, planets and place, hashed.</summary>
    private static string Digest()
    {
        var text = new StringBuilder();
        foreach (Planet p in Planet.planets)
        {
            text.Append(CultureInfo.InvariantCulture, $"{p.id} {p.str} {string.Join(",", p.idPlanets)} {p.Node.LocalPosition.X:F4} {p.Node.LocalPosition.Y:F4};");
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..8];
    }
}
