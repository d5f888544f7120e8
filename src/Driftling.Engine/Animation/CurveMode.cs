namespace Driftling.Engine;

/// <summary>How a curve moves between two keys.</summary>
public enum CurveMode
{
    /// <summary>A straight line from key to key.</summary>
    Linear,

    /// <summary>Eases out of each key and into the next, resting at the keys.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
