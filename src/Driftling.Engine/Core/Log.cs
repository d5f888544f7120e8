using Microsoft.Extensions.Logging;

namespace Driftling.Engine;

/// <summary>The developer log: a logger set by the host, with counts that tests and the playtest tool read.</summary>
public static class Log
{
    private static readonly Dictionary<string, double> LastRateLimited = [];

    /// <summary>Where lines go; the host sets it, headless runs may leave it silent.</summary>
    public static ILogger Sink { get; set; } = Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    /// <summary>Errors logged since the last <see cref="ResetCounts"/>.</summary>
    public static int ErrorCount { get; private set; }

    public static string? LastError { get; private set; }

    public static event Action<string>? ErrorLogged;

    public static void Info(string message) => Sink.LogInformation("{Message}", message);

    public static void Warn(string message) => Sink.LogWarning("{Message}", message);

    public static void Error(string message)
    {
        ErrorCount++;
        LastError = message;
        Sink.LogError("{Message}", message);
        ErrorLogged?.Invoke(message);
    }

    public static void Exception(Exception e, string where) => Error($"{where}: {e}");

    /// <summary>Logs a warning at most once per interval of real seconds for each key.</summary>
    public static void WarnRateLimited(string key, string message, double nowSeconds, double intervalSeconds = 5)
    {
        if (LastRateLimited.TryGetValue(key, out double last) && nowSeconds - last < intervalSeconds)
        {
            return;
        }
        LastRateLimited[key] = nowSeconds;
        Warn(message);
    }

    public static void ResetCounts()
    {
        ErrorCount = 0;
        LastError = null;
        LastRateLimited.Clear();
    }
}
