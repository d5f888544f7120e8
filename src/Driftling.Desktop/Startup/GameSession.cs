using Driftling.Content.Ads;
using Driftling.Content.Scenes;
using Driftling.Desktop.Audio;
using Driftling.Desktop.Online;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;
using Microsoft.Extensions.Logging;

namespace Driftling.Desktop.Startup;

/// <summary>One running game: its data folder held, its log, config and store, and the runtime on a window or headless.</summary>
/// <remarks>The program and the playtest tool both start the game through here, so they run the same game.</remarks>
public sealed class GameSession : IDisposable
{
    private const string WindowTitle = "Driftling";

    private readonly DataFolderLock folderLock;
    private readonly ILoggerFactory logging;
    private readonly KeyValueStore store;
    private readonly AudioDevice? audio;
    private readonly RoomHosting rooms;

    private GameSession(DataFolderLock folderLock, ILoggerFactory logging, KeyValueStore store, Runtime runtime, IGameWindow? window, HostSettings host, AudioDevice? audio, RoomHosting rooms)
    {
        this.audio = audio;
        this.rooms = rooms;
        this.folderLock = folderLock;
        this.logging = logging;
        this.store = store;
        Runtime = runtime;
        Window = window;
        Host = host;
    }

    public Runtime Runtime { get; }

    /// <summary>The window, or none for a headless session.</summary>
    public IGameWindow? Window { get; }

    public HostSettings Host { get; }

    /// <summary>Where the game's rooms are, and whether this game serves them itself.</summary>
    public RoomHosting Rooms => rooms;

    /// <summary>Holds the data folder, reads config.json, starts the log and the store, opens the window and loads the main menu.</summary>
    /// <param name="options">What the command line asked for.</param>
    /// <param name="version">The game's version.</param>
    /// <param name="openWindow">Opens the window; none runs headless on a screen of the options' size.</param>
    public static GameSession Open(StartOptions options, string version, Func<WindowSettings, IGameWindow>? openWindow)
    {
        string folder = DataFolder.Resolve(options.DataDir);
        DataFolderLock folderLock = DataFolderLock.TryAcquire(folder)
            ?? throw new StartupException($"another game is already using the data folder {folder}; close it, or give this one its own folder with --data-dir DIR", ExitCodes.DataFolderInUse);
        ILoggerFactory? logging = null;
        KeyValueStore? store = null;
        IGameWindow? window = null;
        try
        {
            GameConfig config = ConfigLoader.LoadFrom(folder);
            var host = new HostSettings(version, folder, config, options.Server ?? config.RoomServer ?? HostSettings.DefaultServer, options.Server is not null);
            if (openWindow is not null)
            {
                DisplayCheck.Require();
            }
            logging = LoggerFactory.Create(builder => builder
                .SetMinimumLevel(LogLevel.Information)
                .AddProvider(new LogFile(folder))
                .AddProvider(new ErrorStreamLog()));
            Log.Sink = logging.CreateLogger("driftling");
            Log.Info($"Driftling {version}: data folder {folder}, window {options.Width}x{options.Height}{(options.Fullscreen ? " full screen" : "")}, room server {host.Server}");

            window = openWindow?.Invoke(new WindowSettings(WindowTitle, options.Width, options.Height, options.Fullscreen));
            store = OpenStore(folder, out SaveFileNotice? notice);
            var runtime = new Runtime(new RuntimeSetup
            {
                Platform = window?.Platform ?? new HeadlessPlatform(options.Width, options.Height) { AppVersion = version },
                Renderer = window?.Renderer,
                Store = store,
                Scenes = GameScenes.Create(),
                Random = new SystemRandomSource(options.Seed),
            });
            runtime.SetService(host);
            // Online play needs no set-up: with no server named, the game serves on loopback itself when nobody does.
            var rooms = new RoomHosting(host.Server.Host, host.Server.Port, hostWhenFree: !host.ServerGiven && host.Server == HostSettings.DefaultServer, logging);
            runtime.SetService(rooms.LinkSource(version));
            runtime.SetService(new WebPages(config.SocialPage, config.PrivacyPolicy));
            HouseAds.Register(runtime, config.BannerId, config.InterstitialId, config.RewardedId);
            if (notice is not null)
            {
                runtime.SetService(notice);
            }
            // A window gets sound when the machine has a device; without one the game runs silent.
            AudioDevice? audio = window is null ? null : AudioDevice.TryOpen(AudioMixer.Of(runtime));
            runtime.LoadSceneNow(SceneIndex.MainMenu);
            return new GameSession(folderLock, logging, store, runtime, window, host, audio, rooms);
        }
        catch
        {
            store?.Dispose();
            window?.Dispose();
            logging?.Dispose();
            Log.Sink = Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;
            folderLock.Dispose();
            throw;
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

    /// <summary>Saves everything, closes the window and lets go of the data folder.</summary>
    public void Dispose()
    {
        store.Dispose();
        rooms.Dispose();
        audio?.Dispose();
        Window?.Dispose();
        logging.Dispose();
        Log.Sink = Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;
        folderLock.Dispose();
    }
}
