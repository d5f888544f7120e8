/*
 * Packs vectors and unpacks them again, checking that each part comes back within a tolerance and
 * that values beyond the range or not finite are refused.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Rooms;

/// <summary>Vectors packed for the room traffic.</summary>
public sealed class RoomPackedVectorTests
{
    /// <summary>
    /// One tolerance holds for all three parts: with 359.9 in the vector, even its 0 may be off by
    /// 1/128.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, 1f, 1f / 2048)]
    [InlineData(39.9f, -40f, 0.5f, 1f / 512)]
    [InlineData(0f, 90f, 359.9f, 1f / 128)]
    [InlineData(-511.9f, 0f, 0f, 1f / 128)]
    public void PacksAsFineAsItsLargestPartAllows(float x, float y, float z, float within)
    {
        var v = new Vector3(x, y, z);
        Assert.True(RoomPackedVector.TryPack(v, out RoomPackedVector packed));
        Vector3 back = packed.Unpack();
        Assert.True(MathF.Abs(back.X - x) <= within && MathF.Abs(back.Y - y) <= within && MathF.Abs(back.Z - z) <= within, $"{v} came back as {back}");
    }

    [Theory]
    [InlineData(600f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void LeavesWhatIsOutOfRangeToAPlainVector(float x) => Assert.False(RoomPackedVector.TryPack(new Vector3(x, 0, 0), out _));
}
