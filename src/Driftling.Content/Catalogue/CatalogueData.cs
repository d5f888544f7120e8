namespace Driftling.Content.Catalogue;

/// <summary>The loaded catalogue data: the parts in id order and the bots' candidate lists (catalogue indexes).</summary>
public sealed class CatalogueData
{
    public required IReadOnlyList<PartEntry> Parts { get; init; }

    /// <summary>Candidate eyes of the bot generator; the first is front-facing.</summary>
    public required int[] Glaza { get; init; }

    /// <summary>Candidate jaws; the fourth bites and serves the runner's chaser.</summary>
    public required int[] Chelusti { get; init; }

    public required int[] Hvosti { get; init; }

    /// <summary>Candidate protection parts.</summary>
    public required int[] Zashita { get; init; }
}
