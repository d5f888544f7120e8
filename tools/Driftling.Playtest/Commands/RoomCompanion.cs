using Driftling.Desktop.Startup;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>A second, headless game in the playtest's own process, so that a room has another player in view.</summary>
/// <remarks>
/// Each game keeps its own process-wide statics: the companion puts its own back for each of its frames and
/// hands the driven game's back afterwards. It steps once after every frame of the driven game.
/// </remarks>
internal sealed class RoomCompanion : IDisposable
{
    private const double FrameSeconds = 1.0 / 60;

    private readonly PlayDriver driver;
    private readonly GameSession game;
    private readonly string folder;
    private StaticsSnapshot statics;

    private RoomCompanion(PlayDriver driver, GameSession game, string folder, StaticsSnapshot statics)
    {
        this.driver = driver;
        this.game = game;
        this.folder = folder;
        this.statics = statics;
        driver.FrameDone += Frame;
    }

    public Runtime Runtime => game.Runtime;

    public Scene Scene => Runtime.Scene;

    /// <summary>Opens the companion on a fresh data folder, with its online creature written by <paramref name="save"/>, and takes it into the room scene on <paramref name="server"/>.</summary>
    public static RoomCompanion Start(PlayDriver driver, Action<KeyValueStore> save, ServerAddress server)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"driftling-companion-{Environment.ProcessId}-{Guid.NewGuid():N}");
        StaticsSnapshot host = StaticsSnapshot.Capture();
        var sink = Log.Sink;
        try
        {
            Statics.Reset();
            GameSession game = GameSession.Open(new StartOptions(folder, 1280, 720, Fullscreen: false, Server: server), Desktop.Program.Version, openWindow: null);
            save(game.Runtime.Store);
            CreatureSlot.SelectPlanet(game.Runtime.Store, CreatureSlot.Online);
            game.Runtime.LoadSceneNow(SceneIndex.Room);
            return new RoomCompanion(driver, game, folder, StaticsSnapshot.Capture());
        }
        finally
        {
            Log.Sink = sink;
            host.Restore();
        }
    }

    /// <summary>Runs <paramref name="action"/> as part of the companion's game.</summary>
    public void Act(Action action)
    {
        StaticsSnapshot host = StaticsSnapshot.Capture();
        statics.Restore();
        try
        {
            action();
        }
        finally
        {
            statics = StaticsSnapshot.Capture();
            host.Restore();
        }
    }

    public void Dispose()
    {
        driver.FrameDone -= Frame;
        Act(game.Dispose);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A folder that cannot go now is left for the system's clean-up of temporary files.
        }
    }

    private void Frame() => Act(() => Runtime.RunFrame(FrameSeconds));
}
