using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Editor;

/// <summary>Tracks the editor's pointer for the creature's eyes: whether it is down, and where it points on the creature's plane.</summary>
public sealed class Glaz0Touch : Component
{
    /// <summary>The pointer is down.</summary>
    public bool sled;

    /// <summary>The pointer's world x and y while it is down.</summary>
    public Vector2 sledV;

    protected override void Step()
    {
        if (EditorPointer.WentDown(Input))
        {
            sled = true;
            Track();
        }
        else if (EditorPointer.WentUp(Input))
        {
            sled = false;
        }
        else if (sled)
        {
            Track();
        }
    }

    // The point is taken where the pointer's ray meets the creature's own depth, which suits either kind of camera.
    private void Track()
    {
        Camera? camera = MainCamera.Find(Scene);
        if (camera is null)
        {
            return;
        }
        Ray ray = camera.ScreenPointToRay(EditorPointer.Position(Input));
        float depth = Node.Position.Z;
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
        {
            return;
        }
        Vector3 p = ray.GetPoint((depth - ray.Origin.Z) / ray.Direction.Z);
        if (float.IsFinite(p.X) && float.IsFinite(p.Y))
        {
            sledV = new Vector2(p.X, p.Y);
        }
    }
}
