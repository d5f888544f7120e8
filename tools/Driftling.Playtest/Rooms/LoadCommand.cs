/*
 * Measures a room server in this process under the traffic of many LoadClients. Run starts the
 * server, connects the clients and shares them out among worker threads that keep ticking them,
 * while the main thread waits for full rooms, sets the measured window and sleeps through it. Only
 * after the workers have ended does Report add up what the clients counted. Message times all come
 * from LoadClock, so a send time from one client can be compared with an arrival at another.
 */
using System.Net;
using Driftling.Playtest.Driver;
using Driftling.Rooms.Server;

namespace Driftling.Playtest.Rooms;

/// <summary>Rooms full of bare clients against one room server on loopback: trip times through the server and reliable calls lost.</summary>
internal sealed class LoadCommand(int rooms, double seconds, int playersPerRoom)
{
    private const double WarmUpSeconds = 2;
    /// <summary>
    /// Ticking goes on this long after the window closes, so that calls sent near its end can still
    /// arrive and are not counted as lost.
    /// </summary>
    private const double DrainSeconds = 1.5;
    private const double JoinPatienceSeconds = 30;

    public int Run()
    {
        using var server = new RoomServer();
        // Port 0 lets the system pick a free port, which the clients then read from server.Port.
        if (!server.Start(IPAddress.Loopback, 0))
        {
            throw new PlaytestFailure("the room server could not start on loopback");
        }
        List<LoadClient> clients = [];
        for (int room = 0; room < rooms; room++)
        {
            for (int player = 0; player < playersPerRoom; player++)
            {
                // clients.Count is read before the new client is added, so indexes run on across
                // rooms: with 4 players per room, room 1 starts at 4. Player 0 opens the room and
                // the others ask to join until it exists.
                clients.Add(new LoadClient(server.Port, $"Load{room}", opens: player == 0, clients.Count));
            }
        }
        clients.ForEach(c => c.Start());
        // Half the processors, kept between 1 and 8: 12 processors give 6 workers, and a single
        // one still gives 1.
        int workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        var stop = new CancellationTokenSource();
        // The remainder gives each client to exactly one worker, so no two workers tick the same
        // client. With 4 workers and 10 clients, worker 1 has clients 1, 5 and 9.
        var threads = Enumerable.Range(0, workers).Select(w => new Thread(() => Work(clients.Where((_, i) => i % workers == w).ToList(), stop.Token))
        { IsBackground = true, Name = $"load {w}" }).ToList();
        threads.ForEach(t => t.Start());
        try
        {
            WaitForRooms(clients);
            // The window opens two seconds ahead, which leaves time to tell all clients about it
            // before it begins.
            double start = LoadClock.Now + WarmUpSeconds;
            double end = start + seconds;
            clients.ForEach(c => c.Measure(start, end));
            Thread.Sleep(TimeSpan.FromSeconds(WarmUpSeconds + seconds + DrainSeconds));
        }
        finally
        {
            // The order matters: workers are stopped and joined before the clients disconnect, so
            // no client is ticked after Stop and Report reads lists that no longer change.
            stop.Cancel();
            threads.ForEach(t => t.Join());
            clients.ForEach(c => c.Stop());
        }
        Report(clients, server);
        return 0;
    }

    private void WaitForRooms(List<LoadClient> clients)
    {
        double giveUp = LoadClock.Now + JoinPatienceSeconds;
        // Waits for full rooms, not just for entry, because a client works out its expected
        // deliveries from the number of players it knows of.
        while (!clients.All(c => c.InRoom && c.Players == playersPerRoom))
        {
            if (clients.FirstOrDefault(c => c.Failure is not null) is { } failed)
            {
                throw new PlaytestFailure(failed.Failure!);
            }
            if (LoadClock.Now > giveUp)
            {
                throw new PlaytestFailure($"only {clients.Count(c => c.InRoom)} of {clients.Count} clients got into their rooms");
            }
            Thread.Sleep(20);
        }
    }

    private static void Work(List<LoadClient> mine, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            double now = LoadClock.Now;
            foreach (LoadClient client in mine)
            {
                client.Tick(now);
            }
            Thread.Sleep(1);
        }
    }

    private void Report(List<LoadClient> clients, RoomServer server)
    {
        // A client that failed during the run ends it here, before any figures are printed.
        if (clients.FirstOrDefault(c => c.Failure is not null) is { } failed)
        {
            throw new PlaytestFailure(failed.Failure!);
        }
        // Sorted ascending, as Percentile and the maximum rely on. Stream messages and calls are
        // both in it, and a doubled call adds a trip each time it arrives.
        List<double> trips = [.. clients.SelectMany(c => c.TripsMs).Order()];
        long expected = clients.Sum(c => c.ExpectedDeliveries);
        long delivered = clients.Sum(c => c.Delivered);
        Console.WriteLine($"rooms {rooms}");
        Console.WriteLine($"clients {clients.Count}");
        Console.WriteLine($"measured_seconds {seconds}");
        Console.WriteLine($"relayed_messages {trips.Count}");
        Console.WriteLine($"relay_ms_p50 {Percentile(trips, 0.50):F2}");
        Console.WriteLine($"relay_ms_p99 {Percentile(trips, 0.99):F2}");
        Console.WriteLine($"relay_ms_max {(trips.Count > 0 ? trips[^1] : 0):F2}");
        Console.WriteLine($"reliable_calls {expected}");
        Console.WriteLine($"lost_reliable {expected - delivered}");
        Console.WriteLine($"doubled_reliable {clients.Sum(c => c.Doubled)}");
        Console.WriteLine($"server_rooms {server.RoomCount}");
    }

    /// <summary>
    /// Takes the element at share times count, rounded down and held to the last index. Of 50
    /// trips, p50 is element 25 and p99 is element 49; an empty list gives 0.
    /// </summary>
    private static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
}
