using System.CommandLine;

namespace Driftling.Playtest.Rooms;

/// <summary>The online commands of the playtest tool: <c>room</c>, its per-process <c>room-peer</c>, and <c>load</c>.</summary>
internal static class RoomCommands
{
    public static void AddTo(RootCommand root, Func<Func<int>, int> guarded)
    {
        var rooms = new Option<int>("--rooms") { Description = "How many rooms of bare clients", DefaultValueFactory = _ => 10 };
        var seconds = new Option<double>("--seconds") { Description = "How long to measure, in seconds", DefaultValueFactory = _ => 20 };
        var players = new Option<int>("--players") { Description = "Players in each room", DefaultValueFactory = _ => 10 };
        var load = new Command("load", "Bare clients at a real room's rates against one room server on loopback: relay_ms_p99, lost_reliable") { rooms, seconds, players };
        load.SetAction(parsed => guarded(() => new LoadCommand(parsed.GetValue(rooms), parsed.GetValue(seconds), parsed.GetValue(players)).Run()));
        root.Add(load);
    }
}
