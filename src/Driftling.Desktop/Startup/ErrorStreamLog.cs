using Microsoft.Extensions.Logging;

namespace Driftling.Desktop.Startup;

/// <summary>Shows warnings and errors on the standard error stream as well as in the log file.</summary>
public sealed class ErrorStreamLog : ILoggerProvider
{
    private readonly object gate = new();

    public ILogger CreateLogger(string categoryName) => new LineLogger(categoryName, LogLevel.Warning, Write);

    private void Write(LogLevel level, string category, string message)
    {
        lock (gate)
        {
            Console.Error.WriteLine($"driftling: {LineLogger.LevelName(level).ToLowerInvariant()}: {message}");
        }
    }

    public void Dispose()
    {
    }
}
