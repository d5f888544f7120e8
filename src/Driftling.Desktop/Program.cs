using System.CommandLine;
using System.Reflection;
using Driftling.Content.Scenes;
using Driftling.Desktop.Startup;
using Driftling.Engine;
using Driftling.Game.Common;
using Microsoft.Extensions.Logging;

namespace Driftling.Desktop;

/// <summary>The desktop game's entry point: options, data folder, log, config, store, window, frames.</summary>
/// <remarks>Every refusal at start is one line on standard error and a non-zero exit code.</remarks>
public static class Program
{
    private const string WindowTitle = "Driftling";

    public static string Version { get; } =
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";

    public static int Main(string[] args)
    {
        var commandLine = new GameCommandLine();
        commandLine.Root.SetAction(parsed => Run(commandLine.Read(parsed)));
        ParseResult parsed = commandLine.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            return Refuse($"{parsed.Errors[0].Message} (see driftling --help)", ExitCodes.BadOption);
        }
        // Help and version are answered by the parser; everything else runs the game.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    private static int Run(StartOptions options)
    {
        try
        {
            return RunGame(options);
        }
        catch (StartupException e)
        {
            return Refuse(e.Message, e.ExitCode);
        }
    }

    private static int RunGame(StartOptions options)
    {
        string folder = DataFolder.Resolve(options.DataDir);
        using DataFolderLock folderLock = DataFolderLock.TryAcquire(folder)
            ?? throw new StartupException($"another game is already using the data folder {folder}; close it, or give this one its own folder with --data-dir DIR", ExitCodes.DataFolderInUse);
        GameConfig config = ConfigLoader.LoadFrom(folder);
        var host = new HostSettings(Version, folder, config, options.Server ?? config.RoomServer ?? HostSettings.DefaultServer, options.Server is not null);
        DisplayCheck.Require();

        using ILoggerFactory logging = LoggerFactory.Create(builder => builder
            .SetMinimumLevel(LogLevel.Information)
            .AddProvider(new LogFile(folder))
            .AddProvider(new ErrorStreamLog()));
        Log.Sink = logging.CreateLogger("driftling");
        try
        {
            Log.Info($"Driftling {Version}: data folder {folder}, window {options.Width}x{options.Height}{(options.Fullscreen ? " full screen" : "")}, room server {host.Server}");
            var settings = new WindowSettings(WindowTitle, options.Width, options.Height, options.Fullscreen);

            using IGameWindow window = OpenWindow(settings);

            using KeyValueStore store = OpenStore(folder, out SaveFileNotice? notice);
            var runtime = new Runtime(new RuntimeSetup
            {
                Platform = window.Platform,
                Renderer = window.Renderer,
                Store = store,
                Scenes = GameScenes.Create(),
            });
            runtime.SetService(host);
            if (notice is not null)
            {
                runtime.SetService(notice);
            }
            runtime.LoadSceneNow(SceneIndex.MainMenu);
            using var loop = new GameLoop();
            loop.Run(runtime, window);
            Log.Info(loop.StopRequested ? "stopped by a signal; saving" : "closed; saving");
            return ExitCodes.Ok;
        }
        catch (StartupException e)
        {
            Log.Info($"refused: {e.Message}");
            throw;
        }
        catch (Exception e)
        {
            Log.Exception(e, "the game stopped");
            return Refuse($"the game stopped on an error: {e.Message} (details in {Path.Combine(folder, LogFile.FileName)})", ExitCodes.Failed);
        }
        finally
        {
            Log.Sink = Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;
        }
    }

    /// <summary>Opens the window; any failure to do so is refused as having no display.</summary>
    private static IGameWindow OpenWindow(WindowSettings settings)
    {
        try
        {
            return new Window.GameWindow(new Window.GameWindowOptions
            {
                Width = settings.Width,
                Height = settings.Height,
                Fullscreen = settings.Fullscreen,
            });
        }
        catch (Exception e) when (e is not StartupException)
        {
            throw new StartupException($"cannot open a window: {e.Message}", ExitCodes.NoDisplay);
        }
    }

    /// <summary>Opens save.db; a file that could not be opened has been moved aside, and the notice says where.</summary>
    private static KeyValueStore OpenStore(string folder, out SaveFileNotice? notice)
    {
        SqliteStoreBackend backend;
        try
        {
            backend = new SqliteStoreBackend(Path.Combine(folder, SqliteStoreBackend.FileName));
        }
        catch (IOException e)
        {
            throw new StartupException($"cannot keep a save in {folder}: {e.Message}; choose another folder with --data-dir DIR", ExitCodes.DataFolderUnusable);
        }
        notice = null;
        if (backend.SetAsidePath is string aside)
        {
            notice = new SaveFileNotice(aside, backend.SetAsideReason ?? "unknown");
            Log.Warn($"the save could not be opened ({notice.Reason}); it was moved to {aside} and a fresh save begun");
        }
        return new KeyValueStore(backend);
    }

    private static int Refuse(string line, int exitCode)
    {
        Console.Error.WriteLine($"driftling: {line}");
        return exitCode;
    }
}
