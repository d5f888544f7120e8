namespace Driftling.Engine;

/// <summary>Whether a push is spread over the next physics step or changes the velocity at once.</summary>
public enum ForceKind
{
    /// <summary>A force, acting over the next physics step.</summary>
    Force,

    /// <summary>An impulse: the change of momentum is applied at once.</summary>
    Impulse,
}
