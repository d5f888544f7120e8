using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Ads;

/// <summary>Decides a scene's banner when the scene starts: shown (bottom-left, or bottom-centre in the runner) or removed.</summary>
public sealed class SceneBanner : Component
{
    /// <summary>This scene shows the banner.</summary>
    [Template] public bool view;

    protected override void Start()
    {
        if (!view)
        {
            BannerAds.DontView();
        }
        else if (CreatureSlot.Current(Runtime.Store) == CreatureSlot.Runner)
        {
            BannerAds.ViewBunnerCenter(true);
        }
        else
        {
            BannerAds.ViewBunner(true);
        }
    }
}
