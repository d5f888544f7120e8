using System.Numerics;

namespace Driftling.Engine;

/// <summary>Where a 2D ray first met a collider.</summary>
/// <param name="Collider">The collider met.</param>
/// <param name="Point">Where the ray met its outline.</param>
/// <param name="Normal">The outline's outward unit normal there.</param>
/// <param name="Distance">From the ray's origin to the point.</param>
public readonly record struct RayHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
