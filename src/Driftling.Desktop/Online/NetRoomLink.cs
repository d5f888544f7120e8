using Driftling.Engine;
using Driftling.Rooms;
using Driftling.Rooms.Client;

namespace Driftling.Desktop.Online;

/// <summary>A link to a room server over the network, for the engine's room peer.</summary>
public sealed class NetRoomLink(string host, int port, Action? beforeConnect = null, bool manual = false) : IRoomLink
{
    private readonly RoomClient client = new(manual);
    private readonly RoomWireCodec codec = new();
    private readonly List<(byte[] Message, bool Reliable)> arrived = [];
    private bool lostTold;

    /// <summary>Bytes received so far, transport headers included.</summary>
    public long BytesReceived => client.BytesReceived;

    /// <summary>Messages from the server that could not be read.</summary>
    public int Unreadable { get; private set; }

    public int PingMs => client.PingMs;

    public void Connect(string gameVersion, string playerName, int disconnectTimeoutMs)
    {
        beforeConnect?.Invoke();
        client.Connect(host, port, gameVersion, playerName, disconnectTimeoutMs);
    }

    public void Send(RoomMessage message, bool reliable = true)
    {
        ReadOnlySpan<byte> bytes = codec.Encode(message);
        if (bytes.IsEmpty)
        {
            return;
        }
        // An unreliable send must fit one packet, with room for the sender's number the server puts in: a send of
        // many views is split into sends of fewer.
        if (!reliable && bytes.Length > client.MaxUnreliableBytes - RelayStampBytes && message is RoomMessage.Streams { Entries.Length: > 1 } streams)
        {
            int half = streams.Entries.Length / 2;
            Send(streams with { Entries = streams.Entries[..half] }, reliable: false);
            Send(streams with { Entries = streams.Entries[half..] }, reliable: false);
            return;
        }
        client.Send(bytes, reliable || bytes.Length > client.MaxUnreliableBytes - RelayStampBytes);
    }

    // The most bytes the server adds to a relayed message: a MessagePack int.
    private const int RelayStampBytes = 5;

    public void Poll(List<RoomMessage> into)
    {
        arrived.Clear();
        string? lost = client.Poll(arrived);
        foreach ((byte[] message, bool reliable) in arrived)
        {
            try
            {
                into.Add(RoomWireCodec.Decode(message, reliable));
            }
            catch (WireException)
            {
                Unreadable++;
            }
        }
        if (lost is not null && !lostTold)
        {
            lostTold = true;
            into.Add(new RoomMessage.Lost(lost));
        }
    }

    /// <summary>Sends what is waiting now (for a manual link; others send at once).</summary>
    public void Flush() => client.Flush();

    public void Disconnect() => client.Disconnect();

    public void Dispose() => client.Dispose();
}
