using System.Diagnostics;
using System.Globalization;
using Driftling.Desktop.Startup;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Playtest.Commands;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Rooms;

/// <summary>One player of <c>room</c>: a headless game of its own that goes into the room through the lobby, swims, and reports its traffic.</summary>
/// <remarks>Frames run on the real clock, as in the window, so streams go at their real rate.</remarks>
internal sealed class RoomPeerProcess(int port, int index, int players, double seconds)
{
    private const double FrameSeconds = 1.0 / 60;

    public int Run()
    {
        using PlaySession session = PlaySession.Start(windowed: false, 1280, 720, withoutAds: true, server: new ServerAddress("127.0.0.1", port));
        PlayDriver driver = session.Driver;
        Runtime runtime = driver.Runtime;
        runtime.LoadScene(SceneIndex.Room);
        RealFrames(runtime, () => runtime.Scene.BuildIndex == SceneIndex.Room, "the room scene", 20);
        IRoomLobby lobby = runtime.GetService<IRoomLobby>() ?? throw new PlaytestFailure("the room scene made no room peer");
        RealFrames(runtime, () => lobby.State == RoomState.InLobby, "the lobby", 20);
        if (index == 0)
        {
            driver.Tap("CreateRoom");
        }
        else
        {
            RealFrames(runtime, () => lobby.RoomList.Count > 0, "the room in the list", 30);
            driver.Tap("RandomRoom");
        }
        IRoom room = runtime.GetService<IRoom>()!;
        RealFrames(runtime, () => room.InRoom && room.Players.Count == players, $"all {players} players in the room", 60);
        // Everyone swims for a moment before the measure, so that bodies and views have settled.
        Swim(driver, runtime, 2);
        long before = session.Game.Rooms.CurrentLink?.BytesReceived ?? 0;
        Swim(driver, runtime, seconds);
        long received = (session.Game.Rooms.CurrentLink?.BytesReceived ?? 0) - before;
        int bodies = runtime.Scene.FindComponents<Specifications>().Count(s => s.multiplayer);

        Console.WriteLine($"master {(room.IsMasterClient ? 1 : 0)}");
        Console.WriteLine($"kbytes_per_s {(received / 1000.0 / seconds).ToString("F2", CultureInfo.InvariantCulture)}");
        Console.WriteLine($"bodies {bodies}");
        Console.WriteLine($"ping_ms {room.PingMs}");
        return 0;
    }

    // Presses the stick in the left half and turns it slowly round, so the creature keeps swimming in wide loops.
    private static void Swim(PlayDriver driver, Runtime runtime, double forSeconds)
    {
        var clock = Stopwatch.StartNew();
        driver.PointerDown(PlayStick.Press);
        RealFrame(runtime);
        while (clock.Elapsed.TotalSeconds < forSeconds)
        {
            float angle = (float)clock.Elapsed.TotalSeconds * 0.8f;
            driver.PointerMove(PlayStick.Press + PlayStick.Deflection * new System.Numerics.Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            RealFrame(runtime);
        }
        driver.PointerUp(PlayStick.Press);
        RealFrame(runtime);
    }

    private static void RealFrames(Runtime runtime, Func<bool> until, string what, double giveUpSeconds)
    {
        var clock = Stopwatch.StartNew();
        while (!until())
        {
            if (clock.Elapsed.TotalSeconds > giveUpSeconds)
            {
                throw new PlaytestFailure($"waited {giveUpSeconds} s for {what}");
            }
            RealFrame(runtime);
        }
    }

    private static void RealFrame(Runtime runtime)
    {
        long start = Stopwatch.GetTimestamp();
        runtime.RunFrame();
        PlayDriver.ExpectNoErrors();
        TimeSpan left = TimeSpan.FromSeconds(FrameSeconds) - Stopwatch.GetElapsedTime(start);
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
        }
    }
}
