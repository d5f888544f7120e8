namespace Driftling.Engine;

/// <summary>Plays rewarded videos by placement and says how each ended.</summary>
/// <remarks>The result handler is called once, in a frame after <see cref="Show"/>, never inside it.</remarks>
public interface IRewardedVideoService
{
    bool IsInitialised { get; }

    void Initialise(string gameId);

    /// <summary>True when a video of the placement (or of the default placement, for null) can be shown now.</summary>
    bool IsReady(string? placement = null);

    /// <summary>Plays a video of the placement (null: the default one); a video that cannot play ends as failed.</summary>
    void Show(string? placement = null, Action<VideoResult>? result = null);
}
