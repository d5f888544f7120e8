using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Content.Creatures;

/// <summary>The bot template "Bot0" that the generator copies, and the generator set up with the catalogue's candidate lists.</summary>
/// <remarks>
/// The root's life (stats, behaviour, eyes) is off on the template and switched on in the pool copies, so that the
/// built bot stays still while its parts are fitted. The body's ray-cast collider sits on its own child, on its own layer.
/// </remarks>
public static class BotTemplates
{
    public const string BotName = "Bot0";
    public const string BodyColliderName = "Telo";

    /// <summary>Layers that bots hunt on: creatures and meat.</summary>
    public const int PreyLayers = (1 << Layers.Default) | (1 << Layers.SubCollider) | (1 << Layers.Meat);

    /// <summary>The grass layer that bots graze on.</summary>
    public const int GrassLayers = 1 << Layers.Grass;

    private const float BotMass = 0.8f;

    /// <summary>A fresh bot template.</summary>
    public static Node Bot()
    {
        Node root = Node.CreateTemplate(BotName);
        BodyRig.Parts body = BodyRig.CreateSwimming(root, (n, parent) => Node.CreateTemplate(n, parent));
        Node telo = Node.CreateTemplate(BodyColliderName, body.Body);
        telo.Layer = Layers.BotBody;
        telo.AddComponent(new MeshCollider3D());

        (Node handles, Node[] points) = CreatureTemplates.AddControls(root);
        var skelet = new Skelet();
        points.CopyTo(skelet.skelet, 0);
        handles.AddComponent(skelet);

        var spec = new Specifications { Enabled = false };
        root.AddComponent(spec);
        root.AddComponent(new BotMove { Enabled = false, lS = PreyLayers, lT = GrassLayers });
        root.AddComponent(new ChangeMaterial { rod = root, o1 = [body.Body] });
        root.AddComponent(new Game.Play.Parts.Glaz0 { Enabled = false });
        root.AddComponent(new BoxCollider2D { Size = new Vector2(CreatureTemplates.BoxWidth, Specifications.BodyHeightPerLength + Specifications.BodyHeightBase), Enabled = false });
        root.AddComponent(new Body2D { GravityScale = 0f, Mass = BotMass });
        root.AddComponent(new AudioSource());
        CreatureWeapons.Give(root, spec, null);
        root.AddComponent(new BotSpawn { telo = telo, deformer = body.Deformer, skelet = handles, skelets = [body.Armature, .. body.Renderer!.bones] });
        return root;
    }

    /// <summary>Adds the generator to the stay's "Resp" object, with the bot template and the catalogue's candidate lists.</summary>
    public static GenerationMobs AddGenerator(Node resp, ChastiTela catalogue, Node? player, CatalogueData? data = null)
    {
        data ??= PartCatalogue.Data;
        var generator = new GenerationMobs
        {
            obj0 = Bot(),
            chasti = catalogue,
            tranMonst = player,
            lMonstr = 1 << Layers.BotBody,
            lChast = 1 << Layers.SubCollider,
            chelusti = data.Chelusti,
            glaza = data.Glaza,
            hvosti = data.Hvosti,
            zashita = data.Zashita,
            colliderTemplate = CreatureTemplates.SubColliderTemplate,
            resp = resp.GetComponent<Respaun>(),
            Enabled = false,
        };
        resp.AddComponent(generator);
        return generator;
    }
}
