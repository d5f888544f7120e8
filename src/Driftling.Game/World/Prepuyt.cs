using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.World;

/// <summary>A course boundary: knows which way it pushes back (up from the floor, down from the ceiling).</summary>
public sealed class Prepuyt : Component
{
    public Vector3 vec;

    protected override void Start() => vec = Name == "Up" ? new Vector3(0, 15, 0) : new Vector3(0, -5, 0);
}
