using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;

namespace Driftling.Game.Editor;

/// <summary>One achievement as the stats panel shows it: its name, its stored count and level, and the count its next level needs.</summary>
public readonly record struct AchievementRow(string Name, float Count, int Level, float Threshold)
{
    /// <summary>The six rows of a slot, in the order Swimmer, Bully, Corpse, Guttler, Graminivorous, Carnivore.</summary>
    public static AchievementRow[] Read(KeyValueStore store, int slot, int local)
    {
        int swimmer = store.GetInt(StoredKeys.SwimmerLevel(slot));
        int bully = store.GetInt(StoredKeys.BullyLevel(slot));
        int corpse = store.GetInt(StoredKeys.CorpseLevel(slot));
        int guttler = store.GetInt(StoredKeys.GuttlerLevel(slot));
        int grazer = store.GetInt(StoredKeys.GrazerLevel(slot));
        int carnivore = store.GetInt(StoredKeys.CarnivoreLevel(slot));
        return
        [
            new(EditorWords.Pick(local, "Пловец", "Swimmer"), store.GetFloat(StoredKeys.SwimmerCount(slot)), swimmer, Statistic.MaxPlavec(swimmer)),
            new(EditorWords.Pick(local, "Задира", "Bully"), store.GetInt(StoredKeys.BullyCount(slot)), bully, Statistic.MaxZadira(bully)),
            new(EditorWords.Pick(local, "Мертвец", "Corpse"), store.GetInt(StoredKeys.CorpseCount(slot)), corpse, Statistic.MaxMertvec(corpse)),
            new(EditorWords.Pick(local, "Обжора", "Guttler"), store.GetFloat(StoredKeys.GuttlerCount(slot)), guttler, Statistic.MaxObzhora(guttler)),
            new(EditorWords.Pick(local, "Травоядное", "Graminivorous"), store.GetFloat(StoredKeys.GrazerCount(slot)), grazer, Statistic.MaxTravoed(grazer)),
            new(EditorWords.Pick(local, "Плотоядное", "Carnivore"), store.GetFloat(StoredKeys.CarnivoreCount(slot)), carnivore, Statistic.MaxPlotoyad(carnivore)),
        ];
    }

    /// <summary>The rows by level, highest first; rows of one level keep their order.</summary>
    public static AchievementRow[] Sorted(AchievementRow[] rows) => [.. rows.OrderByDescending(r => r.Level)];

    /// <summary>"Swimmer. Level 2".</summary>
    public string Title(int local) => Name + EditorWords.Pick(local, ". Уровень ", ". Level ") + EditorNumbers.Text(Level);

    /// <summary>"12/70": both whole numbers, rounded down.</summary>
    public string Progress => EditorNumbers.Text((int)MathF.Floor(Count)) + "/" + EditorNumbers.Text((int)MathF.Floor(Threshold));

    /// <summary>The share of the next level reached; a count over the threshold shows a full bar.</summary>
    public float Fill => Threshold > 0f ? Math.Clamp(Count / Threshold, 0f, 1f) : 0f;
}
