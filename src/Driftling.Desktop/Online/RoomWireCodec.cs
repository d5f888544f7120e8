/*
 * Encode writes an outgoing message through one reused writer, and Decode reads an incoming one
 * with a fresh reader, so only Encode needs an instance. The two directions differ: messages that
 * come from a player carry that player's number ahead of the fields a client sends, and Encode
 * never writes it. Fields have no names on the wire, so the order of the reads and writes is the
 * format and must match the server's. NetRoomLink sends what Encode returns and counts each
 * WireException from Decode as an unreadable message.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Rooms;

namespace Driftling.Desktop.Online;

/// <summary>Turns the engine's room messages into the room server's wire form and back.</summary>
/// <remarks>What comes back is from another machine: anything malformed throws <see cref="WireException"/>.</remarks>
public sealed class RoomWireCodec
{
    /// <summary>
    /// The kind given here is only a start, as each case that writes begins with its own. Because
    /// the writer is shared, finish with a returned span before calling Encode again.
    /// </summary>
    private readonly WireWriter writer = new(WireKind.Welcome);

    // The wire knows packed vectors as bare numbers; the engine's carry their scale.
    private static object[] ToWire(object[] values) =>
        Array.Exists(values, v => v is RoomPackedVector) ? [.. values.Select(v => v is RoomPackedVector p ? new PackedVector(p.X, p.Y, p.Z, p.Shift) : v)] : values;

    /// <summary>
    /// Without a packed vector the same array is returned and nothing is allocated; otherwise a new
    /// array is built and the given one is left unchanged.
    /// </summary>
    private static object[] FromWire(object[] values) =>
        Array.Exists(values, v => v is PackedVector) ? [.. values.Select(v => v is PackedVector p ? new RoomPackedVector(p.X, p.Y, p.Z, p.Shift) : v)] : values;

    /// <summary>A message from this peer to the server; empty for what the wire does not carry from a client.</summary>
    public ReadOnlySpan<byte> Encode(RoomMessage message)
    {
        switch (message)
        {
            case RoomMessage.SetName m:
                return writer.Begin(WireKind.SetName).Text(m.Name).Span;
            case RoomMessage.CreateRoom m:
                return writer.Begin(WireKind.CreateRoom).Text(m.Name).Int(m.MaxPlayers).Span;
            case RoomMessage.JoinRoom m:
                return writer.Begin(WireKind.JoinRoom).Text(m.Name).Span;
            case RoomMessage.JoinRandom:
                return writer.Begin(WireKind.JoinRandom).Span;
            case RoomMessage.LeaveRoom:
                return writer.Begin(WireKind.LeaveRoom).Span;
            case RoomMessage.Create m:
                // Owner 0 means the room owns the object, and only that fact is sent as a flag.
                // The server supplies the sender's number, from which Decode works out the owner.
                writer.Begin(WireKind.Create).Int(m.ViewId).Text(m.Template)
                    .Float(m.Position.X).Float(m.Position.Y).Float(m.Position.Z)
                    .Float(m.Rotation.X).Float(m.Rotation.Y).Float(m.Rotation.Z).Float(m.Rotation.W)
                    .Bool(m.Owner == 0).Values(m.Values);
                return writer.Span;
            case RoomMessage.Remove m:
                return writer.Begin(WireKind.Remove).Int(m.ViewId).Span;
            case RoomMessage.Call m:
                return writer.Begin(WireKind.Call).Int(m.ViewId).Text(m.Method).Int((int)m.Target).Int(m.ToPlayer).Values(m.Args).Span;
            case RoomMessage.Streams m:
                // The entry count goes ahead of the entries, since the reader sizes its array from
                // it. Whether the send is reliable is not written; the receiving side learns that
                // from the transport.
                writer.Begin(m.ToMaster ? WireKind.StreamsToMaster : WireKind.Streams).Double(m.Time).Count(m.Entries.Length);
                foreach (RoomMessage.StreamEntry entry in m.Entries)
                {
                    writer.Int(entry.ViewId).Values(ToWire(entry.Values));
                }
                return writer.Span;
            case RoomMessage.Ownership m:
                return writer.Begin(WireKind.Ownership).Int(m.ViewId).Int(m.Owner).Span;
            case RoomMessage.SetMaster m:
                return writer.Begin(WireKind.SetMaster).Int(m.Player).Span;
            default:
                // NetRoomLink.Send takes an empty span as nothing to send and returns.
                return [];
        }
    }

    /// <summary>A message from the server.</summary>
    public static RoomMessage Decode(ReadOnlyMemory<byte> bytes, bool reliable)
    {
        var r = new WireReader(bytes);
        // Kinds that only a client sends, such as SetName or StreamsToMaster, have no arm here and
        // end in the WireException. C# evaluates arguments from left to right, so reads placed
        // inside a constructor call still follow the wire order.
        RoomMessage message = r.Kind switch
        {
            WireKind.Welcome => new RoomMessage.Welcome(),
            WireKind.RoomList => RoomList(ref r),
            WireKind.JoinFailed => new RoomMessage.JoinFailed(r.Text(WireLimits.MaxTextLength)),
            WireKind.Joined => Joined(ref r),
            WireKind.Left => new RoomMessage.Left(),
            WireKind.PlayerEntered => new RoomMessage.PlayerEntered(new RoomPlayer(r.Int(), r.Text(WireLimits.MaxNameLength))),
            WireKind.PlayerLeft => new RoomMessage.PlayerLeft(r.Int()),
            WireKind.MasterChanged => new RoomMessage.MasterChanged(r.Int()),
            WireKind.Ownership => new RoomMessage.Ownership(r.Int(), r.Int()),
            WireKind.Create => Create(ref r),
            WireKind.Remove => RemoveFrom(r.Int(), r.Int()),
            WireKind.Call => Call(ref r),
            WireKind.Streams => Streams(ref r, reliable),
            _ => throw new WireException($"a message of kind {r.Kind} from the server"),
        };
        // The helpers take the reader by ref, so what they consumed is accounted for when this
        // runs.
        r.Finish();
        return message;
    }

    /// <summary>
    /// The wire has the sender first while the record takes the view first, so this swaps them.
    /// Calling the constructor directly with two reads would mix the numbers up.
    /// </summary>
    private static RoomMessage.Remove RemoveFrom(int sender, int viewId) => new(viewId, sender);

    private static RoomMessage.RoomList RoomList(ref WireReader r)
    {
        // The limit is passed along with the count because the array is allocated from a number
        // another machine sent.
        var rooms = new RoomInfo[r.Count(WireLimits.MaxListedRooms)];
        for (int i = 0; i < rooms.Length; i++)
        {
            rooms[i] = new RoomInfo(r.Text(WireLimits.MaxNameLength), r.Int(0, RoomLimits.MaxPlayers), r.Int(1, RoomLimits.MaxPlayers));
        }
        return new RoomMessage.RoomList(rooms);
    }

    private static RoomMessage.Joined Joined(ref WireReader r)
    {
        string room = r.Text(WireLimits.MaxNameLength);
        int you = r.Int();
        int master = r.Int();
        var players = new RoomPlayer[r.Count(RoomLimits.MaxPlayers)];
        for (int i = 0; i < players.Length; i++)
        {
            players[i] = new RoomPlayer(r.Int(), r.Text(WireLimits.MaxNameLength));
        }
        return new RoomMessage.Joined(room, you, players, master);
    }

    private static RoomMessage.Create Create(ref WireReader r)
    {
        // These reads go into locals because the record takes the sender near its end, while the
        // wire has it first.
        int sender = r.Int();
        int viewId = r.Int();
        string template = r.Text(WireLimits.MaxNameLength);
        var position = new Vector3(r.Float(), r.Float(), r.Float());
        var rotation = new Quaternion(r.Float(), r.Float(), r.Float(), r.Float());
        bool roomOwned = r.Bool();
        object[] values = r.Values();
        // With sender 3, a set flag gives owner 0, the room, and a clear one gives owner 3.
        return new RoomMessage.Create(viewId, template, position, rotation, values, sender, roomOwned ? 0 : sender);
    }

    private static RoomMessage.Call Call(ref WireReader r)
    {
        int sender = r.Int();
        int viewId = r.Int();
        string method = r.Text(WireLimits.MaxNameLength);
        // A cast to an enum checks nothing in C#, so the bounds 0 and 3 do that work. A new call
        // target above 3 needs a higher bound here.
        var target = (RoomCallTarget)r.Int(0, 3);
        int toPlayer = r.Int();
        return new RoomMessage.Call(viewId, method, r.Values(), target, toPlayer, sender);
    }

    private static RoomMessage.Streams Streams(ref WireReader r, bool reliable)
    {
        int sender = r.Int();
        double time = r.Double();
        var entries = new RoomMessage.StreamEntry[r.Count(WireLimits.MaxStreamEntries)];
        for (int i = 0; i < entries.Length; i++)
        {
            // Stream values are the ones that pass through the packed vector conversion, here and
            // in Encode; those of Create and Call go through as they are.
            entries[i] = new RoomMessage.StreamEntry(r.Int(), FromWire(r.Values()));
        }
        return new RoomMessage.Streams(time, entries, reliable, sender);
    }
}
