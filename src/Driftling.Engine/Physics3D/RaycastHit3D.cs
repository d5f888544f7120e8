using System.Numerics;

namespace Driftling.Engine;

/// <summary>Where a ray met a 3D collider.</summary>
public struct RaycastHit3D
{
    public Vector3 Point;

    /// <summary>Unit surface normal at the point, facing back along the ray.</summary>
    public Vector3 Normal;

    /// <summary>Distance from the ray's origin along its direction.</summary>
    public float Distance;

    public Collider3D Collider;

    /// <summary>The triangle of a mesh collider that was hit, counted through all sub-meshes; -1 for other shapes.</summary>
    public int TriangleIndex;

    /// <summary>The body the collider belongs to, if any.</summary>
    public readonly Body3D? Body => Collider.AttachedBody;

    /// <summary>The node of the hit's body when the collider belongs to one, else the collider's own node.</summary>
    public readonly Node Node => Collider.AttachedBody?.Node ?? Collider.Node;
}
