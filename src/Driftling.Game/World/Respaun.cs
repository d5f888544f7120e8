using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.World;

/// <summary>The planet stay's manager; so far only its answers to a rewarded video: the bonus granted, or the ad-error panel.</summary>
/// <remarks>
/// This is the part of the class that exists so far. Spawning, the stay's timers and the doubled DNA
/// written by <see cref="RedBonusYes"/> come with the rest of the stay manager.
/// </remarks>
public sealed class Respaun : Component
{
    /// <summary>The end-of-stay bonus panel, moved out of view when it is answered.</summary>
    private const string BonusPanel = "BonusButt";

    /// <summary>A world position that no camera of the stay sees.</summary>
    private static readonly Vector3 OutOfView = new(3000, 3000, 0);

    /// <summary>The panel that says the video could not be shown or was not watched.</summary>
    [Template] public Node? errorAdsPanel;

    /// <summary>A bonus video was watched to the end: the bonus panel goes and the editor opens.</summary>
    public void RedBonusYes()
    {
        if (Scene.Find(BonusPanel) is { } panel)
        {
            panel.Position = OutOfView;
        }
        Runtime.LoadScene(SceneIndex.Editor);
    }

    /// <summary>Shows the ad-error panel; the offer stays for another try.</summary>
    public void ErrorAds() => errorAdsPanel?.SetActive(true);
}
