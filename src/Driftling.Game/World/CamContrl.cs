using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>The game camera's follower: after every other step of a frame it eases toward the followed creature, keeping its depth.</summary>
public sealed class CamContrl : Component
{
    /// <summary>Share of the remaining distance covered per second of frame time (capped at all of it).</summary>
    public const float FollowRate = 3f;

    /// <summary>The creature followed; an online room sets it and then enables the script.</summary>
    [Template] public Node? obj;

    /// <summary>A scene reference kept for the online room.</summary>
    [Template] public Node? colObj;

    /// <summary>The water plane and two backdrop layers, scaled with the online creature.</summary>
    [Template] public Node? water;

    [Template] public Node? fon1;

    [Template] public Node? fon2;

    /// <summary>A layer value kept for the scene.</summary>
    [Template] public int layer;

    /// <summary>The camera's depth, kept while following.</summary>
    public float pos;

    private Node? objTransform;

    protected override void Start() => objTransform = obj;

    protected override void LateStep()
    {
        Vector3 q = Node.Position;
        pos = q.Z;
        if (!objTransform.Exists())
        {
            return;
        }
        q = Maths.Lerp(q, objTransform.Position, FollowRate * Time.Delta);
        Node.Position = new Vector3(q.X, q.Y, pos);
    }
}
