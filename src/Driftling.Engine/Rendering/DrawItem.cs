using System.Numerics;

namespace Driftling.Engine;

/// <summary>One recorded thing to draw: a sub-mesh, or a run of world-space triangles with a texture.</summary>
public struct DrawItem
{
    public Material Material;

    /// <summary>The picture of a triangle run; meshes take theirs from the material.</summary>
    public Texture? Texture;

    /// <summary>The mesh, or none for a triangle run.</summary>
    public Mesh? Mesh;

    public int SubMesh;

    public Matrix4x4 World;

    /// <summary>Multiplies the material's colour; its alpha fades the item.</summary>
    public Color Tint;

    /// <summary>Where a triangle run's vertices start in the list, and how many there are.</summary>
    public int FirstVertex;

    public int VertexCount;

    public RectPixels? Clip;

    public int Queue;

    public int Order;

    /// <summary>Distance from the camera, used to sort opaque items front to back and the rest back to front.</summary>
    public float Distance;

    /// <summary>The order in which it was added.</summary>
    public int Sequence;

    /// <summary>True when it is drawn with blending: a blended material, or an opaque one faded by its tint.</summary>
    public readonly bool IsBlended => Material.Blend != BlendMode.Opaque || Tint.A < DrawRules.OpaqueAlpha;
}

/// <summary>A run of sorted items that the renderer draws with one call.</summary>
/// <remarks>A mesh item is a batch of its own; adjacent triangle runs that share material, texture and clip merge.</remarks>
public readonly record struct DrawBatch(DrawItem First, int FirstVertex, int VertexCount);

/// <summary>The rules that decide draw order.</summary>
public static class DrawRules
{
    /// <summary>Queues below this draw front to back; from it on they draw back to front.</summary>
    public const int FirstBackToFrontQueue = 2500;

    /// <summary>A tint alpha at or above this counts as fully opaque.</summary>
    public const float OpaqueAlpha = 0.999f;

    /// <summary>Queue, then order, then distance (near first for opaque queues, far first after), then sequence.</summary>
    public static int Compare(in DrawItem a, in DrawItem b)
    {
        int byQueue = a.Queue.CompareTo(b.Queue);
        if (byQueue != 0)
        {
            return byQueue;
        }
        int byOrder = a.Order.CompareTo(b.Order);
        if (byOrder != 0)
        {
            return byOrder;
        }
        int byDistance = a.Queue < FirstBackToFrontQueue ? a.Distance.CompareTo(b.Distance) : b.Distance.CompareTo(a.Distance);
        return byDistance != 0 ? byDistance : a.Sequence.CompareTo(b.Sequence);
    }
}
