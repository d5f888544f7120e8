using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>A catalogue information entry: asked to show itself, it waits until the card is out of view and then fills the card with its texts.</summary>
/// <remarks>It switches itself off at start, so its step runs only while something switches it on again.</remarks>
public sealed class Chast : Component
{
    /// <summary>The card's own panel, whose x tells when it is out of view.</summary>
    public const string CardPanel = "Panel";

    private const float CardOutX = 249f;
    private static readonly System.Numerics.Vector3 CardSlidingOut = new(270f, 0f, 0f);
    private static readonly System.Numerics.Vector3 DeleteShown = new(-90f, 0f, 0f);
    private static readonly System.Numerics.Vector3 UpgradeShown = new(20f, 0f, 0f);
    private const float AwayX = 9999f;

    [Template] public string sposobn = "";
    [Template] public string cena = "";
    [Template] public string spec = "";
    public string ll = "";

    /// <summary>Show the special block.</summary>
    [Template] public bool chelOn;
    [Template] public int level1 = 1;

    /// <summary>A preview carrying a <see cref="Spawn"/>.</summary>
    [Template] public Node? chast;

    /// <summary>Keep the price up to date.</summary>
    [Template] public bool obz;

    /// <summary>The price of a further copy.</summary>
    [Template] public int dnk0;

    public static bool smena { get; set; }
    public static Node? obj { get; set; }
    public static Node? obj0 { get; set; }
    public static Node? chast0 { get; set; }
    public static bool del { get; set; }
    public static bool updt { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        smena = false;
        obj = null;
        obj0 = null;
        chast0 = null;
        del = false;
        updt = false;
    }

    protected override void Start()
    {
        smena = false;
        Enabled = false;
    }

    /// <summary>Asks for this entry to be shown: the card slides out first.</summary>
    public void Chel()
    {
        if (obj0 == Node)
        {
            return;
        }
        smena = true;
        obj = Node;
        if (Svoictva.pos.X == 0f)
        {
            Svoictva.pos = CardSlidingOut;
        }
    }

    protected override void Step()
    {
        int local = Cube.local;
        if (obz)
        {
            KeepPrice(local);
        }
        Node? card = Scene.Find(CardPanel);
        if (!smena || obj != Node || card is null || card.LocalPosition.X <= CardOutX)
        {
            return;
        }
        smena = false;
        obj0 = obj;
        obj = null;
        ll = EditorWords.Level(local) + EditorNumbers.Text(level1);
        Svoictva.pos = System.Numerics.Vector3.Zero;
        EditorLabels.Set(Scene, "Name", Node.Name);
        EditorLabels.Set(Scene, EditorLabels.CardAbilities, sposobn);
        EditorLabels.Set(Scene, "Cena", cena);
        EditorLabels.Set(Scene, EditorLabels.CardLevel, ll);
        MoveX("Cansel", AwayX);
        MoveX("Delete", del ? DeleteShown.X : AwayX);
        MoveX("Updt", updt ? UpgradeShown.X : AwayX);
        del = false;
        updt = false;
        Updt.obj = Node;
        if (Scene.Find(Svoictva.ObjectName)?.GetComponent<Svoictva>() is { } panel)
        {
            if (chast0 is not null)
            {
                panel.chast0 = chast0;
            }
            if (chast is not null)
            {
                panel.chast = chast;
            }
        }
        if (Scene.Find("Chelusti") is { } block)
        {
            block.LocalPosition = chelOn ? System.Numerics.Vector3.Zero : new System.Numerics.Vector3(0f, 9000f, 0f);
            if (chelOn)
            {
                EditorLabels.Set(Scene, "Spec", spec);
            }
        }
    }

    // The price of a further copy, or nothing while no copy is on the creature.
    private void KeepPrice(int local)
    {
        if (chast?.GetComponent<Spawn>()?.obj?.GetComponent<Cube>() is not { } template)
        {
            return;
        }
        template.dnk = Scene.Find(chast.Name + "1(Clone)") is not null ? dnk0 : 0;
        cena = EditorWords.Price(local) + EditorNumbers.Text(template.dnk);
        if (obj0 == Node)
        {
            EditorLabels.Set(Scene, "Cena", cena);
        }
    }

    private void MoveX(string name, float x)
    {
        if (Scene.Find(name) is { } n)
        {
            n.LocalPosition = n.LocalPosition with { X = x };
        }
    }
}
