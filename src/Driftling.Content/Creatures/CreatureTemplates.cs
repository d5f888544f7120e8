using System.Numerics;
using Driftling.Content.Models;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Content.Creatures;

/// <summary>The creature templates that play scenes copy: the player's swimming creature "Monstr".</summary>
/// <remarks>
/// The root carries the stats, the body's record, the builder, the eye controller, a box collider and a body for
/// the 2D physics, and the swim animator. Below it: the swimming body with its six bones, the part container and
/// the six width control points. Copying the template into a scene builds the creature from the current save.
/// </remarks>
public static class CreatureTemplates
{
    public const string PlayerName = "Monstr";
    public const string ContainerName = "Rod";

    /// <summary>The root box collider's width.</summary>
    public const float BoxWidth = 1.3f;

    /// <summary>The base body rows of the six width control points, nose to tail.</summary>
    public static readonly int[] ControlRows = [-4, 7, 22, 37, 52, 64];

    /// <summary>The inner group of the width control points, inside the group the builders move with the length.</summary>
    public const string HandlesName = "Handles";

    // Each point reads its height in the frame of its group's parent. That parent is the group the builders move
    // with the body length, so the height, and with it the row, stays the same at every length; the handles sit
    // at the heights where the row rule gives their base rows (1.3, 0.78 ... -1.3 after the group's y scale).
    private static readonly float[] ControlHeights = [2.5f, 1.5f, 0.5f, -0.5f, -1.5f, -2.5f];
    private const float HandlesScaleY = 0.52f;
    private const float ControlsDepth = -2f;

    /// <summary>A fresh template of the player's creature.</summary>
    public static Node Monstr() => Build(PlayerName, withBuilder: true);

    /// <summary>The same creature without its builder, for code that shapes the body itself.</summary>
    public static Node Unbuilt() => Build(PlayerName, withBuilder: false);

    private static Node Build(string name, bool withBuilder)
    {
        Node root = Node.CreateTemplate(name);
        Node container = Node.CreateTemplate(ContainerName, root);
        BodyRig.Parts body = BodyRig.CreateSwimming(root, (n, parent) => Node.CreateTemplate(n, parent));
        AddControls(root);

        var spec = new Specifications();
        root.AddComponent(spec);
        root.AddComponent(new ChangeMaterial { rod = root, o1 = [body.Body] });
        root.AddComponent(new Glaz0());
        root.AddComponent(new BoxCollider2D { Size = new Vector2(BoxWidth, Specifications.BodyHeightPerLength + Specifications.BodyHeightBase) });
        root.AddComponent(new Body2D { GravityScale = 0f });
        var animator = new Animator { states = BodySwimClips.States(BodyRig.HolderName + "/" + BodyRig.ArmatureName) };
        animator.defaultState = animator.states[^1].Name;
        root.AddComponent(animator);
        CreatureWeapons.Give(root, spec, animator);
        if (withBuilder)
        {
            Node[] bones = body.Renderer!.bones;
            root.AddComponent(new NewSpawn
            {
                rod = container,
                telo = body.Body,
                skelet = [body.Armature, .. bones],
                colliderTemplate = SubCollider.Value,
            });
        }
        return root;
    }

    /// <summary>Adds the group of the six width control points under a creature root; returns the group and the points, 1 to 6.</summary>
    public static (Node Group, Node[] Points) AddControls(Node root)
    {
        Node controls = Node.CreateTemplate(NewSpawn.ControlGroupName, root);
        controls.LocalPosition = new Vector3(0f, 0f, ControlsDepth);
        Node handles = Node.CreateTemplate(HandlesName, controls);
        handles.LocalScale = new Vector3(1f, HandlesScaleY, 1f);
        var points = new Node[ControlRows.Length];
        for (int i = 1; i <= ControlRows.Length; i++)
        {
            Node point = Node.CreateTemplate(NewSpawn.ControlPointPrefix + i, handles);
            point.LocalPosition = new Vector3(0f, ControlHeights[i - 1], 0f);
            point.AddComponent(new Number { number = i, a00 = ControlRows[i - 1] });
            points[i - 1] = point;
        }
        return (controls, points);
    }

    /// <summary>The stand-in for a jaw's or proboscis's own circle, shared by every builder.</summary>
    public static Node SubColliderTemplate => SubCollider.Value;

    /// <summary>The sub-collider that stands in for a jaw's or proboscis's own circle: it speaks for the creature in feeding zones.</summary>
    private static readonly Lazy<Node> SubCollider = new(() =>
    {
        Node n = Node.CreateTemplate("collider");
        n.Layer = Layers.SubCollider;
        n.AddComponent(new CircleCollider2D());
        return n;
    });
}
