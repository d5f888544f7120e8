using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Driftling.Desktop.Startup;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>Times the real game from its process start to its first frame, by starting the game binary on an empty data folder.</summary>
/// <remarks>The game writes the figure to its log as it shows its first frame; the median of a few starts is reported.</remarks>
internal static partial class StartBench
{
    private const int Starts = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The median start time in milliseconds; needs a display in DISPLAY.</summary>
    public static double MedianMilliseconds()
    {
        var times = new List<double>();
        for (int i = 0; i < Starts; i++)
        {
            times.Add(OneStart());
        }
        times.Sort();
        return times[times.Count / 2];
    }

    private static double OneStart()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), $"driftling-start-{Environment.ProcessId}-{Guid.NewGuid():N}");
        ProcessStartInfo start = GameCommand();
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        using Process game = Process.Start(start) ?? throw new PlaytestFailure("the game binary did not start");
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            string log = Path.Combine(dataDir, LogFile.FileName);
            var deadline = DateTime.UtcNow + Patience;
            while (DateTime.UtcNow < deadline)
            {
                if (game.HasExited)
                {
                    throw new PlaytestFailure($"the game stopped with code {game.ExitCode} before its first frame");
                }
                if (File.Exists(log) && FirstFrame().Match(ReadShared(log)) is { Success: true } found)
                {
                    return double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture);
                }
                Thread.Sleep(20);
            }
            throw new PlaytestFailure("the game showed no first frame within 30 s");
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // The apphost next to the game's own build, else the game's library through the dotnet host.
    private static ProcessStartInfo GameCommand()
    {
        string here = AppContext.BaseDirectory;
        string host = Path.Combine(here, "driftling");
        if (File.Exists(host))
        {
            return new ProcessStartInfo(host);
        }
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(Path.Combine(here, "driftling.dll"));
        return start;
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    [GeneratedRegex(GameLoop.FirstFrameNote + @" (\d+) ms")]
    private static partial Regex FirstFrame();
}
