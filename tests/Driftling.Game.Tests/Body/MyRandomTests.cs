/*
 * Pins the seeded generator to .NET's own and checks the single static stream behind
 * RandomGenerate. MyRandom is compared draw by draw with System.Random, so a seed must give the
 * same numbers in the same order. SetSeed starts the shared stream and each Value call moves it on
 * by one, so those tests seed first and count their draws. The last test covers MyMath.Move alone.
 */
using Driftling.Game.Body;

namespace Driftling.Game.Tests.Body;

/// <summary>The seeded random source the world generation draws from.</summary>
public sealed class MyRandomTests
{
    private const int Draws = 2000;

    // .NET's seeded generator is the same subtractive generator, written independently.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(-5)]
    [InlineData(42)]
    [InlineData(MyRandom.MSEED)]
    [InlineData(MyRandom.MSEED + 1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Raw_numbers_and_doubles_agree_with_the_seeded_system_generator(int seed)
    {
        // Each draw moves its generator on, so raw numbers and doubles need separate instances to
        // stay in step with their system partners.
        var raw = new MyRandom(seed);
        var doubles = new MyRandom(seed);
        var systemRaw = new Random(seed);
        var systemDoubles = new Random(seed);
        for (int i = 0; i < Draws; i++)
        {
            Assert.Equal(systemRaw.Next(), raw.InternalSample());
            Assert.Equal(systemDoubles.NextDouble(), doubles.NextDouble());
        }
    }

    /// <summary>
    /// int.MinValue has no positive counterpart in an int, so it is paired with int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(5, -5)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Seeds_with_the_same_magnitude_give_the_same_stream(int seed, int same)
    {
        var a = new MyRandom(seed);
        var b = new MyRandom(same);
        int[] first = [.. Enumerable.Range(0, 100).Select(_ => a.InternalSample())];
        Assert.Equal(first, Enumerable.Range(0, 100).Select(_ => b.InternalSample()));
        Assert.NotEqual(first, Enumerable.Range(0, 100).Select(_ => new MyRandom(seed + 1).InternalSample()));
    }

    // Found by searching the real streams: seed 122's draw 180175 is 2³¹ − 65, the lowest raw number that
    // rounds to 1; seed 2533's draw 5250 is 2³¹ − 72, just below that band.
    [Theory]
    [InlineData(122, 180175, 2147483583, 1f)]
    [InlineData(2533, 5250, 2147483575, 0.99999994f)]
    public void Values_at_the_top_of_the_range_round_to_single_precision(int seed, int draw, int raw, float expected)
    {
        var system = new Random(seed);
        // Starting at 1 throws away draw - 1 numbers, so the next one is the draw that the case
        // names.
        for (int i = 1; i < draw; i++)
        {
            system.Next();
        }
        Assert.Equal(raw, system.Next());

        RandomGenerate.SetSeed(seed);
        for (int i = 1; i < draw; i++)
        {
            RandomGenerate.Value();
        }
        // The upper end is included: a raw number below the maximum can still come out as exactly
        // 1.
        float value = RandomGenerate.Value();
        Assert.Equal(expected, value);
        // BitDecrement gives the largest float below 1, which shows that 0.99999994 is its direct
        // neighbour.
        Assert.Equal(expected == 1f ? 1f : MathF.BitDecrement(1f), value);
    }

    [Fact]
    public void Seeding_again_restarts_the_stream_and_users_share_one_stream()
    {
        RandomGenerate.SetSeed(77);
        float[] stream = [.. Enumerable.Range(0, 6).Select(_ => RandomGenerate.Value())];

        RandomGenerate.SetSeed(77);
        float[] firstUser = new float[3];
        float[] secondUser = new float[3];
        // The two users take turns, so the first gets draws 0, 2 and 4 and the second 1, 3 and 5.
        // With a stream each, both would get draws 0 to 2.
        for (int i = 0; i < 3; i++)
        {
            firstUser[i] = RandomGenerate.Value();
            secondUser[i] = RandomGenerate.Value();
        }

        Assert.Equal([stream[0], stream[2], stream[4]], firstUser);
        Assert.Equal([stream[1], stream[3], stream[5]], secondUser);
        Assert.NotEqual(stream[..3], firstUser);
    }

    [Fact]
    public void Resetting_statics_drops_the_stream()
    {
        RandomGenerate.SetSeed(3);
        Engine.Statics.Reset();
        Assert.Null(RandomGenerate.Rand);
    }

    /// <summary>
    /// A step that would overshoot ends on the target: 9 toward 10 by 3 gives 10, and 1 toward 0 by
    /// 3 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(1f, 0f, 3f, 0f)]
    [InlineData(5f, 5f, 3f, 5f)]
    public void Move_goes_toward_the_target_by_at_most_the_speed(float from, float to, float speed, float expected) =>
        Assert.Equal(expected, MyMath.Move(from, to, speed));
}
