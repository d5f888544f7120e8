using System.Net;
using LiteNetLib;

namespace Driftling.Rooms.Client;

/// <summary>A connection to a room server: sends messages and, at each poll, hands over what arrived.</summary>
/// <remarks>
/// Not thread-safe: connect, send and poll from one thread. A manual client has no threads of its own: it
/// receives and sends only when polled and flushed, for running hundreds of clients on a few threads.
/// </remarks>
public sealed class RoomClient : IDisposable
{
    private readonly bool manual;
    private readonly System.Diagnostics.Stopwatch sinceUpdate = System.Diagnostics.Stopwatch.StartNew();
    private readonly LiteNetManager manager;
    private readonly EventBasedLiteNetListener listener = new();
    private readonly List<(byte[] Message, bool Reliable)> arrived = [];
    private LiteNetPeer? server;
    private string? lostReason;
    private bool connected;

    public RoomClient(bool manual = false)
    {
        this.manual = manual;
        manager = new LiteNetManager(listener) { AutoRecycle = true, EnableStatistics = true, UnconnectedMessagesEnabled = false };
        listener.PeerConnectedEvent += _ => connected = true;
        listener.PeerDisconnectedEvent += (_, info) => lostReason = Describe(info);
        listener.NetworkReceiveEvent += (_, packet, delivery) =>
            arrived.Add((packet.GetRemainingBytes(), delivery is DeliveryMethod.ReliableOrdered or DeliveryMethod.ReliableUnordered));
    }

    /// <summary>True once the server took the connection, until it is lost.</summary>
    public bool IsConnected => connected && lostReason is null;

    /// <summary>The round trip to the server in milliseconds.</summary>
    public int PingMs => server?.RoundTripTime ?? 0;

    /// <summary>The largest message that can travel unreliably, in one packet.</summary>
    public int MaxUnreliableBytes => server?.GetMaxSinglePacketSize(DeliveryMethod.Unreliable) ?? MinimumPacketBytes;

    // What every network carries in one packet, before the transport has learned more.
    private const int MinimumPacketBytes = 480;

    /// <summary>Bytes received so far, transport headers included.</summary>
    public long BytesReceived => manager.Statistics.BytesReceived;

    /// <summary>Starts connecting; the outcome shows at a later poll.</summary>
    public void Connect(string host, int port, string gameVersion, string playerName, int disconnectTimeoutMs)
    {
        manager.DisconnectTimeout = disconnectTimeoutMs;
        byte[] hello = new WireWriter(WireKind.Hello).Text(RoomVersion.Protocol).Text(gameVersion).Text(playerName).ToArray();
        IPAddress[] addresses;
        try
        {
            addresses = IPAddress.TryParse(host, out IPAddress? ip) ? [ip] : Dns.GetHostAddresses(host);
        }
        catch (System.Net.Sockets.SocketException e)
        {
            lostReason = $"the server name \"{host}\" is unknown ({e.SocketErrorCode})";
            return;
        }
        if (addresses.Length == 0)
        {
            lostReason = $"the server name \"{host}\" is unknown";
            return;
        }
        // One socket of the server's family: a client needs no second receiving thread.
        manager.IPv6Enabled = addresses[0].AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6;
        if (!manager.IsRunning && !(manual ? manager.StartInManualMode(0) : manager.Start()))
        {
            lostReason = "no network socket could be opened";
            return;
        }
        server = manager.Connect(new IPEndPoint(addresses[0], port), hello);
    }

    public void Send(ReadOnlySpan<byte> message, bool reliable)
    {
        if (IsConnected)
        {
            server!.Send(message, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
            if (!manual)
            {
                // Out now, rather than at the transport's next tick some milliseconds on.
                manager.TriggerUpdate();
            }
        }
    }

    /// <summary>For a manual client, after each poll: sends what is waiting, repeats what was lost, keeps the connection alive.</summary>
    public void Flush()
    {
        if (manual && manager.IsRunning)
        {
            manager.ManualUpdate((float)sinceUpdate.Elapsed.TotalMilliseconds);
            sinceUpdate.Restart();
        }
    }

    /// <summary>Takes what arrived. Returns the reason once the connection is lost, else null.</summary>
    public string? Poll(List<(byte[] Message, bool Reliable)> into)
    {
        arrived.Clear();
        manager.PollEvents();
        into.AddRange(arrived);
        return lostReason;
    }

    public void Disconnect()
    {
        if (manager.IsRunning)
        {
            manager.DisconnectAll();
            manager.Stop(sendDisconnectMessages: true);
        }
        connected = false;
    }

    public void Dispose() => Disconnect();

    /// <summary>Goes silent without a word to the server, as a machine that loses its network or crashes.</summary>
    internal void Vanish()
    {
        if (manager.IsRunning)
        {
            manager.Stop(sendDisconnectMessages: false);
        }
        connected = false;
    }

    private static string Describe(DisconnectInfo info)
    {
        string extra = info.AdditionalData is { AvailableBytes: > 0 } data ? System.Text.Encoding.UTF8.GetString(data.GetRemainingBytesSpan()) : "";
        return info.Reason switch
        {
            DisconnectReason.ConnectionFailed => "the server does not answer",
            DisconnectReason.Timeout => "the server stopped answering",
            DisconnectReason.ConnectionRejected => extra.Length > 0 ? extra : "the server refused the connection",
            DisconnectReason.RemoteConnectionClose => extra.Length > 0 ? extra : "the server closed the connection",
            DisconnectReason.DisconnectPeerCalled => "disconnected",
            _ => extra.Length > 0 ? extra : info.Reason.ToString(),
        };
    }
}
