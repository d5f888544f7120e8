using System.Text;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>The card's three dialogs: the upgrade, which buys one more level; the delete confirmation with its refund; and the requirement list, met lines green and unmet red.</summary>
/// <remarks>The upgrade and the deletion act only on a placed part, and a part never rises past its last level.</remarks>
public sealed class Updt : Component
{
    /// <summary>The part the dialogs act on: the part whose card was filled last.</summary>
    public static Node? obj { get; set; }

    [ResetStatics]
    private static void ResetStatics() => obj = null;

    [Template] public Node? panel;
    [Template] public UiText? t1;
    [Template] public UiText? t2;
    [Template] public UiText? t3;
    [Template] public UiText? td;
    [Template] public UiText? tname;
    [Template] public UiText? topis;
    [Template] public UiText? tcena;

    /// <summary>The delete confirmation "DeleteB".</summary>
    [Template] public Node? panel2;
    [Template] public UiText? t12;
    [Template] public UiText? tname2;
    [Template] public UiText? topis2;
    [Template] public UiText? tcena2;

    /// <summary>The requirement list.</summary>
    [Template] public Node? panel3;
    [Template] public UiText? trebN;
    [Template] public UiText? trebOpis;
    [Template] public UiText[] treb = [];

    /// <summary>An unmet and a met requirement.</summary>
    [Template] public Color colR = new(1f, 0.42f, 0.42f);
    [Template] public Color colG = new(0.37f, 0.95f, 0.62f);

    public int planet;

    protected override void Awake()
    {
        planet = Runtime.Store.GetInt(StoredKeys.Planet);
        Spawn.NewStart(Scene);
    }

    private static Cube? Target => CubeC.Placed(obj);

    // Only a bought part below its last level can rise: the price of a level belongs to a part the player owns.
    private static Cube? Upgradable => Target is { byuing: true } part && part.level < part.maxLvl ? part : null;

    /// <summary>Opens the upgrade dialog: the abilities now and after one more level, and its price.</summary>
    public void Upd0()
    {
        if (Upgradable is not { } part)
        {
            return;
        }
        panel?.SetActive(true);
        int local = Cube.local;
        var names = new StringBuilder();
        var now = new StringBuilder();
        var next = new StringBuilder();
        var gains = new StringBuilder();
        int last = part.sposob.Length - 1;
        foreach (int i in Listed(part))
        {
            names.Append(part.sposob[i]);
            gains.Append('+').Append(EditorNumbers.Text(At(part.deltaVelichina, i)));
            if (i != last)
            {
                names.Append('\n');
                gains.Append('\n');
            }
            now.Append(EditorNumbers.Text(ValueAt(part, i, part.level))).Append(part.razm).Append('\n');
            next.Append(EditorNumbers.Text(ValueAt(part, i, part.level + 1))).Append(part.razm).Append('\n');
        }
        t1?.Text = names.ToString();
        t3?.Text = now.ToString();
        t2?.Text = next.ToString();
        td?.Text = gains.ToString();
        tname?.Text = part.name0;
        topis?.Text = part.opisan;
        tcena?.Text = EditorWords.Price(local) + EditorNumbers.Text(part.dnkUpdt);
    }

    /// <summary>Buys one level of the dialog's part when the balance covers it; else says there are not enough points.</summary>
    public void Upd()
    {
        panel?.SetActive(false);
        if (Upgradable is not { } part)
        {
            return;
        }
        int local = Cube.local;
        if (Spauwn.dnk - part.dnkUpdt < 0f)
        {
            Spawn.Nedost(EditorWords.NotEnough(local));
            return;
        }
        Spauwn.dnk -= part.dnkUpdt;
        part.Velichin(false);
        part.level += 1;
        part.Velichin(true);
        part.Twin?.level = part.level;
        EditorLabels.Set(Scene, EditorLabels.DeleteText, EditorWords.DeleteFor(local) + EditorNumbers.Text(part.Worth) + ")");
        Spauwn.ShowBalance(Scene);
        EditorLabels.Set(Scene, EditorLabels.CardLevel, EditorWords.LevelTight(local) + EditorNumbers.Text(part.level));
        if (part.level >= part.maxLvl)
        {
            EditorPanelSpots.Move(Svoictva.upgt, EditorPanelSpots.Hidden);
        }
        var abilities = new StringBuilder(EditorWords.Abilities(local));
        foreach (int i in Listed(part))
        {
            abilities.Append("- ").Append(part.sposob[i]).Append(" (").Append(EditorNumbers.Text(ValueAt(part, i, part.level)))
                .Append(' ').Append(part.razm).Append(")\n");
        }
        EditorLabels.Set(Scene, EditorLabels.CardAbilities, abilities.ToString());
    }

    /// <summary>Closes the upgrade dialog and the delete confirmation.</summary>
    public void Net()
    {
        panel?.SetActive(false);
        panel2?.SetActive(false);
    }

    /// <summary>A delete request: an unbought part goes at once; a bought one asks first, showing what is given up and returned.</summary>
    public void Delete0()
    {
        if (Target is not { } part)
        {
            return;
        }
        if (!part.byuing)
        {
            Scene.FindComponent<CubeC>()?.Delete();
            return;
        }
        int local = Cube.local;
        panel2?.SetActive(true);
        var abilities = new StringBuilder(EditorWords.Abilities(local));
        foreach (int i in Listed(part))
        {
            abilities.Append(' ').Append(part.sposob[i]).Append('(').Append(EditorNumbers.Text(ValueAt(part, i, part.level)))
                .Append(part.razm).Append(")\n");
        }
        t12?.Text = abilities.ToString();
        tname2?.Text = part.name0;
        topis2?.Text = part.opisan;
        tcena2?.Text = EditorWords.YouReceive(local) + EditorNumbers.Text(part.Worth);
    }

    /// <summary>Opens the requirement list of the card's part: the DNA line, then for a planet creature each required level.</summary>
    public void Trebovania()
    {
        if (obj?.GetComponent<Cube>() is not { } part)
        {
            return;
        }
        panel3?.SetActive(true);
        foreach (UiText line in treb)
        {
            line.Text = "";
        }
        KeyValueStore store = Runtime.Store;
        IReadOnlyList<Requirements.Line> lines = Requirements.Lines(part, Spauwn.dnk, planet, store, Cube.local);
        for (int n = 0; n < lines.Count && n < treb.Length; n++)
        {
            treb[n].Text = lines[n].Text;
            treb[n].color = lines[n].Met ? colG : colR;
        }
        trebN?.Text = part.name0;
        trebOpis?.Text = part.opisan;
    }

    /// <summary>Closes the requirement list.</summary>
    public void TrebovaniaBack() => panel3?.SetActive(false);

    // The abilities a list shows: those whose value at level 1 is not 0.
    private static IEnumerable<int> Listed(Cube part)
    {
        for (int i = 0; i < part.sposob.Length; i++)
        {
            if (i < part.velichina.Length && part.velichina[i] != 0f)
            {
                yield return i;
            }
        }
    }

    private static float ValueAt(Cube part, int i, int level) => part.velichina[i] + At(part.deltaVelichina, i) * (level - 1);

    private static float At(float[] values, int i) => i < values.Length ? values[i] : 0f;
}
