/*
 * Serves banners and interstitials from the house cards of one layer. Banner requests are kept by
 * name and drawn only once Initialise has run, which replays the earlier ones. An interstitial
 * must be loaded before each show, and its events go out through the layer's mailbox.
 */
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Ads;

/// <summary>The banner and interstitials of the game's own cards, loaded at once with no network; an empty id shows nothing of its kind.</summary>
public sealed class HouseBannerAds(HouseAdLayer layer) : IBannerAdService
{
    /// <summary>
    /// The latest request for each name; RemoveBanner drops it, so a banner removed before
    /// Initialise is not replayed.
    /// </summary>
    private readonly Dictionary<string, (Vector2 Size, BannerPosition Position)> asked = [];
    private string bannerId = "";
    private string interstitialId = "";
    /// <summary>
    /// True from the request until its delivery, so repeated calls in between cause one
    /// LoadCompleted.
    /// </summary>
    private bool loading;

    public bool IsInitialised { get; private set; }

    public bool IsInterstitialLoaded { get; private set; }

    public event Action<InterstitialEvent>? InterstitialEvents;

    public void Initialise(string bannerId, string interstitialId)
    {
        this.bannerId = bannerId;
        this.interstitialId = interstitialId;
        IsInitialised = true;
        foreach ((string name, (Vector2 size, BannerPosition position)) in asked)
        {
            Show(name, size, position);
        }
    }

    public void ShowBanner(string instanceName, int width, int height, BannerPosition position)
    {
        var size = new Vector2(width, height);
        asked[instanceName] = (size, position);
        if (IsInitialised)
        {
            Show(instanceName, size, position);
        }
    }

    public void RemoveBanner(string instanceName)
    {
        asked.Remove(instanceName);
        layer.RemoveBanner(instanceName);
    }

    public void LoadInterstitial()
    {
        if (!IsInitialised || interstitialId.Length == 0 || loading || IsInterstitialLoaded)
        {
            return;
        }
        loading = true;
        layer.Mailbox.Post(() =>
        {
            // Both flags change before the event, so a handler may call ShowInterstitial straight
            // away.
            loading = false;
            IsInterstitialLoaded = true;
            InterstitialEvents?.Invoke(InterstitialEvent.LoadCompleted);
        });
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialLoaded || layer.Interstitial.IsOpen || layer.Clip.IsOpen)
        {
            return;
        }
        IsInterstitialLoaded = false;
        // Removing the handler first keeps it subscribed once; otherwise a second show would
        // report Closed twice. Removing an absent handler does nothing.
        layer.Interstitial.Closed -= OnClosed;
        layer.Interstitial.Closed += OnClosed;
        layer.Interstitial.Open();
        layer.Mailbox.Post(() => InterstitialEvents?.Invoke(InterstitialEvent.Shown));
    }

    private void OnClosed() => layer.Mailbox.Post(() => InterstitialEvents?.Invoke(InterstitialEvent.Closed));

    private void Show(string name, Vector2 size, BannerPosition position)
    {
        if (bannerId.Length > 0)
        {
            layer.ShowBanner(name, size, position);
        }
    }
}
