/*
 * Checks that Clean trims, drops control characters and cuts to length.
 */
namespace Driftling.Engine.Tests.Rooms;

/// <summary>Cleaning the texts that players send into a room.</summary>
public sealed class RoomTextTests
{
    /// <summary>
    /// The last character of the fourth text takes two UTF-16 units, so a limit of 3 drops it
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("Кит", 24, "Кит")]
    [InlineData(" a\u0000b\nc\u001b[31m ", 24, "abc[31m")]
    [InlineData("abcdef", 4, "abcd")]
    [InlineData("ab\U0001F41F", 3, "ab")]
    [InlineData(null, 24, "")]
    public void CleanDropsControlsAndCuts(string? text, int max, string expected) =>
        Assert.Equal(expected, RoomText.Clean(text, max));
}
