using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>A current: every body whose collider stays in this trigger zone is pushed by a constant force.</summary>
public sealed class Tolk : Component, ITriggerStay2D
{
    /// <summary>The push, multiplied by <see cref="k"/> at the start.</summary>
    [Template] public Vector2 f;

    [Template] public float k = 1f;

    protected override void Start() => f *= k;

    public void OnTriggerStay2D(Collider2D other) => other.AttachedBody?.AddForce(f);
}
