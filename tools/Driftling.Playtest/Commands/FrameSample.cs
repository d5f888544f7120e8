namespace Driftling.Playtest.Commands;

/// <summary>A series of measured milliseconds with the figures the bench prints.</summary>
internal sealed class FrameSample
{
    private readonly List<double> values = [];

    public void Add(double milliseconds) => values.Add(milliseconds);

    public int Count => values.Count;

    /// <summary>The value below which the given share of the sample lies (nearest rank).</summary>
    public double Percentile(double share)
    {
        if (values.Count == 0)
        {
            return double.NaN;
        }
        double[] sorted = [.. values.Order()];
        int rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double Median => Percentile(0.5);
}
