using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.World;

namespace Driftling.Content.World;

/// <summary>The templates of the soup's food and loose scenery, for the stay manager to copy.</summary>
public static class SoupTemplates
{
    /// <summary>Base levels of the grass templates, one kind after another; higher ones grow more leaves.</summary>
    /// <remarks>They reach past level 10 so that a creature of level 10 to 12 still finds grass of its own level and above.</remarks>
    public static readonly int[] GrassLevels = [1, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14];

    /// <summary>The grass collider's radius in the picture's units: the leaves a mouth can reach.</summary>
    private const float GrassReach = 0.9f;

    /// <summary>Grass pictures are this many units across at scale 1; the stay manager scales them to about 0.4 of a creature unit.</summary>
    private const float GrassSpan = 3.2f;

    private static readonly Lazy<Texture> BubbleTexture = new(SceneryArt.Bubble);
    private static readonly Lazy<Texture> FloorTexture = new(SceneryArt.Floor);

    /// <summary>Every grass template, one per base level.</summary>
    public static Node[] Grass()
    {
        var list = new Node[GrassLevels.Length];
        for (int i = 0; i < list.Length; i++)
        {
            list[i] = Grass((GrassKind)(i % 3), GrassLevels[i]);
        }
        return list;
    }

    /// <summary>One grass template: a leafy picture, a floating body and the circle a mouth eats from.</summary>
    public static Node Grass(GrassKind kind, int level)
    {
        Node node = Node.CreateTemplate($"Trava{level}");
        node.Layer = Layers.Grass;
        SpriteRenderer sprite = node.AddComponent<SpriteRenderer>();
        Texture picture = FoodArt.Grass(kind, 3 + Math.Min(level, 9) / 2);
        sprite.sprite = new Sprite(picture, pixelsPerUnit: picture.Width / GrassSpan);
        sprite.sortingOrder = 1;
        Body2D body = node.AddComponent<Body2D>();
        body.GravityScale = 0f;
        body.LinearDrag = 3f;
        body.AngularDrag = 3f;
        body.Mass = 0.2f;
        node.AddComponent<CircleCollider2D>().Radius = GrassReach;
        node.AddComponent<Trava>().level = level;
        return node;
    }

    /// <summary>A piece of meat as a dead creature leaves it: a coral morsel that fades in.</summary>
    public static Node Meat(int variant = 0)
    {
        Node node = Node.CreateTemplate("Myaso");
        node.Layer = Layers.Meat;
        SpriteRenderer sprite = node.AddComponent<SpriteRenderer>();
        Texture picture = FoodArt.Meat(variant);
        sprite.sprite = new Sprite(picture, pixelsPerUnit: picture.Width / 2f);
        sprite.color = Color.White.WithAlpha(0f);
        sprite.sortingOrder = 2;
        Body2D body = node.AddComponent<Body2D>();
        body.GravityScale = 0f;
        body.LinearDrag = 2f;
        body.AngularDrag = 2f;
        body.Mass = 0.3f;
        CircleCollider2D circle = node.AddComponent<CircleCollider2D>();
        circle.Radius = 0.5f;
        Myaso meat = node.AddComponent<Myaso>();
        meat.rig = body;
        meat.col = circle;
        return node;
    }

    /// <summary>The bubble templates: one that floats in the play plane and can be pushed, one for the far layers.</summary>
    public static Node[] Bubbles() => [Bubble(withBody: true), Bubble(withBody: false)];

    public static Node Bubble(bool withBody)
    {
        Node node = Node.CreateTemplate(withBody ? "Bubble" : "BubbleFar");
        SpriteRenderer sprite = node.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite(BubbleTexture.Value, pixelsPerUnit: BubbleTexture.Value.Width);
        sprite.color = withBody ? Color.White : new Color(0.75f, 0.95f, 1f, 0.55f);
        if (withBody)
        {
            node.Layer = Layers.Bubble;
            Body2D body = node.AddComponent<Body2D>();
            body.GravityScale = 0f;
            body.LinearDrag = 1.5f;
            node.AddComponent<CircleCollider2D>().Radius = 0.45f;
        }
        node.AddComponent<BubbleRise>().riseSpeed = withBody ? 0.7f : 0.35f;
        node.AddComponent<Bubble>();
        return node;
    }

    /// <summary>A soft spot of light or shade; spots are re-placed, never removed.</summary>
    public static Node Spot(int variant = 0)
    {
        Node node = Node.CreateTemplate("Pyatno");
        SpriteRenderer sprite = node.AddComponent<SpriteRenderer>();
        Texture picture = SceneryArt.Spot(variant);
        // Spots are scaled to 0.1..0.3, which makes them 3 to 9 units across.
        sprite.sprite = new Sprite(picture, pixelsPerUnit: picture.Width / 30f);
        sprite.sortingOrder = -20;
        node.AddComponent<Bubble>().pyatno = true;
        return node;
    }

    /// <summary>The back-decor templates: far plant tufts and rocks on the back ground layer.</summary>
    public static Node[] BackDecor() => [Silhouette(0), Silhouette(1), Silhouette(2), Silhouette(3)];

    private static Node Silhouette(int variant)
    {
        Node node = Node.CreateTemplate("BackDecor");
        SpriteRenderer sprite = node.AddComponent<SpriteRenderer>();
        Texture picture = SceneryArt.Silhouette(variant);
        sprite.sprite = new Sprite(picture, pixelsPerUnit: picture.Width / 4f);
        sprite.color = new Color(1f, 1f, 1f, 0.8f);
        sprite.sortingOrder = -30;
        node.AddComponent<Bubble>().trava = true;
        return node;
    }

    /// <summary>A quad of floor tiles, one unit a tile, that <see cref="GroundTiles"/> keeps under the view.</summary>
    /// <remarks>Given <paramref name="paintInto"/>, that full-view material paints the tiles instead of the quad.</remarks>
    public static Node FloorTiles(Node layer, Camera view, Material? paintInto = null, int tilesAcross = 5)
    {
        Node node = layer.Scene!.Create("Floor", layer);
        var material = new Material("unlit")
        {
            Name = "Floor",
            MainTexture = FloorTexture.Value,
            Blend = BlendMode.Alpha,
            RenderQueue = RenderQueue.Background + 10,
        };
        MeshRenderer renderer = node.AddComponent<MeshRenderer>();
        renderer.mesh = TiledQuad(tilesAcross);
        renderer.Material = material;
        GroundTiles tiles = node.AddComponent<GroundTiles>();
        tiles.view = view;
        tiles.paintInto = paintInto;
        return node;
    }

    private static Mesh TiledQuad(int tiles)
    {
        float half = tiles / 2f;
        var mesh = new Mesh
        {
            Name = "Floor tiles",
            Vertices = [new(-half, -half, 0), new(-half, half, 0), new(half, half, 0), new(half, -half, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.Uv[0] = [new(0, 0), new(0, tiles), new(tiles, tiles), new(tiles, 0)];
        mesh.RecalculateBounds();
        return mesh;
    }
}
