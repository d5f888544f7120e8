namespace Driftling.Desktop.Startup;

/// <summary>Finds the player's data folder: --data-dir, or the platform's per-user data folder.</summary>
public static class DataFolder
{
    private const string AppFolderName = "driftling";

    /// <summary>The folder to use, made if missing.</summary>
    /// <exception cref="StartupException">The folder cannot be made.</exception>
    public static string Resolve(string? dataDir)
    {
        string folder = Path.GetFullPath(dataDir ?? PlatformFolder());
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"cannot use the data folder {folder}: {e.Message}; choose another with --data-dir DIR", ExitCodes.DataFolderUnusable);
        }
        return folder;
    }

    /// <summary>XDG_DATA_HOME/driftling, else ~/.local/share/driftling on Linux; the local application data folder elsewhere.</summary>
    public static string PlatformFolder()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // The base directory rules ask that a relative XDG_DATA_HOME be ignored.
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            return Path.Combine(root, AppFolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Driftling");
    }
}
