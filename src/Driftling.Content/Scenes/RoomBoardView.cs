/*
 * Builds the leaderboard panel in one pass and leaves its labels with a Rating component on the
 * same panel. Compose stacks the title, BoardRows rows of name and score, a thin rule and the
 * player's own line, from top to bottom. Only the title gets its words here; the other labels
 * start empty and are reached through Rating's fields. Rows are placed from the panel's top and
 * the rule and own line from its bottom, so the height has to follow the row count.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Online;

namespace Driftling.Content.Scenes;

/// <summary>The room's leaderboard on "Rating": the five best by DNA points reached, and the player's own rank.</summary>
public static class RoomBoardView
{
    /// <summary>The leaderboard shows this many rows.</summary>
    public const int BoardRows = 5;

    /// <summary>Builds the board under <paramref name="hud"/>, below the top right corner's buttons.</summary>
    public static void Compose(Node hud, float margin)
    {
        const float rowHeight = 22f;
        // With five rows the height is 44 + 110 + 30 = 184. The last row then ends 146 below the
        // top and the rule starts at 148, so a change to one of these numbers needs the others
        // checked.
        var size = new Vector2(200, 44 + BoardRows * rowHeight + 30);
        Node panel = UiKit.Panel(hud, RoomObjects.Rating, size);
        panel.Rect().Place(new Vector2(1, 1), new Vector2(-margin, -margin - 54), size, new Vector2(1, 1));
        UiText title = UiKit.Label(panel, "RatingTitle", "", new Vector2(180, 24), 15f, FontStyle.Bold, color: UiKit.Aqua);
        title.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(180, 24), new Vector2(0.5f, 1));
        RoomTexts.Set(title, "Лучшие по ДНК", "Best by DNA");
        var rating = new Rating { text = new UiText?[BoardRows], textName = new UiText?[BoardRows] };
        for (int i = 0; i < BoardRows; i++)
        {
            // Offsets run downwards from the panel's top: row 0 at -36, row 4 at -124.
            float y = -36 - i * rowHeight;
            UiText name = UiKit.Label(panel, "RatingName" + i, "", new Vector2(130, rowHeight), 14f, FontStyle.Regular, TextAnchor.MiddleLeft);
            name.Node.Rect().Place(new Vector2(0, 1), new Vector2(12, y), new Vector2(130, rowHeight), new Vector2(0, 1));
            name.wrap = false;
            UiText score = UiKit.Label(panel, "RatingScore" + i, "", new Vector2(50, rowHeight), 14f, FontStyle.SemiBold, TextAnchor.MiddleRight, UiKit.Amber);
            score.Node.Rect().Place(new Vector2(1, 1), new Vector2(-12, y), new Vector2(50, rowHeight), new Vector2(1, 1));
            // Name and score share an index, and index 0 is the top row.
            rating.textName[i] = name;
            rating.text[i] = score;
        }
        UiImage rule = UiKit.Image(panel, "RatingRule", UiKit.PillSprite, new Vector2(176, 2), UiKit.Aqua.WithAlpha(0.3f));
        rule.preserveAspect = false;
        rule.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(176, 2), new Vector2(0.5f, 0));
        UiText me = UiKit.Label(panel, "RatingMe", "", new Vector2(130, 24), 14f, FontStyle.Bold, TextAnchor.MiddleLeft, UiKit.Aqua);
        me.Node.Rect().Place(new Vector2(0, 0), new Vector2(12, 8), new Vector2(130, 24), new Vector2(0, 0));
        me.wrap = false;
        UiText best = UiKit.Label(panel, "RatingBest", "", new Vector2(50, 24), 14f, FontStyle.Bold, TextAnchor.MiddleRight, UiKit.Amber);
        best.Node.Rect().Place(new Vector2(1, 0), new Vector2(-12, 8), new Vector2(50, 24), new Vector2(1, 0));
        rating.textG = me;
        rating.textR = best;
        // Attached last, once both arrays and the own line's labels are filled, so the panel never
        // carries a Rating with empty slots.
        panel.AddComponent(rating);
    }
}
