/*
 * Measures how many bytes per second the players of one room receive from a server in this
 * process. Run gets one dictionary of figures per player, either from child processes that
 * GameProcesses starts and whose output Parse reads, or from LoadClients that BarePeers ticks
 * itself. Both sources use the keys "master" and "kbytes_per_s", by which Run splits the players
 * and takes the highest rate on each side. Figures are written and parsed in the invariant
 * culture, so the decimal mark does not depend on the machine.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Driftling.Playtest.Driver;
using Driftling.Rooms.Server;

namespace Driftling.Playtest.Rooms;

/// <summary>Players in one room on a room server on loopback, each a real game process, or with <c>--bare</c> bare clients at a room's rates.</summary>
/// <remarks>Prints what a peer that is not the master receives, <c>peer_kbytes_per_s</c>, the highest of them.</remarks>
internal sealed class RoomCommand(int players, double seconds, bool bare)
{
    /// <summary>
    /// Added to the measured time as the limit for waiting on a child, since start-up and joining
    /// come on top of the measurement.
    /// </summary>
    private const int ChildGraceSeconds = 120;

    public int Run()
    {
        using var server = new RoomServer();
        if (!server.Start(IPAddress.Loopback, 0))
        {
            throw new PlaytestFailure("the room server could not start on loopback");
        }
        List<Dictionary<string, double>> reports = bare ? BarePeers(server.Port) : GameProcesses(server.Port);
        // A report without a "master" figure counts as a peer here. The rate is read by plain
        // index further down, so a report that lacks "kbytes_per_s" stops the run with an
        // exception.
        List<Dictionary<string, double>> others = [.. reports.Where(r => r.GetValueOrDefault("master") == 0)];
        Console.WriteLine($"players {players}");
        Console.WriteLine($"measured_seconds {seconds.ToString(CultureInfo.InvariantCulture)}");
        // With a single player there are no peers, and DefaultIfEmpty makes the figure 0 where Max
        // would throw.
        Console.WriteLine($"peer_kbytes_per_s {Figure(others.Select(r => r["kbytes_per_s"]).DefaultIfEmpty(0).Max())}");
        Console.WriteLine($"master_kbytes_per_s {Figure(reports.Where(r => r.GetValueOrDefault("master") == 1).Select(r => r["kbytes_per_s"]).DefaultIfEmpty(0).Max())}");
        // Bare clients do not report bodies or ping, so these lines are left out for them instead
        // of showing zeros.
        if (!bare)
        {
            Console.WriteLine($"bodies_seen_min {Figure(reports.Min(r => r.GetValueOrDefault("bodies")))}");
            Console.WriteLine($"ping_ms_max {Figure(reports.Max(r => r.GetValueOrDefault("ping_ms")))}");
        }
        return 0;
    }

    private static string Figure(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private List<Dictionary<string, double>> GameProcesses(int port)
    {
        // The children are this same program, started again with the room-peer command.
        string self = Environment.ProcessPath ?? throw new PlaytestFailure("cannot find the playtest tool's own program");
        List<Process> children = [];
        try
        {
            for (int i = 0; i < players; i++)
            {
                var start = new ProcessStartInfo(self)
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    UseShellExecute = false,
                };
                foreach (string arg in new[] { "room-peer", "--port", $"{port}", "--index", $"{i}", "--players", $"{players}", "--seconds", seconds.ToString(CultureInfo.InvariantCulture) })
                {
                    start.ArgumentList.Add(arg);
                }
                children.Add(Process.Start(start) ?? throw new PlaytestFailure("a game process did not start"));
                // The first one opens the room; the others find it in the lobby's list.
                if (i == 0)
                {
                    Thread.Sleep(1500);
                }
            }
            // Both streams of all children are read from here on, before any wait. A child whose
            // redirected output filled its pipe would otherwise block on writing and never exit.
            List<Task<string>> outputs = [.. children.Select(c => c.StandardOutput.ReadToEndAsync())];
            List<Task<string>> errors = [.. children.Select(c => c.StandardError.ReadToEndAsync())];
            var reports = new List<Dictionary<string, double>>();
            for (int i = 0; i < children.Count; i++)
            {
                // Children are awaited in turn, and the limit starts afresh for each: with 10
                // seconds measured it is 130 seconds per child.
                if (!children[i].WaitForExit(TimeSpan.FromSeconds(seconds + ChildGraceSeconds)))
                {
                    throw new PlaytestFailure($"player {i} did not finish");
                }
                // A failed child ends the whole run, with its exit code and error text in the
                // message.
                if (children[i].ExitCode != 0)
                {
                    throw new PlaytestFailure($"player {i} failed ({children[i].ExitCode}): {errors[i].Result.Trim()}");
                }
                reports.Add(Parse(outputs[i].Result));
            }
            return reports;
        }
        finally
        {
            // Reached on failure too: if player 1 fails while players 2 and 3 still run, those are
            // killed here, so no game process outlives the command.
            foreach (Process child in children.Where(c => !c.HasExited))
            {
                child.Kill(entireProcessTree: true);
            }
            children.ForEach(c => c.Dispose());
        }
    }

    private List<Dictionary<string, double>> BarePeers(int port)
    {
        List<LoadClient> clients = [.. Enumerable.Range(0, players).Select(i => new LoadClient(port, "Bare", opens: i == 0, i))];
        clients.ForEach(c => c.Start());
        var clock = Stopwatch.StartNew();
        // Ticks the clients until the condition holds, so traffic keeps flowing while this method
        // waits. giveUp is in seconds from the call, and running past it throws. The callers that
        // wait for a set time allow more than they need, such as 5 seconds for a 2-second warm-up.
        void RunFor(Func<bool> until, double giveUp)
        {
            double end = clock.Elapsed.TotalSeconds + giveUp;
            while (!until())
            {
                if (clock.Elapsed.TotalSeconds > end)
                {
                    throw new PlaytestFailure("the bare clients did not all get into the room");
                }
                clients.ForEach(c => c.Tick(LoadClock.Now));
                Thread.Sleep(1);
            }
        }
        RunFor(() => clients.All(c => c.InRoom && c.Players == players), 20);
        double warm = clock.Elapsed.TotalSeconds + 2;
        RunFor(() => clock.Elapsed.TotalSeconds > warm, 5);
        // Taken after the warm-up, so the bytes of joining and of the buffered bodies stay out of
        // the rate.
        long[] before = [.. clients.Select(c => c.BytesReceived)];
        double measureEnd = clock.Elapsed.TotalSeconds + seconds;
        RunFor(() => clock.Elapsed.TotalSeconds > measureEnd, seconds + 5);
        // Built before the clients stop, while their master flag and byte counts still describe
        // the room. A kilobyte is 1000 bytes here: 1,000,000 bytes more than before over 10
        // seconds is 100.
        var reports = clients.Select((c, i) => new Dictionary<string, double>
        {
            ["master"] = c.IsMaster ? 1 : 0,
            ["kbytes_per_s"] = (c.BytesReceived - before[i]) / 1000.0 / seconds,
        }).ToList();
        clients.ForEach(c => c.Stop());
        return reports;
    }

    /// <summary>
    /// Picks "name value" lines out of a child's output and skips the rest, so other text printed
    /// there does no harm. "ping_ms 12.5" is kept, while a line of three words or with a non-number
    /// is not; a repeated name keeps its last value.
    /// </summary>
    private static Dictionary<string, double> Parse(string output)
    {
        var figures = new Dictionary<string, double>();
        foreach (string line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = line.Split(' ');
            if (parts.Length == 2 && double.TryParse(parts[1], CultureInfo.InvariantCulture, out double value))
            {
                figures[parts[0]] = value;
            }
        }
        return figures;
    }
}
