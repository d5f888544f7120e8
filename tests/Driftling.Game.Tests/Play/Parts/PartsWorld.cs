using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Tests.Play.Parts;

/// <summary>A headless scene for part behaviours: bare creature roots, the catalogue's in-play part templates, and grass.</summary>
internal sealed class PartsWorld
{
    private static readonly Lazy<Dictionary<string, Node>> PlayTemplates = new(() =>
        PartCatalogue.Templates(PartCatalogue.Data).ToDictionary(p => p.Play.Name, p => p.Play));

    public PartsWorld()
    {
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Planet", _ => { });
        Runtime = new Runtime(new RuntimeSetup { Platform = new HeadlessPlatform(640, 360), Clock = new ManualClock(), Scenes = scenes });
        Runtime.LoadSceneNow(0);
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    /// <summary>A bot root with a body, an eye controller, a tail driver and a bot behaviour.</summary>
    public Node Bot(string name = "Bot", float scale = 1f)
    {
        Node root = Scene.Create(name);
        root.LocalScale = new Vector3(scale);
        root.AddComponent<Body2D>().GravityScale = 0f;
        root.AddComponent<Glaz0>();
        root.AddComponent<Peredvig0>();
        root.AddComponent<BotMove>();
        return root;
    }

    /// <summary>A copy of a catalogue part's in-play template on a creature, its working end along the creature's facing (+y).</summary>
    public Node Part(string model, Node creature, Vector3 at, int level = 1, bool two = false)
    {
        Node part = Scene.Copy(PlayTemplates.Value[model], creature);
        part.LocalPosition = at;
        part.LocalEulerAngles = new Vector3(90f, 90f, 0f);
        ChangeMaterial record = part.GetComponent<ChangeMaterial>()!;
        record.level = level;
        record.two = two;
        // The catalogue object hands each copy its growth per level when the game is set up.
        record.updateVel = [.. PartCatalogue.Data.Parts.First(e => e.Model == model).DeltaVelichina];
        return part;
    }

    /// <summary>A grass item of a scale at a point, with its body and solid circle.</summary>
    public Trava Grass(Vector2 at, float scale = 0.2f)
    {
        Node node = Scene.Create("Trava");
        node.Layer = Driftling.Game.Common.Layers.Grass;
        node.Position = new Vector3(at, 0f);
        node.LocalScale = new Vector3(scale);
        node.AddComponent<Body2D>().GravityScale = 0f;
        node.AddComponent(new CircleCollider2D { Radius = 0.5f });
        return node.AddComponent<Trava>();
    }

    public void Frame(double seconds = 1.0 / 60) => Runtime.RunFrame(seconds);

    public void Run(double seconds)
    {
        for (double t = 0; t < seconds; t += 1.0 / 60)
        {
            Frame();
        }
    }
}
