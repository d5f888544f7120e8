using System.Numerics;
using Driftling.Content.Scenes.Front;
using Driftling.Engine;

namespace Driftling.Content.Scenes.Editor;

/// <summary>Narrows the editor's tutorial box into the gap between the side panels while one of them is in, so that it hides none of their controls.</summary>
/// <remarks>
/// The box lies wide over the creature. When a part or the body is picked, its sliders slide in at the left and the
/// card at the right, and at 4:3 and 16:9 both reach under the wide box. The box then takes the room between them,
/// its text in narrower lines beside its forward button, and goes back once they have left.
/// </remarks>
public sealed class TutorialMakesWay : Component
{
    /// <summary>Room kept between the box and a panel beside it.</summary>
    private const float Gap = 8f;

    /// <summary>The narrow box is never narrower than this, even where the panels leave less room.</summary>
    private const float NarrowestBox = 260f;

    /// <summary>The narrow box's height: a little more than the wide one's, for its narrower lines, and still clear of the stats panel above and the buttons below at 16:9.</summary>
    private const float NarrowHeight = 124f;

    [Template] public UiRect? box;
    [Template] public UiRect? text;
    [Template] public UiRect?[] buttons = [];
    [Template] public Node?[] panels = [];
    [Template] public Vector2 wideAnchor;
    [Template] public Vector2 wideOffset;
    [Template] public Vector2 wideSize;
    [Template] public bool narrow;
    [Template] public Vector2 laidCentre;
    [Template] public float laidWidth;

    protected override void LateStep()
    {
        if (box is null || text is null || !box.Node.ActiveInHierarchy)
        {
            return;
        }
        UnitRect wide = WideRect();
        float left = float.MinValue, right = float.MaxValue;
        bool inTheWay = false;
        foreach (Node? panel in panels)
        {
            if (panel is not { ActiveInHierarchy: true } || panel.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }
            UnitRect r = Offset(rect.Rect, panel.LocalPosition);
            if (!r.Overlaps(wide))
            {
                continue;
            }
            inTheWay = true;
            if (r.Center.X < wide.Center.X)
            {
                left = MathF.Max(left, r.X + r.Width + Gap);
            }
            else
            {
                right = MathF.Min(right, r.X - Gap);
            }
        }
        if (inTheWay)
        {
            left = left == float.MinValue ? wide.X : left;
            right = right == float.MaxValue ? wide.X + wide.Width : right;
            float width = MathF.Max(NarrowestBox, right - left);
            LayNarrow(new Vector2((left + right) / 2f, wide.Center.Y), width);
        }
        else if (narrow)
        {
            LayWide();
        }
    }

    // Where the wide box lies on the canvas now, from its anchor, offset and size.
    private UnitRect WideRect()
    {
        UnitRect parent = box!.ParentRect();
        Vector2 pivotAt = parent.Min + parent.Size * wideAnchor + wideOffset;
        return new UnitRect(pivotAt.X - wideAnchor.X * wideSize.X, pivotAt.Y - wideAnchor.Y * wideSize.Y, wideSize.X, wideSize.Y);
    }

    private void LayNarrow(Vector2 centre, float width)
    {
        // The panels slide in over several frames; the box is laid again only when its room changes.
        if (narrow && centre == laidCentre && width == laidWidth)
        {
            return;
        }
        (narrow, laidCentre, laidWidth) = (true, centre, width);
        var size = new Vector2(width, NarrowHeight);
        box!.Place(new Vector2(0.5f, 0.5f), centre - box.ParentRect().Center, size);
        TutorialBox.LayOut(text!, buttons, size);
    }

    private void LayWide()
    {
        narrow = false;
        box!.Place(wideAnchor, wideOffset, wideSize);
        TutorialBox.LayOut(text!, buttons, wideSize);
    }

    private static UnitRect Offset(UnitRect r, Vector3 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);
}
