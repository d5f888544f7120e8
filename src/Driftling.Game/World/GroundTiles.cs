using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>Keeps a repeating floor picture under the view while its ground layer drifts, by whole tiles, so the floor never runs out.</summary>
/// <remarks>The tiles grow in steps of the world's growth with the camera's view, so the floor reads the same at every size of the creature.</remarks>
public sealed class GroundTiles : Component
{
    /// <summary>A tile's side in world units at the starting view.</summary>
    [Template] public float tile = 24f;

    /// <summary>The camera's view half-height at which tiles have their base size.</summary>
    [Template] public float baseView = 10f;

    /// <summary>The camera whose view the floor covers.</summary>
    [Template] public Camera? view;

    /// <summary>A full-view material, such as the water's, that paints the floor in its own pass; the quad itself then stays hidden.</summary>
    /// <remarks>One full-view pass instead of two: the material gets the picture as "_FloorTex" and its tiling as "_FloorTile".</remarks>
    [Template] public Material? paintInto;

    private const float GrowthStep = 1.5f;

    // With the ground switched off, the water paints no floor.
    protected override void OnDisable() => paintInto?.SetVector("_FloorTile", Vector4.Zero);

    protected override void LateStep()
    {
        if (view is null || Node.Parent is not { } layer)
        {
            return;
        }
        float steps = MathF.Round(MathF.Log(MathF.Max(view.orthographicSize, 0.01f) / baseView, GrowthStep));
        float worldTile = tile * MathF.Pow(GrowthStep, MathF.Max(0f, steps));
        float parentScale = MathF.Abs(layer.LossyScale.X) > 1e-4f ? layer.LossyScale.X : 1f;
        float localTile = worldTile / parentScale;
        Node.LocalScale = new Vector3(localTile, localTile, 1f);
        Vector3 over = layer.InverseTransformPoint(view.Node.Position);
        Node.LocalPosition = new Vector3(MathF.Round(over.X / localTile) * localTile, MathF.Round(over.Y / localTile) * localTile, 0f);
        if (paintInto is not null)
        {
            HandOver(paintInto);
        }
    }

    // Tells the material where the quad's picture lies in the world: the point where its texture starts and a tile's size.
    private void HandOver(Material target)
    {
        if (Node.GetComponent<MeshRenderer>() is not { mesh: { } mesh } renderer || mesh.Vertices.Length == 0 || mesh.Uv[0].Length == 0)
        {
            return;
        }
        renderer.Enabled = false;
        target.SetTexture("_FloorTex", renderer.Material?.MainTexture);
        Vector3 corner = mesh.Vertices[0];
        Vector2 cornerUv = mesh.Uv[0][0];
        Vector3 start = Node.TransformPoint(corner - new Vector3(cornerUv, 0f));
        Vector3 across = Node.TransformPoint(corner - new Vector3(cornerUv, 0f) + new Vector3(1f, 1f, 0f)) - start;
        target.SetVector("_FloorTile", new Vector4(start.X, start.Y, 1f / across.X, 1f / across.Y));
    }
}
