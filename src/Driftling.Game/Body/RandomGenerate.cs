using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>The game's one shared seeded random stream: seed it, then draw in a fixed order.</summary>
/// <remarks>
/// Every draw by every user advances the same stream, so the order of draws between two seedings is
/// part of each user's result. The stream lives for the whole process, across scene loads, until the
/// next <see cref="SetSeed"/>. It also sits on scene nodes as a component with no behaviour of its own.
/// </remarks>
public sealed class RandomGenerate : Component
{
    /// <summary>The current generator; null until the first seeding.</summary>
    public static MyRandom? Rand { get; internal set; }

    /// <summary>Starts a new stream from the seed, dropping the previous one.</summary>
    public static void SetSeed(int seed0) => Rand = new MyRandom(seed0);

    /// <summary>The next value in 0..1, both ends included (the top 64 raw numbers round to exactly 1).</summary>
    /// <remarks>Every user seeds first; a draw before any seeding starts the stream of seed 0.</remarks>
    public static float Value()
    {
        Rand ??= new MyRandom(0);
        return (float)Rand.NextDouble();
    }

    [ResetStatics]
    private static void ResetStatics() => Rand = null;
}
