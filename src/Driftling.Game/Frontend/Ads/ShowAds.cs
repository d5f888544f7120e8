using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Frontend.Ads;

/// <summary>The three rewarded-video offers: the end-of-stay DNA bonus, banner-free play and the runner's extra life.</summary>
/// <remarks>Only a video watched to the end rewards; anything else shows the ad-error panel of the stay or the runner course on this object.</remarks>
public sealed class ShowAds : Component
{
    public const string Placement = "rewardedVideo";

    /// <summary>The node of the runner creature, whose extra life a video buys.</summary>
    private const string RunnerCreature = "Monstr";

    private static IRewardedVideoService? Service => Runtime.Current.GetService<IRewardedVideoService>();

    protected override void Start() => Init();

    /// <summary>Initialises the rewarded-video service with the game id, when it is not yet.</summary>
    public static void Init()
    {
        if (Service is { IsInitialised: false } video)
        {
            video.Initialise(Runtime.Current.GetService<AdAccounts>()?.RewardedGameId ?? "");
        }
    }

    /// <summary>The DNA bonus offer at the end of a planet stay.</summary>
    public void ShowAd()
    {
        Init();
        Offer(ResultShowAds);
    }

    public void ResultShowAds(VideoResult result)
    {
        if (!this.Exists())
        {
            return;
        }
        if (result == VideoResult.Finished)
        {
            GetComponent<Respaun>()?.RedBonusYes();
        }
        else
        {
            ErrorAds();
        }
    }

    /// <summary>The offer of banner-free play until the application closes.</summary>
    public void ShowAdNoAds()
    {
        Init();
        Offer(ResultShowNoAds);
    }

    public void ResultShowNoAds(VideoResult result)
    {
        if (result == VideoResult.Finished)
        {
            BannerAds.RemoveAds();
        }
        else if (this.Exists())
        {
            ErrorAds();
        }
    }

    /// <summary>The runner's extra-life offer; the service was initialised when this object started.</summary>
    public void ShowVideoDopLife() => Offer(ResultDopLife);

    /// <summary>Shows a video of the default placement, with no reward.</summary>
    public static void ShowAd0()
    {
        Init();
        if (Service is { } video && video.IsReady())
        {
            video.Show();
        }
    }

    private void ResultDopLife(VideoResult result)
    {
        if (!this.Exists())
        {
            return;
        }
        if (result == VideoResult.Finished)
        {
            Scene.Find(RunnerCreature)?.GetComponent<Specifications>()?.ResetMonstrRunner();
        }
        else
        {
            ErrorAds();
        }
    }

    private void Offer(Action<VideoResult> resultHandler)
    {
        if (Service is not { } video || !video.IsReady(Placement))
        {
            ErrorAds();
            return;
        }
        video.Show(Placement, resultHandler);
    }

    private void ErrorAds()
    {
        if (GetComponent<Respaun>() is { } stay)
        {
            stay.ErrorAds();
        }
        else
        {
            GetComponent<World.Runner.RespaunRunner>()?.ErrorAds();
        }
    }
}
