/*
 * Serves all clients from one loop: Start binds the port and launches Serve, and each pass polls
 * the transport, which calls OnConnectionRequest, OnReceive and OnDisconnected as events come in.
 * A client is accepted only after a readable hello, and from then on its entry in peers ties the
 * connection to its name, version and room. Each pass holds the lock on rooms, so the handlers and
 * the lobby code take none themselves, while RoomCount and ReplaySize take it because other
 * threads may call them. Stop ends the loop before it shuts the transport down.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Driftling.Rooms.Server;

/// <summary>The room server: a relay that knows versions, the lobby, rooms, masters, views, owners and buffered calls, and nothing of the game.</summary>
/// <remarks>
/// It runs on a thread of its own. Every peer is untrusted: each message is read in full and checked before
/// anything is relayed, a peer over its send budget is dropped message by message and disconnected when it
/// keeps on, and whatever one peer does touches no room but its own.
/// </remarks>
public sealed partial class RoomServer : IDisposable
{
    private const double RoomListInterval = 0.5;
    private const double DropLogInterval = 5;

    private readonly ServerLimits limits;
    private readonly ILogger log;
    private readonly LiteNetManager manager;
    private readonly EventBasedLiteNetListener listener = new();
    private readonly Dictionary<LiteNetPeer, ServerPeer> peers = [];
    private readonly Dictionary<(string Version, string Name), ServerRoom> rooms = [];
    /// <summary>
    /// Versions whose rooms changed since the last round of lists. Being a set, it turns ten joins
    /// in one version into a single new list for each peer waiting there.
    /// </summary>
    private readonly HashSet<string> listsToSend = [];
    private readonly Dictionary<string, double> lastDropLog = [];
    /// <summary>
    /// Reused for the messages the server builds outside the rooms, so what it holds must be sent
    /// before the next Begin.
    /// </summary>
    private readonly WireWriter writer = new(WireKind.Welcome);
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private Thread? thread;
    /// <summary>
    /// Written by the thread that calls Start or Stop and read by the loop's thread, hence
    /// volatile.
    /// </summary>
    private volatile bool running;
    private double lastListSent;
    /// <summary>
    /// Set by OnReceive and cleared at the start of each pass; it tells Serve whether to go round
    /// again without sleeping.
    /// </summary>
    private bool busy;

    public RoomServer(ServerLimits? limits = null, ILogger? log = null)
    {
        this.limits = limits ?? new ServerLimits();
        this.log = log ?? Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;
        manager = new LiteNetManager(listener)
        {
            DisconnectTimeout = this.limits.DisconnectTimeoutMs,
            AutoRecycle = true,
            EnableStatistics = true,
            UnconnectedMessagesEnabled = false,
        };
        listener.ConnectionRequestEvent += OnConnectionRequest;
        listener.PeerDisconnectedEvent += OnDisconnected;
        listener.NetworkReceiveEvent += OnReceive;
    }

    /// <summary>The port it listens on (useful after asking for port 0).</summary>
    public int Port => manager.LocalPort;

    /// <summary>Rooms open now.</summary>
    public int RoomCount
    {
        get
        {
            // Waits for the loop's current pass to end, since the dictionary may change during it.
            lock (rooms)
            {
                return rooms.Count;
            }
        }
    }

    /// <summary>True while the server runs.</summary>
    public bool IsRunning => running;

    /// <summary>Binds the address and starts serving; false when the port is taken or the address is not this machine's.</summary>
    public bool Start(IPAddress address, int port)
    {
        bool v6 = address.AddressFamily == AddressFamily.InterNetworkV6;
        manager.IPv6Enabled = v6;
        // The server's own thread receives, relays and sends; the transport runs no threads besides.
        bool bound = v6 ? manager.StartInManualMode(IPAddress.Any, address, port) : manager.StartInManualMode(address, IPAddress.IPv6Any, port);
        if (!bound)
        {
            return false;
        }
        // Must be set before the thread starts, or Serve could find it false and return at once.
        running = true;
        thread = new Thread(Serve) { IsBackground = true, Name = "room server" };
        thread.Start();
        log.LogInformation("Room server listening on {Address}:{Port}, protocol {Protocol}", address, Port, RoomVersion.Protocol);
        return true;
    }

    /// <summary>Tells every peer goodbye and stops.</summary>
    public void Stop()
    {
        if (!running)
        {
            return;
        }
        running = false;
        // Waits for the last pass to finish, so the loop no longer polls the transport while it is
        // being shut down.
        thread?.Join();
        manager.DisconnectAll();
        manager.Stop(sendDisconnectMessages: true);
        log.LogInformation("Room server stopped");
    }

    public void Dispose() => Stop();

    /// <summary>Objects plus buffered calls that a room keeps for its joiners; -1 when there is no such room.</summary>
    public int ReplaySize(string version, string room)
    {
        lock (rooms)
        {
            return rooms.TryGetValue((version, room), out ServerRoom? r) ? r.ReplaySize : -1;
        }
    }

    private double Now => clock.Elapsed.TotalSeconds;

    private void Serve()
    {
        var sinceUpdate = System.Diagnostics.Stopwatch.StartNew();
        while (running)
        {
            lock (rooms)
            {
                busy = false;
                manager.PollEvents();
                SendRoomLists();
                // What was relayed goes out at once.
                manager.ManualUpdate((float)sinceUpdate.Elapsed.TotalMilliseconds);
                sinceUpdate.Restart();
            }
            // The pause comes after the lock is released, which lets RoomCount and ReplaySize in.
            // Under traffic it is skipped, so a message that arrives meanwhile is relayed without
            // that delay.
            if (!busy)
            {
                Thread.Sleep(1);
            }
        }
    }

    private void OnConnectionRequest(LiteConnectionRequest request)
    {
        string protocol, version, name;
        try
        {
            var hello = new WireReader(request.Data.GetRemainingBytesMemory());
            if (hello.Kind != WireKind.Hello)
            {
                throw new WireException("no hello");
            }
            protocol = hello.Text(WireLimits.MaxNameLength);
            version = hello.Text(WireLimits.MaxNameLength * 2);
            name = Clean(hello.Text(WireLimits.MaxNameLength * 4));
            hello.Finish();
        }
        catch (WireException e)
        {
            DropLogged("hello", $"A connection request from {request.RemoteEndPoint} was refused: {e.Message}");
            request.Reject();
            return;
        }
        // The protocol must match exactly. The game version is not judged: it is kept with the
        // peer and decides which rooms the peer can see and join.
        if (protocol != RoomVersion.Protocol)
        {
            log.LogInformation("Refused {EndPoint}: protocol {Protocol}, this server speaks {Ours}", request.RemoteEndPoint, protocol, RoomVersion.Protocol);
            request.Reject(System.Text.Encoding.UTF8.GetBytes($"the server speaks protocol {RoomVersion.Protocol}, the game {protocol}"));
            return;
        }
        if (peers.Count >= limits.MaxConnections)
        {
            request.Reject(System.Text.Encoding.UTF8.GetBytes("the server is full"));
            return;
        }
        LiteNetPeer connection = request.Accept();
        var peer = new ServerPeer(connection, version, name, limits);
        // Messages from a connection that is not in this dictionary are ignored, so the entry is
        // what makes the client heard.
        peers[connection] = peer;
        log.LogInformation("Connected {Peer} from {EndPoint}, game version {Version}", peer, request.RemoteEndPoint, version);
        peer.Send(writer.Begin(WireKind.Welcome).Span);
        SendRoomList(peer);
    }

    private void OnDisconnected(LiteNetPeer connection, DisconnectInfo info)
    {
        // A connection that never became a peer has no room to leave.
        if (!peers.Remove(connection, out ServerPeer? peer))
        {
            return;
        }
        // Logged before LeaveRoom, while the peer still has its player number and room for the
        // text.
        log.LogInformation("Disconnected {Peer}: {Reason}", peer, info.Reason);
        LeaveRoom(peer);
    }

    private void OnReceive(LiteNetPeer connection, NetPacketReader packet, DeliveryMethod delivery)
    {
        if (!peers.TryGetValue(connection, out ServerPeer? peer))
        {
            return;
        }
        busy = true;
        // With AutoRecycle on, the transport takes the packet back after this handler, so whatever
        // is kept longer must be copied, as the room does with ToArray.
        ReadOnlyMemory<byte> bytes = packet.GetRemainingBytesMemory();
        double now = Now;
        // Spends one message and its bytes before anything is parsed. With the default of 400
        // messages a second the budget holds 800, so a burst of 800 small messages passes and the
        // next one is dropped.
        if (!peer.MaySend(bytes.Length, now))
        {
            Refused(peer, "over its send budget", now);
            return;
        }
        try
        {
            var message = new WireReader(bytes);
            if (!Take(peer, ref message, delivery))
            {
                Refused(peer, $"a {message.Kind} it may not send", now);
            }
        }
        catch (WireException e)
        {
            Refused(peer, e.Message, now);
        }
    }

    /// <summary>
    /// Logs the drop and spends one strike. With the default of 200 a second a peer starts with 400
    /// strikes, so 400 refusals at one instant are borne and the next one disconnects it. Its room
    /// is left in OnDisconnected, not here.
    /// </summary>
    private void Refused(ServerPeer peer, string why, double now)
    {
        DropLogged("refused", $"Dropped a message of {peer}: {why}");
        if (!peer.Strike(now))
        {
            log.LogWarning("Disconnected {Peer} for flooding", peer);
            manager.DisconnectPeer(peer.Connection, System.Text.Encoding.UTF8.GetBytes("too many bad or excess messages"));
        }
    }

    private void DropLogged(string key, string line)
    {
        double now = Now;
        // The time is kept by kind of drop, not by peer, so one peer's line also holds back those
        // of others for the interval.
        if (lastDropLog.TryGetValue(key, out double last) && now - last < DropLogInterval)
        {
            return;
        }
        lastDropLog[key] = now;
        log.LogWarning("{Line} (further such lines are held back for {Seconds} s)", line, DropLogInterval);
    }

    /// <summary>
    /// Drops control characters, keeps at most MaxNameLength of the rest and trims last, so the
    /// result can be shorter than the limit or empty; CreateRoom turns an empty name down.
    /// </summary>
    private static string Clean(string text)
    {
        var clean = new System.Text.StringBuilder();
        foreach (char c in text)
        {
            if (!char.IsControl(c) && clean.Length < WireLimits.MaxNameLength)
            {
                clean.Append(c);
            }
        }
        // The cut counts UTF-16 units, and a character such as an emoji takes two. If only its
        // first half fitted, that half is removed, since alone it is not valid text.
        if (clean.Length > 0 && char.IsHighSurrogate(clean[^1]))
        {
            clean.Length--;
        }
        return clean.ToString().Trim();
    }
}
