using System.Globalization;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.Play;
using Driftling.Game.Play.Runner;

namespace Driftling.Game.World.Runner;

/// <summary>The runner's game-over panel: the score, the record, the DNA earned, a restart and, from 20 points, an extra life.</summary>
/// <remarks>It does its work each time it is shown, which the creature's stats do two seconds after its death.</remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The button's object and its action keep the game's own names.")]
public sealed class ViewScore : Component
{
    /// <summary>The chaser, a copy of the built copy of the bot template.</summary>
    public const string ChaserName = "Bot0(Clone)(Clone)";

    /// <summary>The object of the course, the generator and the video offer.</summary>
    public const string CourseName = "Resp";

    /// <summary>DNA points per point of score.</summary>
    public const float DnaPerScore = Specifications.ExtraLifePricePerScore;

    /// <summary>The extra life is offered from this score.</summary>
    public const int ExtraLifeScore = 20;

    /// <summary>Seconds of game time between two interstitials from this panel.</summary>
    public const float InterstitialSeconds = 70f;

    /// <summary>The chaser restarts this far behind the creature after an extra life.</summary>
    public const float ExtraLifeChaserBack = BotRunner.StartGap;

    [Template] public UiText? score;
    [Template] public UiText? highScore;
    [Template] public UiText? dnkScore;

    /// <summary>The extra-life button.</summary>
    [Template] public Node? dopLife;

    /// <summary>Game-clock time of this panel's last interstitial request.</summary>
    public double time;

    /// <summary>The stored interface language, read at each showing.</summary>
    public int local;

    /// <summary>What one game over wrote and shows.</summary>
    public readonly record struct Result(int Score, bool NewRecord, int Record, int Received);

    protected override void OnEnable()
    {
        if (Time.Now > time + InterstitialSeconds)
        {
            BannerAds.ShowIntRunner();
            time = Time.Now;
        }
        KeyValueStore store = Runtime.Store;
        local = UiLanguage.Read(store);
        Result result = Settle(store, DisableBalki.score);
        bool russian = local == UiLanguage.Russian;
        score?.Text = ScoreLine(result, russian);
        highScore?.Text = RecordLine(result, russian);
        dnkScore?.Text = DnaLine(result, russian);
        if (result.Score < ExtraLifeScore)
        {
            dopLife?.SetActive(false);
        }
        Scene.Find(MoveRunner.CreatureName)?.GetComponent<MoveRunner>()?.run = false;
    }

    /// <summary>Keeps the record and credits the run's DNA to the runner creature.</summary>
    public static Result Settle(KeyValueStore store, int runScore)
    {
        int best = store.GetInt(StoredKeys.RunnerHighScore);
        bool beaten = runScore > best;
        if (beaten)
        {
            store.SetInt(StoredKeys.RunnerHighScore, runScore);
        }
        string dnaKey = StoredKeys.Dna(CreatureSlot.Runner);
        float old = store.GetFloat(dnaKey);
        float now = old + runScore * DnaPerScore;
        int received = RoundEven(now) - RoundEven(old);
        store.SetFloat(dnaKey, now);
        return new Result(runScore, beaten, beaten ? runScore : best, received);
    }

    public static string ScoreLine(Result r, bool russian) => (russian ? "Счет: " : "Score: ") + Number(r.Score);

    public static string RecordLine(Result r, bool russian) => r.NewRecord
        ? (russian ? "Новый рекорд!" : "New record!")
        : (russian ? "Рекорд: " : "Record: ") + Number(r.Record);

    public static string DnaLine(Result r, bool russian) => (russian ? "Получено: " : "Received: ") + Number(r.Received);

    /// <summary>The restart: a new chaser, the course, speed and score from the start, and the creature back at the origin.</summary>
    public void Repeat()
    {
        Scene.Find(ChaserName)?.Remove();
        Node? course = Scene.Find(CourseName);
        course?.GetComponent<GenerationMobs>()?.Generate();
        Time.Scale = 1f;
        DisableBalki.k = 1f;
        DisableBalki.score = 0;
        MoveRunner.score?.Text = "0";
        if (Scene.Find(MoveRunner.CreatureName) is { } creature)
        {
            creature.Position = System.Numerics.Vector3.Zero;
            MoveRunner.rig?.Velocity = System.Numerics.Vector2.Zero;
            creature.GetComponent<Specifications>()?.ResetMonstrRunner0();
        }
        course?.GetComponent<RespaunRunner>()?.SetUp();
        Scene.FindComponent<CamContrlRunner>()?.Reset();
        dopLife?.SetActive(true);
    }

    /// <summary>The extra life: the chaser is set back and a video is offered; a video watched to the end gives the life.</summary>
    public void DopLife()
    {
        BotRunner.sdvigX = BotRunner.RestGap;
        if (Scene.Find(ChaserName) is { } chaser && Scene.Find(MoveRunner.CreatureName) is { } creature)
        {
            chaser.Position = creature.Position - new System.Numerics.Vector3(ExtraLifeChaserBack, 0f, 0f);
        }
        Scene.Find(CourseName)?.GetComponent<ShowAds>()?.ShowVideoDopLife();
        dopLife?.SetActive(true);
    }

    private static int RoundEven(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
