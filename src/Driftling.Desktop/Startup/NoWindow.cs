namespace Driftling.Desktop.Startup;

/// <summary>Stands in for the window until this build carries one: it always refuses to open.</summary>
public static class NoWindow
{
    public static IGameWindow Open(WindowSettings settings) =>
        throw new StartupException($"this build has no window to open at {settings.Width}x{settings.Height}", ExitCodes.NoDisplay);
}
