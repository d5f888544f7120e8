/*
 * Formats each log call into one message and passes it to a delegate, which does the actual
 * output. LogFile and ErrorStreamLog each supply their own Write and lowest level, and do the
 * locking there.
 */
using Microsoft.Extensions.Logging;

namespace Driftling.Desktop.Startup;

/// <summary>A logger that hands each line at or above a level to a writer, exceptions included.</summary>
public sealed class LineLogger(string category, LogLevel lowest, Action<LogLevel, string, string> write) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    /// <summary>
    /// None has the highest numeric value, so the comparison alone would let it through.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => logLevel >= lowest && logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
        {
            return;
        }
        string message = formatter(state, exception);
        // Formatters commonly leave the exception out, so its full text follows on new lines.
        write(logLevel, category, exception is null ? message : $"{message}{Environment.NewLine}{exception}");
    }

    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Trace => "TRACE",
        LogLevel.Debug => "DEBUG",
        LogLevel.Information => "INFO",
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "FATAL",
    };
}
