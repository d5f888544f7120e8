using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Ads;

/// <summary>The game's one door to the banner and the interstitials: shows or removes the bottom banner and asks for interstitials.</summary>
/// <remarks>
/// The first wrapper object to start is kept across scene loads and initialises the service once. While the
/// runner creature is selected, a freshly loaded interstitial waits for the runner's own request.
/// Scenes that show the banner keep their controls off the bottom <see cref="BannerHeight"/> units of its side:
/// the left <see cref="BannerWidth"/> units in play, the middle ones in the runner.
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The flag and the operation keep the game's own names: init and Init().")]
public sealed class BannerAds : Component
{
    public const string BannerName = "defaultBanner";
    public const int BannerWidth = 320;
    public const int BannerHeight = 50;

    /// <summary>The offers of a banner-free game, hidden once banners are removed.</summary>
    private static readonly string[] OfferNames = ["TextBunnerNo", "RemoveAds", "ShowVideo"];

    /// <summary>Banners are removed until the application closes (a remove-ads video was watched to the end).</summary>
    public static bool remove { get; private set; }

    /// <summary>The service has been initialised.</summary>
    public static bool init { get; private set; }

    /// <summary>A wrapper object is already kept across scene loads.</summary>
    public static bool dontDestr { get; private set; }

    /// <summary>The service, taken at initialisation.</summary>
    public static IBannerAdService? ad { get; private set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        remove = false;
        init = false;
        dontDestr = false;
        ad = null;
    }

    protected override void Start() => Init();

    /// <summary>Keeps this object across scene loads and initialises the service, each once per process.</summary>
    public void Init()
    {
        if (dontDestr)
        {
            return;
        }
        Runtime.KeepAcrossScenes(Node);
        dontDestr = true;
        if (init)
        {
            return;
        }
        ad = Runtime.GetService<IBannerAdService>();
        if (ad is null)
        {
            Log.Warn("no banner service: the game runs without banners and interstitials");
            return;
        }
        ad.InterstitialEvents += onInterstitialEvent;
        AdAccounts? ids = Runtime.GetService<AdAccounts>();
        ad.Initialise(ids?.BannerId ?? "", ids?.InterstitialId ?? "");
        init = true;
    }

    /// <summary>Shows a loaded interstitial now, or starts a load that shows it when it arrives (outside the runner).</summary>
    public static void ShowInt()
    {
        if (!init || ad is null)
        {
            return;
        }
        if (ad.IsInterstitialLoaded)
        {
            ad.ShowInterstitial();
        }
        else
        {
            ad.LoadInterstitial();
        }
    }

    /// <summary>The runner's request: shows a loaded interstitial now and always starts loading the next.</summary>
    public static void ShowIntRunner()
    {
        if (!init || ad is null)
        {
            return;
        }
        if (ad.IsInterstitialLoaded)
        {
            ad.ShowInterstitial();
        }
        ad.LoadInterstitial();
    }

    /// <summary>Shows the banner at the bottom-left in game scenes (<paramref name="game"/>), else at the bottom-centre.</summary>
    public static void ViewBunner(bool game) => ShowBanner(game ? BannerPosition.BottomLeft : BannerPosition.BottomCentre);

    /// <summary>Shows the banner at the bottom-centre; <paramref name="game"/> changes nothing.</summary>
    public static void ViewBunnerCenter(bool game) => ShowBanner(BannerPosition.BottomCentre);

    /// <summary>Takes the banner away, once the service is initialised.</summary>
    public static void DontView()
    {
        if (remove || !init || ad is null)
        {
            return;
        }
        ad.RemoveBanner(BannerName);
    }

    /// <summary>Removes banners until the application closes, with the offers to remove them.</summary>
    public static void RemoveAds()
    {
        remove = true;
        Runtime runtime = Runtime.Current;
        foreach (string name in OfferNames)
        {
            runtime.Scene.Find(name)?.SetActive(false);
        }
        (ad ?? runtime.GetService<IBannerAdService>())?.RemoveBanner(BannerName);
    }

    /// <summary>The service's interstitial events: a completed load is shown, except while the runner creature is selected.</summary>
    public void onInterstitialEvent(InterstitialEvent e)
    {
        if (e == InterstitialEvent.LoadCompleted && CreatureSlot.Current(Runtime.Current.Store) != CreatureSlot.Runner)
        {
            ad?.ShowInterstitial();
        }
    }

    // Showing does not wait for initialisation: the service keeps a banner asked for early until it can show it.
    private static void ShowBanner(BannerPosition position)
    {
        if (remove)
        {
            return;
        }
        (ad ?? Runtime.Current.GetService<IBannerAdService>())?.ShowBanner(BannerName, BannerWidth, BannerHeight, position);
    }
}
