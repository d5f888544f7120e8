namespace Driftling.Engine;

/// <summary>How a 2D body moves: pushed by forces and contacts, only by its own velocity, or not at all.</summary>
public enum BodyKind
{
    Dynamic,

    /// <summary>Moves by its velocity and by code; forces and contacts do not move it.</summary>
    Kinematic,

    Static,
}
