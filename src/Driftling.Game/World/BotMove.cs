using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Play;

namespace Driftling.Game.World;

/// <summary>A planet bot's behaviour: it wanders, grazes or hunts, fights back or flees when hurt, and leaves when far from the player.</summary>
/// <remarks>
/// The decision runs only when the update queue reaches the bot; every physics step applies the last decision as
/// a thrust and a turn. A direction of zero length or a frame of zero time never yields a value that is not finite.
/// </remarks>
public sealed partial class BotMove : Component, IQueueStep
{
    /// <summary>The layer of meat, which a hunter seeks two decisions in three.</summary>

    /// <summary>Results of one circle scan.</summary>
    public const int ScanBuffer = 25;

    private const float MassUnit = 0.8f;
    private const float HuntRadius = 8f;
    private const float GrazeRadius = 1.5f;
    private const float LookRadius = 10f;
    private const int WanderReach = 20;
    private const float GoalSlack = 0.5f;
    private const float FleeFactor = 10f;
    private const float FightShare = 0.2f;
    private const float SpeedCapFactor = 8f;
    private const float CapEase = 0.98f;
    private const float AlignedSlack = 0.05f;
    private const float StuckSeconds = 8f;
    private const float StuckDistance = 4f;
    private const float FarPerWorldUnit = 40f;
    private const float TurnDrag = 1f;
    private const float HoldDrag = 40f;
    private const float GoalOffset = 0.1f;

    /// <summary>The bot is eating; no decision and no propulsion while set.</summary>
    public bool eda0;

    /// <summary>A clone of the player: never takes the player as prey or goal.</summary>
    public bool gamerSpecies;

    /// <summary>A predator: hunts and fights back.</summary>
    public bool hishnik;

    /// <summary>Heading (<see cref="cos1"/>, <see cref="sin1"/>) and unit direction to the goal (<see cref="cos2"/>, <see cref="sin2"/>).</summary>
    public float sin1, sin2, cos1, cos2;

    /// <summary>The goal point.</summary>
    public float xMove, yMove;

    /// <summary>Freshly placed: the next decision chooses a new goal unless there is a target.</summary>
    public bool new0 = true;

    /// <summary>The player's creature.</summary>
    public Node? gamer;

    public Body2D? rig;

    /// <summary>The goal is a target object.</summary>
    public bool cel;

    /// <summary>The target object.</summary>
    public Node? obj;

    /// <summary>The thrust force of the last decision.</summary>
    public Vector2 ungl1;

    /// <summary>Base thrust: mass / 0.8, lowered by the speed cap.</summary>
    public float fMax;

    /// <summary>Prey layers (creatures and meat) and food layers (grass).</summary>
    [Template] public int lS, lT;

    /// <summary>The shared prey and food layers, taken from the first bot that starts.</summary>
    public static int lS0 { get; set; }

    public static int lT0 { get; set; }

    /// <summary>The creature that last bit this bot.</summary>
    public Node? damager;

    /// <summary>The bot is under attack.</summary>
    public bool ataced;

    /// <summary>Position now and at the last stuck check.</summary>
    public float xStar1, xStar0, yStar1, yStar0;

    /// <summary>Time of the next stuck check.</summary>
    public double time0;

    /// <summary>Stuck distance, scaled by the bot's size at start.</summary>
    public float DeltaCoord = StuckDistance;

    /// <summary>Thrust bonus written by the bot's tails.</summary>
    public float dopSpeed;

    /// <summary>Thrust magnitude of the last decision.</summary>
    public float pokSpeed;

    /// <summary>Torque factor: 4 × mass³ / 0.8³.</summary>
    public float maxSpeedPow;

    /// <summary>Turn command of the last decision.</summary>
    public float uglSpeed;

    /// <summary>The heading is within 0.4 of the goal direction on both components; accelerators fire then.</summary>
    public bool usk;

    /// <summary>Despawn armed: set when enabled, cleared when the bot leaves.</summary>
    public bool ena;

    /// <summary>Propulsion on, and thrust on.</summary>
    public bool b1, b2;

    /// <summary>|sin1 − sin2| and |cos1 − cos2|.</summary>
    public float sinAbs, cosAbs;

    /// <summary>Registered with the update queue.</summary>
    public bool init;

    /// <summary>The creature slot read at start; -3 before the first start.</summary>
    public int planet = -3;

    /// <summary>A main-menu bot, driven by its menu behaviour instead.</summary>
    [Template] public bool menu;

    private readonly Collider2D[] hitColliders = new Collider2D[ScanBuffer];
    private Specifications? spec;
    private bool started;

    [ResetStatics]
    private static void ResetStatics()
    {
        lS0 = 0;
        lT0 = 0;
    }

    protected override void Start()
    {
        eda0 = false;
        if (GetComponent<ChangeMaterial>() is { decorBot: true })
        {
            Remove();
            return;
        }
        spec ??= GetComponent<Specifications>();
        new0 = true;
        if (!menu)
        {
            gamer = Scene.Find(Specifications.PlayerName);
        }
        rig = GetComponent<Body2D>();
        if (rig is not null)
        {
            rig.Kind = BodyKind.Dynamic;
        }
        Rearm();
        ungl1 = Vector2.Zero;
        if (lT0 == 0 || lS0 == 0)
        {
            lT0 = lT;
            lS0 = lS;
        }
        DeltaCoord *= Node.LocalScale.X;
        planet = Runtime.Store.GetInt(StoredKeys.Planet);
        started = true;
        Register();
    }

    protected override void OnEnable()
    {
        if (rig is not null)
        {
            Rearm();
        }
        ena = true;
        eda0 = false;
        if (started)
        {
            Register();
        }
    }

    private void Rearm()
    {
        float m = rig?.Mass ?? 1f;
        maxSpeedPow = 4f * m * m * m / (MassUnit * MassUnit * MassUnit);
        fMax = m / MassUnit;
    }

    private void Register()
    {
        if ((init || Node.Name != Specifications.PrototypeName) && planet >= 0 && Ochered.ochered is { } queue)
        {
            queue.botMove2.Add(this, once: true);
            init = true;
        }
    }

    /// <summary>Forgets the goal after the bot was (re)placed.</summary>
    public void NewPosition()
    {
        xMove = 0f;
        yMove = 0f;
        ataced = false;
        cel = false;
        damager = null;
        eda0 = false;
        obj = null;
        new0 = true;
    }
}
