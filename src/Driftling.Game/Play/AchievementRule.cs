using Driftling.Game.Common;

namespace Driftling.Game.Play;

/// <summary>One achievement's rule: its threshold per level, its stored keys and its banner names.</summary>
/// <param name="PerLevel">The threshold grows by this much per level...</param>
/// <param name="Base">...from this at level 0.</param>
/// <param name="WholeCounter">The counter is stored as an integer.</param>
/// <param name="CountKey">The stored counter of a slot.</param>
/// <param name="LevelKey">The stored level of a slot.</param>
/// <param name="English">The banner name in English.</param>
/// <param name="Russian">The banner name in Russian.</param>
public sealed record AchievementRule(
    float PerLevel,
    float Base,
    bool WholeCounter,
    Func<int, string> CountKey,
    Func<int, string> LevelKey,
    string English,
    string Russian)
{
    /// <summary>The rules, indexed by <see cref="Achievement"/>.</summary>
    public static readonly AchievementRule[] All =
    [
        new(40f, 30f, false, StoredKeys.SwimmerCount, StoredKeys.SwimmerLevel, "Swimmer", "Пловец"),
        new(40f, 20f, true, StoredKeys.BullyCount, StoredKeys.BullyLevel, "Bully", "Задира"),
        new(30f, 10f, true, StoredKeys.CorpseCount, StoredKeys.CorpseLevel, "Corpse", "Мертвец"),
        new(80f, 40f, false, StoredKeys.GuttlerCount, StoredKeys.GuttlerLevel, "Guttler", "Обжора"),
        new(30f, 20f, false, StoredKeys.CarnivoreCount, StoredKeys.CarnivoreLevel, "Carnivore", "Плотоядное"),
        new(30f, 40f, false, StoredKeys.GrazerCount, StoredKeys.GrazerLevel, "Graminivorous", "Травоядное"),
    ];

    /// <summary>The counter must pass this to reach the next level from <paramref name="level"/>.</summary>
    public float Threshold(int level) => PerLevel * level + Base;

    /// <summary>The banner text for a new level.</summary>
    public string Banner(int level, bool russian) => russian
        ? "Новое достижение: " + Russian + " ур. " + level.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : "New achievement: " + English + " " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
