namespace Driftling.Engine;

/// <summary>What a clip does when its time passes its length.</summary>
public enum ClipWrap
{
    /// <summary>Plays once, shows its last pose and stops.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Holds its last pose and stays playing.</summary>
    Hold,
}
