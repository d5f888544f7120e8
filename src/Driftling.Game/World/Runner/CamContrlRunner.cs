using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.World.Runner;

/// <summary>The runner's camera: it follows the creature along the course, keeping it a third of the way across, and carries the two boundaries.</summary>
public sealed class CamContrlRunner : Component
{
    /// <summary>The creature stands at this share of the screen width.</summary>
    public const float CreatureScreenShare = 0.33f;

    /// <summary>How fast the camera closes on its place: a share of the distance per second.</summary>
    public const float FollowPerSecond = 3f;

    /// <summary>The followed creature.</summary>
    [Template] public Node? obj;

    /// <summary>The course's two boundaries, set on the bottom and the top edge of the view.</summary>
    [Template] public Node? up;
    [Template] public Node? down;

    /// <summary>Its x is the camera's offset behind the creature.</summary>
    public Vector3 sdvig;

    /// <summary>The world point of the bottom screen edge a third of the way across.</summary>
    public Vector3 sdvigTemp;

    private Camera? camera;

    protected override void Start()
    {
        camera = GetComponent<Camera>();
        if (camera is null || obj is null)
        {
            return;
        }
        Vector2 pixels = camera.PixelSize;
        sdvig = obj.LocalPosition;
        sdvig.X = camera.ScreenToWorldPoint(new Vector3(pixels.X * CreatureScreenShare, pixels.Y * 0.5f, 0f)).X;
        sdvigTemp = camera.ScreenToWorldPoint(new Vector3(pixels.X * CreatureScreenShare, 0f, 0f));
        if (up is not null)
        {
            up.Position = up.Position with { Y = sdvigTemp.Y };
        }
        if (down is not null)
        {
            down.Position = down.Position with { Y = -sdvigTemp.Y };
        }
    }

    protected override void LateStep()
    {
        if (obj is null)
        {
            return;
        }
        Vector3 q = Node.Position;
        q.X = Maths.Lerp(q.X, obj.Position.X - sdvig.X, FollowPerSecond * Time.Delta);
        Node.Position = q;
        // The boundaries travel with the view, so the course never ends.
        Carry(up, q.X);
        Carry(down, q.X);
    }

    /// <summary>Snaps the camera back to the start, where the creature restarts at x 0.</summary>
    public void Reset()
    {
        Node.Position = Node.Position with { X = -sdvig.X };
        Carry(up, -sdvig.X);
        Carry(down, -sdvig.X);
    }

    private static void Carry(Node? boundary, float x)
    {
        if (boundary is not null)
        {
            boundary.Position = boundary.Position with { X = x };
        }
    }
}
