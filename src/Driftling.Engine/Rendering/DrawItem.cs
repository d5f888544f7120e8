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

    /// <summary>False when the renderer may leave this mesh's silhouette as it is drawn.</summary>
    public bool SmoothEdges;

    /// <summary>Distance from the camera, used to sort opaque items front to back and the rest back to front.</summary>
    public float Distance;

    /// <summary>The order in which it was added.</summary>
    public int Sequence;

    /// <summary>True when it is drawn with blending: a blended material, or an opaque one faded by its tint.</summary>
    public readonly bool IsBlended => Material.Blend != BlendMode.Opaque || Tint.A < DrawRules.OpaqueAlpha;
}
