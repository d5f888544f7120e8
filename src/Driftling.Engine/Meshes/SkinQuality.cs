namespace Driftling.Engine;

/// <summary>How many bones may move one vertex of a skinned mesh: a graphics option.</summary>
public enum SkinQuality
{
    /// <summary>As the game's graphics option says (<see cref="GraphicsSettings.SkinWeights"/>).</summary>
    Auto = 0,
    OneBone = 1,
    TwoBones = 2,
    FourBones = 4,
}
