using System.Text;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>A placed part's look and card: its layer and warning paint, the properties texts, the card's buttons, the purchase and the stat gauges.</summary>
public sealed partial class Cube
{
    /// <summary>Colour slots of a part.</summary>
    public const int ColourSlots = CreatureSave.ColourSlots;

    /// <summary>Part material 1 is the warning red of a part that cannot stay.</summary>
    public const int WarningMaterial = 1;

    /// <summary>A bonus above this selects the gauge the part feeds.</summary>
    private const float BonusThreshold = 0.01f;

    /// <summary>The gauges: hit points, attack, defence, speed.</summary>
    public const string HpGauge = "HpObj";
    public const string DamageGauge = "DamObj";
    public const string DefenceGauge = "DefObj";
    public const string SpeedGauge = "SpeedObj";

    public Svoictva? svo;
    public RamVelichina? zdorovText;
    public RamVelichina? attacText;
    public RamVelichina? zashText;
    public RamVelichina? skorText;

    /// <summary>What the part is worth as bought: its price and the upgrades it has, one copy of a pair.</summary>
    public int Worth => dnk + dnkUpdt * (Math.Max(level, 1) - 1);

    /// <summary>The part has been deleted; it leaves the scene at the end of the frame and is refunded once.</summary>
    public bool Deleted { get; set; }

    /// <summary>A part placed on the creature: its entry in the part list is this copy or its twin. Catalogue copies and previews are not.</summary>
    public bool IsPlaced =>
        numder >= 0 && numder < AllObjects.objects.Count && AllObjects.objects[numder] is { } entry && (entry == Node || entry == child0);

    /// <summary>The mirror twin's record, when the twin exists.</summary>
    public Cube? Twin => child0.Exists() ? child0.GetComponent<Cube>() : null;

    /// <summary>The meshes of colour slot <paramref name="y"/> (1 to 4; any other value is slot 4).</summary>
    public Node[] Slot(int y) => y switch
    {
        1 => meshs1,
        2 => meshs2,
        3 => meshs3,
        _ => meshs4,
    };

    /// <summary>Puts a material on a mesh node's renderer, in its glowing copy when <paramref name="glow"/>.</summary>
    public static void Paint(Node node, Material? material, bool glow = false)
    {
        if (material is not null)
        {
            PartRenderers.SetMaterial(node, glow ? SelectionGlow.Of(material) : material);
        }
    }

    /// <summary>True while the part is shown selected and can stay: it then glows.</summary>
    public bool Glows => layerNum == EditorLayers.Selected && !redCvet;

    /// <summary>Draws the part and its twin on layer <paramref name="l0"/>, in the warning red when <paramref name="br"/>; redraws only on change.</summary>
    public void Svet(int l0, bool br)
    {
        red = br;
        if ((l0 == loo && br == bro && init && monstMater == MonstrChange.numMater) || chasti is null)
        {
            return;
        }
        loo = l0;
        bro = br;
        init = true;
        redCvet = br;
        layerNum = l0;
        monstMater = MonstrChange.numMater;
        Cube? twin = Twin;
        if (twin is not null)
        {
            twin.layerNum = l0;
            twin.redCvet = br;
            twin.monstMater = monstMater;
        }
        int[] shown = (int[])MaterialNum.Clone();
        bool onCard = IsOnCard(this);
        if (br)
        {
            if (onCard)
            {
                EditorPanelSpots.Move(Svoictva.upgt, EditorPanelSpots.Hidden);
            }
            Array.Fill(shown, WarningMaterial);
        }
        else if (level < maxLvl && razmesh && byuing && onCard)
        {
            EditorPanelSpots.Move(Svoictva.upgt, EditorPanelSpots.UpgradeShown);
        }
        for (int k = 1; k <= ColourSlots; k++)
        {
            Material? material = chasti.PartMaterial(MonstrChange.numMater, shown[k - 1], tinted: changeMater == k && !br);
            PaintSlot(Slot(k), l0, material, Glows);
            if (twin is not null)
            {
                PaintSlot(twin.Slot(k), l0, material, Glows);
            }
        }
    }

    private static void PaintSlot(Node[] meshes, int layer, Material? material, bool glow)
    {
        foreach (Node n in meshes)
        {
            n.Layer = layer;
            Paint(n, material, glow);
        }
    }

    // The card shows this part or its twin.
    private bool IsOnCard(Cube part)
    {
        Node? shown = FindPanel()?.obj;
        return shown is not null && (shown == part.Node || (part.child0.Exists() && shown == part.child0));
    }

    private Svoictva? FindPanel() => svo ??= Scene.Find(Svoictva.ObjectName)?.GetComponent<Svoictva>();

    /// <summary>Fills the card's texts for this part and makes it the card's part.</summary>
    public void Svoistva()
    {
        Svoictva? panel = FindPanel();
        if (panel is null)
        {
            return;
        }
        panel.name0 = name0;
        panel.opisan = opisan;
        panel.sposob = AbilityList();
        panel.cena = EditorWords.Price(local) + EditorNumbers.Text(dnk);
        panel.cenaText?.Node.SetActive(true);
        panel.smena = true;
        panel.obj = Node;
        panel.level = EditorWords.Level(local) + EditorNumbers.Text(Math.Max(level, 1));
        if (!byuing && !good)
        {
            panel.level = EditorWords.CannotBuy(local);
        }
        panel.levelText?.Node.SetActive(false);
        Updt.obj = Node;
        Svoictva.treb?.Node.SetActive(false);
    }

    /// <summary>"Abilities:" and a line for each ability whose value at level 1 is not 0, valued at the current level.</summary>
    public string AbilityList()
    {
        var text = new StringBuilder(EditorWords.Abilities(local));
        for (int i = 0; i < sposob.Length; i++)
        {
            if (i >= velichina.Length || velichina[i] == 0f)
            {
                continue;
            }
            float value = velichina[i] + Math.Max(level - 1, 0) * At(deltaVelichina, i);
            text.Append("- ").Append(sposob[i]).Append(" (").Append(EditorNumbers.Text(value)).Append(' ').Append(razm).Append(")\n");
        }
        return text.ToString();
    }

    private static float At(float[] values, int i) => i < values.Length ? values[i] : 0f;

    /// <summary>Lays out the card's buttons for this part and buys it when it is due.</summary>
    public void Butt()
    {
        Svoictva? panel = FindPanel();
        EditorPanelSpots.Move(Svoictva.delete, EditorPanelSpots.DeleteShown);
        if (level == 0)
        {
            level = 1;
        }
        EditorLabels.Set(Scene, EditorLabels.DeleteText, EditorWords.DeleteFor(local) + EditorNumbers.Text(Worth) + ")");
        EditorLabels.Set(Scene, EditorLabels.UpgradeText, EditorWords.ImproveFor(local) + EditorNumbers.Text(dnkUpdt) + ")");
        BuyIfDue();
        if (!byuing)
        {
            EditorLabels.Set(Scene, EditorLabels.DeleteText, EditorWords.Delete(local));
        }
        EditorPanelSpots.Move(Svoictva.upgt, level < maxLvl && razmesh && byuing ? EditorPanelSpots.UpgradeShown : EditorPanelSpots.Hidden);
        Svoictva.treb?.Node.SetActive(false);
        panel?.cenaText?.Node.SetActive(false);
        if (byuing)
        {
            panel?.levelText?.Node.SetActive(true);
        }
        else if (!good)
        {
            panel?.levelText?.Text = EditorWords.CannotBuy(local);
            panel?.levelText?.Node.SetActive(true);
            Svoictva.treb?.Node.SetActive(true);
        }
    }

    /// <summary>Pays for a landed, unbought part whose test passed. A part the balance no longer covers waits as short of DNA instead.</summary>
    public void BuyIfDue()
    {
        if (!razmesh || byuing || !good)
        {
            return;
        }
        if (Spauwn.dnk - dnk < 0f)
        {
            WaitForDna();
            return;
        }
        Cansel.dnk = dnk;
        Spauwn.dnk -= Cansel.dnk;
        Spauwn.ShowBalance(Scene);
        Cansel.dnk = 0;
        byuing = true;
        Velichin(true);
        Twin?.byuing = true;
    }

    // The balance fell below the price since the shop's test: the part waits, red, until the balance covers it.
    private void WaitForDna()
    {
        good = false;
        nodnk = true;
        if (Twin is { } twin)
        {
            twin.good = false;
            twin.nodnk = true;
        }
    }

    /// <summary>A part short only of DNA becomes good, with its twin, once the balance covers it, and is bought if it has landed.</summary>
    private void BuyWhenCovered()
    {
        if (!nodnk || Spauwn.dnk - dnk < 0f)
        {
            return;
        }
        good = true;
        nodnk = false;
        if (Twin is { } twin)
        {
            twin.nodnk = false;
            twin.good = true;
        }
        BuyIfDue();
    }

    /// <summary>Adds (<paramref name="up"/>) or takes off the part's contribution to the one stat gauge it feeds.</summary>
    public void Velichin(bool up)
    {
        if (skorText is null)
        {
            zdorovText = Gauge(HpGauge);
            attacText = Gauge(DamageGauge);
            zashText = Gauge(DefenceGauge);
            skorText = Gauge(SpeedGauge);
        }
        float sign = up ? 1f : -1f;
        float b = At(velichina, 0);
        if (b < BonusThreshold && velichina.Length >= 2)
        {
            b = velichina[1];
        }
        float growth = At(deltaVelichina, 0) > BonusThreshold ? deltaVelichina[0] : deltaVelichina.Length >= 2 ? deltaVelichina[1] : 0f;
        if (dopSpeed > BonusThreshold)
        {
            Add(skorText, sign * (b + growth * (level - 1)));
        }
        else if (dopHp > BonusThreshold)
        {
            Add(zdorovText, sign * (growth * level));
        }
        else if (dopDam > BonusThreshold)
        {
            Add(attacText, sign * (b + growth * (level - 1)));
        }
        else if (dopDef > BonusThreshold)
        {
            Add(zashText, sign * (b + growth * (level - 1)));
        }
    }

    private RamVelichina? Gauge(string name) => Scene.Find(name)?.GetComponent<RamVelichina>();

    private static void Add(RamVelichina? gauge, float amount) => gauge?.Velichina(gauge.Shown + amount);
}
