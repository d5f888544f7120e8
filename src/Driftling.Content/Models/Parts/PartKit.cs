using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>The scaffolding every part model shares: the root's anchor and turnable model, pieces with colour groups, the clip player.</summary>
/// <remarks>
/// Layout under the template root: "RootObject" (the anchor, on the skin) and "Model" (the child the player's angle
/// turns about z, which plays the clip). Flat parts lie in the y-z plane and are meant to be seen along x, because a
/// placed part's local x points at the viewer. Pieces are modelled in small units and the model node enlarges them by
/// <see cref="ModelSize"/> about the skin plane, so a part at the editor's scale stands out against the body. A part
/// that faces the viewer (a front eye) is modelled looking along -z like any other and the model node turns that onto
/// +x, toward the viewer, with the model's skin plane behind it.
/// </remarks>
public sealed class PartKit
{
    /// <summary>How far along +z the skin lies from the part's origin.</summary>
    public const float SkinDepth = 0.2f;

    /// <summary>How much the model node enlarges the pieces, so that at placed scales of 0.4 to 1 a part reads next to the body.</summary>
    public const float ModelSize = 2.1f;

    // Turns a model looking along -z to look along +x with its top along -z, which the editor's (90, 90, 0) shows upright.
    private static readonly Quaternion FaceTurn = Quaternion.CreateFromRotationMatrix(new Matrix4x4(0, 1, 0, 0, 0, 0, -1, 0, -1, 0, 0, 0, 0, 0, 0, 1));

    private readonly Material[] materials;

    public PartKit(Node root, PartUse use, PartPalette palette, bool facesViewer = false, float size = 1f)
    {
        Root = root;
        Use = use;
        materials = [.. palette.Colors.Select((c, i) => new Material("creature") { Name = $"Part colour {i + 1}", Color = c })];
        // A part facing the viewer meets the skin behind it (local -x), so its anchor keeps the part's own height.
        Vector3 skin = facesViewer ? new Vector3(-SkinDepth, 0, 0) : new Vector3(0, 0, SkinDepth);
        Anchor = Child("RootObject", root, skin);
        Model = Child("Model", root);
        Quaternion turn = facesViewer ? FaceTurn : Quaternion.Identity;
        Model.LocalRotation = turn;
        Model.LocalScale = new Vector3(ModelSize * size);
        Model.LocalPosition = skin - Vector3.Transform(new Vector3(0, 0, SkinDepth * ModelSize * size), turn);
    }

    /// <summary>A mouth's extra size over <see cref="ModelSize"/>: it must read at the nose of a body seen whole.</summary>
    public const float MouthSize = 1.3f;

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
