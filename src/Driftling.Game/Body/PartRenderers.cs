using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>Reads and sets the first material of a part's renderer, plain or skinned alike.</summary>
public static class PartRenderers
{
    /// <summary>The node's renderer: a plain mesh renderer, else a skinned one, else none.</summary>
    public static Component? Of(Node? node) =>
        node is null ? null : (Component?)node.GetComponent<MeshRenderer>() ?? node.GetComponent<SkinnedMeshRenderer>();

    /// <summary>The renderer's first material.</summary>
    public static Material? GetMaterial(Component renderer) => renderer switch
    {
        MeshRenderer m => m.Material,
        SkinnedMeshRenderer s => s.materials.Length > 0 ? s.materials[0] : null,
        _ => null,
    };

    /// <summary>Gives the renderer a first material.</summary>
    public static void SetMaterial(Component renderer, Material material)
    {
        switch (renderer)
        {
            case MeshRenderer m:
                m.Material = material;
                break;
            case SkinnedMeshRenderer s when s.materials.Length > 0:
                s.materials[0] = material;
                break;
            case SkinnedMeshRenderer s:
                s.materials = [material];
                break;
        }
    }

    /// <summary>Gives the node's renderer a material, when it has one.</summary>
    public static void SetMaterial(Node node, Material material)
    {
        if (Of(node) is { } renderer)
        {
            SetMaterial(renderer, material);
        }
    }
}
