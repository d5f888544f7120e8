using System.Numerics;

namespace Driftling.Engine;

/// <summary>A collision as one of its two colliders sees it.</summary>
/// <param name="Collider">The collider receiving the call.</param>
/// <param name="Other">The collider it touches.</param>
/// <param name="Point">Where they touch, in the plane; zero once they have parted.</param>
/// <param name="Normal">Unit direction from the other collider toward this one; zero once they have parted.</param>
/// <param name="RelativeVelocity">This body's velocity minus the other's, as they were when the step began.</param>
public readonly record struct Contact2D(Collider2D Collider, Collider2D Other, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);
