using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Driftling.Engine;

/// <summary>Whether a query circle touches a fixture's shape, worked out without allocating.</summary>
/// <remarks>The library's general overlap test makes garbage on every call, and queries run many times a frame.</remarks>
internal static class ShapeOverlap
{
    public static bool CircleTouches(Vector2 centre, float radius, Shape shape, ref Transform pose)
    {
        // The circle's centre in the shape's own frame: undo the body's place and turn.
        Vector2 local = Transform.Divide(centre.ToLib(), ref pose).ToEngine();
        switch (shape)
        {
            case CircleShape circle:
                float reach = radius + circle.Radius;
                return Vector2.DistanceSquared(local, circle.Position.ToEngine()) <= reach * reach;
            case PolygonShape polygon:
                return DistanceToPolygon(local, polygon.Vertices) <= radius + polygon.Radius;
            default:
                return false;
        }
    }

    /// <summary>Distance from a point to a convex counter-clockwise polygon, 0 inside it.</summary>
    private static float DistanceToPolygon(Vector2 point, Vertices vertices)
    {
        bool inside = true;
        float nearest = float.MaxValue;
        for (int i = 0; i < vertices.Count; i++)
        {
            Vector2 a = vertices[i].ToEngine();
            Vector2 b = vertices[(i + 1) % vertices.Count].ToEngine();
            Vector2 edge = b - a;
            if (edge.X * (point.Y - a.Y) - edge.Y * (point.X - a.X) < 0f)
            {
                inside = false;
            }
            float t = Maths.Clamp01(Vector2.Dot(point - a, edge) / MathF.Max(edge.LengthSquared(), Maths.TinyLength));
            nearest = MathF.Min(nearest, Vector2.Distance(point, a + edge * t));
        }
        return inside ? 0f : nearest;
    }
}
