using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>Eases an editor handle to its resting place, or, once told to retire, down to it and away.</summary>
public sealed class SphereSpec : Component
{
    private const string HandlePrefix = "Sphere";
    private const float RetireSpeed = 10f;
    private const float ArrivedDistance = 0.02f;

    /// <summary>The handle's resting local position.</summary>
    [Template] public Vector3 pos;

    /// <summary>While set, the handle retires.</summary>
    public bool del;

    protected override void Start() => del = false;

    protected override void Step()
    {
        float t = Time.Delta;
        if (!del)
        {
            Node.LocalPosition = Maths.Lerp(Node.LocalPosition, pos, t);
            return;
        }
        // Handles retire one after another: this one waits while the next one is still there.
        int next = (GetComponent<Number>()?.number ?? 0) + 1;
        if (Scene.Find(HandlePrefix + next) is not null)
        {
            return;
        }
        Node.LocalPosition = Maths.Lerp(Node.LocalPosition, pos, RetireSpeed * t);
        if (MathF.Abs(Node.LocalPosition.Y - pos.Y) <= ArrivedDistance)
        {
            Node.Remove();
        }
    }
}
