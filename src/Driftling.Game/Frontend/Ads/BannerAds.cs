using Driftling.Engine;

namespace Driftling.Game.Frontend.Ads;

/// <summary>The banner and interstitial wrapper: so far only the request for an interstitial, which does nothing.</summary>
/// <remarks>This is the part of the class that exists so far; the service, the banner and the cards come with the rest.</remarks>
public sealed class BannerAds : Component
{
    /// <summary>Asks for an interstitial: shows one when it is loaded, else starts loading one.</summary>
    public static void ShowInt()
    {
    }
}
