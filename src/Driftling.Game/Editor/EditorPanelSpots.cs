using System.Numerics;

namespace Driftling.Game.Editor;

/// <summary>Where the editor's card buttons stand when shown, and the spot far out of view where hidden ones wait.</summary>
/// <remarks>
/// The editor hides a panel or button by moving it far away rather than switching it off, so that its state
/// and its handlers stay as they were. Positions are local to the card, in canvas units.
/// </remarks>
public static class EditorPanelSpots
{
    /// <summary>Far out of view, beyond any screen shape.</summary>
    public static readonly Vector3 Hidden = new(10000f, 0f, 0f);

    /// <summary>The upgrade button on the card.</summary>
    public static readonly Vector3 UpgradeShown = new(-58f, -118f, 0f);

    /// <summary>The delete button on the card.</summary>
    public static readonly Vector3 DeleteShown = new(58f, -118f, 0f);

    /// <summary>The requirements button on the card, where the upgrade stands for a bought part.</summary>
    public static readonly Vector3 RequirementsShown = UpgradeShown;

    /// <summary>Moves a control to a spot: its offset from its anchor.</summary>
    public static void Move(Engine.UiRect? rect, Vector3 spot) => rect?.AnchoredPosition = new Vector2(spot.X, spot.Y);

    /// <summary>True when a control stands at the hidden spot's side of the world.</summary>
    public static bool IsHidden(Engine.UiRect rect) => rect.AnchoredPosition.X > Hidden.X / 2f;
}
