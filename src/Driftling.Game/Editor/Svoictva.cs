using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Editor;

/// <summary>The properties panel "PanelChar": the card of the part being looked at, its two sliders, and the part's colour slots.</summary>
/// <remarks>
/// A requester writes the pending texts, <see cref="obj"/> and <see cref="smena"/>; the card slides out, swaps its
/// content while out of view and slides back in. Painting a colour slot puts a part material on every mesh of the
/// slot, on the part and on its mirror twin, and records it in the part's <see cref="Cube.MaterialNum"/>.
/// </remarks>
public sealed partial class Svoictva : Component
{
    /// <summary>The scene object that carries the panel.</summary>
    public const string ObjectName = "PanelChar";

    /// <summary>The card in view, and out of view to the right.</summary>
    public static readonly Vector3 ShownPos = new(0f, 0f, -22f);
    public static readonly Vector3 HiddenPos = new(500f, 0f, 0f);

    /// <summary>How far a slider group moves to leave the view.</summary>
    public const float SlideAway = 500f;

    /// <summary>Target offset of the panel from its place at the screen's right edge (its anchored position; z its depth).</summary>
    public static Vector3 pos { get; set; }

    /// <summary>Target local position of the part slider group.</summary>
    public static Vector3 posC { get; set; }

    /// <summary>Target local position of the creature slider group.</summary>
    public static Vector3 posSlM { get; set; }

    /// <summary>Target local position of the preview backdrop's holder.</summary>
    public static Vector3 panel0Pos { get; set; }

    /// <summary>Where both slider groups are shown.</summary>
    public static Vector3 pos0 { get; set; }

    /// <summary>The upgrade, delete and requirements buttons ("Updt", "Delete", "Trebovania").</summary>
    public static UiRect? upgt { get; set; }
    public static UiRect? delete { get; set; }
    public static UiRect? treb { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        pos = Vector3.Zero;
        posC = Vector3.Zero;
        posSlM = Vector3.Zero;
        panel0Pos = Vector3.Zero;
        pos0 = Vector3.Zero;
        upgt = null;
        delete = null;
        treb = null;
    }

    [Template] public Node? sliders;
    [Template] public Node? slidersMon;

    /// <summary>The part size slider.</summary>
    [Template] public Slider? slR;

    /// <summary>The part angle slider.</summary>
    [Template] public Slider? slPow;

    /// <summary>A content change has been requested.</summary>
    public bool smena;

    /// <summary>The request is a shop preview.</summary>
    public bool magaz;

    // The pending texts, written by the requester.
    public string name0 = "";
    public string sposob = "";
    public string opisan = "";
    public string cena = "";
    public string level = "";

    [Template] public UiText? nameText;
    [Template] public UiText? sposobText;
    [Template] public UiText? opisanText;
    [Template] public UiText? cenaText;
    [Template] public UiText? levelText;

    /// <summary>The part requested or shown.</summary>
    public Node? obj;

    /// <summary>The part shown now.</summary>
    public Node? obj0;

    /// <summary>The preview copy handed over with a shop request, and the one shown now.</summary>
    public Node? objChast;
    public Node? objChast0;

    /// <summary>The catalogue entry's information object and its preview, when a catalogue entry is shown.</summary>
    public Node? chast;
    public Node? chast0;

    [Template] public Node? toblack;
    [Template] public Node? black;
    [Template] public ChastiTela? chasti;

    /// <summary>The colour slot (1 to 4) chosen last.</summary>
    public int svetNum = 1;

    /// <summary>The colour-slot tabs of slots 1, 2 and 3.</summary>
    [Template] public Node[] butt = [];

    [Template] public UiImage? fonIm;
    public Color col0;

    /// <summary>The background of a part whose requirements are not met.</summary>
    [Template] public Color colR = new(0.55f, 0.16f, 0.18f, 0.9f);

    /// <summary>Paints colour slot <paramref name="y"/> of <see cref="obj"/> with part material <paramref name="n"/>; -1 is the slot's default.</summary>
    public void SmenaMater(int n, int y)
    {
        Cube? part = obj?.GetComponent<Cube>();
        if (part is null)
        {
            return;
        }
        chasti ??= Scene.Find(ChangeMaterial.CatalogueName)?.GetComponent<ChastiTela>();
        chasti?.Init();
        Cube? twin = part.child0.Exists() ? part.child0.GetComponent<Cube>() : null;
        Node[] meshes = part.Slot(y);
        Node[] twinMeshes = twin?.Slot(y) ?? [];
        if (n == -1)
        {
            n = y - 1 < part.textureNum.Length ? part.textureNum[y - 1] : 0;
        }
        int index = Math.Clamp(y, 1, Cube.ColourSlots) - 1;
        part.MaterialNum[index] = n;
        if (chasti is null)
        {
            return;
        }
        Material? material = chasti.PartMaterial(MonstrChange.numMater, n, tinted: y == part.changeMater);
        for (int i = 0; i < meshes.Length; i++)
        {
            Cube.Paint(meshes[i], material, part.Glows);
            if (i < twinMeshes.Length)
            {
                Cube.Paint(twinMeshes[i], material, part.Glows);
            }
        }
        if (twin is not null && meshes.Length > 0)
        {
            twin.MaterialNum[index] = n;
        }
    }

    /// <summary>Paints the colour slot chosen last.</summary>
    public void SmenaMater0(int n) => SmenaMater(n, svetNum);

    /// <summary>Chooses the colour slot that later swatches paint.</summary>
    public void SmenaCveta(int n) => svetNum = n;

    /// <summary>Shows the tab of each of slots 1 to 3 that has meshes, and chooses slot 1.</summary>
    public void Cveta()
    {
        Cube? part = obj?.GetComponent<Cube>();
        for (int k = 1; k <= butt.Length && k <= 3; k++)
        {
            butt[k - 1].SetActive(part is not null && part.Slot(k).Length > 0);
        }
        SmenaCveta(1);
    }
}
