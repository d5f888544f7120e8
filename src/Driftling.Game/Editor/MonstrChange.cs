using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>The body shaper on "Monstr0": eases the body's length and six widths toward the sliders, applies and stores the skin, and makes the shop preview of a catalogue part.</summary>
public sealed partial class MonstrChange : Component
{
    /// <summary>The scene object that carries the shaper: the editor creature's root.</summary>
    public const string ObjectName = BodyDeformer.EditorCreatureName;

    /// <summary>Where the preview copy waits until the card shows it.</summary>
    public static readonly Vector3 PreviewParking = new(10000f, 0f, 0f);

    /// <summary>The turn of a fresh preview copy.</summary>
    public static readonly Vector3 PreviewTurn = new(180f, 90f, 0f);

    /// <summary>The radius of the preview's press target.</summary>
    public const float PreviewTargetRadius = 1.5f;

    /// <summary>Playback speed of a preview's idle clip.</summary>
    public const float PreviewClipSpeed = 0.1f;

    /// <summary>The body object; its renderer shows the skin, and a tap on it opens the body controls.</summary>
    [Template] public Node? o;

    [Template] public Svoictva? sv;
    [Template] public ChastiTela? chasti;
    public BodyDeformer? nbs;

    /// <summary>The group holding the six width handles.</summary>
    [Template] public Node? skelet;

    /// <summary>The handles "Sphere1" to "Sphere6".</summary>
    [Template] public Node[] sk = new Node[CreatureSave.WidthPoints];
    public Number?[] skNum = new Number?[CreatureSave.WidthPoints];

    /// <summary>Index of the selected handle.</summary>
    public int numSk;

    /// <summary>Target and current (eased) body length.</summary>
    public float dl;
    public float dl0;

    /// <summary>Target and current (eased) width factor per handle.</summary>
    public float[] r = new float[CreatureSave.WidthPoints];
    public float[] r0 = new float[CreatureSave.WidthPoints];

    /// <summary>A rebuild is due.</summary>
    public bool change = true;
    public bool init;
    public bool init2;

    /// <summary>The skin now applied to the editor creature.</summary>
    public static int numMater { get; set; }

    [ResetStatics]
    private static void ResetStatics() => numMater = 0;

    // The front handles follow the body length: (shortest length that shows it, its height in the handle group).
    private static readonly (string Handle, float From, float Height)[] FrontHandles =
    [
        ("Sphere1", 0.88f, 2.5f), ("Sphere2", 0.72f, 1.5f), ("Sphere3", 0.54f, 0.5f), ("Sphere4", 0.26f, -0.5f),
    ];
    private static readonly Vector3 HiddenHandle = new(10000f, 2.5f, 0f);
    private const float HandleGroupDepth = -2f;

    protected override void Awake()
    {
        nbs ??= Scene.Find(BodyDeformerName)?.GetComponent<BodyDeformer>();
        for (int i = 0; i < sk.Length; i++)
        {
            skNum[i] = sk[i]?.GetComponent<Number>();
        }
    }

    /// <summary>The length slider moved: the body eases to its value.</summary>
    public void Dlina()
    {
        if (Scene.Find(AllObjects.LengthSlider)?.GetComponent<Slider>() is { } slider)
        {
            dl = slider.Value;
        }
    }

    /// <summary>The width slider moved: the selected handle's width eases to its value.</summary>
    public void Shirina()
    {
        if (Scene.Find(WidthSliderName)?.GetComponent<Slider>() is { } slider)
        {
            r[numSk] = slider.Value;
        }
    }

    /// <summary>The width slider of the selected handle.</summary>
    public const string WidthSliderName = "SliderSphere";

    /// <summary>The editor body that carries the deformer.</summary>
    public const string BodyDeformerName = "Monstr";

    /// <summary>Applies a body length: the deformer's length, the front handles shown for it, and the handle group's height.</summary>
    public void DlinaChange(float a)
    {
        nbs ??= Scene.Find(BodyDeformerName)?.GetComponent<BodyDeformer>();
        nbs?.Dlina(a);
        // Each front handle is shown from its length up; the longest band that holds shows only its own handle.
        for (int i = 0; i < FrontHandles.Length; i++)
        {
            (string handle, float from, float height) = FrontHandles[i];
            Node? n = HandleNode(handle);
            if (n is null)
            {
                continue;
            }
            bool inBand = a >= from && (i == 0 || a < FrontHandles[i - 1].From);
            if (inBand)
            {
                n.LocalPosition = new Vector3(0f, height, 0f);
            }
            else if (a < from)
            {
                n.LocalPosition = HiddenHandle;
            }
        }
        if (skelet is not null)
        {
            Vector3 at = skelet.LocalPosition;
            skelet.LocalPosition = new Vector3(at.X, (1f - MathF.Sqrt(a)) * 2f, HandleGroupDepth);
        }
        nbs?.dl = a;
    }

    private Node? HandleNode(string name)
    {
        foreach (Node n in sk)
        {
            if (n is not null && n.Name == name)
            {
                return n;
            }
        }
        return null;
    }

    /// <summary>Puts skin <paramref name="n"/> on the body and stores it for the slot at once.</summary>
    public void SmenaMateriala(int n)
    {
        chasti ??= Scene.Find(ChangeMaterial.CatalogueName)?.GetComponent<ChastiTela>();
        if (chasti?.Skin(n) is { } skin && o is not null)
        {
            PartRenderers.SetMaterial(o, skin);
        }
        numMater = n;
        KeyValueStore store = Runtime.Store;
        CreatureSave.WriteSkin(store, store.GetInt(StoredKeys.Planet), n);
    }

    /// <summary>Stores the normal-map mark for the slot; nothing reads it.</summary>
    public void SmenaNormals(int n)
    {
        KeyValueStore store = Runtime.Store;
        store.SetInt(StoredKeys.Normals(store.GetInt(StoredKeys.Planet)), n);
    }

    /// <summary>Makes the shop preview of catalogue entry <paramref name="id"/>: a still copy on the card, pressed to take the part.</summary>
    public void Button(int id)
    {
        chasti ??= Scene.Find(ChangeMaterial.CatalogueName)?.GetComponent<ChastiTela>();
        sv ??= Scene.Find(Svoictva.ObjectName)?.GetComponent<Svoictva>();
        if (chasti is null || sv is null || id < 0 || id >= chasti.obj.Length)
        {
            return;
        }
        Node template = chasti.obj[id];
        Node copy = Scene.Copy(template);
        sv.objChast = copy;
        sv.smena = true;
        sv.obj = copy;
        sv.magaz = true;
        Cube cube = copy.GetComponent<Cube>()!;
        cube.changeMater = 0;
        for (int k = 1; k <= cube.textureNum.Length; k++)
        {
            sv.SmenaMater(cube.textureNum[k - 1], k);
        }
        copy.Position = PreviewParking;
        copy.LocalEulerAngles = PreviewTurn;
        copy.AddComponent(new SphereCollider3D { radius = PreviewTargetRadius });
        var spawn = new Spawn { obj = template };
        cube.Svoistva();
        EditorPanelSpots.Move(Svoictva.delete, EditorPanelSpots.Hidden);
        EditorPanelSpots.Move(Svoictva.upgt, EditorPanelSpots.Hidden);
        if (cube.anim is not null)
        {
            cube.anim.Speed = PreviewClipSpeed;
        }
        spawn.PlavecLevel = cube.PlavecLevel;
        spawn.ZadiraLevel = cube.ZadiraLevel;
        spawn.MertvecLevel = cube.MertvecLevel;
        spawn.ObzhoraLevel = cube.ObzhoraLevel;
        spawn.MonstrLevel = cube.MonstrLevel;
        spawn.TravoyadLevel = cube.TravoyadLevel;
        spawn.PlotoyadLevel = cube.PlotoyadLevel;
        copy.AddComponent(spawn);
        cube.RemoveNow();
        copy.GetComponent<Body3D>()?.RemoveNow();
    }
}
