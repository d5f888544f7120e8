using System.Numerics;

namespace Driftling.Engine;

/// <summary>Draws a mesh at its node, one material per sub-mesh.</summary>
/// <remarks>A sub-mesh beyond the last material uses the last one. Fades set <see cref="tint"/>'s alpha.</remarks>
public sealed class MeshRenderer : Component, IBoundedDrawable
{
    [Template] public Mesh? mesh;

    [Template] public Material[] materials = [];

    /// <summary>Multiplies every material's colour; an alpha below 1 fades even opaque materials.</summary>
    [Template] public Color tint = Color.White;

    /// <summary>False leaves this mesh's silhouette unsmoothed: for small pictures where steps do not show.</summary>
    [Template] public bool smoothEdges = true;

    /// <summary>The first material; setting it replaces the first entry (or makes the list).</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value is null)
            {
                materials = [];
            }
            else if (materials.Length == 0)
            {
                materials = [value];
            }
            else
            {
                materials[0] = value;
            }
        }
    }

    /// <summary>Sets the alpha of the tint, for fades.</summary>
    public float Alpha
    {
        get => tint.A;
        set => tint = tint.WithAlpha(value);
    }

    public bool TryGetWorldBounds(out Bounds bounds)
    {
        if (mesh is null || materials.Length == 0 || tint.A <= 0f)
        {
            bounds = default;
            return false;
        }
        bounds = ViewVolume.Transform(mesh.Bounds, Node.LocalToWorld);
        return true;
    }

    /// <summary>Where a world ray enters the box of the mesh as this node holds it, in world units along the ray; null when it misses or nothing is drawn.</summary>
    public float? RayEntry(Ray ray)
    {
        if (mesh is null || materials.Length == 0)
        {
            return null;
        }
        Matrix4x4 toWorld = Node.LocalToWorld;
        if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
        {
            return null;
        }
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        if (mesh.Bounds.RayEntry(local) is not { } t)
        {
            return null;
        }
        Vector3 entry = Vector3.Transform(local.Origin + local.Direction * t, toWorld);
        return Vector3.Distance(ray.Origin, entry);
    }

    public void Draw(DrawList list, Camera camera)
    {
        if (mesh is null || materials.Length == 0)
        {
            return;
        }
        System.Numerics.Matrix4x4 world = Node.LocalToWorld;
        list.SmoothEdges = smoothEdges;
        Mesh drawn = mesh.Lighter is null ? mesh : mesh.ForSpan(list.PixelSpan(mesh.Bounds, world));
        for (int i = 0; i < drawn.SubMeshCount; i++)
        {
            list.Mesh(drawn, i, materials[Math.Min(i, materials.Length - 1)], world, tint);
        }
    }
}
