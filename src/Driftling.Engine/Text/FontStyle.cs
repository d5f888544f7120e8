namespace Driftling.Engine;

/// <summary>The three weights of the game's typeface.</summary>
public enum FontStyle
{
    Regular,
    SemiBold,
    Bold,
}
