using System.Numerics;
using Driftling.Engine;
using Driftling.Game.World.Runner;

namespace Driftling.Content.Runner;

/// <summary>The course's scene pieces: the recycled obstacles with their reefs and pass zones, the two boundaries, and the drifting backdrop.</summary>
public static class RunnerCourse
{
    /// <summary>How many obstacles are recycled: one more than the view can hold.</summary>
    public const int ObstacleCount = 4;

    /// <summary>The free height of a gap, about seven times the creature's height: room for four hops.</summary>
    public const float GapHeight = 7.5f;

    /// <summary>The width of a reef's sensing box, a little inside its painted rock.</summary>
    public const float ReefWidth = 3.2f;

    /// <summary>A reef reaches this far from its gap, past any edge of the view.</summary>
    public const float ReefLength = 20f;

    /// <summary>The reef's core, where staying costs more, begins this far from the gap and is this wide.</summary>
    public const float CoreDepth = 1.2f;
    public const float CoreWidth = 1.6f;

    /// <summary>The pass zone's width across the course.</summary>
    public const float PassWidth = 1f;

    /// <summary>A boundary's painted band shows this far inside the view; its solid face is there too.</summary>
    public const float BandInside = 1.1f;

    /// <summary>The floor stands higher, clear of the banner at the bottom of the screen (50 of 450 units, 2.2 world units).</summary>
    public const float FloorInside = 2.5f;
    public const float BandHeight = 3f;
    private const float WallThickness = 6f;

    /// <summary>The band's tiles along the course, each this wide, enough to cover the widest screens.</summary>
    private const float BandTileWidth = 12f;
    private const int BandTiles = 7;

    /// <summary>The far reef line drifts at this share of the camera's travel.</summary>
    private const float FarFollow = 0.7f;
    private const float FarTileWidth = 24f;
    private const int FarTiles = 5;

    /// <summary>The floor under the water drifts at this share.</summary>
    private const float FloorFollow = 0.5f;

    public static Node[] Obstacles(Scene scene)
    {
        var obstacles = new Node[ObstacleCount];
        for (int n = 0; n < ObstacleCount; n++)
        {
            Node obstacle = scene.Create("Pregrada" + n);
            obstacle.Position = RespaunRunner.Parked;
            Reef(obstacle, "Top", up: true, variant: n * 2);
            Reef(obstacle, "Bottom", up: false, variant: n * 2 + 1);
            Node pass = scene.Create("Pass", obstacle);
            pass.Layer = RunnerLayers.Reef;
            pass.AddComponent(new BoxCollider2D { Size = new Vector2(PassWidth, GapHeight), IsTrigger = true });
            pass.AddComponent<DisableBalki>();
            obstacles[n] = obstacle;
        }
        return obstacles;
    }

    // One reef of an obstacle: the painted column, its sensing box and, deeper in, its core.
    private static void Reef(Node obstacle, string name, bool up, int variant)
    {
        Scene scene = obstacle.Scene!;
        float side = up ? 1f : -1f;
        Node reef = scene.Create(name, obstacle);
        reef.Layer = RunnerLayers.Reef;
        reef.LocalPosition = new Vector3(0f, side * (GapHeight / 2f + ReefLength / 2f), 0f);
        reef.AddComponent(new BoxCollider2D { Size = new Vector2(ReefWidth, ReefLength), IsTrigger = true });
        reef.AddComponent<Pregrada>();

        Node core = scene.Create("Core", reef);
        core.Layer = RunnerLayers.Reef;
        core.LocalPosition = new Vector3(0f, side * CoreDepth / 2f, 0f);
        core.AddComponent(new BoxCollider2D { Size = new Vector2(CoreWidth, ReefLength - CoreDepth), IsTrigger = true });
        core.AddComponent<Pregrada2>();

        SpriteRenderer sprite = reef.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite(ReefArt.Column(variant % ReefArt.ColumnVariants), pixelsPerUnit: ReefArt.ColumnPixelsPerUnit);
        // The cap is painted at the bottom of the picture: the upper reef shows it as it is, the lower one flipped.
        sprite.flipY = !up;
        sprite.flipX = variant % 3 == 1;
    }

    /// <summary>The floor and ceiling: solid faces a little inside the view, painted as reef bands that scroll with the course.</summary>
    public static (Node Up, Node Down) Boundaries(Scene scene, Node camera, float viewHalfHeight)
    {
        // The camera puts "Up" on the bottom edge and "Down" on the top edge; each shape lies outside, its face inside.
        Node bottom = Boundary(scene, "Up", camera, -1f, viewHalfHeight);
        Node top = Boundary(scene, "Down", camera, 1f, viewHalfHeight);
        return (bottom, top);
    }

    private static Node Boundary(Scene scene, string name, Node camera, float side, float viewHalfHeight)
    {
        Node wall = scene.Create(name);
        wall.Layer = RunnerLayers.Wall;
        wall.Position = new Vector3(0f, 0f, RespaunRunner.Depth);
        wall.AddComponent(new BoxCollider2D
        {
            Size = new Vector2(80f, WallThickness),
            Offset = new Vector2(0f, side * (WallThickness / 2f - Inside(side))),
            Friction = 0f,
        });
        // A body of its own: the boundary is moved along with the view every frame and must stay solid while it is.
        wall.AddComponent(new Body2D { Kind = BodyKind.Static });

        Node band = scene.Create(name + "Band");
        band.Position = new Vector3(0f, side * viewHalfHeight, RespaunRunner.Depth - 0.5f);
        band.AddComponent(new CourseParallax { view = camera, follow = 0f, repeat = BandTileWidth });
        Texture picture = ReefArt.Band(side > 0 ? 1 : 0);
        // The painted edge lies this far below the top of a band tile; it is put on the solid face.
        float edgeDepth = ReefArt.BandEdgeShare * BandHeight;
        for (int i = 0; i < BandTiles; i++)
        {
            Node tile = scene.Create("Tile" + i, band);
            tile.LocalPosition = new Vector3((i - BandTiles / 2) * BandTileWidth, -side * (Inside(side) + edgeDepth - BandHeight / 2f), 0f);
            // A hair wider than a tile, so no seam shows between neighbours.
            tile.LocalScale = new Vector3(1.002f, 1f, 1f);
            SpriteRenderer sprite = tile.AddComponent<SpriteRenderer>();
            sprite.sprite = new Sprite(picture, pixelsPerUnit: ReefArt.BandWidth / BandTileWidth);
            sprite.flipY = side > 0;
            sprite.sortingOrder = 5;
        }
        return wall;
    }

    // How far inside the view the solid face of the ceiling (side 1) or the floor (side -1) stands.
    private static float Inside(float side) => side > 0f ? BandInside : FloorInside;

    /// <summary>The far reef line and the floor, drifting behind the course.</summary>
    public static void Backdrop(Scene scene, Node camera, Material? water)
    {
        Node far = scene.Create("FarReef");
        far.Position = new Vector3(0f, -4f, 6f);
        far.AddComponent(new CourseParallax { view = camera, follow = FarFollow, repeat = FarTileWidth });
        Texture picture = ReefArt.FarLine();
        for (int i = 0; i < FarTiles; i++)
        {
            Node tile = scene.Create("Tile" + i, far);
            tile.LocalPosition = new Vector3((i - FarTiles / 2) * FarTileWidth, 0f, 0f);
            SpriteRenderer sprite = tile.AddComponent<SpriteRenderer>();
            sprite.sprite = new Sprite(picture, pixelsPerUnit: ReefArt.BandWidth / FarTileWidth);
            sprite.color = new Color(1f, 1f, 1f, 0.85f);
            sprite.sortingOrder = -30;
        }

        Node floor = scene.Create("FonGr");
        floor.Position = new Vector3(0f, 0f, 7f);
        floor.AddComponent(new CourseParallax { view = camera, follow = FloorFollow });
        World.SoupTemplates.FloorTiles(floor, camera.GetComponent<Camera>()!, water);
    }
}
