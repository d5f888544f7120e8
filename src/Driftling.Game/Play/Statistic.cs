using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Play;

/// <summary>The player's six achievements: counters and levels stored per slot, and the banner that announces each new level.</summary>
/// <remarks>
/// The state is static so the play code counts with plain calls. One component in the planet scene's
/// interface loads it at its set-up and runs the banner; a counting call in a scene without the component
/// still counts and stores, and its banner texts wait unshown.
/// </remarks>
public sealed class Statistic : Component
{
    /// <summary>The banner rises to this local y...</summary>
    public const float RiseTargetY = 800f;

    /// <summary>...at this many units per second...</summary>
    public const float RiseSpeed = 180f;

    /// <summary>...and hands over to the next text once above this y.</summary>
    public const float HandOverY = 400f;

    /// <summary>Where each text starts.</summary>
    public static readonly Vector3 StartPosition = new(300f, -300f, 0f);

    public const string BannerName = "NewLevel";
    public const string BannerTextName = "NewLevelText";

    private static readonly int[] Levels = new int[AchievementRule.All.Length];
    private static readonly float[] Counts = new float[AchievementRule.All.Length];
    private static bool loaded;

    /// <summary>The slot whose achievements are counted.</summary>
    public static int planet { get; private set; }

    /// <summary>The banner queue, oldest first.</summary>
    public static List<string> str { get; private set; } = [];

    /// <summary>The scene's component, which runs the banner; none outside the planet scene.</summary>
    public static Statistic? statistic { get; private set; }

    /// <summary>The stored language: 0 Russian, anything else English.</summary>
    public static int local { get; private set; }

    /// <summary>The banner and its text.</summary>
    public Node? obj;
    public UiText? objT;

    [ResetStatics]
    private static void ResetStatics()
    {
        Array.Clear(Levels);
        Array.Clear(Counts);
        loaded = false;
        planet = 0;
        str = [];
        statistic = null;
        local = 0;
    }

    public static int Level(Achievement a) => Levels[(int)a];

    /// <summary>The progress inside the current level.</summary>
    public static float Count(Achievement a) => Counts[(int)a];

    public static float MaxPlavec(int level0) => AchievementRule.All[(int)Achievement.Swimmer].Threshold(level0);

    public static int MaxZadira(int level0) => (int)AchievementRule.All[(int)Achievement.Bully].Threshold(level0);

    public static int MaxMertvec(int level0) => (int)AchievementRule.All[(int)Achievement.Corpse].Threshold(level0);

    public static float MaxObzhora(int level0) => AchievementRule.All[(int)Achievement.Guttler].Threshold(level0);

    public static float MaxPlotoyad(int level0) => AchievementRule.All[(int)Achievement.Carnivore].Threshold(level0);

    public static float MaxTravoed(int level0) => AchievementRule.All[(int)Achievement.Grazer].Threshold(level0);

    /// <summary>Swimming, each physics step: <paramref name="v"/> is the steering strength, 0 to 1.</summary>
    public static void Plavec0(float v) => Add(Achievement.Swimmer, Runtime.Current.Time.FixedDelta * v * 0.2f);

    /// <summary>A bite.</summary>
    public static void Ukus() => Add(Achievement.Bully, 1f);

    /// <summary>A death.</summary>
    public static void Mertvec() => Add(Achievement.Corpse, 1f);

    /// <summary>Experience gained.</summary>
    public static void Obzhora(float s) => Add(Achievement.Guttler, s);

    /// <summary>A meat meal or a kill.</summary>
    public static void Plotoyad() => Add(Achievement.Carnivore, 1f);

    /// <summary>A grass meal.</summary>
    public static void Travoed() => Add(Achievement.Grazer, 1f);

    /// <summary>Announces a new creature level.</summary>
    public static void NewLevel() => Queue(local == UiLanguage.Russian ? "Новый уровень" : "New level");

    /// <summary>Reads the slot's achievements from the store.</summary>
    public static void Load(KeyValueStore store)
    {
        planet = store.GetInt(StoredKeys.Planet);
        local = store.GetInt(StoredKeys.Localization);
        for (int i = 0; i < AchievementRule.All.Length; i++)
        {
            AchievementRule rule = AchievementRule.All[i];
            Levels[i] = store.GetInt(rule.LevelKey(planet));
            Counts[i] = rule.WholeCounter ? store.GetInt(rule.CountKey(planet)) : store.GetFloat(rule.CountKey(planet));
        }
        loaded = true;
    }

    protected override void Start()
    {
        statistic = this;
        str = [];
        Load(Runtime.Store);
        obj ??= Scene.Find(BannerName);
        objT ??= Scene.Find(BannerTextName)?.GetComponent<UiText>();
    }

    protected override void Step()
    {
        if (obj is null)
        {
            Enabled = false;
            return;
        }
        Vector3 p = obj.LocalPosition;
        p.Y = Maths.MoveTowards(p.Y, RiseTargetY, RiseSpeed * Time.Delta);
        obj.LocalPosition = p;
        if (p.Y <= HandOverY)
        {
            return;
        }
        if (str.Count == 0)
        {
            Enabled = false;
            return;
        }
        if (objT is not null)
        {
            objT.Text = str[0];
        }
        obj.LocalPosition = StartPosition;
        str.RemoveAt(0);
    }

    private static void Add(Achievement a, float step)
    {
        if (!float.IsFinite(step))
        {
            return;
        }
        KeyValueStore store = Runtime.Current.Store;
        if (!loaded)
        {
            Load(store);
        }
        int i = (int)a;
        AchievementRule rule = AchievementRule.All[i];
        Counts[i] += step;
        float threshold = rule.Threshold(Levels[i]);
        if (Counts[i] > threshold)
        {
            Counts[i] -= threshold;
            Levels[i]++;
            store.SetInt(rule.LevelKey(planet), Levels[i]);
            Queue(rule.Banner(Levels[i], local == UiLanguage.Russian));
        }
        if (rule.WholeCounter)
        {
            store.SetInt(rule.CountKey(planet), (int)Counts[i]);
        }
        else
        {
            store.SetFloat(rule.CountKey(planet), Counts[i]);
        }
    }

    // The banner runs only where the scene has the component; elsewhere the text waits in the queue.
    private static void Queue(string text)
    {
        str.Add(text);
        if (statistic.Exists())
        {
            statistic.Enabled = true;
        }
    }
}
