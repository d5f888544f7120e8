/*
 * Turns log entries into text on standard output. The logger factory asks the provider for a
 * logger per category; each formats its own entries, and all of them write under one static lock,
 * so that entries logged from different threads do not mix.
 */
using Microsoft.Extensions.Logging;

namespace Driftling.RoomServer;

/// <summary>Log lines on standard output, one a line: time, level, text.</summary>
internal sealed class ConsoleLog : ILoggerProvider
{
    private static readonly Lock Gate = new();

    /// <summary>
    /// The category name is dropped, so a line does not show which logger wrote it.
    /// </summary>
    public ILogger CreateLogger(string categoryName) => new Line();

    public void Dispose() { }

    /// <summary>Writes one category's entries to standard output under the shared lock.</summary>
    private sealed class Line : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
            {
                return;
            }
            string level = logLevel switch
            {
                LogLevel.Information => "info",
                LogLevel.Warning => "warn",
                LogLevel.Error => "error",
                _ => logLevel.ToString().ToLowerInvariant(),
            };
            lock (Gate)
            {
                // Time is UTC. The level is padded to five characters, so "info" gains a space and
                // lines up with "error".
                Console.Out.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} {level,-5} {formatter(state, exception)}{(exception is null ? "" : " " + exception)}");
                Console.Out.Flush();
            }
        }
    }
}
