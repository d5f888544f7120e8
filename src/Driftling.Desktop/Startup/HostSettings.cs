namespace Driftling.Desktop.Startup;

/// <summary>What start-up settled on, kept as a runtime service for the host's own adapters.</summary>
/// <param name="Version">The game's version, as --version prints it.</param>
/// <param name="DataFolder">The folder with save.db, the log and config.json.</param>
/// <param name="Config">What config.json set, or the defaults.</param>
/// <param name="Server">The room server: --server, else config.json's, else the default on loopback.</param>
/// <param name="ServerGiven">True when the player named a server; otherwise the game may host one itself.</param>
public sealed record HostSettings(string Version, string DataFolder, GameConfig Config, ServerAddress Server, bool ServerGiven)
{
    /// <summary>Where online play looks when no server is named.</summary>
    public static readonly ServerAddress DefaultServer = new("127.0.0.1", 27960);
}
