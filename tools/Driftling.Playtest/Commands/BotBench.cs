using System.Diagnostics;
using Driftling.Content.Catalogue;
using Driftling.Content.Creatures;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Playtest.Commands;

/// <summary>Times the build of one generated bot, body and parts, warm, over levels 1 to 10 of several planets.</summary>
/// <remarks>A frame runs between two builds, untimed, as in a stay, so that each build finds the scene as the game leaves it.</remarks>
internal static class BotBench
{
    private static readonly int[] Planets = [1, 7, 23];
    private const int PlacesPerLevel = 3;
    private const int TopLevel = 10;
    private const double FrameSeconds = 1.0 / 60.0;

    /// <summary>The slowest single warm build, in milliseconds.</summary>
    public static double SlowestBuildMilliseconds()
    {
        var scenes = new SceneCatalog();
        scenes.Add(0, "BotBench", static _ => { });
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes });
        runtime.LoadSceneNow(0);
        Scene scene = runtime.Scene;
        ChastiTela catalogue = PartCatalogue.AddTo(scene);
        Node player = scene.Create(Specifications.PlayerName);
        player.AddComponent(new Specifications { Enabled = false });
        GenerationMobs generator = BotTemplates.AddGenerator(scene.Create("Resp"), catalogue, player);

        // The first pass warms the code, the models and the materials; only the second is timed.
        double slowest = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (int planet in Planets)
            {
                runtime.Store.SetInt(StoredKeys.Planet, planet);
                for (int level = 1; level <= TopLevel; level++)
                {
                    for (int place = 1; place <= PlacesPerLevel; place++)
                    {
                        long start = Stopwatch.GetTimestamp();
                        Node? bot = generator.BuildNow(level, place);
                        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                        if (pass == 1)
                        {
                            slowest = Math.Max(slowest, ms);
                        }
                        bot?.RemoveNow();

                        // The game builds one bot a frame; the frame between lets the scene start and drop what the build made.
                        runtime.RunFrame(FrameSeconds);
                    }
                }
            }
        }
        return slowest;
    }
}
