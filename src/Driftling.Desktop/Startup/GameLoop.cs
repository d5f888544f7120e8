using System.Runtime.InteropServices;
using Driftling.Engine;

namespace Driftling.Desktop.Startup;

/// <summary>Runs frames until the window closes, the game quits, or the process is asked to stop.</summary>
public sealed class GameLoop : IDisposable
{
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
        while (!stopRequested && window.PumpEvents(runtime))
        {
            runtime.RunFrame();
            window.Present(runtime);
        }
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in signals)
        {
            registration.Dispose();
        }
    }
}
