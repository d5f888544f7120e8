using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Driftling.Desktop.Startup;
using Driftling.Desktop.Window;
using Driftling.Game.Common;
using Driftling.Playtest.Driver;
using Driftling.Playtest.Soak;
using Driftling.Rooms.Server;

namespace Driftling.Playtest.Commands;

/// <summary>Plays the real window at random for a stretch of game time and fails on an error, a number that is not finite, a negative balance or a state with no way out.</summary>
/// <remarks>
/// The first line names the seed; a failure prints the command that repeats the same walk and the last actions.
/// The game's own dice take the same seed, so a repeat walks the same way through the same world, as far as loads and
/// warm-ups on other threads finish on the same frames.
/// Online play goes to a room server of its own on loopback, so that soaks running side by side stay apart.
/// </remarks>
internal sealed class SoakCommand(int seed, double minutes, bool advanced, int width, int height)
{
    /// <summary>The saves a soak can start from.</summary>
    public const string EmptySave = "empty", AdvancedSaveName = "advanced";

    /// <summary>A run this long must reach every scene.</summary>
    private const double LongRunMinutes = 10;

    /// <summary>Seconds of game time between progress lines.</summary>
    private const double ProgressInterval = 300;

    /// <summary>Seconds of game time between checks of every node, body and stored number.</summary>
    private const double CheckInterval = 1;

    /// <summary>The X display is made this large, so that the window can grow to the widest size the walk picks.</summary>
    private static readonly (int Width, int Height) Screen = (2560, 1440);

    private readonly HashSet<int> visited = [];
    private readonly List<int> order = [];
    private PlaySession? session;

    public static Command Create(Func<Func<int>, int> guarded)
    {
        var seed = new Option<int?>("--seed") { Description = "The seed of the walk; a random one when left out", HelpName = "N" };
        var minutes = new Option<double>("--minutes") { Description = "Minutes of game time to play", DefaultValueFactory = _ => 30 };
        var save = new Option<string>("--save") { Description = "Start from an empty data folder or from a player's advanced save", DefaultValueFactory = _ => EmptySave };
        save.AcceptOnlyFromAmong(EmptySave, AdvancedSaveName);
        var size = new Option<WindowSize>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size at the start",
            DefaultValueFactory = _ => new WindowSize(GameCommandLine.DefaultWidth, GameCommandLine.DefaultHeight),
            CustomParser = GameCommandLine.ParseSize,
        };
        var command = new Command("soak", "Random taps, drags, keys and window sizes through every scene; fails on an error, a number that is not finite, a negative balance or no way out")
        {
            seed, minutes, save, size,
        };
        command.SetAction(parsed =>
        {
            WindowSize s = parsed.GetValue(size);
            int chosen = parsed.GetValue(seed) ?? Random.Shared.Next(1, int.MaxValue);
            return guarded(() => new SoakCommand(chosen, parsed.GetValue(minutes), parsed.GetValue(save) == AdvancedSaveName, s.Width, s.Height).Run());
        });
        return command;
    }

    public int Run()
    {
        Console.WriteLine($"soak_seed {seed}");
        var random = new Random(seed);
        string folder = Path.Combine(Path.GetTempPath(), $"driftling-soak-{Environment.ProcessId}-{seed}");
        Directory.CreateDirectory(folder);
        using var server = new RoomServer();
        if (!server.Start(IPAddress.Loopback, 0))
        {
            throw new PlaytestFailure("the room server could not start on loopback");
        }
        var address = new ServerAddress("127.0.0.1", server.Port);
        var wall = Stopwatch.StartNew();
        session = PlaySession.Start(windowed: true, width, height, folder, PointerMode.Injected, server: address, screen: Screen, seed: seed);
        var clock = new SoakClock(session.Driver.Runtime, Window);
        var walker = new SoakWalker(random, clock, () => session.Driver.Runtime, Window is null ? null : (w, h) => Window?.Resize(w, h));
        var watch = new SoakWatch(clock, walker);
        int restarts = 0;
        clock.FrameDone += () =>
        {
            if (visited.Add(session.Driver.Runtime.Scene.BuildIndex))
            {
                order.Add(session.Driver.Runtime.Scene.BuildIndex);
            }
        };
        try
        {
            if (advanced)
            {
                AdvancedSave.Write(session.Driver.Runtime.Store, language: random.Next(2));
                session.Driver.Runtime.LoadScene(SceneIndex.MainMenu);
            }
            double nextCheck = 0, nextProgress = ProgressInterval;
            while (clock.Seconds < minutes * 60)
            {
                walker.Step();
                if (clock.QuitRequested)
                {
                    // Only a stray tap reaches a way out of the game; a player would start it again.
                    session.Dispose();
                    session = PlaySession.Start(windowed: true, width, height, folder, PointerMode.Injected, server: address, screen: Screen, seed: seed);
                    clock.Attach(session.Driver.Runtime, Window);
                    restarts++;
                    continue;
                }
                watch.Check(session.Driver.Runtime);
                if (clock.Seconds >= nextProgress)
                {
                    nextProgress += ProgressInterval;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak_progress {clock.Seconds / 60:0} min, {wall.Elapsed.TotalMinutes:0.#} min of wall time, scenes {string.Join(' ', order)}, seconds in each {Spent(walker)}"));
                }
                if (clock.Seconds >= nextCheck)
                {
                    nextCheck = clock.Seconds + CheckInterval;
                    if (SoakChecks.Fault(session.Driver.Runtime) is { } fault)
                    {
                        throw new PlaytestFailure(fault);
                    }
                }
            }
            Report(clock, walker, wall, restarts);
            if (minutes >= LongRunMinutes && visited.Count < 6)
            {
                throw new PlaytestFailure($"the walk reached only {visited.Count} of the six scenes");
            }
            return 0;
        }
        catch (Exception e) when (e is PlaytestFailure or InvalidOperationException)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: FAILED after {clock.Seconds:0.0} s of game time in scene {session.Driver.Runtime.Scene.BuildIndex}: {e.Message}"));
            Console.Error.WriteLine($"soak: repeat with ./playtest.sh soak --seed {seed} --minutes {minutes.ToString(CultureInfo.InvariantCulture)} --save {(advanced ? AdvancedSaveName : EmptySave)} --size {width}x{height}");
            Console.Error.WriteLine("soak: the last actions:");
            foreach (string action in walker.Recent)
            {
                Console.Error.WriteLine($"  {action}");
            }
            Console.Error.WriteLine("soak: what a tap reaches now:");
            foreach (string reach in SoakTargets.Reach(session.Driver.Runtime))
            {
                Console.Error.WriteLine($"  {reach}");
            }
            WritePicture();
            Console.Error.WriteLine($"soak_scenes {string.Join(' ', order)}");
            return 1;
        }
        finally
        {
            session.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private GameWindow? Window => session?.Game.Window as GameWindow;

    // The window as it stood at a failure, beside the report; a picture that cannot be taken only says why.
    private void WritePicture()
    {
        string picture = Path.Combine(Path.GetTempPath(), $"driftling-soak-{seed}.png");
        try
        {
            session!.Driver.Screenshot(picture);
            Console.Error.WriteLine($"soak: the window as it stood: {picture}");
        }
        catch (Exception e) when (e is PlaytestFailure or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine($"soak: no picture of the window: {e.Message}");
        }
    }

    /// <summary>Game seconds spent in each scene, by build index.</summary>
    private static string Spent(SoakWalker walker) =>
        string.Join(' ', walker.SecondsIn.OrderBy(p => p.Key).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}:{p.Value:0}")));

    private void Report(SoakClock clock, SoakWalker walker, Stopwatch wall, int restarts)
    {
        Console.WriteLine($"soak_scenes {string.Join(' ', order)}");
        Console.WriteLine($"soak_scene_seconds {Spent(walker)}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak_game_minutes {clock.Seconds / 60:0.##}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak_wall_minutes {wall.Elapsed.TotalMinutes:0.##}"));
        Console.WriteLine($"soak_actions {walker.Actions}");
        Console.WriteLine($"soak_restarts {restarts}");
    }
}
