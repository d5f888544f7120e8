/*
 * Gives each run a fresh log file and moves the last run's file to a second name. Loggers from
 * CreateLogger all write through one shared writer, guarded by one lock.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Driftling.Desktop.Startup;

/// <summary>Writes log lines to the log file in the data folder, keeping the previous run's file beside it.</summary>
public sealed class LogFile : ILoggerProvider
{
    public const string FileName = "driftling.log";
    public const string PreviousFileName = "driftling.previous.log";

    private readonly object gate = new();
    private readonly StreamWriter writer;

    public LogFile(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            // The move must come before the writer opens, since append: false empties an existing
            // file. Overwriting keeps just one earlier run.
            File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
        }
        // AutoFlush pushes each line out at once, so a crash does not lose lines held in the
        // writer's buffer.
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public ILogger CreateLogger(string categoryName) => new LineLogger(categoryName, LogLevel.Information, Write);

    private void Write(LogLevel level, string category, string message)
    {
        string stamp = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        lock (gate)
        {
            writer.WriteLine($"{stamp} {LineLogger.LevelName(level)} {category}: {message}");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer.Dispose();
        }
    }
}
