/*
 * Drives the static Statistic counters through their public calls and checks the levels, the
 * stored values and the banner queue. Each test first builds a LifeWorld, whose store receives
 * levels and counts under the keys of LifeWorld.Slot. A counter that passes its threshold raises
 * the level by one, keeps the remainder and queues a text in Statistic.str, which the banner then
 * works through frame by frame.
 */
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;

namespace Driftling.Game.Tests.Play;

/// <summary>Achievement levels as their counters pass each threshold.</summary>
public sealed class AchievementTests
{
    /// <summary>
    /// Pairs each achievement with the function that gives the threshold for leaving a level; the
    /// theory runs once per pair.
    /// </summary>
    public static TheoryData<Achievement, Func<int, float>> Formulas => new()
    {
        { Achievement.Swimmer, static l => Statistic.MaxPlavec(l) },
        { Achievement.Bully, static l => Statistic.MaxZadira(l) },
        { Achievement.Corpse, static l => Statistic.MaxMertvec(l) },
        { Achievement.Guttler, static l => Statistic.MaxObzhora(l) },
        { Achievement.Carnivore, static l => Statistic.MaxPlotoyad(l) },
        { Achievement.Grazer, static l => Statistic.MaxTravoed(l) },
    };

    /// <summary>
    /// The thresholds for leaving level 0 and level 1, written out as plain numbers so that a
    /// changed formula fails the test.
    /// </summary>
    private static readonly Dictionary<Achievement, (float L0, float L1)> Expected = new()
    {
        [Achievement.Swimmer] = (30f, 70f),
        [Achievement.Bully] = (20f, 60f),
        [Achievement.Corpse] = (10f, 40f),
        [Achievement.Guttler] = (40f, 120f),
        [Achievement.Carnivore] = (20f, 50f),
        [Achievement.Grazer] = (40f, 70f),
    };

    [Theory]
    [MemberData(nameof(Formulas))]
    public void Each_level_comes_when_the_counter_passes_its_threshold(Achievement a, Func<int, float> max)
    {
        var world = new LifeWorld();
        Assert.Equal(Expected[a], (max(0), max(1)));

        // What one call of Count adds: a fifth of the fixed time step for the swimmer, 1 for the
        // others. The swimmer therefore needs far more calls, and the loop's cap of 100,000 keeps
        // a counter that never rises from hanging the test.
        float step = a == Achievement.Swimmer ? world.Runtime.Time.FixedDelta * 0.2f : 1f;
        int calls = 0;
        while (Statistic.Level(a) == 0 && calls < 100_000)
        {
            Count(a);
            calls++;
        }
        // The counter must pass the threshold, not reach it: one step more than it holds.
        Assert.InRange(calls, max(0) / step, max(0) / step + 1.01f);
        Assert.Equal(1, Statistic.Level(a));
        // Levelling subtracts the threshold instead of clearing the counter. For Bully the 21st
        // bite passes 20 and leaves 1; the extra hundredth of a step absorbs float rounding.
        Assert.InRange(Statistic.Count(a), 0f, step * 1.01f);
        // The rules are indexed by the enum's numeric value, so their order has to follow
        // Achievement.
        AchievementRule rule = AchievementRule.All[(int)a];
        Assert.Equal(1, world.Store.GetInt(rule.LevelKey(LifeWorld.Slot)));
    }

    [Fact]
    public void One_level_per_call_even_when_the_counter_passes_the_next_threshold()
    {
        var world = new LifeWorld();
        // 200 passes the first threshold of 40 and leaves 160, which is already over the next one,
        // 120. The second level still waits for another call, and a call that adds 0 is enough.
        Statistic.Obzhora(200f);
        Assert.Equal(1, Statistic.Level(Achievement.Guttler));
        Assert.Equal(160f, world.Store.GetFloat(StoredKeys.GuttlerCount(LifeWorld.Slot)));
        Statistic.Obzhora(0f);
        Assert.Equal(2, Statistic.Level(Achievement.Guttler));
    }

    [Fact]
    public void Counting_in_a_scene_without_the_banner_counts_stores_and_does_not_crash()
    {
        var world = new LifeWorld(banner: false);
        // Errors are compared with this starting count, so ones logged earlier do not matter.
        int errors = Log.ErrorCount;
        for (int i = 0; i < 21; i++)
        {
            Statistic.Ukus();
        }
        Statistic.NewLevel();
        world.Frames(3);
        Assert.Equal(1, world.Store.GetInt(StoredKeys.BullyLevel(LifeWorld.Slot)));
        Assert.Equal(1, world.Store.GetInt(StoredKeys.BullyCount(LifeWorld.Slot)));
        Assert.Equal(errors, Log.ErrorCount);
    }

    [Theory]
    [InlineData(UiLanguage.Russian, "Новое достижение: Задира ур. 2")]
    [InlineData(UiLanguage.English, "New achievement: Bully 2")]
    public void The_banner_names_the_new_level_in_the_language(int language, string text)
    {
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Localization, language);
        store.SetInt(StoredKeys.BullyLevel(LifeWorld.Slot), 1);
        // 60 is exactly the threshold for leaving level 1, so the single bite below makes 61 and
        // brings level 2. The values are stored before the world is built on that store.
        store.SetInt(StoredKeys.BullyCount(LifeWorld.Slot), 60);
        var world = new LifeWorld(store);
        Statistic.Ukus();
        Assert.Equal([text], Statistic.str);
    }

    [Fact]
    public void Queued_texts_show_one_after_another_from_the_bottom()
    {
        var world = new LifeWorld();
        Statistic.NewLevel();
        Statistic.NewLevel();
        Statistic.NewLevel();
        Node banner = world.Runtime.Scene.Find(Statistic.BannerName)!;
        var starts = new List<int>();
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            // A queue that gets shorter during a frame means the banner has just taken its next
            // text, and at that moment it must stand at its start position.
            int queued = Statistic.str.Count;
            world.Frames(1);
            if (Statistic.str.Count < queued)
            {
                Assert.Equal(Statistic.StartPosition, banner.LocalPosition);
                starts.Add(frame);
            }
        }
        Assert.Equal(3, starts.Count);
        // Between 222 and 246 frames must separate the second and third texts.
        Assert.InRange((starts[2] - starts[1]) / 60f, 3.7f, 4.1f);
    }

    /// <summary>
    /// Makes one counting call for the given achievement. Grazer is handled by the default branch,
    /// so a newly added achievement would be counted as grazing until it gets its own case.
    /// </summary>
    private static void Count(Achievement a)
    {
        switch (a)
        {
            case Achievement.Swimmer: Statistic.Plavec0(1f); break;
            case Achievement.Bully: Statistic.Ukus(); break;
            case Achievement.Corpse: Statistic.Mertvec(); break;
            case Achievement.Guttler: Statistic.Obzhora(1f); break;
            case Achievement.Carnivore: Statistic.Plotoyad(); break;
            default: Statistic.Travoed(); break;
        }
    }
}
