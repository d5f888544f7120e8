using System.Globalization;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>The creature's stats panel: achievements most advanced first, age, diet and the editable name.</summary>
/// <remarks>
/// The rows, the age and the name are read once at start, as nothing in the editor changes them; only the diet
/// follows the mouths placed and removed. The panel slides down into view when opened and up out of it when closed,
/// and switches itself off 200 units short of the top.
/// </remarks>
public sealed class StatsPanel : Component
{
    /// <summary>Where the panel stands open, and its two closed places above the screen.</summary>
    public static readonly Vector3 Open = new(0f, 0f, -630f);
    public static readonly Vector3 Start0 = new(0f, 600f, -630f);
    public static readonly Vector3 Closed = new(0f, 800f, -630f);

    /// <summary>Million years of age per creature level.</summary>
    public const int AgePerLevel = 5;

    /// <summary>Distance between achievement rows.</summary>
    public const float RowSpacing = 50f;

    /// <summary>The closing panel switches off this far short of its target.</summary>
    private const float SwitchOffDistance = 200f;

    private const float Rate = 5.5f;
    private const int MaxRows = 100;

    /// <summary>Parts on the edited creature with a carnivore or omnivore jaw.</summary>
    public static int plot { get; set; }

    /// <summary>Parts with a grass proboscis or an omnivore jaw, plus those with a biting proboscis.</summary>
    public static int trav { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        plot = 0;
        trav = 0;
    }

    /// <summary>The row template; it gives the rows their parent, scale and spacing origin.</summary>
    [Template] public Node? rowPanel;

    public Node?[] panels = new Node?[MaxRows];
    public int[] levels = new int[MaxRows];
    public int i;
    public int planet;
    public int local;

    /// <summary>The sliding panel.</summary>
    [Template] public UiRect? rect;
    public Vector3 v0;
    public Vector3 v = Start0;

    /// <summary>The panel is open, or switched off after closing.</summary>
    public bool en;

    /// <summary>Shown while the panel is open.</summary>
    [Template] public Node? col;

    [Template] public InputField? nameF;
    [Template] public UiText? typeMob;
    [Template] public UiText? age;

    protected override void Start()
    {
        KeyValueStore store = Runtime.Store;
        local = UiLanguage.Read(store);
        i = 0;
        plot = 0;
        trav = 0;
        panels = new Node?[MaxRows];
        v = Start0;
        planet = store.GetInt(StoredKeys.Planet);
        age?.Text = AgeLine(ReadLevel(store, planet), local);
        foreach (AchievementRow row in AchievementRow.Read(store, planet, local))
        {
            Panel(row.Title(local), row.Count, row.Level, row.Threshold, row);
        }
        rect?.Node.SetActive(false);
        Sort();
        en = false;
        if (nameF is not null)
        {
            string stored = store.GetString(StoredKeys.CreatureName(planet));
            nameF.SetTextWithoutNotify(stored.Length > 0 ? stored : DefaultName(planet, local));
        }
    }

    /// <summary>The creature level of a slot; a missing level is 1.</summary>
    public static int ReadLevel(KeyValueStore store, int slot) =>
        store.HasKey(StoredKeys.Level(slot)) ? store.GetInt(StoredKeys.Level(slot)) : 1;

    /// <summary>"5 million years" for level 1.</summary>
    public static string AgeLine(int level, int local) =>
        EditorNumbers.Text(level * AgePerLevel) + EditorWords.Pick(local, " млн.лет", " million years");

    /// <summary>The name shown, never stored, while a creature has none.</summary>
    public static string DefaultName(int slot, int local) =>
        EditorWords.Pick(local, "Монстр ", "Monster ") + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>The diet that the mouths make, or none when there are no mouths (the label then keeps its text).</summary>
    public static string? Diet(int carnivore, int herbivore, int local) => (carnivore > 0, herbivore > 0) switch
    {
        (true, false) => EditorWords.Pick(local, "Плотоядное", "Carnivore"),
        (true, true) => EditorWords.Pick(local, "Всеядное", "Omnivore"),
        (false, true) => EditorWords.Pick(local, "Травоядное", "Graminivorous"),
        _ => null,
    };

    protected override void Step()
    {
        if (Diet(plot, trav, local) is { } diet && typeMob is not null)
        {
            typeMob.Text = diet;
        }
        if (rect is null)
        {
            return;
        }
        // The panel slides in its own plane; the depth of the target is not taken, so it draws in the interface's order.
        Vector3 at = rect.Node.LocalPosition;
        v0 = Vector3.Lerp(at, v with { Z = at.Z }, Maths.Clamp01(Rate * Time.Delta));
        rect.Node.LocalPosition = v0;
        if (!en && MathF.Abs(v0.Y - v.Y) < SwitchOffDistance)
        {
            en = true;
            rect.Node.SetActive(false);
        }
    }

    /// <summary>Opens the panel.</summary>
    public void on()
    {
        en = true;
        v = Open;
        col?.SetActive(true);
        rect?.Node.SetActive(true);
    }

    /// <summary>Closes the panel.</summary>
    public void off()
    {
        en = false;
        col?.SetActive(false);
        v = Closed;
    }

    /// <summary>Stores the name field's text for the slot; an empty text is stored as it is.</summary>
    public void NameMon()
    {
        if (nameF is not null)
        {
            Runtime.Store.SetString(StoredKeys.CreatureName(planet), nameF.Text);
        }
    }

    /// <summary>Makes one achievement row.</summary>
    public void Panel(string str, float s, int lvl, float maxS) => Panel(str, s, lvl, maxS, new AchievementRow(str, s, lvl, maxS));

    private void Panel(string title, float s, int lvl, float maxS, AchievementRow row)
    {
        if (rowPanel is null || i >= MaxRows)
        {
            return;
        }
        Node copy = Scene.Copy(rowPanel, rowPanel.Parent);
        copy.SetActive(true);
        copy.LocalScale = rowPanel.LocalScale;
        copy.Position = rowPanel.Position;
        if (copy.GetComponent<PanelDos>() is { } dos)
        {
            dos.LevelUkus?.Text = title;
            dos.NextUkus?.Text = row.Progress;
            dos.MaskImg?.fillAmount = row.Fill;
        }
        panels[i] = copy;
        levels[i] = lvl;
        i++;
    }

    /// <summary>Orders the rows by level, highest first and otherwise as made, and lays them out down from the template.</summary>
    public void Sort()
    {
        int[] order = [.. Enumerable.Range(0, i).OrderByDescending(n => levels[n])];
        Node?[] rows = [.. order.Select(n => panels[n])];
        int[] rowLevels = [.. order.Select(n => levels[n])];
        for (int k = 0; k < i; k++)
        {
            panels[k] = rows[k];
            levels[k] = rowLevels[k];
            if (rows[k] is { } row && rowPanel is not null)
            {
                row.LocalPosition = rowPanel.LocalPosition - new Vector3(0f, RowSpacing * k, 0f);
            }
        }
    }
}
