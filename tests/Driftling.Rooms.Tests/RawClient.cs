/*
 * Connects on construction and sends either encoded messages or raw bytes. Arrivals reach Received
 * only through Poll, so a test has to call it inside its wait loop.
 */
using Driftling.Desktop.Online;
using Driftling.Engine;
using Driftling.Rooms.Client;

namespace Driftling.Rooms.Tests;

/// <summary>A bare client with no game behind it, free to send whatever it likes, for the server's checks.</summary>
internal sealed class RawClient : IDisposable
{
    private readonly RoomWireCodec codec = new();
    private readonly List<(byte[] Message, bool Reliable)> arrived = [];

    public RawClient(int port, string version = "1")
    {
        Client.Connect("127.0.0.1", port, version, "raw", 3000);
    }

    public RoomClient Client { get; } = new();

    public List<RoomMessage> Received { get; } = [];

    public string? Lost { get; private set; }

    public void Send(RoomMessage message) => Client.Send(codec.Encode(message), reliable: true);

    public void SendBytes(ReadOnlySpan<byte> bytes) => Client.Send(bytes, reliable: true);

    public void Poll()
    {
        arrived.Clear();
        // The first loss reason sticks: once Lost is set, ??= skips Client.Poll, arrived stays
        // empty and nothing more is received.
        Lost ??= Client.Poll(arrived);
        foreach ((byte[] message, bool reliable) in arrived)
        {
            Received.Add(RoomWireCodec.Decode(message, reliable));
        }
    }

    public void Dispose() => Client.Dispose();
}
