using System.Numerics;
using Driftling.Game.Common;

namespace Driftling.Game.Body;

/// <summary>The checks and the price of a part call from another peer.</summary>
public static class PeerPart
{
    /// <summary>The most DNA points the parts of one online creature may cost together.</summary>
    public const int PriceCap = 280;

    /// <summary>A part call's values once checked: the level is the one it is built, and priced, at.</summary>
    public readonly record struct Checked(int Index, int[] Colours, Vector3 Position, Vector3 Turn, Vector3 Scale, int Level);

    /// <summary>The checked part, or none when any value is out of what this catalogue and a saved creature allow.</summary>
    /// <remarks>Levels of 0 and below are built at level 1, as a part stored without a level is.</remarks>
    public static Checked? Check(int index, int[]? colours, Vector3 position, Vector3 turn, Vector3 scale, int level, CatalogueLimits limits)
    {
        if (index < 0 || index >= limits.PartTypes || colours is not { Length: CreatureSave.ColourSlots } || level > CreatureSave.MaxLevel)
        {
            return null;
        }
        foreach (int m in colours)
        {
            if (m < 0 || m >= limits.PartMaterials)
            {
                return null;
            }
        }
        if (!Finite(position) || position.Length() > CreatureSave.MaxDistance || !Finite(turn) || !Finite(scale))
        {
            return null;
        }
        // The x scale travels doubled.
        if (MathF.Abs(scale.X) > 2f * CreatureSave.MaxScale || MathF.Abs(scale.Y) > CreatureSave.MaxScale || MathF.Abs(scale.Z) > CreatureSave.MaxScale)
        {
            return null;
        }
        return new Checked(index, (int[])colours.Clone(), position, turn, scale, Math.Max(1, level));
    }

    /// <summary>Adds a part's price at <paramref name="level"/> to <paramref name="sum"/>; true when the sum is then over the cap and the part is not built.</summary>
    public static bool Over(ref int sum, int price, int upgradePrice, int level)
    {
        sum += price + upgradePrice * (level - 1);
        return sum > PriceCap;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
