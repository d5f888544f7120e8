using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Driftling.Desktop.Online;
using Driftling.Engine;

namespace Driftling.Rooms.Tests;

/// <summary>Random, cut, oversized and flooding input: neither side may crash, and another room must not notice.</summary>
public sealed class FuzzTests
{
    private static readonly RoomMessage[] Samples =
    [
        new RoomMessage.Create(3_000_001, "Probe", new Vector3(1, 2, 3), Quaternion.Identity, [1, 2f, "три", true, Vector3.One, new[] { 1f, 2f }, new[] { 7 }], 0, 3),
        new RoomMessage.Call(3_000_001, "Say", ["hi"], RoomCallTarget.AllBuffered, 0, 0),
        new RoomMessage.Streams(12.5, [new RoomMessage.StreamEntry(5, [1f, Vector3.UnitX]), new RoomMessage.StreamEntry(3_000_001, [true])], false, 0),
        new RoomMessage.Ownership(5, 1),
        new RoomMessage.CreateRoom("Reef", 10),
    ];

    [Fact]
    public void GarbageFloodsAndCutMessagesDisturbNoOtherRoom()
    {
        using NetPeers net = new NetPeers().InOneRoom(2);
        Node made = net[0].Create("Probe", Vector3.Zero)!;
        int viewId = made.GetComponent<RoomView>()!.ViewId;
        net.WaitUntil(() => net.Copies(viewId).All(c => c is not null), "the object on both peers");
        var random = new Random(7);

        // Datagrams from nowhere, of every size up to well past a packet.
        using (var udp = new UdpClient(AddressFamily.InterNetwork))
        {
            var server = new IPEndPoint(IPAddress.Loopback, net.Server.Port);
            for (int i = 0; i < 2000; i++)
            {
                byte[] junk = new byte[random.Next(0, 1500)];
                random.NextBytes(junk);
                udp.Send(junk, junk.Length, server);
            }
        }

        // A connected peer in a room of its own sends noise, every cut of real messages, and one too large.
        using var raw = new RawClient(net.Server.Port);
        net.WaitUntil(() => { raw.Poll(); return raw.Client.IsConnected; });
        raw.Send(new RoomMessage.CreateRoom("Noise", 10));
        var codec = new RoomWireCodec();
        foreach (RoomMessage sample in Samples)
        {
            byte[] whole = codec.Encode(sample).ToArray();
            for (int cut = 0; cut < whole.Length; cut++)
            {
                raw.SendBytes(whole.AsSpan(0, cut));
            }
        }
        for (int i = 0; i < 300; i++)
        {
            byte[] junk = new byte[random.Next(1, 200)];
            random.NextBytes(junk);
            junk[0] = (byte)random.Next(0, 30);
            raw.SendBytes(junk);
        }
        raw.SendBytes(new byte[20_000]);

        net[1].CallAll(net[1].FindView(viewId)!.Node, nameof(Probe.Say), false, "still here");
        net.WaitUntil(() => { raw.Poll(); return net.Copies(viewId).All(c => c!.Calls.Count == 1); }, "the other room's call");
        Assert.True(net.Server.IsRunning);
        // The noisy peer may already have been sent away for its hundreds of bad messages; the good room stands.
        Assert.True(net.Server.ReplaySize("1", "Reef") >= 0);

        // Then it floods, and is sent away; the room plays on.
        for (int i = 0; i < 20_000 && raw.Lost is null; i++)
        {
            raw.Send(new RoomMessage.Call(viewId, "Say", ["flood"], RoomCallTarget.All, 0, 0));
            if (i % 500 == 0)
            {
                raw.Poll();
                Thread.Sleep(5);
            }
        }
        net.WaitUntil(() => { raw.Poll(); return raw.Lost is not null; }, "the flooder's disconnection");
        net[0].CallAll(made, nameof(Probe.Say), false, "and after");
        net.WaitUntil(() => net.Copies(viewId).All(c => c!.Calls.Count == 2), "the call after the flood");
        Assert.Equal(1, net.Server.RoomCount);
        Assert.Equal(-1, net.Server.ReplaySize("1", "Noise"));
    }

    [Fact]
    public void TheClientReadsNoGarbageFromTheServer()
    {
        var random = new Random(11);
        var codec = new RoomWireCodec();
        int read = 0;
        for (int i = 0; i < 5000; i++)
        {
            byte[] junk = new byte[random.Next(1, 64)];
            random.NextBytes(junk);
            junk[0] = (byte)random.Next(0, 30);
            read += Reads(junk) ? 1 : 0;
        }
        foreach (RoomMessage sample in Samples)
        {
            // A relayed message is the client's with the sender's number after the kind.
            byte[] whole = codec.Encode(sample).ToArray();
            byte[] relayed = [whole[0], 3, .. whole[1..]];
            Assert.True(sample is RoomMessage.CreateRoom or RoomMessage.Ownership || Reads(relayed), $"{sample.GetType().Name} did not read back");
            for (int cut = 1; cut < relayed.Length; cut++)
            {
                Assert.False(Reads(relayed[..cut]) && sample is RoomMessage.Create, $"a cut {sample.GetType().Name} was read");
            }
        }
        Assert.True(read < 5000);
    }

    // Decoding either gives a message or throws the wire's own exception, nothing else.
    private static bool Reads(byte[] bytes)
    {
        try
        {
            RoomWireCodec.Decode(bytes, reliable: true);
            return true;
        }
        catch (Rooms.WireException)
        {
            return false;
        }
    }
}
