using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Play.Feedback;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Play;

/// <summary>A creature's stats, on its root: hit points, level, experience, DNA points, poison, size, and what kind of creature it is.</summary>
/// <remarks>
/// The kind follows from flags set before the set-up and from the name: "Monstr" is the player's creature
/// (the runner's too, when the slot is the runner's), <see cref="multiplayer"/> an online creature,
/// <see cref="menu"/> a main-menu creature, the root record's decor flag a decor creature; any other is a bot.
/// The per-frame work runs only on the player's creature and the local online creature.
/// </remarks>
public sealed partial class Specifications : Component
{
    /// <summary>A creature's hit points before any part adds to them.</summary>
    public const float BaseHp = 10f;

    /// <summary>The root box collider's height is this many units per unit of body length...</summary>
    public const float BodyHeightPerLength = 2f;

    /// <summary>...plus this much for the head and tail caps.</summary>
    public const float BodyHeightBase = 1.1f;

    /// <summary>The name of the player's creature.</summary>
    public const string PlayerName = "Monstr";

    /// <summary>The generator's prototype bot, which is never treated when enabled.</summary>
    public const string PrototypeName = "Bot0(Clone)";

    /// <summary>Each level adds this many hit points to the maximum.</summary>
    public const float HpPerLevel = 2f;

    /// <summary>The mass of the player's and online creatures, and the mass above which it is put back.</summary>
    public const float PlayerMass = 0.8f;
    public const float PlayerMassLimit = 0.85f;

    /// <summary>The camera size target when the player's creature appears.</summary>
    public const float StartCameraSize = 10f;

    /// <summary>The DNA points of a slot that has none stored.</summary>
    public const float StartDna = 15f;

    /// <summary>Growth of one meal.</summary>
    public const float MealGrowth = 1.01f;

    /// <summary>Every size of the world is this much larger after a level-up.</summary>
    public const float LevelGrowth = 1.5f;

    // ---- shared state of the play scene ----

    /// <summary>The game camera's current and target orthographic size, and the online target.</summary>
    public static float camSize0 { get; set; }

    public static float camSize1 { get; set; }

    public static float camSize2 { get; set; }

    /// <summary>Growth multiplier of one meal, read by the eaters.</summary>
    public static float rost { get; set; } = MealGrowth;

    /// <summary>The player's creature's position, published each frame.</summary>
    public static Vector3 monstrPos { get; set; }

    // ---- template data ----

    /// <summary>The name label above the creature.</summary>
    [Template] public TextLabel? textMesh;

    /// <summary>Maximum hit points: the template value, then levels and part bonuses.</summary>
    [Template] public float maxHp = BaseHp;

    /// <summary>The maximum restored at each respawn; part bonuses are added to both.</summary>
    [Template] public float maxHp0 = BaseHp;

    /// <summary>The puff copied at a single-play death, and the meat piece copied at a bot's death.</summary>
    [Template] public Node? blood;
    [Template] public Node? myaso;

    /// <summary>The fill sprite of the floating hit-point bar; its parent is the bar's background.</summary>
    [Template] public Node? spriteHp;

    /// <summary>The holder of the floating hit-point bar.</summary>
    [Template] public HpS? hps;

    /// <summary>An extra object that the set-up removes.</summary>
    [Template] public Node? skelet;

    [Template] public Ship0? ship0;
    [Template] public Razriad0? razriad0;
    [Template] public Yad0? yad0;
    [Template] public AudioManager? audioManager;

    /// <summary>The body animator, with the states "telo1" to "telo5".</summary>
    [Template] public Animator? anim;

    /// <summary>The root's own part record; its decor flag selects the decor treatment.</summary>
    [Template] public ChangeMaterial? changeMaterialOsnova;

    /// <summary>Two level-bound planes of the player's creature and its tap cursor, which grow with each level.</summary>
    [Template] public Node? p1;
    [Template] public Node? p2;
    [Template] public Node? cursor;

    /// <summary>The runner's game-over panel and extra-life button.</summary>
    [Template] public Node? score;
    [Template] public Node? dopLife;

    /// <summary>A main-menu creature.</summary>
    [Template] public bool menu;

    // ---- state ----

    /// <summary>Alive flag of the bot behaviour; no operation clears it.</summary>
    public bool life = true;

    /// <summary>Current hit points; dead at 0 or below.</summary>
    public float curHp = BaseHp;

    /// <summary>Last acknowledged hit points: a hit survived leaves it above <see cref="curHp"/> until the bot behaviour notices.</summary>
    public float hp0 = BaseHp;

    /// <summary>The creature's level; a copy of a built bot keeps it, with its body length and colour.</summary>
    [Template] public int level = 1;

    /// <summary>Experience inside the current level.</summary>
    public float exp;

    /// <summary>DNA points, and the best reached in an online room.</summary>
    public float dnk;
    public float maxDnk;

    /// <summary>Body length factor of the last build.</summary>
    [Template] public float dl;

    /// <summary>The creature's colour, given to its puff.</summary>
    [Template] public Color color = Color.White;

    /// <summary>Growth target of the body scale, growth cap, growth threshold and respawn scale.</summary>
    public Vector3 sc0 = Vector3.One;
    public Vector3 sc00 = new(1.2f);
    public float scX = 1.2f;
    public Vector3 sc000 = new(0.8f);

    /// <summary>Poison received since the last tick, and since the poisoning began (above 0: poisoned).</summary>
    public float yadHp;
    public float yadHpMax;

    /// <summary>The creature this one bit last.</summary>
    public Node? cel;

    /// <summary>Predator flag, set by a jaw at its set-up.</summary>
    public bool hishnik;

    /// <summary>The slot read at set-up.</summary>
    public int planet;

    public bool isMonstr;

    /// <summary>A bot of the player's own species.</summary>
    public bool gamerRasa;

    public bool multiplayer;
    public bool isLocalPlayer;

    /// <summary>The online player's name.</summary>
    public string nameNet = "";

    /// <summary>Ghost state: the kept colliders and the root box are triggers.</summary>
    public bool dis;

    /// <summary>The floating hit-point bar is being shown.</summary>
    public bool showHp;

    /// <summary>Size factor: body scale x / 0.8.</summary>
    public float kSc = 2f;

    /// <summary>Game-clock time of the player's last respawn after a death.</summary>
    public double timeDead;

    /// <summary>Every part record of the creature, the root's too; each record adds itself at its set-up.</summary>
    public List<ChangeMaterial> changeMaterial = [];

    /// <summary>The solid sub-colliders kept by <see cref="ColiderResize"/>.</summary>
    public List<CircleCollider2D> coliders = [];

    public Body2D? rig;
    public Move? move;
    public CamContrl? camctr;
    public Camera? cam;
    public AddDnkText? adt;
    public UiImage? ImHp;
    public UiImage? exH;
    public UiText? dnkText;
    public UiText? levelT;
    public SpriteRenderer? spriteHpRenderer;
    public SpriteRenderer? rend2;
    public Node? water;
    public Node? fon1;
    public Node? fon2;

    /// <summary>The player's creature, for the removal of bots.</summary>
    public Node? gamerM;

    private Vector3 hpScale = Vector3.One;
    private bool init;
    private bool delCol;

    [ResetStatics]
    private static void ResetStatics()
    {
        camSize0 = 0f;
        camSize1 = 0f;
        camSize2 = 0f;
        rost = MealGrowth;
        monstrPos = Vector3.Zero;
    }

    /// <summary>The current hit points; the creature is alive while they are above 0.</summary>
    public float Hp() => curHp;

    /// <summary>Sets the hit points outright: no death handling, no display.</summary>
    public void SetHp(float dd) => curHp = hp0 = dd;

    /// <summary>Fills the hit points.</summary>
    public void HpFull() => curHp = hp0 = maxHp;

    /// <summary>Shows the runner's game-over panel.</summary>
    public void ViewScore() => score?.SetActive(true);

    /// <summary>Fades the whole creature to <paramref name="alfa"/> (the main menu's backdrop fade).</summary>
    public void MobAlfa(float alfa)
    {
        foreach (ChangeMaterial record in changeMaterial)
        {
            record.Enabled = false;
            record.SetColorAlfa(alfa);
        }
    }

    /// <summary>Ends a fade: every part takes its own materials again.</summary>
    public void MobNoAlfa() => RenewParts();

    private void RenewParts()
    {
        foreach (ChangeMaterial record in changeMaterial)
        {
            if (record.Exists())
            {
                record.Enabled = false;
                record.New();
            }
        }
    }

    private static Camera? MainCamera(Scene scene) =>
        scene.FindComponents<Camera>().Find(static c => c.isMain) ?? scene.FindComponent<Camera>();

    private IRoom? Room => multiplayer ? Runtime.GetService<IRoom>() : null;

    /// <summary>Offline, or the peer that decides.</summary>
    private bool Decides => Room is not { } room || room.IsMasterClient;

    private bool ShowsHud => isMonstr || (multiplayer && isLocalPlayer);
}
