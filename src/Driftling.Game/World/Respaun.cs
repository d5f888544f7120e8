using System.Collections;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.Play;

namespace Driftling.Game.World;

/// <summary>The manager of one stay of the player's creature on a planet: populations, spawn points, fades and the bonus offer.</summary>
/// <remarks>
/// It sits on "Resp" beside the bot generator, which enables it once the seeded bots exist. From then on it keeps
/// bots, grass, back decor, bubbles and spots topped up around the player, at most one new member of each kind a
/// frame, and ends the stay with a closing fade and the offer of a video that doubles the DNA earned.
/// </remarks>
public sealed partial class Respaun : Component
{
    /// <summary>The end-of-stay bonus panel, moved out of view when it is answered.</summary>
    public const string BonusPanel = "BonusButt";

    /// <summary>The text of the bonus panel that names the points on offer.</summary>
    public const string BonusText = "DnkBonus";

    /// <summary>Seconds between two requests for an interstitial.</summary>
    public const float InterstitialSeconds = 150f;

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

    /// <summary>The number of edible grass items; each item counts itself in and out.</summary>
    public static int num_trav { get; set; }

    /// <summary>The number of bubbles; a bubble that is culled counts itself out.</summary>
    public static int num_bubble { get; set; }

    /// <summary>The number of spots made in this stay; spots are re-placed, never removed.</summary>
    public static int num_pyatno { get; set; }

    /// <summary>The number of back-decor items; a culled one counts itself out.</summary>
    public static int num_backDecor { get; set; }

    /// <summary>A request to respawn the player's creature at the next upkeep.</summary>
    public static bool restart { get; set; }

    /// <summary>The player's creature, for the spawn points of every population.</summary>
    public static Node? gamerStatic { get; set; }

    /// <summary>The placement the spawn points are measured from: the player's creature.</summary>
    public static Node? gamerStaticTransform { get; set; }

    /// <summary>The player's steering, whose heading orients the spawn points.</summary>
    public static Move? gamerMoveStatic { get; set; }

    /// <summary>The parent of the back layer, for scenery that re-places itself.</summary>
    public static Node? fonGrStatic { get; set; }

    /// <summary>The parent of the front layer.</summary>
    public static Node? fonGrPeredStatic { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        monstrRost = 1f;
        levelM = 0;
        numberMob = num_trav = num_bubble = num_pyatno = num_backDecor = 0;
        restart = false;
        gamerStatic = gamerStaticTransform = fonGrStatic = fonGrPeredStatic = null;
        gamerMoveStatic = null;
    }

    /// <summary>The player's creature "Monstr".</summary>
    [Template] public Node? gamer;

    /// <summary>The player's single-play steering.</summary>
    [Template] public Move? gamerMove;

    /// <summary>The creature whose predator flag and level the two player clones take.</summary>
    [Template] public Node? mob3;

    /// <summary>Grass templates; each one's <see cref="Trava.level"/> is its base level.</summary>
    [Template] public Node[] trav = [];

    /// <summary>Bubble templates, with or without physics.</summary>
    [Template] public Node[] bubble = [];

    /// <summary>Back-decor templates.</summary>
    [Template] public Node[] backDecor = [];

    /// <summary>The spot template.</summary>
    [Template] public Node? pyatno;

    /// <summary>The full-screen black image of both fades.</summary>
    [Template] public Node? black;

    /// <summary>Shown when the opening fade ends.</summary>
    [Template] public Node? changeControl;

    /// <summary>The panel that says the video could not be shown or was not watched.</summary>
    [Template] public Node? errorAdsPanel;

    /// <summary>The player's stats: its level is the reference of the bot size rule.</summary>
    [Template] public Specifications? specMonstr;

    /// <summary>The parents of the back and of the front layer.</summary>
    [Template] public Node? fonGr;

    [Template] public Node? fonGrPered;

    /// <summary>Population maxima of pool bots, edible grass, bubbles, spots and back decor.</summary>
    [Template] public int maxBot = 8;

    [Template] public int maxTrav = 12;

    [Template] public int maxDekor = 16;

    [Template] public int maxPyatno = 10;

    [Template] public int maxBackDecor = 6;

    /// <summary>The bot pool: slots 0 and 1 hold the player clones, the generator files its bots after them; all stored inactive.</summary>
    [Template] public Node?[] bots = new Node?[DefaultPoolSize];

    /// <summary>Bot templates of the generator, one per built bot, and the finished run's list.</summary>
    [Template] public Node?[] planet0 = new Node?[DefaultPoolSize];

    public Node?[] mobs = new Node?[MobsCapacity];

    /// <summary>Entries of <see cref="mobs"/>: a planet run holds at most fifteen normal bots.</summary>
    public const int MobsCapacity = 16;

    /// <summary>Decor bots the generator registers.</summary>
    [Template] public Node?[] decorBots = new Node?[DefaultPoolSize];

    /// <summary>The pool's capacity when the scene does not size it: room for the trim and every band.</summary>
    public const int DefaultPoolSize = 40;

    /// <summary>A fade is running: the opening one from set-up, the closing one once the pause menu asks for it.</summary>
    public bool endPic = true;

    /// <summary>The bonus panel has been shown in this stay.</summary>
    public bool initBonus;

    /// <summary>The current fade target (r, g, b, a) and the closing one.</summary>
    public Vector4 v1;

    public Vector4 v2;

    /// <summary>The slot played, and its stored DNA at the start of the stay.</summary>
    public int planet;

    public float dnk0;

    /// <summary>The grass items and bubbles this manager made, each in the first free slot.</summary>
    public Node?[] travs = [];

    public Node?[] dekors = [];

    /// <summary>The object the current step is making.</summary>
    public Node? o;

    private GenerationMobs? generator;

    protected override void Start()
    {
        monstrRost = 1f;
        generator = GetComponent<GenerationMobs>();
        specMonstr ??= gamer?.GetComponent<Specifications>();
        RespGame(0);
        RespGame(1);
        travs = new Node?[maxTrav];
        dekors = new Node?[maxDekor];
        KeyValueStore store = Runtime.Store;
        planet = CreatureSlot.Current(store);
        dnk0 = store.GetFloat(StoredKeys.Dna(planet));
        Time.Scale = 1f;
        levelM = store.GetInt(StoredKeys.Level(planet));
        num_trav = numberMob = num_bubble = num_pyatno = num_backDecor = 0;
        endPic = true;
        restart = false;
        Color start = BlackImage?.color ?? Color.Black;
        v1 = new Vector4(start.R, start.G, start.B, -1f);
        v2 = new Vector4(start.R, start.G, start.B, 2f);
        StartRoutine(Interstitials());
    }

    /// <summary>Stores the player, its steering and the two layers in the statics the whole world reads.</summary>
    public void StaticInit()
    {
        fonGrPeredStatic = fonGrPered;
        fonGrStatic = fonGr;
        gamerStatic = gamer;
        gamerStaticTransform = gamer;
        gamerMoveStatic = gamerMove;
    }

    /// <summary>Makes one clone of the player's creature, a bot of the player's own kind, into pool slot 0 or 1.</summary>
    public void RespGame(int numNum)
    {
        if (!gamer.Exists())
        {
            return;
        }
        // The second copy is the one kept: it is a copy of a copy that never ran as the player.
        Node first = Scene.Copy(gamer);
        Node clone = Scene.Copy(first);
        first.RemoveNow();
        Specifications? model = mob3?.GetComponent<Specifications>();
        if (clone.GetComponent<Specifications>() is { } spec)
        {
            spec.isMonstr = false;
            spec.level = model?.level ?? 1;
            spec.gamerRasa = true;
        }
        if (clone.GetComponent<Move>() is { } move)
        {
            move.Enabled = false;
        }
        var botMove = new BotMove { gamerSpecies = true, hishnik = model?.hishnik ?? false };
        clone.AddComponent(botMove);
        clone.GetComponent<Body.NewSpawn>()?.RemoveNow();
        NewPosition0(clone);
        clone.SetActive(false);
        if (numNum < bots.Length)
        {
            bots[numNum] = clone;
        }
        // The player's own enable handlers run again, as after any re-activation.
        gamer.SetActive(false);
        gamer.SetActive(true);
    }

    /// <summary>Scales grass, bubbles and non-clone bots about the player by a factor, and gives the clones the player's level.</summary>
    public void LevelUp01(float koef)
    {
        Vector3 centre = gamer?.Position ?? Vector3.Zero;
        foreach (Node? item in travs)
        {
            if (item.Exists())
            {
                item.Position = centre + (item.Position - centre) * koef * koef;
                item.LocalScale *= koef;
            }
        }
        foreach (Node? item in dekors)
        {
            ScaleAbout(item, centre, koef);
        }
        for (int i = 0; i < bots.Length; i++)
        {
            if (i < 2)
            {
                if (bots[i]?.GetComponent<Specifications>() is { } clone && specMonstr is not null)
                {
                    clone.level = specMonstr.level;
                }
                continue;
            }
            ScaleAbout(bots[i], centre, koef);
        }
    }

    private static void ScaleAbout(Node? item, Vector3 centre, float koef)
    {
        if (!item.Exists())
        {
            return;
        }
        item.Position = centre + (item.Position - centre) * koef;
        item.LocalScale *= koef;
        if (item.GetComponent<Body2D>() is { } body)
        {
            body.Mass *= koef;
            if (item.GetComponent<BotMove>() is not null)
            {
                body.LinearDrag /= koef;
            }
        }
    }

    private UiImage? BlackImage => black?.GetComponent<UiImage>();

    private IEnumerator Interstitials()
    {
        while (true)
        {
            yield return Wait.Seconds(InterstitialSeconds);
            BannerAds.ShowInt();
        }
    }
}
