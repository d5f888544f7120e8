using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Frontend.Localization;

/// <summary>Reads the chosen language: 0 Russian, 1 English.</summary>
public static class StoredLanguage
{
    public const int Russian = 0;
    public const int English = 1;

    /// <summary>The language index to pick texts with: Russian when the key is missing or 0, English for any other value.</summary>
    /// <remarks>Only 0 and 1 are ever written; any other stored value reads as English so it never indexes past a table.</remarks>
    public static int Index(KeyValueStore store) => store.GetInt(LanguageKeys.Localization, Russian) == Russian ? Russian : English;

    public static bool IsRussian(KeyValueStore store) => Index(store) == Russian;
}
