/*
 * Handles what a client asks for outside a room and hands every other message to the room the
 * client is in. Take runs from OnReceive, where a false result counts against the sender, so a
 * join that merely fails is answered with JoinFailed and still returns true. Rooms are keyed by
 * version and name together, and a room leaves the dictionary with its last member. Joins and
 * departures only mark the version in listsToSend; SendRoomLists, called on each pass of the
 * server's loop, later sends the new list to peers of that version who are in no room.
 */
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Driftling.Rooms.Server;

// The lobby: names, rooms made, joined and left, and the room lists of each game version.
public sealed partial class RoomServer
{
    private bool Take(ServerPeer peer, ref WireReader message, DeliveryMethod delivery)
    {
        switch (message.Kind)
        {
            case WireKind.SetName:
                string name = Clean(message.Text(WireLimits.MaxNameLength * 4));
                message.Finish();
                // Members are told a name only when someone joins, so a change inside a room would
                // leave them with the old one.
                if (peer.Room is not null)
                {
                    return false;
                }
                peer.Name = name;
                return true;
            case WireKind.CreateRoom:
                string roomName = Clean(message.Text(WireLimits.MaxNameLength * 4));
                int max = message.Int(1, limits.MaxPlayersPerRoom);
                message.Finish();
                // CreateRoom returns true even when it turns the request down, so false here means
                // the peer already sits in a room.
                return peer.Room is null && CreateRoom(peer, roomName, max);
            case WireKind.JoinRoom:
                string wanted = Clean(message.Text(WireLimits.MaxNameLength * 4));
                message.Finish();
                if (peer.Room is not null)
                {
                    return false;
                }
                if (!rooms.TryGetValue((peer.Version, wanted), out ServerRoom? room))
                {
                    JoinFailed(peer, "no room of that name");
                }
                else if (room.IsFull)
                {
                    JoinFailed(peer, "the room is full");
                }
                else
                {
                    Join(peer, room);
                }
                return true;
            case WireKind.JoinRandom:
                message.Finish();
                if (peer.Room is not null)
                {
                    return false;
                }
                // Takes the first match in the dictionary's own order; nothing is drawn at random.
                ServerRoom? open = rooms.Values.FirstOrDefault(r => r.Version == peer.Version && !r.IsFull);
                if (open is null)
                {
                    JoinFailed(peer, "no open room");
                }
                else
                {
                    Join(peer, open);
                }
                return true;
            case WireKind.LeaveRoom:
                message.Finish();
                if (peer.Room is null)
                {
                    return false;
                }
                // The peer leaves before the list is built, so the counts it receives no longer
                // include it, and a room it left empty is already gone.
                LeaveRoom(peer);
                peer.Send(writer.Begin(WireKind.Left).Span);
                SendRoomList(peer);
                return true;
            default:
                return peer.Room is { } inRoom && inRoom.Take(peer, ref message, delivery);
        }
    }

    private bool CreateRoom(ServerPeer peer, string name, int maxPlayers)
    {
        if (name.Length == 0 || rooms.ContainsKey((peer.Version, name)))
        {
            JoinFailed(peer, "a room of that name exists");
            return true;
        }
        if (rooms.Count >= limits.MaxRooms)
        {
            JoinFailed(peer, "the server has no space for another room");
            return true;
        }
        var room = new ServerRoom(peer.Version, name, maxPlayers, limits);
        rooms[(peer.Version, name)] = room;
        log.LogInformation("Room \"{Room}\" opened by {Peer} (version {Version})", name, peer, peer.Version);
        Join(peer, room);
        return true;
    }

    private void Join(ServerPeer peer, ServerRoom room)
    {
        room.Join(peer);
        listsToSend.Add(room.Version);
        log.LogInformation("{Peer} joined, {Count} of {Max}", peer, room.Members.Count, room.MaxPlayers);
    }

    private void LeaveRoom(ServerPeer peer)
    {
        if (peer.Room is not { } room)
        {
            return;
        }
        // Leave clears the room and number that ToString prints, so the text is taken first.
        string who = peer.ToString();
        int newMaster = room.Leave(peer);
        listsToSend.Add(room.Version);
        log.LogInformation("{Peer} left", who);
        if (room.Members.Count == 0)
        {
            rooms.Remove((room.Version, room.Name));
            log.LogInformation("Room \"{Room}\" closed", room.Name);
        }
        else if (newMaster != 0)
        {
            log.LogInformation("Room \"{Room}\": player {Master} is the master now", room.Name, newMaster);
        }
    }

    private void JoinFailed(ServerPeer peer, string reason) => peer.Send(writer.Begin(WireKind.JoinFailed).Text(reason).Span);

    private void SendRoomLists()
    {
        double now = Now;
        // Marked versions stay in the set until the interval has passed: after a round at 10.0 s,
        // a room opened at 10.2 s is announced on the first pass from 10.5 s on.
        if (listsToSend.Count == 0 || now - lastListSent < RoomListInterval)
        {
            return;
        }
        lastListSent = now;
        foreach (ServerPeer peer in peers.Values)
        {
            if (peer.Room is null && listsToSend.Contains(peer.Version))
            {
                SendRoomList(peer);
            }
        }
        listsToSend.Clear();
    }

    private void SendRoomList(ServerPeer peer)
    {
        // Full rooms are listed too. The selection is copied to a list first because its count is
        // written ahead of the entries.
        List<ServerRoom> listed = [.. rooms.Values.Where(r => r.Version == peer.Version).Take(WireLimits.MaxListedRooms)];
        writer.Begin(WireKind.RoomList).Count(listed.Count);
        foreach (ServerRoom room in listed)
        {
            writer.Text(room.Name).Int(room.Members.Count).Int(room.MaxPlayers);
        }
        peer.Send(writer.Span);
    }
}
