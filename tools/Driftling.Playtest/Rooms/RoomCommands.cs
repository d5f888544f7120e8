/*
 * Adds three subcommands to the root command: two that measure rooms on loopback, and a hidden one
 * that runs a single player of a room. Each action reads its parsed options, builds the matching
 * command object and hands its Run to the caller's wrapper, whose result becomes the exit code.
 */
using System.CommandLine;

namespace Driftling.Playtest.Rooms;

/// <summary>The online commands of the playtest tool: <c>room</c>, its per-process <c>room-peer</c>, and <c>load</c>.</summary>
internal static class RoomCommands
{
    /// <summary>
    /// The options are read and the command object is built inside the lambda, so an exception from
    /// either surfaces within guarded, just as one from Run does.
    /// </summary>
    public static void AddTo(RootCommand root, Func<Func<int>, int> guarded)
    {
        var rooms = new Option<int>("--rooms") { Description = "How many rooms of bare clients", DefaultValueFactory = _ => 10 };
        var seconds = new Option<double>("--seconds") { Description = "How long to measure, in seconds", DefaultValueFactory = _ => 20 };
        var players = new Option<int>("--players") { Description = "Players in each room", DefaultValueFactory = _ => 10 };
        var load = new Command("load", "Bare clients at a real room's rates against one room server on loopback: relay_ms_p99, lost_reliable") { rooms, seconds, players };
        load.SetAction(parsed => guarded(() => new LoadCommand(parsed.GetValue(rooms), parsed.GetValue(seconds), parsed.GetValue(players)).Run()));
        root.Add(load);

        // The same option names can recur because each option belongs to its own command; the
        // default here is 3 players, against 10 for load.
        var roomPlayers = new Option<int>("--players") { Description = "Players in the room", DefaultValueFactory = _ => 3 };
        var roomSeconds = new Option<double>("--seconds") { Description = "How long to measure, in seconds", DefaultValueFactory = _ => 20 };
        var bare = new Option<bool>("--bare") { Description = "Bare clients at a room's rates instead of game processes" };
        var room = new Command("room", "Players in one room on loopback, each a real game process: peer_kbytes_per_s of a peer that is not the master") { roomPlayers, roomSeconds, bare };
        room.SetAction(parsed => guarded(() => new RoomCommand(parsed.GetValue(roomPlayers), parsed.GetValue(roomSeconds), parsed.GetValue(bare)).Run()));
        root.Add(room);

        var port = new Option<int>("--port") { Description = "The room server's port on loopback", Required = true };
        // Index 0 taps CreateRoom; any other index waits up to 30 s for a listed room, so one peer
        // must have 0.
        var index = new Option<int>("--index") { Description = "Which player this is; the first opens the room", Required = true };
        // Must equal the number of peers started: each waits for exactly this count and fails
        // after 60 s.
        var peerPlayers = new Option<int>("--players") { Description = "Players the room waits for", DefaultValueFactory = _ => 3 };
        var peerSeconds = new Option<double>("--seconds") { Description = "How long to measure, in seconds", DefaultValueFactory = _ => 20 };
        var peer = new Command("room-peer", "One player of \"room\": a headless game that joins through the lobby and reports its traffic") { port, index, peerPlayers, peerSeconds };
        // Hidden only keeps the command out of the help text; it still parses and runs.
        peer.Hidden = true;
        peer.SetAction(parsed => guarded(() => new RoomPeerProcess(parsed.GetValue(port), parsed.GetValue(index), parsed.GetValue(peerPlayers), parsed.GetValue(peerSeconds)).Run()));
        root.Add(peer);
    }
}
