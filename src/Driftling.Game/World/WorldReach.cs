using System.Numerics;

namespace Driftling.Game.World;

/// <summary>The reach of a stay around the player's creature: what lies beyond it is culled or re-placed.</summary>
public static class WorldReach
{
    /// <summary>The reach on each axis, in world size units.</summary>
    public const float ReachPerWorldUnit = 40f;

    /// <summary>The reach on each axis now, in world units.</summary>
    public static float Reach => ReachPerWorldUnit * Respaun.monstrRost;

    /// <summary>True when the item's x or y differs from the player's by more than the reach.</summary>
    public static bool IsFar(Vector3 item, Vector3 player)
    {
        float reach = Reach;
        return MathF.Abs(item.X - player.X) > reach || MathF.Abs(item.Y - player.Y) > reach;
    }
}
