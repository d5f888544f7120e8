using System.CommandLine;
using System.Reflection;
using Driftling.Desktop.Startup;
using Driftling.Engine;

namespace Driftling.Desktop;

/// <summary>The desktop game's entry point: options, data folder, log, config, store, window, frames.</summary>
/// <remarks>Every refusal at start is one line on standard error and a non-zero exit code.</remarks>
public static class Program
{
    public static string Version { get; } =
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";

    public static int Main(string[] args)
    {
        var commandLine = new GameCommandLine();
        commandLine.Root.SetAction(parsed => Run(commandLine.Read(parsed)));
        ParseResult parsed = commandLine.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            return Refuse($"{parsed.Errors[0].Message} (see driftling --help)", ExitCodes.BadOption);
        }
        // Help and version are answered by the parser; everything else runs the game.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    private static int Run(StartOptions options)
    {
        try
        {
            return RunGame(options);
        }
        catch (StartupException e)
        {
            return Refuse(e.Message, e.ExitCode);
        }
    }

    private static int RunGame(StartOptions options)
    {
        using GameSession session = GameSession.Open(options, Version, OpenWindow);
        try
        {
            using var loop = new GameLoop();
            loop.Run(session.Runtime, session.Window!);
            Log.Info(loop.StopRequested ? "stopped by a signal; saving" : "closed; saving");
            return ExitCodes.Ok;
        }
        catch (Exception e)
        {
            Log.Exception(e, "the game stopped");
            return Refuse($"the game stopped on an error: {e.Message} (details in {Path.Combine(session.Host.DataFolder, LogFile.FileName)})", ExitCodes.Failed);
        }
    }

    /// <summary>Opens the window; any failure to do so is refused as having no display.</summary>
    public static IGameWindow OpenWindow(WindowSettings settings)
    {
        try
        {
            return new Window.GameWindow(new Window.GameWindowOptions
            {
                Width = settings.Width,
                Height = settings.Height,
                Fullscreen = settings.Fullscreen,
            });
        }
        catch (Exception e) when (e is not StartupException)
        {
            throw new StartupException($"cannot open a window: {e.Message}", ExitCodes.NoDisplay);
        }
    }

    private static int Refuse(string line, int exitCode)
    {
        Console.Error.WriteLine($"driftling: {line}");
        return exitCode;
    }
}
