using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;
using Driftling.Game.Play.Runner;

namespace Driftling.Game.Body;

/// <summary>Builds the player's creature from the current slot's save, once, when the creature is created.</summary>
/// <remarks>
/// In order: the body length, the six widths, the skin, then every saved part copy, each placed, painted,
/// levelled, hung on a bone and, when saved so, mirrored. An empty slot gets the default creature, one eye and
/// one tail. The build happens while the creature is still being woken, so lookups go through the creature's
/// own tree, never through the scene's index of live objects.
/// </remarks>
public sealed partial class NewSpawn : BodyBuilder
{
    /// <summary>The name of the group that holds the six width control points.</summary>
    public const string ControlGroupName = "Skelet";

    /// <summary>A width control point is this prefix and its number, 1 to 6.</summary>
    public const string ControlPointPrefix = "Sphere";

    /// <summary>The child of every part template where it meets the skin.</summary>
    public const string AnchorName = "RootObject";

    /// <summary>The name the collider copies of jaws and proboscises take.</summary>
    public const string ReplacedColliderName = "collider";

    /// <summary>A stored length of 0 means no creature; the body then takes this length.</summary>
    public const float EmptyLength = 0.5f;

    /// <summary>Every built creature takes this uniform scale.</summary>
    public const float CreatureScale = 0.8f;

    private const float BuiltMark = 2.9f;

    /// <summary>Snapshot camera with a render target; when set, a picture of the built creature is taken.</summary>
    [Template] public Camera? rendT;

    /// <summary>Where the snapshot is shown; replaced by an image at snapshot time.</summary>
    [Template] public UiRawImage? im;

    /// <summary>Set by every build; the editor's save sets it to 1.</summary>
    public static float a0 { get; set; }

    /// <summary>A body has been built.</summary>
    public static bool comb { get; set; }

    /// <summary>The save as read, mended, for this build.</summary>
    public CreatureSave? save;

    /// <summary>The creature is built; a copy of it, as the planet makes for bots of the player's kind, is built too.</summary>
    [Template] public bool built;


    [ResetStatics]
    private static void ResetStatics()
    {
        a0 = 0f;
        comb = false;
    }

    protected override void Awake()
    {
        chasti ??= Scene.Find(ChangeMaterial.CatalogueName)?.GetComponent<ChastiTela>();
        Enabled = false;
        // A copy carries the parts and the shape already; building it again would add every part twice and, with the
        // width points gone, lose the widths.
        if (!built)
        {
            Update0();
        }
        if (GetComponent<MoveRunner>() is { } runner)
        {
            runner.Enabled = true;
        }
    }

    /// <summary>The whole build.</summary>
    public void Update0()
    {
        if (chasti is null)
        {
            Log.Error($"body builder on \"{Node}\": no catalogue \"{ChangeMaterial.CatalogueName}\"; nothing is built");
            return;
        }
        chasti.Init();
        chasti.GameInit();
        Yad.en = false;
        Strela.en = false;
        Ship.en = false;
        Razriad.en = false;
        KeyValueStore store = Runtime.Store;
        planet = store.GetInt(StoredKeys.Planet);
        tt = chasti.Count;
        a0 = BuiltMark;
        save = CreatureSave.Read(store, planet, new CatalogueLimits(tt, chasti.materialTelo.Length, chasti.materialChasti.Length));
        specs = GetComponent<Specifications>();
        telo ??= Node.FindDeep(BodyDeformerName);
        deformer = telo?.GetComponent<BodyDeformer>();
        controls = Node.FindDeep(ControlGroupName);

        ShapeBody(save);
        comb = true;
        PaintBody(chasti, save);
        Node.LocalScale = new Vector3(CreatureScale);
        specs?.sc0 = Node.LocalScale;

        for (int i = 0; i < tt; i++)
        {
            Resp(i + 1, chasti.obj[i]);
        }
        if (!save.HasCreature)
        {
            AddDefaultCreature();
        }

        specs?.ColiderResize();
        controls?.RemoveNow();
        controls = null;
        built = true;
        Enabled = false;
        if (rendT is not null)
        {
            Rend();
        }
        if (planet == CreatureSlot.Runner)
        {
            foreach (CircleCollider2D c in ActiveColliders(Node))
            {
                if (!c.IsTrigger)
                {
                    c.Enabled = false;
                }
            }
        }
    }

    // The body at the saved length (a default one with no creature) and widths, its box centred and its collider on the new shape.
    private void ShapeBody(CreatureSave saved)
    {
        float length = saved.HasCreature ? saved.Length : EmptyLength;
        dl = length;
        Dlina(length);
        deformer?.Reset();
        for (int i = 1; i <= CreatureSave.WidthPoints; i++)
        {
            float w = saved.Widths[i - 1];
            if (w != 0f)
            {
                ShirinaS(w, i);
            }
        }
        deformer?.Sred();
        Dlina(length);
        deformer?.ReColc();
        CentreBox();
        if (GetComponent<MeshCollider3D>() is { } rootMesh && deformer?.q is { } shaped)
        {
            rootMesh.mesh = shaped;
            rootMesh.Enabled = false;
            rootMesh.Enabled = true;
        }
    }

    // The saved skin on the body, its tint on the creature, and the skin's number in the root's record.
    private void PaintBody(ChastiTela catalogue, CreatureSave saved)
    {
        numMater = saved.Skin;
        if (telo is not null && catalogue.Skin(numMater) is { } skin)
        {
            PartRenderers.SetMaterial(telo, skin);
        }
        specs?.color = catalogue.TintOf(numMater);
        if (GetComponent<ChangeMaterial>() is { } rootRecord)
        {
            rootRecord.materials[0] = numMater;
            rootRecord.numRodMater = numMater;
        }
    }

    /// <summary>The name by which the builder finds the body mesh object.</summary>
    public const string BodyDeformerName = "Monstr00";

    /// <summary>Circle colliders on a node and on those of its children that are switched on, however far down.</summary>
    /// <remarks>A child counts as on when it and every node between it and <paramref name="top"/> are switched on.</remarks>
    public static List<CircleCollider2D> ActiveColliders(Node top)
    {
        var found = new List<CircleCollider2D>();
        Collect(top, found);
        return found;

        static void Collect(Node node, List<CircleCollider2D> into)
        {
            foreach (Component c in node.Components)
            {
                if (c is CircleCollider2D circle && !c.IsRemoved)
                {
                    into.Add(circle);
                }
            }
            foreach (Node child in node.Children)
            {
                if (child.ActiveSelf && !child.IsRemoved)
                {
                    Collect(child, into);
                }
            }
        }
    }
}
