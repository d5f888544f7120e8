using System.Diagnostics;
using Driftling.Engine;

namespace Driftling.Desktop.Window;

/// <summary>The device as the game sees it on the desktop: the window's pixels and density, the clock, the browser.</summary>
public sealed class DesktopPlatform : IPlatform
{
    public int ScreenWidth { get; internal set; } = GameWindow.DefaultWidth;

    public int ScreenHeight { get; internal set; } = GameWindow.DefaultHeight;

    public float Dpi { get; internal set; } = GameWindow.BaseDpi;

    public string AppVersion { get; init; } = typeof(DesktopPlatform).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public DateTime LocalNow => DateTime.Now;

    public bool QuitRequested { get; private set; }

    public bool OpenUrl(string address)
    {
        if (!WebAddress.IsOpenable(address))
        {
            return false;
        }
        try
        {
            // An argument list and no shell: the address is never read as a command.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address);
            using Process? opened = Process.Start(start);
            return opened is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"the browser could not be opened: {e.Message}");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;
}
