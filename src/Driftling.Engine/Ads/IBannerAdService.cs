namespace Driftling.Engine;

/// <summary>Shows a named banner on the bottom edge and full-screen interstitials.</summary>
/// <remarks>
/// <see cref="InterstitialEvents"/> are raised in a later frame than the call that caused them, never inside it.
/// A banner asked for before initialisation is shown once the service is initialised with a banner id.
/// </remarks>
public interface IBannerAdService
{
    bool IsInitialised { get; }

    /// <summary>True while an interstitial is loaded and waiting to be shown.</summary>
    bool IsInterstitialLoaded { get; }

    /// <summary>Raised for each interstitial event, in a frame after the call that caused it.</summary>
    event Action<InterstitialEvent>? InterstitialEvents;

    void Initialise(string bannerId, string interstitialId);

    /// <summary>Shows the banner of that instance name, of a size in canvas units, at a bottom position; a shown one moves.</summary>
    void ShowBanner(string instanceName, int width, int height, BannerPosition position);

    void RemoveBanner(string instanceName);

    /// <summary>Starts loading an interstitial; <see cref="InterstitialEvent.LoadCompleted"/> follows when it is ready.</summary>
    void LoadInterstitial();

    /// <summary>Shows the loaded interstitial; without one it does nothing.</summary>
    void ShowInterstitial();
}
