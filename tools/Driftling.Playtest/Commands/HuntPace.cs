using System.Globalization;
using Driftling.Game.Play;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>A scripted hunter, headless, on several new planets: how long a first meal and level 2 take, and how often it dies.</summary>
/// <remarks>
/// The hunter is what a new player can buy: a jaw and a second tail. It steers at meat, or at the nearest bot no
/// stronger than itself, and fires what abilities it has when a bot is in reach.
/// </remarks>
internal sealed class HuntPace(int planets)
{
    private const double MealLimit = 60;
    private const double LevelLimit = 300;
    private const int FramesPerSecond = 60;

    /// <summary>A planet whose time has not moved after this many frames is held by something a player cannot pass.</summary>
    private const int StillFrames = 10 * FramesPerSecond;

    public int Run()
    {
        var meal = new List<double>();
        var level2 = new List<double>();
        var deathsPerMinute = new List<double>();
        int missed = 0;
        for (int planet = 1; planet <= planets; planet++)
        {
            using PlaySession session = PlanetPlay.OpenHeadless(planet, HuntPlay.WriteBeginner);
            PlayDriver driver = session.Driver;
            var play = new HuntPlay(driver);
            Specifications player = play.Player ?? throw new PlaytestFailure("no player's creature");
            float dna = player.dnk;
            double? firstMeal = null, levelled = null;
            int deaths = 0;
            bool dead = false;
            var fleeing = new List<double>();
            double t = 0;
            double start = driver.Runtime.Time.Now;
            for (int frame = 0; t < LevelLimit && levelled is null; frame++)
            {
                t = driver.Runtime.Time.Now - start;
                if (frame > StillFrames && t <= 0)
                {
                    throw new PlaytestFailure("the planet's time stands still");
                }
                firstMeal ??= player.dnk > dna ? t : null;
                levelled ??= player.level >= 2 ? t : null;
                if (player.Hp() <= 0f && !dead)
                {
                    deaths++;
                }
                dead = player.Hp() <= 0f;
                if (firstMeal is null && t > MealLimit)
                {
                    break;
                }
                play.Steer();
                play.UseAbilities();
                if (play.FleeingSpeed() is float flee)
                {
                    fleeing.Add(flee);
                }
            }
            missed += (firstMeal is null ? 1 : 0) + (levelled is null ? 1 : 0);
            meal.Add(firstMeal ?? MealLimit);
            level2.Add(levelled ?? LevelLimit);
            deathsPerMinute.Add(deaths / Math.Max(t, 1) * 60);
            Console.WriteLine($"planet {planet} hunter_first_meal_s {Text(firstMeal)} hunter_level2_s {Text(levelled)} hunter_deaths {deaths} in {Text(t)} s"
                + $" prey_flee_speed median {Text(Median(fleeing))} max {Text(fleeing.Count == 0 ? null : fleeing.Max())}");
        }
        Print("hunter_first_meal_s", Median(meal));
        Print("hunter_level2_s", Median(level2));
        Print("hunter_deaths_per_min", Median(deathsPerMinute));
        Print("hunter_missed_milestones", missed);
        return 0;
    }

    private static string Text(double? seconds) => seconds?.ToString("0.##", CultureInfo.InvariantCulture) ?? "missed";

    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n == 0 ? 0 : n % 2 == 1 ? values[n / 2] : (values[(n / 2) - 1] + values[n / 2]) / 2;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine($"{name} {value.ToString("0.##", CultureInfo.InvariantCulture)}");
}
