using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play.Parts;

namespace Driftling.Content.Scenes;

/// <summary>The planet's ability buttons: spike, discharge, arrows and poison, each with its icon and a cooldown fill.</summary>
/// <remarks>
/// The buttons wait off screen in a column at the lower right; the creature's controllers bring up those it has
/// organs for, stacked from the bottom, and bind their presses. Any finger may press them while another steers.
/// </remarks>
public static class AbilityButtons
{
    public const string ColumnName = "Abilities";

    /// <summary>The side of a button, in layout units.</summary>
    public const float Side = 62f;

    /// <summary>Where a button waits until its controller brings it up: far to the right of every screen shape.</summary>
    public const float WaitingX = 3000f;

    private const float RightInset = 58f;
    private const float BottomInset = 96f;
    private const float FillAlpha = 0.32f;

    private static readonly (string Button, string Fill, UiIcon Icon)[] Kinds =
    [
        ("ButtonShip", "ImShip", UiIcon.Spike),
        ("ButtonRazriad", "ImRazr", UiIcon.Discharge),
        ("ButtonStrela", "ImStrela", UiIcon.Arrow),
        ("ButtonYad", "ImYad", UiIcon.Poison),
    ];

    /// <summary>Adds the column and the marker whose place it takes to the controls.</summary>
    public static void Add(Node controls)
    {
        var at = new Vector2(-RightInset, BottomInset);
        Node coord = UiKit.Group(controls, AbilityController.CoordName, Vector2.Zero);
        coord.Rect().Place(new Vector2(1, 0), at, Vector2.Zero);
        Node column = UiKit.Group(controls, ColumnName, Vector2.Zero);
        column.Rect().Place(new Vector2(1, 0), at, Vector2.Zero);
        foreach ((string button, string fill, UiIcon icon) in Kinds)
        {
            AbilityButton(column, button, fill, icon);
        }
    }

    // A round glass button: the aqua cooldown fill sweeps round under the coral icon.
    private static void AbilityButton(Node column, string name, string fillName, UiIcon icon)
    {
        Node node = UiKit.Panel(column, name, new Vector2(Side));
        node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(WaitingX, 0f), new Vector2(Side));
        node.AddComponent<Button>();
        UiImage fill = UiKit.Image(node, fillName, UiKit.KnobSprite, new Vector2(Side * 0.84f), UiKit.Aqua.WithAlpha(FillAlpha));
        fill.kind = ImageKind.Filled;
        fill.fillMethod = FillMethod.Radial;
        fill.fillAmount = 1f;
        fill.raycastTarget = false;
        UiImage mark = UiKit.Image(node, "Icon", UiKit.IconSprite(icon), new Vector2(Side * 0.56f), UiKit.Coral);
        mark.raycastTarget = false;
    }
}
