namespace Driftling.Desktop.Startup;

/// <summary>A start-up refusal: one line for the player and the exit code that goes with it.</summary>
public sealed class StartupException(string line, int exitCode) : Exception(line)
{
    public int ExitCode { get; } = exitCode;
}
