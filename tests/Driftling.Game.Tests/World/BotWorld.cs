using Driftling.Content.Catalogue;
using Driftling.Content.Creatures;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Tests.World;

/// <summary>A fresh headless process-like world: a runtime, the catalogue, a player of a level and the bot generator on "Resp".</summary>
internal sealed class BotWorld
{
    public BotWorld(int planet, int playerLevel = 1)
    {
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Test", static _ => { });
        Runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes, Random = new SystemRandomSource(7) });
        Runtime.LoadSceneNow(0);
        Runtime.Store.SetInt(StoredKeys.Planet, planet);
        Catalogue = PartCatalogue.AddTo(Runtime.Scene);
        Player = Runtime.Scene.Create(Specifications.PlayerName);
        Player.AddComponent(new Specifications { Enabled = false, level = playerLevel });
        Node resp = Runtime.Scene.Create("Resp");
        Stay = resp.AddComponent(new Respaun { Enabled = false }) as Respaun ?? throw new InvalidOperationException();
        Generator = BotTemplates.AddGenerator(resp, Catalogue, Player);
    }

    public Runtime Runtime { get; }

    public ChastiTela Catalogue { get; }

    public Node Player { get; }

    public Respaun Stay { get; }

    public GenerationMobs Generator { get; }

    /// <summary>Every part copy of a built bot, with its catalogue model name.</summary>
    public static List<ChangeMaterial> PartsOf(Node bot) =>
        [.. bot.GetComponentsInChildren<ChangeMaterial>(includeInactive: true).Where(r => r.Node != bot)];
}
