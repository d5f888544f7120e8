using Driftling.Desktop.Startup;
using Driftling.Playtest.Display;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>A game started for a playtest: in a window on the display (Xvfb when there is none) or headless.</summary>
internal sealed class PlaySession : IDisposable
{
    private const string NoAdsConfig = "{ \"bannerId\": \"\", \"interstitialId\": \"\", \"rewardedId\": \"\" }";

    private readonly VirtualDisplay? display;
    private readonly string? ownFolder;

    private PlaySession(VirtualDisplay? display, GameSession game, string? ownFolder, PointerMode pointerMode)
    {
        this.display = display;
        this.ownFolder = ownFolder;
        Game = game;
        Driver = new PlayDriver(game, pointerMode);
    }

    public GameSession Game { get; }

    public PlayDriver Driver { get; }

    /// <summary>Starts the game on a fresh data folder of its own, or on the given one.</summary>
    /// <remarks>
    /// With <c>withoutAds</c> it writes a config.json whose three advertising ids are empty, so that no card stops
    /// time: for runs that measure the scene rather than an advertisement. A started X display is at least
    /// <c>screen</c> large, so that the window can be made larger later.
    /// </remarks>
    public static PlaySession Start(
        bool windowed, int width, int height, string? dataDir = null, PointerMode pointerMode = PointerMode.XServer, bool withoutAds = false,
        ServerAddress? server = null, (int Width, int Height)? screen = null, int? seed = null)
    {
        string? ownFolder = null;
        if (dataDir is null)
        {
            ownFolder = Path.Combine(Path.GetTempPath(), $"driftling-playtest-{Environment.ProcessId}-{Guid.NewGuid():N}");
            dataDir = ownFolder;
        }
        if (withoutAds)
        {
            Directory.CreateDirectory(dataDir);
            File.WriteAllText(Path.Combine(dataDir, GameConfig.FileName), NoAdsConfig);
        }
        VirtualDisplay? display = windowed ? VirtualDisplay.Ensure(Math.Max(width, screen?.Width ?? 1920), Math.Max(height, screen?.Height ?? 1080)) : null;
        try
        {
            var options = new StartOptions(dataDir, width, height, Fullscreen: false, Server: server, Seed: seed);
            GameSession game = GameSession.Open(options, Desktop.Program.Version, windowed ? Desktop.Program.OpenWindow : null);
            return new PlaySession(display, game, ownFolder, windowed ? pointerMode : PointerMode.Injected);
        }
        catch
        {
            display?.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        display?.Dispose();
        if (ownFolder is not null && Directory.Exists(ownFolder))
        {
            Directory.Delete(ownFolder, recursive: true);
        }
    }
}
