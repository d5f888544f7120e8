using System.Numerics;

namespace Driftling.Engine;

/// <summary>A control's rectangle: anchors to its parent's rectangle, a pivot, a position and a size, in canvas units.</summary>
/// <remarks>
/// The rectangle is laid out against the parent's, hierarchically, every frame. The node's local position
/// is where the pivot lands (the anchors' reference point plus <see cref="AnchoredPosition"/>), so code may
/// move a control through its node, and 3D children of a control sit inside it.
/// </remarks>
public sealed class UiRect : Component
{
    /// <summary>Lower-left anchor as fractions of the parent's rectangle.</summary>
    [Template] public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as fractions of the parent's rectangle.</summary>
    [Template] public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that sits at its position, as fractions of its size.</summary>
    [Template] public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>The size beyond the distance between the anchors.</summary>
    [Template] public Vector2 sizeDelta = new(100f, 30f);

    // Where the anchors put the pivot at the last layout, in the parent's space.
    [Template] private Vector2 reference;

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y) - reference;
        set
        {
            Vector3 p = Node.LocalPosition;
            Node.LocalPosition = new Vector3(reference + value, p.Z);
        }
    }

    /// <summary>The rectangle in the node's own space, the pivot at the origin.</summary>
    public UnitRect Rect
    {
        get
        {
            Vector2 size = Size;
            return new UnitRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => ParentRect().Size * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>Sets anchors, pivot, position and size in one go.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        sizeDelta = size;
        Relayout();
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Stretches over the parent, inset by the given margins.</summary>
    public UiRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        Relayout();
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return this;
    }

    /// <summary>Moves the node to where its anchors and position put it in the parent's current rectangle.</summary>
    public void Relayout()
    {
        Vector2 anchored = AnchoredPosition;
        UnitRect parent = ParentRect();
        reference = parent.Min + parent.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
        AnchoredPosition = anchored;
    }

    /// <summary>The parent's rectangle in the parent's space: another control, the canvas, or nothing.</summary>
    public UnitRect ParentRect()
    {
        Node? parent = Node.Parent;
        if (parent is null)
        {
            return default;
        }
        if (parent.GetComponent<UiRect>() is { } rect)
        {
            return rect.Rect;
        }
        return parent.GetComponent<Canvas>() is { } canvas ? canvas.Rect : default;
    }

    /// <summary>The point of the node's plane under a screen pixel, in the node's space; false when the plane is edge-on.</summary>
    public bool ScreenToLocal(Canvas canvas, Vector2 screen, out Vector2 local)
    {
        Ray ray = canvas.ScreenRay(screen);
        Matrix4x4 toLocal = Node.WorldToLocal;
        Vector3 origin = Vector3.Transform(ray.Origin, toLocal);
        Vector3 direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (MathF.Abs(direction.Z) < 1e-6f)
        {
            local = default;
            return false;
        }
        float t = -origin.Z / direction.Z;
        Vector3 hit = origin + direction * t;
        local = new Vector2(hit.X, hit.Y);
        return true;
    }

    public bool ContainsScreenPoint(Canvas canvas, Vector2 screen) => ScreenToLocal(canvas, screen, out Vector2 local) && Rect.Contains(local);

    /// <summary>The rectangle's corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] WorldCorners()
    {
        UnitRect r = Rect;
        return
        [
            Node.TransformPoint(new Vector3(r.X, r.Y, 0)),
            Node.TransformPoint(new Vector3(r.X, r.Y + r.Height, 0)),
            Node.TransformPoint(new Vector3(r.X + r.Width, r.Y + r.Height, 0)),
            Node.TransformPoint(new Vector3(r.X + r.Width, r.Y, 0)),
        ];
    }
}
