using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;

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

    /// <summary>The number of edible grass items; each item adds itself at its start and takes itself off when removed.</summary>
    public static int num_trav { get; set; }

    /// <summary>The number of bubbles; raised by the upkeep, lowered by a bubble culled for distance.</summary>
    public static int num_bubble { get; set; }

    /// <summary>The number of spots made in this stay; spots are re-placed, never removed.</summary>
    public static int num_pyatno { get; set; }

    /// <summary>The number of back-decor items; raised by the upkeep, lowered by one culled for distance.</summary>
    public static int num_backDecor { get; set; }

    /// <summary>The back ground layer, parent of the far scenery.</summary>
    public static Node? fonGrStatic { get; set; }

    /// <summary>The front ground layer.</summary>
    public static Node? fonGrPeredStatic { get; set; }

    /// <summary>The player's creature, origin of <see cref="GetPosition"/>.</summary>
    public static Node? gamerStaticTransform { get; set; }

    /// <summary>The player's steering, whose heading orients <see cref="GetPosition"/>.</summary>
    public static Move? gamerMoveStatic { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        monstrRost = 1f;
        levelM = 0;
        numberMob = 0;
        restart = false;
        num_trav = 0;
        num_bubble = 0;
        num_pyatno = 0;
        num_backDecor = 0;
        fonGrStatic = null;
        fonGrPeredStatic = null;
        gamerStaticTransform = null;
        gamerMoveStatic = null;
    }

    /// <summary>A spawn point in the player's heading frame: a side band (x1..x2 aside, 0..y2 ahead) or a front band (±x2 aside, y1..y2 ahead), in units of a fifth of the camera size.</summary>
    public static Vector3 GetPosition(int x1, int x2, int y1, int y2)
    {
        IRandomSource random = Runtime.Current.Random;
        Vector3 origin = gamerStaticTransform?.Position ?? Vector3.Zero;
        Vector2 ahead = gamerMoveStatic is { } move ? new Vector2(move.qqcos, move.qqsin) : Vector2.UnitY;
        var aside = new Vector2(ahead.Y, -ahead.X);
        float unit = Specifications.camSize0 / CameraSizePerBandUnit;
        float side;
        float forward;
        if (random.Range(0, 2) == 1)
        {
            side = random.Range(x1, x2);
            forward = random.Range(0, y2);
            if (random.Range(0, 2) != 1)
            {
                side = -side;
            }
        }
        else
        {
            side = random.Range(-x2, x2);
            forward = random.Range(y1, y2);
        }
        Vector2 offset = (ahead * forward + aside * side) * unit;
        return new Vector3(origin.X + offset.X, origin.Y + offset.Y, origin.Z);
    }

    /// <summary>The camera size that makes one band unit of <see cref="GetPosition"/>.</summary>
    private const float CameraSizePerBandUnit = 5f;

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

    /// <summary>Entries of <see cref="mobs"/>: a planet run holds at most fifteen normal bots.</summary>
    public const int MobsCapacity = 16;

    /// <summary>The pool of normal-bot copies; entries 0 and 1 hold the player's two clones.</summary>
    public Node?[] bots = new Node?[32];

    /// <summary>The decor-bot copies.</summary>
    public Node?[] decorBots = new Node?[16];

    /// <summary>The built bots of the current generator run, by their number in the run.</summary>
    public Node?[] planet0 = new Node?[MobsCapacity];

    /// <summary>The built bots handed over at the end of a generator run.</summary>
    public Node?[] mobs = new Node?[MobsCapacity];

    /// <summary>Resets the stay's shared counters before a generator run (so far nothing to reset).</summary>
    public void StaticInit()
    {
    }

    /// <summary>Sizes and places a new pool copy (so far it stays where it was built).</summary>
    public void NewPosition0(Node bot)
    {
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
