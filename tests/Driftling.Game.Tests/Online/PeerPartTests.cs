/*
 * Feeds the checks on parts and bodies received from other players with good and bad values. A
 * part with a bad index, colour, position, turn, scale or too high a level is refused whole, while
 * a level below one is raised to one. A body is never refused here: each bad value is replaced by
 * a default. Parts that pass are then priced into a running sum, which has to use the checked
 * level and not the one sent.
 */
using System.Numerics;
using Driftling.Game.Body;
using Driftling.Game.Common;

namespace Driftling.Game.Tests.Online;

/// <summary>Parts that other players send: checked, built and priced.</summary>
public sealed class PeerPartTests
{
    /// <summary>
    /// The first number bounds the part index, so 35 is the last good one and 36 is refused. The
    /// last bounds the colours, so 14 is the highest allowed.
    /// </summary>
    private static readonly CatalogueLimits Limits = new(36, 17, 15);
    private static readonly int[] Colours = [1, 2, 3, 4];
    private static readonly Vector3 At = new(0.3f, -0.5f, -1f);
    private static readonly Vector3 Turn = new(10f, 90f, 0f);
    private static readonly Vector3 Size = new(1f, 0.5f, 0.5f);

    /// <summary>
    /// Each row spoils a single value and leaves the others good, so a refusal can come only from
    /// the value named. Low levels are missing because they are corrected, not refused.
    /// </summary>
    public static TheoryData<string, int, int[]?, Vector3, Vector3, Vector3, int> Bad => new()
    {
        { "index below the catalogue", -1, Colours, At, Turn, Size, 1 },
        { "index past the catalogue", 36, Colours, At, Turn, Size, 1 },
        { "no colours", 0, null, At, Turn, Size, 1 },
        { "three colours", 0, [1, 2, 3], At, Turn, Size, 1 },
        { "a colour past the materials", 0, [1, 2, 15, 4], At, Turn, Size, 1 },
        { "a negative colour", 0, [-1, 2, 3, 4], At, Turn, Size, 1 },
        { "a level past the highest", 0, Colours, At, Turn, Size, CreatureSave.MaxLevel + 1 },
        { "a position not finite", 0, Colours, new Vector3(float.NaN, 0f, 0f), Turn, Size, 1 },
        { "a position far off the body", 0, Colours, new Vector3(0f, CreatureSave.MaxDistance + 1f, 0f), Turn, Size, 1 },
        { "a turn not finite", 0, Colours, At, new Vector3(0f, float.PositiveInfinity, 0f), Size, 1 },
        { "a huge y scale", 0, Colours, At, Turn, new Vector3(1f, CreatureSave.MaxScale + 1f, 1f), 1 },
        { "an x scale past twice the largest", 0, Colours, At, Turn, new Vector3(2f * CreatureSave.MaxScale + 0.1f, 1f, 1f), 1 },
        { "a scale not finite", 0, Colours, At, Turn, new Vector3(1f, 1f, float.NaN), 1 },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_part_with_a_bad_value_is_dropped(string what, int index, int[]? colours, Vector3 position, Vector3 turn, Vector3 scale, int level)
    {
        Assert.True(PeerPart.Check(index, colours, position, turn, scale, level, Limits) is null, what);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    public void A_good_part_keeps_its_values_and_is_built_at_level_one_or_more(int sent, int built)
    {
        // The x scale travels doubled, so twice the largest saved scale is still a good part.
        var doubled = new Vector3(2f * CreatureSave.MaxScale, 1f, 1f);
        // Index 35 and the doubled x scale both sit exactly on their limits, so a check that is
        // one step too strict fails here.
        PeerPart.Checked part = PeerPart.Check(35, Colours, At, Turn, doubled, sent, Limits)!.Value;
        Assert.Equal((35, At, Turn, doubled, built), (part.Index, part.Position, part.Turn, part.Scale, part.Level));
        Assert.Equal(Colours, part.Colours);
    }

    [Fact]
    public void Parts_are_priced_at_their_built_level_and_stop_at_the_cap()
    {
        // 100 + 20 at level 2, 100 at level 1, and 40 + 20 at level 2: exactly 280, which is allowed.
        int sum = 0;
        // The arguments after the sum are the base price, the price of each further level and the
        // level. The sum is passed by reference and grows with each call: 120, 220, 280.
        Assert.False(PeerPart.Over(ref sum, 100, 20, 2));
        Assert.False(PeerPart.Over(ref sum, 100, 20, 1));
        Assert.False(PeerPart.Over(ref sum, 40, 20, 2));
        Assert.Equal(280, sum);
        // Past the cap every later part is dropped, a cheaper one too.
        Assert.True(PeerPart.Over(ref sum, 1, 0, 1));
        // A part that costs nothing is still refused, so the price of the refused part must stay
        // in the sum: 281 is over the cap, whereas 280 + 0 would pass.
        Assert.True(PeerPart.Over(ref sum, 0, 0, 1));
    }

    [Fact]
    public void A_level_below_one_cannot_make_a_part_cheap()
    {
        // A level of −100 would have priced the part at 100 + 20 × (−101) < 0 and bought room under the cap.
        PeerPart.Checked part = PeerPart.Check(0, Colours, At, Turn, Size, -100, Limits)!.Value;
        int sum = 270;
        // At the corrected level of 1 the part costs its full 100, and 270 + 100 = 370 is over the
        // cap of 280.
        Assert.True(PeerPart.Over(ref sum, 100, 20, part.Level));
    }

    /// <summary>
    /// A length of 0 counts as bad too and becomes 0.5; only 1.4 comes through as sent. Missing
    /// widths do no harm to the length.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(-1f, 0.5f)]
    [InlineData(0f, 0.5f)]
    [InlineData(CreatureSave.MaxLength + 1f, 0.5f)]
    [InlineData(1.4f, 1.4f)]
    public void A_bad_body_length_keeps_the_empty_length(float sent, float built) =>
        Assert.Equal(built, PeerBody.Check(sent, null, 0, 17).Length);

    [Fact]
    public void Bad_widths_and_skins_keep_the_modelled_body()
    {
        (_, float[] widths, int skin) = PeerBody.Check(1f, [9f, 1.2f, float.NaN, -1f, CreatureSave.MaxWidth + 1f, 0f], 17, 17);
        // Widths are judged one by one: the bad ones become 0 and 1.2 stays. Six were sent but
        // seven come back, the last filled with 0.
        Assert.Equal([0f, 1.2f, 0f, 0f, 0f, 0f, 0f], widths);
        // With 17 skins, number 17 is one past the end and falls back to 0, while 16 is kept.
        Assert.Equal(0, skin);
        Assert.Equal(16, PeerBody.Check(1f, [], 16, 17).Skin);
    }
}
