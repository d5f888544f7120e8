using Driftling.Engine;

namespace Driftling.Content.Ads;

/// <summary>Puts the game's own cards behind the two ad services of a runtime.</summary>
public static class HouseAds
{
    /// <summary>The id a house card uses when the configuration names none.</summary>
    public const string DefaultId = "house";

    /// <summary>Registers the ids and both services; a null id takes <see cref="DefaultId"/>, an empty one turns its kind off.</summary>
    public static HouseAdLayer Register(Runtime runtime, string? bannerId, string? interstitialId, string? rewardedId)
    {
        var layer = new HouseAdLayer(runtime);
        runtime.SetService(new AdAccounts(bannerId ?? DefaultId, interstitialId ?? DefaultId, rewardedId ?? DefaultId));
        runtime.SetService<IBannerAdService>(new HouseBannerAds(layer));
        runtime.SetService<IRewardedVideoService>(new HouseRewardedVideo(layer));
        return layer;
    }
}
