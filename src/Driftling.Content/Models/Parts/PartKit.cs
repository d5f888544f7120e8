using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>The scaffolding every part model shares: the root's anchor and turnable model, pieces with colour groups, the clip player.</summary>
/// <remarks>
/// Layout under the template root: "RootObject" (the anchor, on the skin) and "Model" (the child the player's angle
/// turns about z, which plays the clip). Flat parts lie in the y-z plane and are meant to be seen along x; eyes that
/// face forward look along -z.
/// </remarks>
public sealed class PartKit
{
    /// <summary>How far along +z the skin lies from the part's origin.</summary>
    public const float SkinDepth = 0.2f;

    private readonly Material[] materials;

    public PartKit(Node root, PartUse use, PartPalette palette)
    {
        Root = root;
        Use = use;
        materials = [.. palette.Colors.Select((c, i) => new Material("creature") { Name = $"Part colour {i + 1}", Color = c })];
        Anchor = Child("RootObject", root, new Vector3(0, 0, SkinDepth));
        Model = Child("Model", root);
    }

    public Node Root { get; }

    public PartUse Use { get; }

    /// <summary>The anchor where the part meets the skin.</summary>
    public Node Anchor { get; }

    /// <summary>The turnable child that holds the pieces and plays the clip.</summary>
    public Node Model { get; }

    /// <summary>The colour groups, slot 1 first.</summary>
    public List<Node>[] Groups { get; } = [[], [], [], []];

    /// <summary>True when clip events are wired: only in-play copies carry the behaviours that answer them.</summary>
    public bool WithEvents => Use == PartUse.Play;

    /// <summary>A bare node under a parent, in the parent's scene when it has one.</summary>
    public static Node Child(string name, Node parent, Vector3 position = default)
    {
        Node node = parent.Scene is { } scene ? scene.Create(name, parent) : Node.CreateTemplate(name, parent);
        node.LocalPosition = position;
        return node;
    }

    /// <summary>A drawn piece in colour group 1 to 3.</summary>
    public Node Piece(string name, Node parent, Mesh mesh, int group, Vector3 position = default)
    {
        Node node = Child(name, parent, position);
        MeshRenderer renderer = node.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.Material = materials[group - 1];
        Groups[group - 1].Add(node);
        return node;
    }

    /// <summary>A drawn piece made of closed surfaces.</summary>
    public Node Piece(string name, Node parent, int group, params Shapes.SurfaceGrid[] surfaces) =>
        Piece(name, parent, Shapes.ShapeBuilder.Of(name, surfaces), group);

    /// <summary>Hands over the shape with the clip player on the model, playing <paramref name="clip"/> when enabled.</summary>
    public PartShape Finish(Clip clip, params Clip[] more)
    {
        ClipPlayer player = Model.AddComponent<ClipPlayer>();
        player.clip = clip;
        player.clips.AddRange(more);
        var shape = new PartShape { Anchor = Anchor, Child = Model, Clips = player };
        for (int i = 0; i < Groups.Length; i++)
        {
            shape.Groups[i].AddRange(Groups[i]);
        }
        return shape;
    }
}
