namespace Driftling.Engine.Tests.Core;

/// <summary>Static state put back for each game that runs in one process.</summary>
public sealed class StaticsSnapshotTests
{
    /// <summary>Static state of the kinds a game keeps: a value that resets and a shared list.</summary>
    private static class Holder
    {
        public static int Count { get; set; }

        public static readonly List<int> Shared = [];

        [ResetStatics]
        private static void Reset() => Count = 0;
    }

    [Fact]
    public void Each_game_gets_its_own_statics_back()
    {
        Statics.Reset();
        Holder.Count = 1;
        StaticsSnapshot first = StaticsSnapshot.Capture();
        Statics.Reset();
        Holder.Count = 2;
        StaticsSnapshot second = StaticsSnapshot.Capture();

        first.Restore();
        Assert.Equal(1, Holder.Count);
        second.Restore();
        Assert.Equal(2, Holder.Count);
        // A read-only field is left alone: the same list in every game.
        Holder.Shared.Add(3);
        first.Restore();
        Assert.Equal([3], Holder.Shared);
        Statics.Reset();
    }
}
