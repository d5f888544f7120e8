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

    private const float GrowthStep = 1.5f;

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
    }
}
