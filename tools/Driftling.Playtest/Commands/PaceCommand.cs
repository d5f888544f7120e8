/*
 * Measures early-game pacing by letting a scripted grazer play one headless session per planet and
 * timing three milestones by counted steering steps. Each planet adds one value per milestone, its
 * time or its limit, and prints its own line. The medians and the number of misses follow, and
 * then the runner's own pace measurement.
 */
using System.Globalization;
using Driftling.Game.Play;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>A scripted grazer, headless, on several new planets: how long food on screen, a first meal and level 2 take.</summary>
/// <remarks>A milestone not reached within its limit counts as the limit, and is reported as missed.</remarks>
internal sealed class PaceCommand(int planets)
{
    private const double MealLimit = 60;
    private const double LevelLimit = 300;
    private const int FramesPerSecond = 60;

    public int Run()
    {
        var food = new List<double>();
        var meal = new List<double>();
        var level2 = new List<double>();
        int missed = 0;
        for (int planet = 1; planet <= planets; planet++)
        {
            using PlaySession session = PlanetPlay.OpenHeadless(planet, PlanetPlay.WriteGrazer);
            PlayDriver driver = session.Driver;
            var play = new PlanetPlay(driver);
            Specifications player = play.Player ?? throw new PlaytestFailure("no player's creature");
            float dna = player.dnk;
            double? onScreen = null, firstMeal = null, levelled = null;
            for (int frame = 0; frame < LevelLimit * FramesPerSecond && levelled is null; frame++)
            {
                // Time is loop passes at 60 a second, not the game clock: pass 90 is 1.5 s.
                double t = (double)frame / FramesPerSecond;
                // Each ??= tests only until its milestone is reached, so the first time sticks.
                onScreen ??= play.FoodOnScreen() ? t : null;
                firstMeal ??= player.dnk > dna ? t : null;
                levelled ??= player.level >= 2 ? t : null;
                // Without a meal by 60 s the planet is abandoned, and level 2, if not reached,
                // counts as 300 s.
                if (firstMeal is null && t > MealLimit)
                {
                    break;
                }
                play.Steer();
            }
            missed += (onScreen is null ? 1 : 0) + (firstMeal is null ? 1 : 0) + (levelled is null ? 1 : 0);
            food.Add(onScreen ?? MealLimit);
            meal.Add(firstMeal ?? MealLimit);
            level2.Add(levelled ?? LevelLimit);
            Console.WriteLine($"planet {planet} food_on_screen_s {Text(onScreen)} first_meal_s {Text(firstMeal)} level2_s {Text(levelled)}");
        }
        Print("food_on_screen_s", Median(food));
        Print("first_meal_s", Median(meal));
        Print("level2_s", Median(level2));
        Print("missed_milestones", missed);
        new RunnerPace(3).Run();
        return 0;
    }

    private static string Text(double? seconds) => seconds?.ToString("0.##", CultureInfo.InvariantCulture) ?? "missed";

    /// <summary>
    /// Sorts the caller's list in place. An even count averages the middle two: 2, 3, 7, 9 gives 5.
    /// An empty list gives 0.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n == 0 ? 0 : n % 2 == 1 ? values[n / 2] : (values[(n / 2) - 1] + values[n / 2]) / 2;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine($"{name} {value.ToString("0.##", CultureInfo.InvariantCulture)}");
}
