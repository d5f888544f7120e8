using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>Times the stages of a frame, waiting for the card at each boundary, to show where drawing time goes.</summary>
/// <remarks>
/// Waiting for the card after every stage costs a little, so it is only done while <see cref="Enabled"/>.
/// Each stage keeps two figures: the time spent issuing its commands, and the time until the card was done.
/// </remarks>
public sealed class FrameStages(GL gl)
{
    private readonly Dictionary<string, List<(double Issue, double Total)>> samples = [];
    private readonly Dictionary<string, (double Issue, double Total)> frame = [];
    private readonly List<string> order = [];
    private long stageStart;

    public bool Enabled { get; set; }

    /// <summary>Starts timing a frame's first stage; what the last frame measured is kept.</summary>
    public void Begin()
    {
        if (!Enabled)
        {
            return;
        }
        Commit();
        Restart();
    }

    /// <summary>Waits for the card and starts the next stage here, leaving out what ran since the last one.</summary>
    public void Restart()
    {
        if (!Enabled)
        {
            return;
        }
        gl.Finish();
        stageStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the stage running now under a name and starts the next.</summary>
    public void End(string stage)
    {
        if (!Enabled)
        {
            return;
        }
        double issue = Stopwatch.GetElapsedTime(stageStart).TotalMilliseconds;
        gl.Finish();
        long now = Stopwatch.GetTimestamp();
        double total = Stopwatch.GetElapsedTime(stageStart, now).TotalMilliseconds;
        // A stage that runs several times in a frame counts once, summed.
        (double Issue, double Total) sum = frame.GetValueOrDefault(stage);
        frame[stage] = (sum.Issue + issue, sum.Total + total);
        stageStart = now;
    }

    /// <summary>Forgets what was measured.</summary>
    public void Reset()
    {
        frame.Clear();
        samples.Clear();
        order.Clear();
    }

    /// <summary>The median issue and total milliseconds of each stage per frame it ran in, in the order stages first ran.</summary>
    public IReadOnlyList<(string Stage, double IssueMs, double TotalMs, int Count)> Medians()
    {
        Commit();
        var result = new List<(string, double, double, int)>();
        foreach (string stage in order)
        {
            List<(double Issue, double Total)> list = samples[stage];
            result.Add((stage, Median(list.Select(s => s.Issue)), Median(list.Select(s => s.Total)), list.Count));
        }
        return result;
    }

    /// <summary>A table of <see cref="Medians"/>, one stage a line.</summary>
    public string Report() =>
        string.Join('\n', Medians().Select(m => $"  {m.Stage,-24} issue {m.IssueMs,6:F2} ms  total {m.TotalMs,6:F2} ms  (n={m.Count})"));

    private void Commit()
    {
        foreach ((string stage, (double Issue, double Total) time) in frame)
        {
            if (!samples.TryGetValue(stage, out List<(double, double)>? list))
            {
                list = [];
                samples[stage] = list;
                order.Add(stage);
            }
            list.Add(time);
        }
        frame.Clear();
    }

    internal static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
