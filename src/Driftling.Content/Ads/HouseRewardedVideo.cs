using Driftling.Engine;

namespace Driftling.Content.Ads;

/// <summary>Rewarded videos of the game's own clip, ready at once for every placement; an empty game id is never ready.</summary>
public sealed class HouseRewardedVideo(HouseAdLayer layer) : IRewardedVideoService
{
    private string gameId = "";

    public bool IsInitialised { get; private set; }

    public void Initialise(string gameId)
    {
        this.gameId = gameId;
        IsInitialised = true;
    }

    public bool IsReady(string? placement = null) =>
        IsInitialised && gameId.Length > 0 && !layer.Clip.IsOpen && !layer.Interstitial.IsOpen;

    public void Show(string? placement = null, Action<VideoResult>? result = null)
    {
        if (!IsReady(placement))
        {
            layer.Mailbox.Post(() => result?.Invoke(VideoResult.Failed));
            return;
        }
        layer.Clip.Play(ended => layer.Mailbox.Post(() => result?.Invoke(ended)));
    }
}
