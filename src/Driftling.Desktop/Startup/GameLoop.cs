using System.Diagnostics;
using System.Runtime.InteropServices;
using Driftling.Engine;

namespace Driftling.Desktop.Startup;

/// <summary>Runs frames until the window closes, the game quits, or the process is asked to stop.</summary>
public sealed class GameLoop : IDisposable
{
    /// <summary>The start of the log line that tells when the first frame was shown.</summary>
    public const string FirstFrameNote = "first frame shown";

    private readonly List<PosixSignalRegistration> signals = [];
    private volatile bool stopRequested;

    /// <summary>Turns SIGTERM and Ctrl+C into a clean stop, so the store is flushed on the way out.</summary>
    public GameLoop()
    {
        foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                stopRequested = true;
            }));
        }
    }

    public bool StopRequested => stopRequested;

    public void Run(Runtime runtime, IGameWindow window)
    {
        bool first = true;
        while (!stopRequested && window.PumpEvents(runtime))
        {
            runtime.RunFrame();
            window.Present(runtime);
            if (first)
            {
                first = false;
                Log.Info($"{FirstFrameNote} {SinceProcessStartMilliseconds():F0} ms after the process started");
            }
        }
    }

    /// <summary>Milliseconds from the start of this process to now.</summary>
    public static double SinceProcessStartMilliseconds() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in signals)
        {
            registration.Dispose();
        }
    }
}
