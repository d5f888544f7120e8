using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Editor;

/// <summary>One catalogue button: a still live copy of a part, or a swatch of a skin or of a part material.</summary>
/// <remarks>
/// A part button's copy is painted in the template's default colours and then stripped of its record, body and box,
/// so it can neither be picked nor dragged, and no control of the card ever acts on it. The card's current part is
/// handed back once the copy is painted.
/// </remarks>
public sealed class ButtonObj : Component
{
    /// <summary>The name every part button's copy takes.</summary>
    public const string CopyName = "111";

    /// <summary>The name of the buttons' highlight marker.</summary>
    public const string MarkerName = "Plashka";

    /// <summary>The turn of a part button's copy.</summary>
    public static readonly Vector3 CopyTurn = new(0f, 90f, 0f);

    /// <summary>The catalogue index of the part, or the material index of a swatch.</summary>
    [Template] public int num;

    /// <summary>The button is a swatch, not a part button.</summary>
    [Template] public bool cvet;

    /// <summary>A swatch of a part material rather than of a skin.</summary>
    [Template] public bool bChasti;

    /// <summary>The template of the swatch object.</summary>
    [Template] public Node? obj0;

    /// <summary>The shader of a skin swatch; without one the swatch wears the skin itself.</summary>
    [Template] public string? sh;

    /// <summary>Local position of a swatch object under its button.</summary>
    [Template] public Vector3 d;

    /// <summary>World size given to the copy; not applied when its x is 0.</summary>
    [Template] public Vector3 sc;

    /// <summary>When above 0, the copy is scaled to this largest width in the button's own units and centred in it.</summary>
    [Template] public float fit;

    /// <summary>Where the fitted copy sits in its button, so that its middle is the button's.</summary>
    public Vector3 centre;

    /// <summary>The live copy.</summary>
    public Node? obj;
    public Node? trans;
    public ChastiTela? chasti;
    public Svoictva? sv;
    public UiRect? rect;

    /// <summary>The buttons' highlight marker, "Plashka".</summary>
    public static UiRect? plashka { get; set; }

    [ResetStatics]
    private static void ResetStatics() => plashka = null;

    protected override void Start()
    {
        chasti = Scene.Find(ChangeMaterial.CatalogueName)?.GetComponent<ChastiTela>();
        sv = Scene.Find(Svoictva.ObjectName)?.GetComponent<Svoictva>();
        rect = GetComponent<UiRect>();
        plashka ??= Scene.Find(MarkerName)?.GetComponent<UiRect>();
        // A copied button starts with no handlers; each binds its own press.
        GetComponent<Engine.Button>()?.onClick.AddListener(!cvet ? Button : bChasti ? CvetButton : MonstrButt);
        if (cvet)
        {
            MakeSwatch();
        }
        else
        {
            MakePartCopy();
        }
    }

    private void MakePartCopy()
    {
        if (chasti is null || num < 0 || num >= chasti.obj.Length)
        {
            Log.Warn($"Catalogue button \"{Name}\": no part at index {num}");
            Enabled = false;
            return;
        }
        Node copy = Scene.Copy(chasti.obj[num]);
        copy.Name = CopyName;
        obj = copy;
        trans = copy;
        if (sc.X != 0f)
        {
            copy.LocalScale = sc;
        }
        Cube? part = copy.GetComponent<Cube>();
        if (part is not null)
        {
            part.changeMater = 0;
            PaintDefaults(copy, part);
            part.anim?.Speed = 0f;
        }
        copy.SetParent(Node, keepWorld: true);
        ResetPose();
        FitInside(copy);
        Unsmoothed(copy);
        // Stripped at once, before its first step: a copy on a button is a picture, never a part.
        copy.GetComponent<BoxCollider3D>()?.RemoveNow();
        part?.RemoveNow();
        copy.GetComponent<Body3D>()?.RemoveNow();
    }

    // The card's colour operation paints its current object; the copy is that object only while it is painted.
    private void PaintDefaults(Node copy, Cube part)
    {
        if (sv is null)
        {
            return;
        }
        Node? shown = sv.obj;
        sv.obj = copy;
        for (int k = 1; k <= part.textureNum.Length; k++)
        {
            sv.SmenaMater(part.textureNum[k - 1], k);
        }
        sv.obj = shown;
    }

    // A button's picture is small: smoothing its edges would cost a pass over every corner of the wheel.
    private static void Unsmoothed(Node copy)
    {
        foreach (MeshRenderer renderer in copy.GetComponentsInChildren<MeshRenderer>())
        {
            renderer.smoothEdges = false;
        }
    }

    private void MakeSwatch()
    {
        if (obj0 is null || chasti is null)
        {
            Enabled = false;
            return;
        }
        Node copy = Scene.Copy(obj0);
        obj = copy;
        trans = copy;
        if (sc.X != 0f)
        {
            copy.LocalScale = sc;
        }
        if (SwatchMaterial() is { } material)
        {
            PartRenderers.SetMaterial(copy, material);
        }
        copy.SetParent(Node, keepWorld: true);
        copy.LocalPosition = d;
        FitInside(copy);
        Unsmoothed(copy);
    }

    private Material? SwatchMaterial()
    {
        if (bChasti)
        {
            return num >= 0 && num < chasti!.materialChasti.Length ? chasti.materialChasti[num] : null;
        }
        if (chasti!.Skin(num) is not { } skin)
        {
            return null;
        }
        return sh is null ? skin : new Material(sh) { Name = $"{skin.Name} (swatch)", MainTexture = skin.MainTexture };
    }

    protected override void Step()
    {
        if (obj is null)
        {
            Enabled = false;
            return;
        }
        bool boxLeft = obj.GetComponent<BoxCollider3D>() is not null;
        if (!cvet)
        {
            ResetPose();
        }
        if (boxLeft)
        {
            obj.GetComponent<BoxCollider3D>()?.RemoveNow();
            return;
        }
        Enabled = false;
    }

    private void ResetPose()
    {
        if (obj is not null)
        {
            obj.LocalEulerAngles = CopyTurn;
            obj.LocalPosition = centre;
        }
    }

    // Parts differ a great deal in size; each is shown at one width, centred in its button.
    private void FitInside(Node copy)
    {
        if (fit > 0f && CopyFit.Fit(copy, Node, fit) is { } middle)
        {
            centre = copy.LocalPosition - new Vector3(middle.X, middle.Y, 0f);
            copy.LocalPosition = centre;
        }
    }

    /// <summary>A part button pressed: the shop preview of this part, and the marker on this button.</summary>
    public void Button()
    {
        Scene.Find(MonstrChange.ObjectName)?.GetComponent<MonstrChange>()?.Button(num);
        CatalogueMarker.MoveTo(plashka, Node);
    }

    /// <summary>A skin swatch pressed: the creature wears the skin, and the marker moves here.</summary>
    public void MonstrButt()
    {
        Scene.Find(MonstrChange.ObjectName)?.GetComponent<MonstrChange>()?.SmenaMateriala(num);
        CatalogueMarker.MoveTo(plashka, Node);
    }

    /// <summary>A part material swatch pressed: paints the chosen colour slot of the selected part.</summary>
    public void CvetButton() => Scene.Find(Svoictva.ObjectName)?.GetComponent<Svoictva>()?.SmenaMater0(num);
}
