/*
 * Builds the editor's fixed interface pieces in static methods that the scene calls one by one,
 * sharing only layout constants and the gauge table. Status lays out the level, the balance and
 * one row per table entry, and Gauge gives each row a RamVelichina component that holds its bar
 * and number. The button methods return their button without a listener, so the scene wires the
 * clicks. Pieces made later on the same canvas lie over earlier ones, so the order of calls
 * matters; the fade avoids this with a canvas of its own.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Editor;

namespace Driftling.Content.Scenes.Editor;

/// <summary>The editor's heads-up pieces: the gauges and balance top left, the save button at the bottom, the refusal message and the fade.</summary>
public static class EditorHud
{
    public const string SaveName = "Save";
    public const string FadeName = "Black";
    public const string GaugesName = "Gauges";

    private const float Margin = 12f;

    public const string PauseName = "EditorPause";

    // The pause button sits right of the stats button at the top middle, clear of the tutorial's replay button at its left.
    private const float PauseSide = 40f;
    private const float PauseOffsetX = 112f;
    /// <summary>
    /// The height must hold every gauge row: with five, the last is centred 144 below the top and
    /// ends at 154, within 172. A sixth would end at 176 and stick out.
    /// </summary>
    private static readonly Vector2 GaugePanel = new(250, 172);
    private static readonly Vector2 BarSize = new(112, 10);
    private static readonly Color FadeColour = Color.Hex("#040C18");

    /// <summary>Each gauge: its object, its label in both languages, its colour, and its maximum per √level (0 for the experience rule).</summary>
    private static readonly (string Name, string Russian, string English, Color Colour, int PerLevel)[] Gauges =
    [
        (Cube.HpGauge, "Здоровье", "Health", UiKit.Coral, 30),
        (Cube.DamageGauge, "Атака", "Attack", Color.Hex("#FF9F6B"), 12),
        (Cube.DefenceGauge, "Защита", "Defence", Color.Hex("#8FB8FF"), 12),
        (Cube.SpeedGauge, "Скорость", "Speed", UiKit.Aqua, 12),
        (Spauwn.ExperienceGauge, "Опыт", "Experience", Color.Hex("#C7A6FF"), 0),
    ];

    /// <summary>Top left: the level and balance over five gauges.</summary>
    public static void Status(Node canvas, bool russian)
    {
        Node panel = UiKit.Panel(canvas, GaugesName, GaugePanel);
        panel.Rect().Place(new Vector2(0, 1), new Vector2(Margin, -Margin), GaugePanel, new Vector2(0, 1));

        UiImage ring = UiKit.Image(panel, "LevelRing", UiKit.KnobSprite, new Vector2(36), UiKit.Aqua.WithAlpha(0.9f));
        ring.Node.Rect().Place(new Vector2(0, 1), new Vector2(10, -8), new Vector2(36), new Vector2(0, 1));
        // Child of the ring, so it moves with it. The "1" here and the "0" of the balance are only
        // starting texts, under names taken from EditorLabels.
        UiKit.Label(ring.Node, EditorLabels.Level, "1", new Vector2(32, 28), 18f, FontStyle.Bold, color: UiKit.DarkInk);
        UiText levelWord = UiKit.Label(panel, "LevelWord", russian ? "Уровень" : "Level", new Vector2(80, 18), 13f, FontStyle.SemiBold, TextAnchor.MiddleLeft, UiKit.Muted);
        levelWord.Node.Rect().Place(new Vector2(0, 1), new Vector2(52, -17), new Vector2(80, 18), new Vector2(0, 1));

        UiImage dnaIcon = UiKit.Image(panel, "DnaIcon", UiKit.IconSprite(UiIcon.Dna), new Vector2(24), UiKit.Amber);
        // Placed from the right edge to clear the balance: that text is 70 wide and ends 10 from
        // the edge, so it begins at -80, and the icon ends at -84.
        dnaIcon.Node.Rect().Place(new Vector2(1, 1), new Vector2(-84, -14), new Vector2(24), new Vector2(1, 1));
        UiText dna = UiKit.Label(panel, EditorLabels.Balance, "0", new Vector2(70, 30), 24f, FontStyle.Bold, TextAnchor.MiddleRight, UiKit.Amber);
        dna.Node.Rect().Place(new Vector2(1, 1), new Vector2(-10, -11), new Vector2(70, 30), new Vector2(1, 1));

        for (int i = 0; i < Gauges.Length; i++)
        {
            (string name, string ru, string en, Color colour, int perLevel) = Gauges[i];
            // Rows step down by 22 from -56, giving centres at -56, -78, -100, -122 and -144; at
            // 20 high they stay 2 apart.
            Gauge(panel, name, russian ? ru : en, colour, perLevel, -56 - i * 22);
        }
    }

    /// <summary>
    /// Lays out one row 230 wide: the caption takes 0 to 78, the bar 80 to 192 and the number 194
    /// to 230. A longer bar or caption therefore needs the others moved.
    /// </summary>
    private static void Gauge(Node panel, string name, string label, Color colour, int perLevel, float y)
    {
        Node row = UiKit.Group(panel, name, new Vector2(GaugePanel.X - 20, 20));
        row.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(GaugePanel.X - 20, 20), new Vector2(0.5f, 0.5f));
        UiText caption = UiKit.Label(row, "Caption", label, new Vector2(78, 18), 13f, FontStyle.SemiBold, TextAnchor.MiddleLeft, UiKit.Muted);
        caption.Node.Rect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(78, 18), new Vector2(0, 0.5f));
        UiImage fill = UiKit.Bar(row, "Back", "Fill", BarSize, colour);
        // UiKit.Bar returns the fill, so the placement goes to its parent, the bar's back, and
        // carries the fill along with it.
        fill.Node.Parent!.Rect().Place(new Vector2(0, 0.5f), new Vector2(80, 0), BarSize, new Vector2(0, 0.5f));
        UiText number = UiKit.Label(row, "Value", "0", new Vector2(36, 18), 14f, FontStyle.Bold, TextAnchor.MiddleRight, UiKit.Ink);
        number.Node.Rect().Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(36, 18), new Vector2(1, 0.5f));
        // A perLevel of 0 turns spec off, which marks the experience row as following its own
        // rule. Health gets spec on with p0 = 30, experience gets spec off with p0 = 0.
        row.AddComponent(new RamVelichina { img = fill, t = number, spec = perLevel > 0, p0 = perLevel });
    }

    /// <summary>The pause button, at the top right of the stats button.</summary>
    public static Button PauseButton(Node canvas)
    {
        Button pause = UiKit.IconButton(canvas, PauseName, UiIcon.Pause, PauseSide);
        // Anchored to the top centre rather than a corner, so it keeps its distance from the stats
        // button at any screen width.
        pause.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(PauseOffsetX, -Margin), new Vector2(PauseSide), new Vector2(0.5f, 1));
        return pause;
    }

    /// <summary>Bottom centre: the save button.</summary>
    public static Button SaveButton(Node canvas, bool russian)
    {
        var size = new Vector2(176, 46);
        Button save = UiKit.Button(canvas, SaveName, russian ? "В бульон" : "Swim off", size, icon: UiIcon.Play);
        save.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, Margin), size, new Vector2(0.5f, 0));
        return save;
    }

    /// <summary>The refusal message over the middle of the screen, faded out by its own component.</summary>
    public static void Message(Node canvas)
    {
        var size = new Vector2(320, 44);
        UiImage back = UiKit.Image(canvas, NoDNK.ImageName, UiKit.PillSprite, size, Color.Hex("#3A0E16E6"));
        back.preserveAspect = false;
        // Slicing stretches only the middle of the pill, so its round ends keep their shape at 320
        // by 44; this needs the aspect lock above switched off.
        back.kind = ImageKind.Sliced;
        // The pill stays in place over the middle of the screen even while transparent, so it must
        // not take presses meant for the creature.
        back.raycastTarget = false;
        back.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), size);
        UiText text = UiKit.Label(back.Node, NoDNK.TextName, "", size, 18f, FontStyle.SemiBold, color: UiKit.Coral);
        text.color = UiKit.Coral.WithAlpha(0f);
        // Only the alpha is cleared, on both text and back, so the message starts unseen but keeps
        // its colours for when it is shown.
        back.color = back.color.WithAlpha(0f);
        // Added to the canvas, not to the pill, and only once the image and text bearing its names
        // exist.
        canvas.AddComponent<NoDNK>();
    }

    /// <summary>The full-screen image of both fades, on a canvas over everything.</summary>
    public static UiImage Fade(Scene scene, int sortOrder)
    {
        Canvas top = UiKit.Canvas(scene, "Closing");
        top.sortOrder = sortOrder;
        UiImage fade = UiKit.Image(top.Node, FadeName, null, new Vector2(800, 450), FadeColour);
        fade.Node.Rect().Stretch(-4, -4, -4, -4);
        // The image covers the whole screen on the topmost canvas, so as a pointer target it would
        // block the editor's controls even when faded out.
        fade.raycastTarget = false;
        return fade;
    }
}
