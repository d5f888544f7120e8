using System.Numerics;
using Driftling.Content.Creatures;
using Driftling.Content.Models;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Editor;

namespace Driftling.Content.Scenes.Editor;

/// <summary>The editor's creature "Monstr0": the plain body "Monstr" with its skin and mesh collider, the six width handles, and the body shaper, the slot loader and the runner's ability table on the root.</summary>
/// <remarks>
/// The root stands on the centre line (x = 0, no turn), as the mirror rule expects, at the depth where parts are made.
/// Its frame is the play creature's: a part stored at a local pose here sits at the same pose on the planet.
/// </remarks>
public static class EditorCreature
{
    /// <summary>The creature's depth; the body's widest pair lies here, where side parts cast their rays.</summary>
    public const float Depth = Spawn.PartDepth;

    /// <summary>The creature sits a little above the middle of the screen, clear of the save button.</summary>
    public const float Height = 0.35f;

    private const float HandleRadius = 0.16f;
    private const float HandlesAway = 90000f;
    private static readonly Color HandleColour = Color.Hex("#5EF2D6");

    /// <summary>The creature's nodes and the components that shape and load it.</summary>
    public sealed record Parts(Node Root, Node Body, MonstrChange Shaper, Spauwn Loader, Node Handles, Node[] Points);

    public static Parts Build(Scene scene, ChastiTela catalogue, Svoictva card)
    {
        Node root = scene.Create(MonstrChange.ObjectName);
        root.Position = new Vector3(0f, Height, Depth);

        BodyRig.Parts body = BodyRig.CreatePlain(root, scene.Create);
        body.Body.Name = Cube.BodyName;
        body.Body.Layer = EditorLayers.Body;
        var renderer = body.Body.AddComponent<MeshRenderer>();
        renderer.mesh = body.Body.GetComponent<PlainBodyMesh>()?.Own;
        renderer.Material = catalogue.Skin(0);

        (Node group, Node[] points) = Handles(scene, root);
        // The handles wait out of view until the body is tapped.
        group.LocalPosition = group.LocalPosition with { X = HandlesAway };
        var shaper = new MonstrChange { o = body.Body, sv = card, chasti = catalogue, skelet = group, sk = points };
        root.AddComponent(shaper);
        var loader = new Spauwn { chasti = catalogue, rod = root };
        root.AddComponent(loader);
        root.AddComponent(RunnerTable());
        return new Parts(root, body.Body, shaper, loader, group, points);
    }

    // On the runner course a part's one gift is its level in hit points, so that is all the runner's cards list.
    private static RunnerChasti RunnerTable() => new()
    {
        sposobLang1 = ["Здоровье"],
        sposobLang2 = ["Health"],
        razmLang = ["ед.", "u."],
        velichina = [1f],
        deltavelichina = [1f],
    };

    // The six handles: small glowing beads in front of the body, each pressable.
    private static (Node Group, Node[] Points) Handles(Scene scene, Node root)
    {
        Node template = Node.CreateTemplate("Controls");
        (Node group, _) = CreatureTemplates.AddControls(template);
        Mesh bead = ShapeBuilder.Of("width handle", Blob.Sphere(Vector3.Zero, HandleRadius));
        var material = new Material("creature") { Name = "Width handle", Color = HandleColour };
        foreach (Node point in group.FindDeep(CreatureTemplates.HandlesName)!.Children)
        {
            point.Layer = EditorLayers.Rest;
            point.AddComponent(new MeshRenderer { mesh = bead, materials = [material] });
            point.AddComponent(new SphereCollider3D { radius = HandleRadius * 1.6f });
        }
        group.SetParent(null);
        Node copy = scene.Copy(group, root);
        copy.Name = NewSpawn.ControlGroupName;
        Node[] points = [.. Enumerable.Range(1, 6).Select(i => copy.FindDeep(NewSpawn.ControlPointPrefix + i)!)];
        return (copy, points);
    }
}
