using System.Numerics;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Tests.World;

/// <summary>A bot swimming straight at a far goal settles at a speed: its share of the one the player's creature has with the same tails.</summary>
public sealed class BotSwimTests
{
    private const int Slot = 1;
    private const double FrameSeconds = 1.0 / 60;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_bot_chasing_a_far_goal_settles_at_the_swim_speed_of_its_tails(int level)
    {
        Statics.Reset();
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Planet, Slot);
        store.SetInt(StoredKeys.Level(Slot), level);
        store.SetInt(SettingKeys.ControllChange, 1);
        store.SetInt(SettingKeys.PlanetTutorial, 1);
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = GameScenes.Create(), Store = store, Random = new SystemRandomSource(3), Platform = new HeadlessPlatform(1280, 720) });
        runtime.LoadSceneNow(SceneIndex.Planet);
        Scene scene = runtime.Scene;
        Node player = scene.Find(Specifications.PlayerName)!;
        BotMove? bot = null;
        for (int i = 0; i < 600 && bot is null; i++)
        {
            runtime.RunFrame(FrameSeconds);
            bot = scene.FindComponents<BotMove>().FirstOrDefault(b => b.Node != player && b.Enabled && b.ena && b.GetComponent<Body2D>() is not null
                && b.GetComponentInChildren<Game.Play.Parts.Uskoritel>() is null);
        }
        Assert.NotNull(bot);
        Body2D body = bot.GetComponent<Body2D>()!;
        Specifications spec = bot.GetComponent<Specifications>()!;
        // Open water: the stay adds no more bots and the others leave, so that nothing bites or bumps the bot.
        scene.FindComponents<Respaun>().Single().Enabled = false;
        foreach (BotMove other in scene.FindComponents<BotMove>().Where(b => b != bot && b.Node != player).ToList())
        {
            other.Node.SetActive(false);
        }
        // A goal far off that the bot heads for all the way: it keeps the bot from grazing, wandering or fleeing.
        Node goal = scene.Create("Goal");

        float SpeedAfter(double seconds)
        {
            for (double t = 0; t < seconds; t += FrameSeconds)
            {
                Vector3 at = bot.Node.Position;
                goal.Position = at + new Vector3(1000f, 0f, 0f);
                // The player keeps up, so that the bot is never far enough to leave.
                player.Position = at - new Vector3(15f * Respaun.monstrRost, 0f, 0f);
                bot.cel = true;
                bot.obj = goal;
                bot.ataced = false;
                bot.hishnik = false;
                bot.eda0 = false;
                runtime.RunFrame(FrameSeconds);
            }
            return body.Velocity.Length();
        }

        float early = SpeedAfter(12);
        float late = SpeedAfter(8);
        float tails = bot.dopSpeed / MathF.Sqrt(Math.Max(1, spec.level));
        float expected = Respaun.BotSpeedShare * Move.DefaultThrustPerUnit * Respaun.monstrRost * (1f + tails) / (Move.SwimMass * Move.SwimDrag);
        string seen = $"level {spec.level} mass {body.Mass} drag {body.LinearDrag}: speed {early} then {late}; its share of a player's speed with the same tails is {expected}";
        Assert.True(MathF.Abs(late - early) < 0.1f * late, seen);
        Assert.True(late >= 0.8f * expected && late <= 1.05f * expected, seen);
    }
}
