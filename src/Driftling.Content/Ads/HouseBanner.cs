using System.Numerics;
using Driftling.Engine;

namespace Driftling.Content.Ads;

/// <summary>The game's own banner: a strip of dark glass on the bottom edge with the little swimmer and the game's name.</summary>
/// <remarks>It sits flush on the bottom edge; scenes that show it keep their controls above its height on its side.</remarks>
public static class HouseBanner
{
    public static Node Create(Node canvas, string name, Vector2 size, BannerPosition position, bool russian)
    {
        Node banner = UiKit.Panel(canvas, name, size);
        Place(banner, size, position);
        float side = size.Y - 8f;
        UiImage swimmer = UiKit.Image(banner, "BannerSwimmer", HouseAdArt.Creature, new Vector2(side * 1.5f, side));
        swimmer.Node.Rect().Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(side * 1.5f, side), new Vector2(0, 0.5f));
        swimmer.raycastTarget = false;
        float textLeft = side * 1.5f + 16f;
        UiText title = UiKit.Label(banner, "BannerTitle", russian ? "Дрифтлинг" : "Driftling", new Vector2(size.X - textLeft - 8f, 22), 16f, FontStyle.Bold, TextAnchor.MiddleLeft, UiKit.Amber);
        title.Node.Rect().Place(new Vector2(0, 1), new Vector2(textLeft, -4), title.Node.Rect().sizeDelta, new Vector2(0, 1));
        title.raycastTarget = false;
        UiText line = UiKit.Label(banner, "BannerLine", russian ? "Расти, ешь, развивайся" : "Eat, grow and evolve", new Vector2(size.X - textLeft - 8f, 18), 12f, FontStyle.Regular, TextAnchor.MiddleLeft, UiKit.Muted);
        line.Node.Rect().Place(new Vector2(0, 0), new Vector2(textLeft, 5), line.Node.Rect().sizeDelta, Vector2.Zero);
        line.raycastTarget = false;
        return banner;
    }

    /// <summary>Puts the banner flush on the bottom edge, at the left or in the middle.</summary>
    public static void Place(Node banner, Vector2 size, BannerPosition position)
    {
        Vector2 anchor = position == BannerPosition.BottomLeft ? Vector2.Zero : new Vector2(0.5f, 0f);
        banner.Rect().Place(anchor, Vector2.Zero, size, anchor);
    }
}
