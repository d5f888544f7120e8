using System.Numerics;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Tests.World;

/// <summary>A stay of a level-10 creature is as full around the swimming player as a stay at level 1.</summary>
public sealed class HighLevelStayTests
{
    private const int Slot = 1;
    private const double FrameSeconds = 1.0 / 60;
    private const int Frames = 20 * 60;

    /// <summary>The view is counted every sixth of a second over the last fifteen seconds of the run.</summary>
    private const int SampleFrom = 5 * 60;
    private const int SampleEvery = 10;
    private const float SwimSpeed = 3f;

    /// <summary>
    /// Grass is counted this many view sizes about the player: out to the bands where the stay makes new grass. Within
    /// the view alone a straight swim meets a couple of items a stay, so the count there is a matter of luck in the lane.
    /// </summary>
    private const float GrassReachInViews = 3f;

    /// <summary>Bots and grass smaller than this share of the player, or of grass at the player's level, are specks nobody reads.</summary>
    private const float ReadableShare = 0.25f;
    private const float LevelOneGrass = 0.4f;

    private static readonly int[] Seeds = [5, 11, 23, 42];

    [Fact]
    public void A_level_ten_stay_shows_about_as_many_bots_grass_and_bubbles_as_level_one()
    {
        // A stay is a run of chances; a few stays of each level keep one lucky or unlucky spawn from deciding.
        Counts low = Mean([.. Seeds.Select(seed => CountInView(1, seed))]);
        Counts high = Mean([.. Seeds.Select(seed => CountInView(10, seed))]);

        string both = $"level 1: {low}; level 10: {high}";
        Assert.True(low.Bots > 0f && low.Grass > 0f && low.Bubbles > 0f, both);
        Assert.True(high.Bots >= 0.4f * low.Bots, both);
        Assert.True(high.Grass >= 0.6f * low.Grass, both);
        // Bubbles do not depend on the level; they only have to be there.
        Assert.True(high.Bubbles > 0.25f, both);
        Assert.True(high.BotLevels.Min() >= 8, $"bot levels at level 10: {string.Join(",", high.BotLevels)}");
    }

    /// <summary>Mean numbers of live bots and bubbles in view and of edible grass near it, and the levels of the live bots at the end.</summary>
    private sealed record Counts(float Bots, float Grass, float Bubbles, int[] BotLevels);

    private static Counts Mean(Counts[] runs) =>
        new(runs.Average(r => r.Bots), runs.Average(r => r.Grass), runs.Average(r => r.Bubbles), [.. runs.SelectMany(r => r.BotLevels)]);

    private static Counts CountInView(int level, int seed)
    {
        Statics.Reset();
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Planet, Slot);
        store.SetInt(StoredKeys.Level(Slot), level);
        store.SetInt(StoredKeys.Localization, 1);
        // A returning player: no control dialog or tutorial holds the time.
        store.SetInt(SettingKeys.ControllChange, 1);
        store.SetInt(SettingKeys.PlanetTutorial, 1);
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = GameScenes.Create(), Store = store, Random = new SystemRandomSource(seed), Platform = new HeadlessPlatform(1280, 720) });
        runtime.LoadSceneNow(SceneIndex.Planet);
        Scene scene = runtime.Scene;
        Node player = scene.Find(Specifications.PlayerName)!;
        Move steering = player.GetComponent<Move>()!;
        Body2D body = player.GetComponent<Body2D>()!;
        float bots = 0, grass = 0, bubbles = 0;
        int samples = 0;
        for (int i = 0; i < Frames; i++)
        {
            // The player swims steadily along x, as a player crossing the soup does.
            (steering.qqcos, steering.qqsin) = (1f, 0f);
            body.Velocity = new Vector2(SwimSpeed, 0f);
            runtime.RunFrame(FrameSeconds);
            if (i >= SampleFrom && i % SampleEvery == 0)
            {
                bool InView(Node n) => Visible(player, n, 1f);
                bots += LiveBots(scene, player).Count(b => InView(b.Node) && b.Node.LocalScale.X >= ReadableShare * player.LocalScale.X);
                grass += scene.FindComponents<Trava>().Count(t => t.Enabled && Visible(player, t.Node, GrassReachInViews) && t.Node.LocalScale.X >= ReadableShare * LevelOneGrass);
                bubbles += scene.FindComponents<Bubble>().Count(b => !b.pyatno && InView(b.Node));
                samples++;
            }
        }
        Assert.Equal(level, player.GetComponent<Specifications>()!.level);
        int[] levels = [.. LiveBots(scene, player).Select(b => b.GetComponent<Specifications>()!.level)];
        return new Counts(bots / samples, grass / samples, bubbles / samples, levels);
    }

    private static IEnumerable<BotMove> LiveBots(Scene scene, Node player) =>
        scene.FindComponents<BotMove>().Where(b => b.Node != player && b.GetComponent<Body2D>() is not null);

    // The camera's half height is its size; the half width follows the window's shape. Views > 1 widen the window about the player.
    private static bool Visible(Node player, Node n, float views)
    {
        float halfHeight = views * Specifications.camSize0;
        float halfWidth = halfHeight * 1280f / 720f;
        return MathF.Abs(n.Position.X - player.Position.X) <= halfWidth && MathF.Abs(n.Position.Y - player.Position.Y) <= halfHeight;
    }
}
