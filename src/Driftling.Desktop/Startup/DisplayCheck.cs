namespace Driftling.Desktop.Startup;

/// <summary>Refuses early, with one line, when there is no display to open a window on.</summary>
public static class DisplayCheck
{
    /// <exception cref="StartupException">No display is named in the environment.</exception>
    public static void Require()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new StartupException("no display: neither DISPLAY nor WAYLAND_DISPLAY is set; start the game from a desktop session", ExitCodes.NoDisplay);
        }
    }
}
