/*
 * Keeps a physics circle matched to its node: the base class's Sync has it refitted after a move
 * or setting change, and area and moment come from that fitted circle.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Driftling.Engine;

/// <summary>A round collider; its radius grows with the larger of its node's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [Template] private float radius = 0.5f;

    /// <summary>Radius in the node's own units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            // Negative input becomes 0, which FitShape later raises to SmallestSize.
            radius = MathF.Max(0f, value);
            ShapeSettingChanged();
        }
    }

    internal override Shape CreateShape() => new CircleShape(radius, 0f);

    internal override bool FitShape(Shape shape, Vector2 framePosition, float frameAngle)
    {
        var circle = (CircleShape)shape;
        Vector3 scale = Node.LossyScale;
        // A circle can't stretch into an ellipse, so the larger scale wins, sign ignored: radius
        // 0.5 at scale (-3, 2) gives 1.5.
        float r = MathF.Max(SmallestSize, radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        Vector2 centre = ToFrame(Offset, framePosition, frameAngle);
        if (Near(circle.Radius, r) && Near(circle.Position.ToEngine(), centre))
        {
            return false;
        }
        circle.Radius = r;
        circle.Position = centre.ToLib();
        return true;
    }

    internal override void AddMoments(ref float area, ref float moment)
    {
        if (Fixture?.Shape is not CircleShape circle)
        {
            return;
        }
        float r = circle.Radius;
        float a = MathF.PI * r * r;
        area += a;
        // Parallel axis rule: r = 1 centred at (2, 0) adds π × (0.5 + 4).
        moment += a * (r * r / 2f + circle.Position.ToEngine().LengthSquared());
    }
}
