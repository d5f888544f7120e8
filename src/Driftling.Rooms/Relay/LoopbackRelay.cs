using System.Net;
using System.Net.Sockets;

namespace Driftling.Rooms.Relay;

/// <summary>A bad network on one machine: passes datagrams between clients and a server late and with losses.</summary>
/// <remarks>
/// Clients connect to <see cref="Port"/> instead of the server. Each datagram waits half the round trip
/// (plus up to <see cref="RelaySettings.JitterMs"/>) and is lost with the given chance, each way.
/// </remarks>
public sealed class LoopbackRelay : IDisposable
{
    private readonly IPEndPoint server;
    private readonly RelaySettings settings;
    private readonly UdpClient front;
    private readonly Dictionary<IPEndPoint, UdpClient> backs = [];
    private readonly PriorityQueue<Pending, long> due = new();
    private readonly Lock gate = new();
    private readonly Random random;
    private readonly Thread frontThread;
    private readonly Thread sender;
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private volatile bool running = true;

    public LoopbackRelay(int serverPort, RelaySettings settings)
    {
        server = new IPEndPoint(IPAddress.Loopback, serverPort);
        this.settings = settings;
        random = new Random(settings.Seed);
        front = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        frontThread = new Thread(() => Pump(front, null)) { IsBackground = true, Name = "relay front" };
        sender = new Thread(SendDue) { IsBackground = true, Name = "relay sender" };
        frontThread.Start();
        sender.Start();
    }

    /// <summary>Where clients connect.</summary>
    public int Port => ((IPEndPoint)front.Client.LocalEndPoint!).Port;

    /// <summary>Datagrams dropped so far, both ways.</summary>
    public int Dropped { get; private set; }

    public void Dispose()
    {
        running = false;
        front.Dispose();
        lock (gate)
        {
            foreach (UdpClient back in backs.Values)
            {
                back.Dispose();
            }
        }
        sender.Join();
    }

    // Reads one socket: the front gets clients' datagrams, each back socket the server's answers to one client.
    private void Pump(UdpClient socket, IPEndPoint? client)
    {
        var from = new IPEndPoint(IPAddress.Any, 0);
        while (running)
        {
            byte[] datagram;
            try
            {
                datagram = socket.Receive(ref from);
            }
            catch (SocketException)
            {
                continue;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            if (client is null)
            {
                Queue(BackFor(from), server, datagram);
            }
            else
            {
                Queue(front, client, datagram);
            }
        }
    }

    private UdpClient BackFor(IPEndPoint client)
    {
        lock (gate)
        {
            if (!backs.TryGetValue(client, out UdpClient? back))
            {
                back = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
                backs[client] = back;
                var copy = new IPEndPoint(client.Address, client.Port);
                new Thread(() => Pump(back, copy)) { IsBackground = true, Name = "relay back" }.Start();
            }
            return back;
        }
    }

    private void Queue(UdpClient via, IPEndPoint to, byte[] datagram)
    {
        lock (gate)
        {
            if (random.NextDouble() < settings.LossChance)
            {
                Dropped++;
                return;
            }
            double delayMs = settings.RoundTripMs / 2.0 + random.NextDouble() * settings.JitterMs;
            long at = clock.ElapsedTicks + (long)(delayMs / 1000 * System.Diagnostics.Stopwatch.Frequency);
            due.Enqueue(new Pending(via, to, datagram), at);
        }
    }

    private void SendDue()
    {
        while (running)
        {
            Pending? next = null;
            lock (gate)
            {
                if (due.TryPeek(out Pending? pending, out long at) && at <= clock.ElapsedTicks)
                {
                    next = due.Dequeue();
                }
            }
            if (next is null)
            {
                Thread.Sleep(1);
                continue;
            }
            try
            {
                next.Via.Send(next.Datagram, next.Datagram.Length, next.To);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // A closed socket at the end, or a client that went away: the datagram is lost, as on a real network.
            }
        }
    }

    /// <summary>A datagram held back on its way, with the socket it goes through.</summary>
    private sealed record Pending(UdpClient Via, IPEndPoint To, byte[] Datagram);
}
