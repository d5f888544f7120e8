using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Tests.Play.Parts;

/// <summary>A headless planet for fights: the planet's layer rules, a hunter facing +y with one catalogue part at its nose, and prey.</summary>
internal sealed class HuntWorld
{
    /// <summary>A creature's root box, as the builder makes it for a short body.</summary>
    public static readonly Vector2 Box = new(1f, 2.1f);

    /// <summary>The middle of the editor's part scales.</summary>
    public const float PartScale = 0.5f;

    /// <summary>Prey lasts through many hits.</summary>
    public const float PreyHp = 200f;

    private static readonly Lazy<Dictionary<string, Node>> PlayTemplates = new(() =>
        PartCatalogue.Templates(PartCatalogue.Data).ToDictionary(p => p.Play.Name, p => p.Play));

    public HuntWorld()
    {
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Planet", _ => { });
        Runtime = new Runtime(new RuntimeSetup { Platform = new HeadlessPlatform(640, 360), Clock = new ManualClock(), Scenes = scenes });
        Runtime.LoadSceneNow(0);
        Layers.ApplyPlanetRules(Scene.Systems.Get<Physics2DWorld>().Layers);
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    /// <summary>A creature root as the templates make it: stats, body, box and the four ability controllers, switched off.</summary>
    public Specifications Creature(string name, Vector2 at, float hp = Specifications.BaseHp)
    {
        Node root = Scene.Create(name);
        root.Position = new Vector3(at, 0f);
        root.LocalScale = Vector3.One;
        root.AddComponent(new Body2D { GravityScale = 0f, LinearDrag = 4f, AngularDrag = 4f });
        root.AddComponent(new BoxCollider2D { Size = Box });
        var spec = new Specifications { maxHp = hp, maxHp0 = hp };
        root.AddComponent(spec);
        spec.ship0 = root.AddComponent(new Ship0 { Enabled = false }) as Ship0;
        spec.razriad0 = root.AddComponent(new Razriad0 { Enabled = false }) as Razriad0;
        root.AddComponent(new Strela0 { Enabled = false });
        spec.yad0 = root.AddComponent(new Yad0 { Enabled = false }) as Yad0;
        // Hits count from the first frame: no start-up protection.
        spec.timeDead = -100;
        return spec;
    }

    /// <summary>A copy of a catalogue part at the creature's nose, its working end along +y.</summary>
    public Node Part(string model, Node creature, int level = 1, bool two = false, float side = 0f)
    {
        Node part = Scene.Copy(PlayTemplates.Value[model]);
        part.LocalScale = new Vector3(PartScale);
        part.SetParent(creature, keepWorld: false);
        part.LocalPosition = new Vector3(side, Box.Y / 2f, 0f);
        part.LocalEulerAngles = new Vector3(90f, 90f, 0f);
        ChangeMaterial record = part.GetComponent<ChangeMaterial>()!;
        record.level = level;
        record.two = two;
        record.updateVel = [.. PartCatalogue.Data.Parts.First(e => e.Model == model).DeltaVelichina];
        return part;
    }

    public void Frame(double seconds = 1.0 / 60) => Runtime.RunFrame(seconds);

    public void Run(double seconds)
    {
        for (double t = 0; t < seconds; t += 1.0 / 60)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds or the game-time limit passes.</summary>
    public bool RunUntil(Func<bool> done, double limit)
    {
        double start = Runtime.Time.Now;
        while (!done())
        {
            if (Runtime.Time.Now - start > limit)
            {
                return false;
            }
            Frame();
        }
        return true;
    }

    /// <summary>Swims a creature toward a point at a steady pace, frame by frame, until it gets there or the condition holds.</summary>
    public bool Approach(Specifications who, Vector2 to, Func<bool> done, double limit, float speed = 3f)
    {
        Body2D body = who.GetComponent<Body2D>()!;
        return RunUntil(() =>
        {
            if (done())
            {
                return true;
            }
            Vector2 p = body.Position;
            Vector2 d = to - p;
            float step = speed / 60f;
            body.MovePosition(d.Length() <= step ? to : p + Vector2.Normalize(d) * step);
            return false;
        }, limit);
    }
}
