using Driftling.Engine;

namespace Driftling.Game.Common;

/// <summary>The stored interface language, read safely as an index into two-entry text tables.</summary>
public static class UiLanguage
{
    public const int Russian = 0;
    public const int English = 1;

    /// <summary>0 for Russian (also when nothing is stored), 1 for English; any other stored value reads as English.</summary>
    /// <remarks>Only 0 and 1 are ever written, but a save edited by hand must not index past a table.</remarks>
    public static int Read(KeyValueStore store) => store.GetInt(StoredKeys.Localization) == Russian ? Russian : English;

    public static bool IsRussian(KeyValueStore store) => Read(store) == Russian;

    /// <summary>Stores the player's choice; anything but Russian is stored as English.</summary>
    public static void Write(KeyValueStore store, int language) =>
        store.SetInt(StoredKeys.Localization, language == Russian ? Russian : English);
}
