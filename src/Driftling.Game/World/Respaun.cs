using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.World;

/// <summary>The manager of a stay on a planet: so far the world statics, the spawn points that creatures use, and its answers to a rewarded video.</summary>
/// <remarks>This is the part of the class that exists so far; the populations, fades and the doubled DNA of the bonus come with the rest.</remarks>
public sealed class Respaun : Component
{
    /// <summary>The end-of-stay bonus panel, moved out of view when it is answered.</summary>
    private const string BonusPanel = "BonusButt";

    /// <summary>A world position that no camera of the stay sees.</summary>
    private static readonly Vector3 OutOfView = new(3000, 3000, 0);

    /// <summary>Half the side of the online arena.</summary>
    public const float ArenaHalfSide = 40f;

    /// <summary>The world size unit of the stay: 1 at the start, ×1.5 at each level-up of the player.</summary>
    public static float monstrRost { get; set; } = 1f;

    /// <summary>The player's level as the population rules see it.</summary>
    public static int levelM { get; set; }

    /// <summary>The number of active pool bots.</summary>
    public static int numberMob { get; set; }

    /// <summary>A request to respawn the player's creature at the next upkeep.</summary>
    public static bool restart { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        monstrRost = 1f;
        levelM = 0;
        numberMob = 0;
        restart = false;
    }

    /// <summary>A point of the online arena (so far without the test for a free spot).</summary>
    public static Vector3 FindPositionMulti()
    {
        IRandomSource random = Runtime.Current.Random;
        float x = (random.Value() - 0.5f) * 2f * ArenaHalfSide;
        float y = (random.Value() - 0.5f) * 2f * ArenaHalfSide;
        return new Vector3(x, y, 0f);
    }

    /// <summary>A point just outside the main-menu screen (so far: above its top marker).</summary>
    public static Vector3 GetPositionMenu()
    {
        Scene scene = Runtime.Current.Scene;
        float top = MathF.Truncate(MathF.Abs(scene.Find("UpR")?.Position.Y ?? 0f));
        float right = MathF.Truncate(MathF.Abs(scene.Find("RightR")?.Position.X ?? 0f));
        float x = Runtime.Current.Random.Range(-right, right);
        return new Vector3(x, top + 2f, 0f);
    }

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
