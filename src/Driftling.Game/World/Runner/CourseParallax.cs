using Driftling.Engine;

namespace Driftling.Game.World.Runner;

/// <summary>Moves a backdrop layer along the course at a share of the camera's travel, so far things drift slower than near ones.</summary>
/// <remarks>
/// A layer of identical tiles <see cref="repeat"/> wide jumps back by whole tiles as the view passes them, so a few
/// tiles cover an endless course.
/// </remarks>
public sealed class CourseParallax : Component
{
    /// <summary>The view the layer follows.</summary>
    [Template] public Node? view;

    /// <summary>0 keeps the layer still in the world; 1 carries it with the camera.</summary>
    [Template] public float follow;

    /// <summary>The width of one tile of the layer; 0 for a layer that keeps itself under the view.</summary>
    [Template] public float repeat;

    protected override void LateStep()
    {
        if (view is not null)
        {
            Node.Position = Node.Position with { X = LayerX(view.Position.X, follow, repeat) };
        }
    }

    /// <summary>Where the layer stands for a camera at <paramref name="cameraX"/>: the drifted place plus whole tiles toward the camera.</summary>
    public static float LayerX(float cameraX, float follow, float repeat)
    {
        float drifted = cameraX * follow;
        return repeat > 0f ? drifted + MathF.Round((cameraX - drifted) / repeat) * repeat : drifted;
    }
}
