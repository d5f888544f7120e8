using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>A catalogue part's record (price, abilities, texts, requirements, colours) and, on a placed copy, its editing state.</summary>
/// <remarks>
/// The record is set on the catalogue's editor template; a copy placed on the editor creature starts with the same
/// values. Texts are picked by the stored language every time a part is enabled. Dragging and attaching are in
/// Cube.Drag, mirroring in Cube.Mirror, and the card's texts and gauges in Cube.Display.
/// </remarks>
public sealed partial class Cube : Component
{
    /// <summary>A stored angle of 0 means the default turn of 90 degrees.</summary>
    public const float DefaultPow = 90f;

    /// <summary>The turnable child's angles at the default turn; a turn sets their z.</summary>
    public static readonly Vector3 RestTurn = new(0f, 270f, DefaultPow);

    /// <summary>The play speed of a part's idle clip in the editor.</summary>
    public const float EditorClipSpeed = 0.1f;

    /// <summary>Catalogue type id: position in the catalogue plus 1.</summary>
    [Template] public int id;

    /// <summary>The part's in-play template.</summary>
    [Template] public Node? game;

    [Template] public string[] nameLang = ["", ""];
    [Template] public string[] opisanLang = ["", ""];
    [Template] public string[] razmLang = ["", ""];
    [Template] public string[] sposobLang1 = [];
    [Template] public string[] sposobLang2 = [];
    [Template] public float[] velichina = [];
    [Template] public float[] deltaVelichina = [];
    [Template] public int dnk;
    [Template] public int dnkUpdt;
    [Template] public int maxLvl = ChangeMaterial.DefaultMaxLevel;
    [Template] public float dopSpeed;
    [Template] public float dopHp;
    [Template] public float dopDam;
    [Template] public float dopDef;
    [Template] public int PlavecLevel;
    [Template] public int ZadiraLevel;
    [Template] public int MertvecLevel;
    [Template] public int ObzhoraLevel;
    [Template] public int PlotoyadLevel;
    [Template] public int TravoyadLevel;
    [Template] public int MonstrLevel;

    /// <summary>Default material per colour slot.</summary>
    [Template] public int[] textureNum = [0, 0, 0, 0];

    /// <summary>Current material of colour slots 1 to 4.</summary>
    [Template] public int[] MaterialNum = [0, 0, 0, 0];

    /// <summary>The colour slot drawn with the body-tinted material; 0 none.</summary>
    [Template] public int changeMater;

    /// <summary>Front-facing part.</summary>
    [Template] public bool grad90;

    /// <summary>The mirror twin gets a negated y scale.</summary>
    [Template] public bool invers;

    /// <summary>The shop preview shows the part at scale 0.3.</summary>
    [Template] public bool size1;

    /// <summary>The shop preview shows the part at scale 0.2.</summary>
    [Template] public bool size2;

    [Template] public BoxCollider3D? box;

    /// <summary>The sub-object the part's angle turns about its own z axis.</summary>
    [Template] public Node? child;
    [Template] public Node[] meshs1 = [];
    [Template] public Node[] meshs2 = [];
    [Template] public Node[] meshs3 = [];
    [Template] public Node[] meshs4 = [];

    /// <summary>The model's clip player.</summary>
    [Template] public ClipPlayer? anim0;
    [Template] public float speed = 1f;

    /// <summary>The clip starts stopped.</summary>
    [Template] public bool animControl;

    // Texts picked for the current language when the part is enabled.
    public string[] sposob = [];
    public string razm = "";
    public string name0 = "";
    public string opisan = "";

    /// <summary>The clip state queued when the part was enabled.</summary>
    public ClipState? anim;

    /// <summary>What a placed part attaches to, and what blocks it while dragged.</summary>
    public static int layerTrue { get; set; }
    public static int layerFalse { get; set; }

    /// <summary>The copy the shop preview made last.</summary>
    public static Cube? lastSpawn { get; set; }

    /// <summary>The editor's language: 0 Russian, 1 English.</summary>
    public static int local { get; set; }

    /// <summary>The creature slot being edited.</summary>
    public static int planet { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        layerTrue = 0;
        layerFalse = 0;
        lastSpawn = null;
        local = 0;
        planet = 0;
    }

    /// <summary>Sets the upgrade level.</summary>
    public void New0(int lvl0) => level = lvl0;

    protected override void Awake()
    {
        rig = GetComponent<Body3D>();
        trans = Node;
        chasti = Scene.Find(ChangeMaterial.CatalogueName)?.GetComponent<ChastiTela>();
        if (pow == 0f)
        {
            pow = DefaultPow;
        }
        if (level == 0)
        {
            level = 1;
        }
    }

    protected override void OnEnable()
    {
        KeyValueStore store = Runtime.Store;
        planet = store.GetInt(StoredKeys.Planet);
        local = UiLanguage.Read(store);
        name0 = TextAt(nameLang, local);
        opisan = TextAt(opisanLang, local);
        RunnerChasti? runner = planet == CreatureSlot.Runner
            ? Scene.Find(RunnerChasti.HolderName)?.GetComponent<RunnerChasti>()
            : null;
        if (runner is not null)
        {
            sposob = local == 0 ? runner.sposobLang1 : runner.sposobLang2;
            razm = TextAt(runner.razmLang, local);
            velichina = runner.velichina;
            deltaVelichina = runner.deltavelichina;
        }
        else
        {
            sposob = local == 0 ? sposobLang1 : sposobLang2;
            razm = TextAt(razmLang, local);
        }
        StartClip();
    }

    private void StartClip()
    {
        if (anim0 is null || anim0.clip is null)
        {
            return;
        }
        anim0.Enabled = true;
        anim = anim0.Queue(anim0.clip.Name);
        if (anim is not null)
        {
            anim.Time = 0f;
            anim.Speed = EditorClipSpeed;
        }
    }

    protected override void Start()
    {
        // A row of parts in the editor should not move in step: each starts its idle at a random point.
        if (anim is not null)
        {
            anim.Speed = animControl ? 0f : speed;
            anim.Time = Runtime.Random.Value();
        }
    }

    private static string TextAt(string[] texts, int index) => index < texts.Length ? texts[index] : "";
}
