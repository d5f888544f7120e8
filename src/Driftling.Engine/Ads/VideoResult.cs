namespace Driftling.Engine;

/// <summary>How a rewarded video ended: watched to the end, skipped by the player, or not played at all.</summary>
public enum VideoResult
{
    Finished,
    Skipped,
    Failed,
}
