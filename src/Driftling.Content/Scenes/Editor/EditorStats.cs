using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Editor;
using Driftling.Game.Frontend.Localization;

namespace Driftling.Content.Scenes.Editor;

/// <summary>The creature's stats panel: a card that slides down from the top with the name field, the age, the diet and six achievement rows.</summary>
public static class EditorStats
{
    public const string HolderName = "Stats";
    public const string PanelName = "StatsPanel";
    public const string OpenName = "StatsOpen";
    public const string CloseName = "StatsClose";
    public const string NameField = "MonstrName";

    private static readonly Vector2 Size = new(380, 436);
    private static readonly Vector2 RowSize = new(340, 40);
    private static readonly Vector2 BarSize = new(200, 8);
    private static readonly Color BarColour = Color.Hex("#FFC857");

    /// <summary>The stats panel; <paramref name="hidden"/> are switched off while it is open, as their still copies stand in front of every panel.</summary>
    public static StatsPanel Build(Node canvas, bool russian, params Node[] hidden)
    {
        Button open = UiKit.Button(canvas, OpenName, "", new Vector2(150, 34), UiKit.Amber);
        open.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(150, 34), new Vector2(0.5f, 1));
        Node holder = UiKit.Group(canvas, HolderName, Vector2.Zero);
        holder.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

        // A veil dims the editor behind the open panel and catches the presses meant for what lies under it.
        UiImage veil = UiKit.Image(holder, "StatsVeil", null, new Vector2(4000, 4000), Color.Hex("#020A14B8"));
        veil.Node.SetActive(false);
        Node panel = UiKit.Panel(holder, PanelName, Size);
        panel.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        UiText title = UiKit.Label(panel, "StatsTitle", "", new Vector2(200, 22), 15f, FontStyle.SemiBold, TextAnchor.MiddleLeft, UiKit.Muted);
        title.Node.Rect().Place(new Vector2(0, 1), new Vector2(20, -12), new Vector2(200, 22), new Vector2(0, 1));
        InputField name = UiKit.InputField(panel, NameField, russian ? "Имя" : "Name", new Vector2(250, 34), 24);
        name.Node.Rect().Place(new Vector2(0, 1), new Vector2(20, -36), new Vector2(250, 34), new Vector2(0, 1));
        Button close = UiKit.IconButton(panel, CloseName, UiIcon.Close, 34f);
        close.Node.Rect().Place(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(34), new Vector2(1, 1));

        UiText age = Line(panel, "Age", -76, TextAnchor.MiddleLeft, UiKit.Ink);
        UiText diet = Line(panel, "TypeMob", -76, TextAnchor.MiddleRight, UiKit.Aqua);
        diet.Text = russian ? "Без рта" : "No mouth";
        UiText heading = Line(panel, "Dostig", -102, TextAnchor.MiddleLeft, UiKit.Muted);

        Node rows = UiKit.Group(panel, "Rows", new Vector2(RowSize.X, 0));
        rows.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -128), new Vector2(RowSize.X, 0));
        Node row = Row(rows);
        row.SetActive(false);


        var stats = new StatsPanel { rowPanel = row, rect = panel.Rect(), nameF = name, typeMob = diet, age = age, col = veil.Node };
        holder.AddComponent(stats);
        // The one-word labels come from the editor's text table, in the stored language.
        holder.AddComponent(new LocalizationRedactor
        {
            sushestvo = [title, open.Node.GetComponentInChildren<UiText>()],
            sushestvoString = ["Существо", "Creature"],
            dostig = [heading],
            dostigString = ["Достижения", "Achievements"],
        });
        // Out of view above the screen from the first frame.
        panel.LocalPosition = StatsPanel.Start0 with { Z = 0f };
        open.onClick.AddListener(stats.on);
        close.onClick.AddListener(stats.off);
        foreach (Node node in hidden)
        {
            open.onClick.AddListener(() => node.SetActive(false));
            close.onClick.AddListener(() => node.SetActive(true));
        }
        name.onEndEdit.AddListener(_ => stats.NameMon());
        return stats;
    }

    private static UiText Line(Node panel, string name, float y, TextAnchor anchor, Color colour)
    {
        var size = new Vector2(Size.X - 40, 22);
        UiText text = UiKit.Label(panel, name, "", size, 15f, FontStyle.SemiBold, anchor, colour);
        text.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, y), size, new Vector2(0.5f, 1));
        return text;
    }

    // One achievement row: name and level at the left, progress at the right, the bar under both.
    private static Node Row(Node rows)
    {
        Node row = UiKit.Group(rows, "Row", RowSize);
        row.Rect().Place(new Vector2(0.5f, 1), Vector2.Zero, RowSize, new Vector2(0.5f, 1));
        UiText level = UiKit.Label(row, "LevelUkus", "", new Vector2(220, 20), 14f, FontStyle.SemiBold, TextAnchor.MiddleLeft, UiKit.Ink);
        level.Node.Rect().Place(new Vector2(0, 1), new Vector2(0, -2), new Vector2(220, 20), new Vector2(0, 1));
        UiText next = UiKit.Label(row, "NextUkus", "", new Vector2(110, 20), 14f, FontStyle.Bold, TextAnchor.MiddleRight, BarColour);
        next.Node.Rect().Place(new Vector2(1, 1), new Vector2(0, -2), new Vector2(110, 20), new Vector2(1, 1));
        UiImage fill = UiKit.Bar(row, "Back", "MaskImg", new Vector2(RowSize.X, BarSize.Y), BarColour);
        fill.Node.Parent!.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(RowSize.X, BarSize.Y), new Vector2(0.5f, 0));
        row.AddComponent(new PanelDos { LevelUkus = level, NextUkus = next, MaskImg = fill });
        return row;
    }
}
