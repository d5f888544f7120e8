using System.Numerics;

namespace Driftling.Engine;

/// <summary>A vector in whole steps of a power of two, for streams that send placements many times a second: seven bytes instead of twelve.</summary>
/// <remarks>
/// The step is as fine as the largest part allows: a 1024th of a unit within ±32, a 256th within ±128, a 64th
/// within ±512 (enough for angles in degrees); a stream writes a plain vector for anything further out.
/// </remarks>
public readonly record struct RoomPackedVector(short X, short Y, short Z, byte Shift)
{
    private const byte FinestShift = 10;
    private const byte CoarsestShift = 6;

    /// <summary>The coarsest step, in units (or degrees).</summary>
    public const float CoarsestStep = 1f / (1 << CoarsestShift);

    /// <summary>The packed vector nearest to the given one, when each part is within ±512.</summary>
    public static bool TryPack(Vector3 v, out RoomPackedVector packed)
    {
        float largest = MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
        for (byte shift = FinestShift; shift >= CoarsestShift && float.IsFinite(largest); shift--)
        {
            float scale = 1 << shift;
            if (MathF.Round(largest * scale) <= short.MaxValue)
            {
                packed = new RoomPackedVector(Round(v.X, scale), Round(v.Y, scale), Round(v.Z, scale), shift);
                return true;
            }
        }
        packed = default;
        return false;
    }

    public Vector3 Unpack()
    {
        float step = 1f / (1 << Math.Clamp((int)Shift, 0, 30));
        return new Vector3(X * step, Y * step, Z * step);
    }

    private static short Round(float part, float scale) => (short)MathF.Round(part * scale);
}
