using System.Diagnostics;

namespace Driftling.Playtest.Rooms;

/// <summary>One clock for every bare client of a load run, so a message's trip is its arrival minus the time it carries.</summary>
internal static class LoadClock
{
    private static readonly Stopwatch Watch = Stopwatch.StartNew();

    public static double Now => Watch.Elapsed.TotalSeconds;
}
