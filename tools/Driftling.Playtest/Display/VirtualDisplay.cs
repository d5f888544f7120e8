using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Driftling.Playtest.Display;

/// <summary>A private X display on Xvfb, started when the tool runs where there is no display.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int SignalTerminate = 15;

    private readonly Process? server;
    private readonly List<PosixSignalRegistration> signals = [];
    private readonly Lock stopping = new();
    private bool stopped;

    private VirtualDisplay(Process? server, string name)
    {
        this.server = server;
        Name = name;
        if (server is not null)
        {
            // A tool stopped by a signal (a time limit's SIGTERM, Ctrl+C) never reaches Dispose: the server is
            // stopped first, and the signal then ends the tool as it would have, instead of leaving the server
            // living on with no one to draw on it.
            foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            {
                signals.Add(PosixSignalRegistration.Create(signal, _ => StopServer()));
            }
        }
    }

    /// <summary>The display the tool draws on, as in DISPLAY.</summary>
    public string Name { get; }

    /// <summary>How long Xvfb may take to say which display it listens on.</summary>
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(20);

    /// <summary>How much of the server's warnings is kept for the message when it does not start.</summary>
    private const int KeptErrorChars = 2000;

    /// <summary>Uses DISPLAY when it is set; otherwise starts Xvfb on a free display number and sets DISPLAY.</summary>
    /// <remarks>
    /// Xvfb chooses the number itself and writes it to its standard output: it takes the first number whose socket
    /// it can bind, so two tools starting at the same moment never end up on one server, as they could when each
    /// looked for a free number and then started a server there.
    /// </remarks>
    public static VirtualDisplay Ensure(int width, int height)
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            return new VirtualDisplay(null, existing);
        }
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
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
        // The server's warnings are read as they come, so that a full pipe can never stop it; the first of them
        // explain a start that failed.
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                if (errors.Length < KeptErrorChars)
                {
                    errors.AppendLine(e.Data);
                }
            }
        };
        process.BeginErrorReadLine();
        Task<string?> line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartWait) || !int.TryParse(line.Result, out int number))
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
            process.WaitForExit(2000);
            string said;
            lock (errors)
            {
                said = errors.ToString().Trim();
            }
            process.Dispose();
            throw new InvalidOperationException($"Xvfb did not start a display: {(said.Length > 0 ? said : "it said nothing")}");
        }
        string name = $":{number}";
        SetDisplay(name);
        return new VirtualDisplay(process, name);
    }

    /// <summary>Sets DISPLAY for this process and for the native libraries in it, which read the C environment.</summary>
    private static void SetDisplay(string name)
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        _ = NativeEnvironment.setenv("DISPLAY", name, 1);
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in signals)
        {
            registration.Dispose();
        }
        signals.Clear();
        StopServer();
    }

    private void StopServer()
    {
        lock (stopping)
        {
            if (stopped)
            {
                return;
            }
            stopped = true;
        }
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
