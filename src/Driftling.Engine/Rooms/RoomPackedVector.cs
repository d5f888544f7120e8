using System.Numerics;

namespace Driftling.Engine;

/// <summary>A vector in a sixty-fourth of a unit, for streams that send placements many times a second: six bytes instead of twelve.</summary>
/// <remarks>It holds each part from −512 to 512; a stream writes a plain vector for anything further out.</remarks>
public readonly record struct RoomPackedVector(short X, short Y, short Z)
{
    /// <summary>The finest step, in units (or degrees).</summary>
    public const float Step = 1f / 64;

    /// <summary>The packed vector nearest to the given one, when each part is within range.</summary>
    public static bool TryPack(Vector3 v, out RoomPackedVector packed)
    {
        if (Fits(v.X) && Fits(v.Y) && Fits(v.Z))
        {
            packed = new RoomPackedVector(Round(v.X), Round(v.Y), Round(v.Z));
            return true;
        }
        packed = default;
        return false;
    }

    public Vector3 Unpack() => new(X * Step, Y * Step, Z * Step);

    private static bool Fits(float part) => float.IsFinite(part) && MathF.Abs(part / Step) <= short.MaxValue;

    private static short Round(float part) => (short)MathF.Round(part / Step);
}
