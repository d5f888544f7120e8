using System.Collections;
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>The steps by which a touchable item leaves the world so that every trigger zone that held it sees it go.</summary>
/// <remarks>The item's collider becomes a trigger, the physics settles, the body is pushed far away, the physics settles again, and only then is the item removed.</remarks>
public static class TouchRemoval
{
    /// <summary>Physics steps to wait after each change, so that contacts are reported as ended.</summary>
    public const int SettlePhysicsSteps = 3;

    /// <summary>Frames to wait after those steps, so that the zones' own steps see the change.</summary>
    public const int SettleFrames = 2;

    /// <summary>How far an item is pushed out of the world before it is removed.</summary>
    public static readonly Vector2 PushAway = new(200f, -100f);

    /// <summary>A few physics steps and then a few frames.</summary>
    public static IEnumerator Settle()
    {
        for (int i = 0; i < SettlePhysicsSteps; i++)
        {
            yield return Wait.FixedStep;
        }
        for (int i = 0; i < SettleFrames; i++)
        {
            yield return null;
        }
    }

    /// <summary>Moves the item by an offset: its body by a physics move, so that the contacts it leaves end; a node without a body directly.</summary>
    public static void Push(Node item, Body2D? body, Vector2 offset)
    {
        if (body.Exists())
        {
            body.MovePosition(new Vector2(item.Position.X, item.Position.Y) + offset);
        }
        else
        {
            item.Position += new Vector3(offset, 0f);
        }
    }
}
