using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Content.Models;

/// <summary>Assembles the body nodes: a swimming body with its armature, or the editor's plain body.</summary>
/// <remarks>
/// The body mesh runs nose to tail along its z axis with its face toward −y; turned a quarter about x, its nose
/// points up the creature (+y) and its face toward the viewer. Node names follow what the game looks up.
/// </remarks>
public static class BodyRig
{
    public const string HolderName = "Body";
    public const string BodyName = "Monstr00";
    public const string ArmatureName = "Armature";

    /// <summary>The holder sits this far down the creature, so that the body is centred on it.</summary>
    public const float HolderHeight = -0.656f;

    /// <summary>The height of the body and armature nodes in the holder at length 1.</summary>
    public const float BodyHeight = 1.65f;

    /// <summary>Turns the mesh's nose-to-tail z onto the creature's −y, and its face onto the viewer.</summary>
    public static readonly Vector3 BodyTurn = new(90f, 0f, 0f);

    /// <summary>The nodes of a built body.</summary>
    public sealed record Parts(Node Holder, Node Body, BodyDeformer Deformer, Node? Armature, SkinnedMeshRenderer? Renderer);

    /// <summary>A swimming body under the creature root: holder, skinned body and armature of six bones.</summary>
    /// <remarks><c>create</c> makes a node under a parent, in a scene or as a template.</remarks>
    public static Parts CreateSwimming(Node root, Func<string, Node, Node> create, Mesh? sharedMesh = null)
    {
        Node holder = create(HolderName, root);
        holder.LocalPosition = new Vector3(0f, HolderHeight, 0f);
        Node body = create(BodyName, holder);
        Node armature = create(ArmatureName, holder);
        foreach (Node n in (Node[])[body, armature])
        {
            n.LocalPosition = new Vector3(0f, BodyHeight, 0f);
            n.LocalEulerAngles = BodyTurn;
        }
        var bones = new Node[BodySkeleton.BoneCount];
        float[] pivots = BodySkeleton.Pivots(1f);
        // Parents first: the middle bone, then outward both ways.
        foreach (int b in (int[])[2, 1, 0, 3, 4, 5])
        {
            int parent = BodySkeleton.ParentOf[b];
            bones[b] = create(BodySkeleton.BoneNames[b], parent >= 0 ? bones[parent] : armature);
            bones[b].LocalPosition = new Vector3(0f, 0f, pivots[b] - (parent >= 0 ? pivots[parent] : 0f));
        }
        var renderer = new SkinnedMeshRenderer { mesh = sharedMesh ?? BodyModel.CreateSkinned(), bones = bones, rootBone = bones[2] };
        body.AddComponent(renderer);
        body.AddComponent(new MeshCollider3D());
        var deformer = new BodyDeformer { armature = armature, skinnedMesh = renderer };
        body.AddComponent(deformer);
        return new Parts(holder, body, deformer, armature, renderer);
    }

    /// <summary>The editor's plain body: modelled at 1/100 and scaled by 100, its length in the node's z scale.</summary>
    public static Parts CreatePlain(Node root, Func<string, Node, Node> create, Mesh? sharedMesh = null)
    {
        Node body = create(BodyName, root);
        body.LocalEulerAngles = BodyTurn;
        body.LocalScale = new Vector3(100f);
        var plain = new PlainBodyMesh { mesh = sharedMesh ?? BodyModel.CreatePlain() };
        body.AddComponent(plain);
        body.AddComponent(new MeshCollider3D());
        var deformer = new BodyDeformer { mesh = plain };
        body.AddComponent(deformer);
        return new Parts(root, body, deformer, null, null);
    }
}
