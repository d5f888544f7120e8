namespace Driftling.Engine;

/// <summary>The three advertising ids the game initialises its ad services with; an empty id means nothing of that kind is shown.</summary>
/// <param name="BannerId">The banner's unit id.</param>
/// <param name="InterstitialId">The interstitial's unit id.</param>
/// <param name="RewardedGameId">The rewarded-video service's game id.</param>
public sealed record AdAccounts(string BannerId, string InterstitialId, string RewardedGameId);
