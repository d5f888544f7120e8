/*
 * Builds the node templates that the soup's loose scenery is copied from. The public methods
 * return finished templates, and private builders assemble each kind from components. The
 * components tell the kinds apart: grass gets a floating body, a circle and a Trava, a bubble gets
 * a circle and sometimes a body, and spots and decor are pictures with neither. Each call makes
 * new nodes, while the sprites come from the cache in WorldArt and are shared between them.
 */
using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Content.World;

/// <summary>The templates the stay manager spreads around the player: grass of several kinds and levels, bubbles, spots and back decor.</summary>
public static class WorldTemplates
{
    /// <summary>The layer of grass, the only thing a grass proboscis's zones meet.</summary>
    public const int GrassLayer = 12;

    /// <summary>The grass kinds: base level, leaves and tint; higher grass is bigger and bluer.</summary>
    private static readonly (int Level, int Leaves, Color Tint)[] GrassKinds =
    [
        (1, 5, Color.White),
        (1, 7, new Color(0.92f, 1f, 0.85f)),
        (2, 6, new Color(0.85f, 1f, 0.95f)),
        (3, 8, new Color(0.8f, 0.95f, 1f)),
        (5, 9, new Color(1f, 0.95f, 0.75f)),
        (7, 11, new Color(0.75f, 1f, 0.9f)),
    ];

    private static readonly Color BubbleTint = new(0.85f, 1f, 1f, 0.8f);
    /// <summary>
    /// The spot picture is plain white and varies only in alpha, so this tint gives it all its
    /// colour and keeps it faint.
    /// </summary>
    private static readonly Color SpotTint = new(0.35f, 0.75f, 0.7f, 0.16f);
    private static readonly Color DecorTint = new(0.25f, 0.5f, 0.62f, 0.12f);

    /// <summary>
    /// A tuft picture is four units across and its leaves end between 1.2 and 1.92 units from the
    /// middle, so longer leaves stick out past this circle.
    /// </summary>
    private const float GrassRadius = 1.4f;
    /// <summary>
    /// The bubble picture has a radius of two units, so the circle ends just inside its rim.
    /// </summary>
    private const float BubbleRadius = 1.9f;
    private const float GrassDrag = 4f;

    public static Node[] Grass() => [.. GrassKinds.Select(k => GrassKind(k.Level, k.Leaves, k.Tint))];

    public static Node[] Bubbles() => [Bubble(withBody: true), Bubble(withBody: false)];

    public static Node[] BackDecor() => [Decor(0), Decor(1)];

    public static Node Spot()
    {
        Node root = Node.CreateTemplate("Pyatno");
        root.AddComponent(new SpriteRenderer { sprite = WorldArt.Spot(), color = SpotTint });
        root.AddComponent(new Bubble { pyatno = true });
        return root;
    }

    private static Node GrassKind(int level, int leaves, Color tint)
    {
        Node root = Node.CreateTemplate("Trava");
        root.Layer = GrassLayer;
        root.AddComponent(new Body2D { GravityScale = 0f, LinearDrag = GrassDrag, AngularDrag = GrassDrag });
        root.AddComponent(new CircleCollider2D { Radius = GrassRadius });
        root.AddComponent(new Trava { level = level });
        // The picture hangs on a child, so a search for a SpriteRenderer on the root alone finds
        // none.
        Node leaf = Node.CreateTemplate("Leaf", root);
        leaf.AddComponent(new SpriteRenderer { sprite = WorldArt.Tuft(leaves), color = tint });
        return root;
    }

    private static Node Bubble(bool withBody)
    {
        Node root = Node.CreateTemplate("Bubble");
        if (withBody)
        {
            root.AddComponent(new Body2D { GravityScale = 0f, LinearDrag = 1f });
        }
        root.AddComponent(new CircleCollider2D { Radius = BubbleRadius });
        root.AddComponent(new SpriteRenderer { sprite = WorldArt.Bubble(), color = BubbleTint });
        root.AddComponent(new Bubble());
        return root;
    }

    private static Node Decor(int kind)
    {
        Node root = Node.CreateTemplate("BackDecor");
        root.AddComponent(new SpriteRenderer { sprite = kind == 0 ? WorldArt.Spot() : WorldArt.Tuft(13), color = DecorTint });
        root.AddComponent(new Bubble());
        return root;
    }
}
