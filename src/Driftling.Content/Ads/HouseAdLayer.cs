using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Content.Ads;

/// <summary>The kept canvas on which the game's own ad cards are drawn over every scene, and the mailbox of their events.</summary>
public sealed class HouseAdLayer
{
    public const string NodeName = "AdCards";

    /// <summary>The group under the layer's canvas that holds the banners that are up.</summary>
    public const string BannerGroupName = "Banners";

    /// <summary>Above every scene's interface, below the save notice, which must stay readable.</summary>
    private const int SortOrder = 90;

    private readonly Runtime runtime;
    private readonly Node canvas;
    private readonly Node bannerGroup;
    private readonly Dictionary<string, Node> banners = [];

    public HouseAdLayer(Runtime runtime)
    {
        this.runtime = runtime;
        Canvas layer = UiKit.Canvas(runtime.Kept, NodeName);
        layer.sortOrder = SortOrder;
        canvas = layer.Node;
        Mailbox = canvas.AddComponent<AdMailbox>();
        // Made first so that banners are drawn under the full-screen cards.
        bannerGroup = UiKit.Group(canvas, BannerGroupName, Vector2.Zero);
        bannerGroup.Rect().Stretch();
        Interstitial = HouseInterstitialCard.Create(canvas);
        Clip = HouseRewardedClip.Create(canvas);
    }

    public AdMailbox Mailbox { get; }

    public HouseInterstitialCard Interstitial { get; }

    public HouseRewardedClip Clip { get; }

    /// <summary>Shows the named banner, or moves it when it is up already.</summary>
    public void ShowBanner(string name, Vector2 size, BannerPosition position)
    {
        if (banners.TryGetValue(name, out Node? shown) && shown.Exists())
        {
            HouseBanner.Place(shown, size, position);
            return;
        }
        Node banner = HouseBanner.Create(bannerGroup, name, size, position, UiLanguage.IsRussian(runtime.Store));
        banners[name] = banner;
    }

    public void RemoveBanner(string name)
    {
        if (banners.Remove(name, out Node? banner))
        {
            banner.RemoveNow();
        }
    }
}
