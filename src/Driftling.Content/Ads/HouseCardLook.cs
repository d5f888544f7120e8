using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Ads;

/// <summary>What the game's full-screen cards share: the dark glass over the screen and the little swimmer.</summary>
public static class HouseCardLook
{
    /// <summary>The glass over the paused game: dark enough to read on, light enough to see play waiting behind.</summary>
    public static readonly Color Glass = Color.Hex("#040E1AD8");

    /// <summary>Makes the card's root: a full-screen glass that takes every click, so nothing behind it is pressed.</summary>
    public static Node Root(Node canvas, string name, out UiImage glass)
    {
        glass = UiKit.Image(canvas, name, null, Vector2.Zero, Glass);
        glass.Node.Rect().Stretch();
        return glass.Node;
    }

    public static UiText Text(Node parent, string name, Vector2 size, Vector2 at, float fontSize, FontStyle style = FontStyle.Regular, Color? color = null)
    {
        UiText text = UiKit.Label(parent, name, "", size, fontSize, style, TextAnchor.MiddleCenter, color);
        text.Node.Rect().Place(new Vector2(0.5f, 0.5f), at, size);
        text.raycastTarget = false;
        return text;
    }

    public static UiImage Swimmer(Node parent, Vector2 size, Vector2 at)
    {
        UiImage swimmer = UiKit.Image(parent, "Swimmer", HouseAdArt.Creature, size);
        swimmer.Node.Rect().Place(new Vector2(0.5f, 0.5f), at, size);
        swimmer.raycastTarget = false;
        return swimmer;
    }
}
