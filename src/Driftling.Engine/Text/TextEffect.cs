namespace Driftling.Engine;

/// <summary>An optional edge drawn under a text to lift it off busy backgrounds.</summary>
public enum TextEffect
{
    None,
    Outline,
    Shadow,
}
