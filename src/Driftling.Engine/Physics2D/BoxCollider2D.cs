using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Driftling.Engine;

/// <summary>A rectangular collider, turned and stretched with its node.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private const int CornerCount = 4;

    [Template] private Vector2 size = Vector2.One;

    private readonly Vector2[] corners = new Vector2[CornerCount];

    /// <summary>Width and height in the node's own units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            size = Vector2.Max(Vector2.Zero, value);
            ShapeSettingChanged();
        }
    }

    internal override Shape CreateShape() => new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 0f);

    internal override bool FitShape(Shape shape, Vector2 framePosition, float frameAngle)
    {
        var polygon = (PolygonShape)shape;
        Vector2 half = Vector2.Max(size / 2f, new Vector2(SmallestSize));
        Vector2 centre = Offset;
        corners[0] = ToFrame(centre + new Vector2(half.X, -half.Y), framePosition, frameAngle);
        corners[1] = ToFrame(centre + half, framePosition, frameAngle);
        corners[2] = ToFrame(centre + new Vector2(-half.X, half.Y), framePosition, frameAngle);
        corners[3] = ToFrame(centre - half, framePosition, frameAngle);
        // A mirrored node turns the corners clockwise; the library wants them counter-clockwise.
        if (SignedArea(corners) < 0f)
        {
            (corners[1], corners[3]) = (corners[3], corners[1]);
        }
        Vertices vertices = polygon.Vertices;
        bool same = vertices.Count == CornerCount;
        for (int i = 0; same && i < CornerCount; i++)
        {
            same = Near(vertices[i].ToEngine(), corners[i]);
        }
        if (same)
        {
            return false;
        }
        // Written in place: setting new vertices would allocate, and a growing creature resizes every frame.
        // Only the corners and edge normals take part in collision; the shape's own mass data is unused.
        Vertices normals = polygon.Normals;
        for (int i = 0; i < CornerCount; i++)
        {
            Vector2 edge = corners[(i + 1) % CornerCount] - corners[i];
            vertices[i] = corners[i].ToLib();
            normals[i] = Maths.SafeNormalize(new Vector2(edge.Y, -edge.X)).ToLib();
        }
        return true;
    }

    internal override void AddMoments(ref float area, ref float moment)
    {
        if (Fixture?.Shape is not PolygonShape polygon)
        {
            return;
        }
        Vertices vertices = polygon.Vertices;
        for (int i = 0; i < vertices.Count; i++)
        {
            Vector2 p = vertices[i].ToEngine();
            Vector2 q = vertices[(i + 1) % vertices.Count].ToEngine();
            float cross = p.X * q.Y - p.Y * q.X;
            area += cross / 2f;
            // Polar second moment of the triangle (origin, p, q) about the origin.
            moment += cross / 12f * (Vector2.Dot(p, p) + Vector2.Dot(p, q) + Vector2.Dot(q, q));
        }
    }

    private static float SignedArea(Vector2[] points)
    {
        float twice = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = points[i];
            Vector2 q = points[(i + 1) % points.Length];
            twice += p.X * q.Y - p.Y * q.X;
        }
        return twice / 2f;
    }
}
