using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.World;

/// <summary>Builds the seeded bot creatures of a stay, one a frame, and files copies of them in the stay manager's pools.</summary>
/// <remarks>
/// A bot's seed is a function of the slot, its level and its place in the level alone, and every choice of its build
/// is a draw from that seed in a fixed order, so a planet gives the same bots in every stay and every process. The
/// body is built in one frame and its parts in the next; the built bot is kept inactive while copies of it swim.
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The part schedule and the catalogue keep the game's own names.")]
public sealed partial class GenerationMobs : Component
{
    /// <summary>Pool entries 0 and 1 hold the two clones of the player.</summary>
    public const int PlayerClones = 2;

    /// <summary>A regeneration trims the pool once it holds this many entries.</summary>
    public const int TrimFrom = 32;

    /// <summary>How many pool entries a trim drops (entries 2 to 7).</summary>
    public const int TrimCount = 6;

    /// <summary>The built bot stands this far left of the player while it is fitted.</summary>
    public const float BuildOffset = 179f;

    private const int BodyBuiltFrame = -15;

    /// <summary>Layers of the bot's body collider; placement rays hit only these.</summary>
    [Template] public int lMonstr;

    /// <summary>Layers of part colliders (kept for the scene data; the fitting keeps its own footprints).</summary>
    [Template] public int lChast;

    /// <summary>The bot template.</summary>
    [Template] public Node? obj0;

    /// <summary>The bot being built.</summary>
    public Node? obj1;

    /// <summary>Candidate parts per kind, as catalogue indexes.</summary>
    [Template] public int[] chelusti = [], glaza = [], hvosti = [], zashita = [];

    /// <summary>Copied from <see cref="idTemp"/> before every bot; enters the seed.</summary>
    public int id;

    /// <summary>The generator's seed offset.</summary>
    [Template] public int idTemp;

    /// <summary>Level of the bot being built.</summary>
    public int level;

    /// <summary>The player's level at the start step.</summary>
    public int level0;

    /// <summary>Half-width of the level band.</summary>
    [Template] public int dlevel = 2;

    /// <summary>First and last level of the current band.</summary>
    public int levelA, levelB;

    /// <summary>Bots per level.</summary>
    [Template] public int numLevel = 3;

    /// <summary>Bots built so far on the current level.</summary>
    public int numLevel1;

    /// <summary>DNA budget of the bot being built; parts and upgrades are paid from it and it may end below 0.</summary>
    public int dnk;

    /// <summary>Copied into <see cref="dnk"/> before each bot; the budget rule overwrites it before use.</summary>
    [Template] public int dnk0;

    /// <summary>Direction of the current placement ray.</summary>
    public Vector3 fwd;

    /// <summary>Frame counter of the build: <see cref="BodyBuiltFrame"/> right after a body is built.</summary>
    public int numberFrame;

    /// <summary>Body length of the bot being built.</summary>
    public float dl = 0.5f;

    /// <summary>Normal bots built in this run; index into <see cref="Respaun.planet0"/>.</summary>
    public int num;

    /// <summary>Position of the bot in its level, from 1; enters the seed.</summary>
    public int numOnLevel;

    /// <summary>The creature slot read at the start step.</summary>
    public int planet;

    /// <summary>The placement probe, moved around the bot to find spots.</summary>
    [Template] public Node? objBot0;

    /// <summary>The parts and materials catalogue.</summary>
    [Template] public ChastiTela? chasti;

    /// <summary>The player's creature: its level sets the band and its x places the built bots.</summary>
    [Template] public Node? tranMonst;

    /// <summary>The first planet run has ended.</summary>
    public bool genEnd;

    /// <summary>Filled entries of the bot pool.</summary>
    public int numMonstr = PlayerClones;

    /// <summary>The bot being built is a decor bot.</summary>
    public bool decorBot;

    /// <summary>Filled entries of the decor pool.</summary>
    public int numDecor;

    /// <summary>The previous built decor bot, removed when the next one exists.</summary>
    public Node? old;

    /// <summary>Body material of the bot being built (row of the material cache).</summary>
    public int numMosntrMater;

    /// <summary>The stand-in for a jaw's or proboscis's own circle collider.</summary>
    [Template] public Node? colliderTemplate;

    /// <summary>The stay manager on the same object.</summary>
    [Template] public Respaun? resp;

    /// <summary>The bot's inner objects.</summary>
    public BotSpawn? tempBotSpawn;

    /// <summary>Seconds between two bots of a regeneration after a level-up.</summary>
    [Template] public float timeDelta = 1f;

    /// <summary>The runner bot's seed.</summary>
    public int seed;

    /// <summary>Body material drawn for the bot; selects its colour themes.</summary>
    public int teloMater;

    /// <summary>How many times the generator has been restarted in this scene.</summary>
    public int Restarts { get; private set; }

    private bool started;

    protected override void Start()
    {
        if (!started)
        {
            StartStep();
        }
    }

    /// <summary>Starts the generation again, for the bots of the player's new level band.</summary>
    public void Generate()
    {
        Restarts++;
        StartStep();
    }

    /// <summary>(Re)starts a run: the band around the player's level, or the new top level after a level-up.</summary>
    public void StartStep()
    {
        started = true;
        Enabled = true;
        chasti?.GameInit();
        glazTheme1 = glazTheme2 = -1;
        numGlaz = 0;
        numberFrame = 0;
        resp?.StaticInit();
        if (colorThemes is null)
        {
            BuildThemes();
        }
        if (genEnd && numMonstr >= TrimFrom)
        {
            TrimPool();
        }
        planet = Runtime.Store.GetInt(StoredKeys.Planet);
        num = 0;
        numOnLevel = 0;
        int l = Math.Max(1, tranMonst?.GetComponent<Specifications>()?.level ?? 1);
        level0 = l;
        levelA = Math.Max(1, l - dlevel);
        levelB = l + dlevel;
        numLevel1 = 0;
        level = levelA;
        id = idTemp;
        dnk = dnk0;
        decorBot = false;
        if (genEnd)
        {
            level = levelB;
            num = (levelB - levelA) * numLevel;
            CancelInvoke(NewBot);
            Invoke(NewBot, timeDelta);
        }
        else if (planet >= 0)
        {
            NewBot();
        }
        else
        {
            NewBotRunner();
        }
        BannerAds.ShowInt();
    }

    /// <summary>
    /// Drops pool entries 2 to 7 (those waiting are removed, active ones swim on outside the pool) and moves every
    /// entry above them down by six, so no bot is lost or filed twice.
    /// </summary>
    public void TrimPool()
    {
        if (resp is null)
        {
            return;
        }
        Node?[] bots = resp.bots;
        int filled = Math.Min(numMonstr, bots.Length);
        int dropEnd = Math.Min(PlayerClones + TrimCount, filled);
        for (int i = PlayerClones; i < dropEnd; i++)
        {
            if (bots[i] is { } b && b.Exists() && !b.ActiveSelf)
            {
                b.Remove();
            }
        }
        int dropped = dropEnd - PlayerClones;
        for (int i = dropEnd; i < filled; i++)
        {
            bots[i - dropped] = bots[i];
        }
        for (int i = filled - dropped; i < filled; i++)
        {
            bots[i] = null;
        }
        numMonstr = filled - dropped;
    }

    protected override void Step()
    {
        numberFrame++;
        if (numberFrame != BodyBuiltFrame + 1 || obj1 is null)
        {
            return;
        }
        if (planet >= 0)
        {
            Chasti();
        }
        else
        {
            ChastiRunner();
        }
        Node built = FinishBuilt(obj1);
        numberFrame = 0;
        RespMob(built);
        if (planet < 0)
        {
            // The chaser is the copy; the built one is not needed again, and each restart builds a new one.
            built.Remove();
            obj1 = null;
        }
        if (planet >= 0 && decorBot)
        {
            old?.Remove();
            old = built;
        }
        else if (planet >= 0)
        {
            RespMob(built);
        }
        if (!decorBot && resp is not null)
        {
            resp.planet0 = Grown(resp.planet0, num + 1);
            resp.planet0[num] = built;
            if (num >= 2 && resp.planet0[num - 1] is { } previous && previous != built)
            {
                previous.Remove();
                resp.planet0[num - 1] = null;
            }
        }
        bool finished = planet < 0 || level > levelB || (level == levelB && numLevel1 >= numLevel);
        if (finished && planet < 0)
        {
            Enabled = false;
            return;
        }
        if (finished && (decorBot || genEnd))
        {
            EndOfRun();
            return;
        }
        if (finished)
        {
            decorBot = true;
            level++;
            levelB += DecorLevels;
            numOnLevel = 0;
            numLevel1 = 0;
        }
        dnk = dnk0;
        id = idTemp;
        if (genEnd)
        {
            Invoke(NewBot, timeDelta);
        }
        else
        {
            NewBot();
        }
    }

    /// <summary>Decor bots are built for this many levels above the band.</summary>
    public const int DecorLevels = 3;

    /// <summary>The end of a fitting: the body collider and handles go, the built bot is parked inactive.</summary>
    private Node FinishBuilt(Node built)
    {
        if (tempBotSpawn is { } spawn)
        {
            spawn.telo?.RemoveNow();
            spawn.telo = null;
            spawn.skelet?.RemoveNow();
            spawn.skelet = null;
        }
        footprints.Clear();
        objBot0?.SetParent(null);
        if (!decorBot)
        {
            if (built.GetComponent<BoxCollider2D>() is { } box)
            {
                box.Enabled = true;
            }
        }
        built.SetActive(false);
        if (decorBot)
        {
            foreach (Node n in Descendants(built))
            {
                n.Layer = Layers.DecorBot;
            }
        }
        return built;
    }

    /// <summary>Makes and files one copy of a built bot.</summary>
    public Node RespMob(Node tempObject)
    {
        Node copy = Scene.Copy(tempObject);
        copy.SetActive(true);
        if (!decorBot)
        {
            EnableLife(copy);
        }
        resp?.NewPosition0(copy);
        copy.SetActive(false);
        if (planet < 0)
        {
            MakeChaser(copy);
            return copy;
        }
        if (resp is null)
        {
            return copy;
        }
        if (planet >= 1 && decorBot)
        {
            resp.decorBots = Grown(resp.decorBots, numDecor + 1);
            resp.decorBots[numDecor++] = copy;
        }
        else if (planet >= 1)
        {
            resp.bots = Grown(resp.bots, numMonstr + 1);
            resp.bots[numMonstr++] = copy;
        }
        return copy;
    }

    /// <summary>Switches on the life of a copy: its stats, behaviour and eyes.</summary>
    public static void EnableLife(Node bot)
    {
        if (bot.GetComponent<BotMove>() is { } move)
        {
            move.Enabled = true;
        }
        if (bot.GetComponent<Specifications>() is { } specs)
        {
            specs.Enabled = true;
        }
        if (bot.GetComponent<Glaz0>() is { } eyes)
        {
            eyes.Enabled = true;
        }
    }

    // A pool never overflows: it grows to hold what a run files.
    private static Node?[] Grown(Node?[] pool, int needed)
    {
        if (pool.Length >= needed)
        {
            return pool;
        }
        Array.Resize(ref pool, Math.Max(needed, pool.Length * 2));
        return pool;
    }

    private void EndOfRun()
    {
        old?.Remove();
        old = null;
        decorBot = false;
        genEnd = true;
        if (resp is not null)
        {
            resp.mobs = new Node?[Math.Max(Respaun.MobsCapacity, num + 1)];
            Array.Copy(resp.planet0, resp.mobs, Math.Min(num + 1, resp.planet0.Length));
            resp.Enabled = true;
        }
        Enabled = false;
    }

    private static IEnumerable<Node> Descendants(Node n)
    {
        yield return n;
        foreach (Node c in n.Children)
        {
            foreach (Node d in Descendants(c))
            {
                yield return d;
            }
        }
    }
}
