namespace Driftling.Game.Common;

/// <summary>The stored key of the interface language.</summary>
public static class LanguageKeys
{
    /// <summary>Integer: 0 Russian, 1 English; missing reads as Russian.</summary>
    public const string Localization = "localization";
}
