using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Driftling.Playtest.Display;

/// <summary>A private X display on Xvfb, started when the tool runs where there is no display.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int SignalTerminate = 15;

    private readonly Process? server;

    private VirtualDisplay(Process? server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display the tool draws on, as in DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Uses DISPLAY when it is set; otherwise starts Xvfb on a free display number and sets DISPLAY.</summary>
    public static VirtualDisplay Ensure(int width, int height)
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            return new VirtualDisplay(null, existing);
        }
        for (int number = 90; number < 140; number++)
        {
            if (!IsFree(number))
            {
                continue;
            }
            var start = new ProcessStartInfo("Xvfb")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (string arg in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(arg);
            }
            Process process;
            try
            {
                process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new InvalidOperationException("there is no display and Xvfb is not installed: run ./test.sh once, or install the xvfb package");
            }
            for (int wait = 0; wait < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); wait++)
            {
                if (process.HasExited)
                {
                    break;
                }
                Thread.Sleep(50);
            }
            if (process.HasExited)
            {
                continue;
            }
            string name = $":{number}";
            SetDisplay(name);
            return new VirtualDisplay(process, name);
        }
        throw new InvalidOperationException("no free display number for Xvfb");
    }

    /// <summary>True when no live X server holds the display number; the files of a server that died are cleared.</summary>
    private static bool IsFree(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock";
        string socket = $"/tmp/.X11-unix/X{number}";
        if (!File.Exists(lockFile))
        {
            return !File.Exists(socket);
        }
        if (int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) && IsAlive(pid))
        {
            return false;
        }
        // A server that was killed leaves its lock and socket behind; X servers clear such files the same way.
        try
        {
            File.Delete(lockFile);
            File.Delete(socket);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsAlive(int pid)
    {
        try
        {
            using Process process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Sets DISPLAY for this process and for the native libraries in it, which read the C environment.</summary>
    private static void SetDisplay(string name)
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        _ = NativeEnvironment.setenv("DISPLAY", name, 1);
    }

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            // A polite stop lets the server remove its lock and socket; a kill is the fallback.
            _ = NativeEnvironment.kill(server.Id, SignalTerminate);
            if (!server.WaitForExit(3000))
            {
                server.Kill();
                server.WaitForExit(2000);
            }
        }
        server?.Dispose();
    }
}

/// <summary>The C library's environment, which .NET's own copy does not reach.</summary>
internal static partial class NativeEnvironment
{
    [LibraryImport("libc")]
    internal static partial int kill(int pid, int signal);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int setenv(string name, string value, int overwrite);
}
