using System.Globalization;

namespace Driftling.Game.Common;

/// <summary>The names of stored keys, each spelled once here.</summary>
public static class StoredKeys
{
    /// <summary>The selected creature slot.</summary>
    public const string Planet = "Planet";

    /// <summary>The planet slot remembered while the online or runner creature is selected.</summary>
    public const string LastPlanet = "LastPlanet";

    /// <summary>The interface language: 0 Russian, any other value English.</summary>
    public const string Localization = "localization";

    /// <summary>Prefix of a creature's body length; 0 or missing means the slot holds no creature.</summary>
    public const string BodyLengthPrefix = "DlinaS.";

    /// <summary>A per-creature key: the family's prefix followed by the slot, minus sign included.</summary>
    public static string ForSlot(string prefix, int slot) => prefix + slot.ToString(CultureInfo.InvariantCulture);

    public static string BodyLength(int slot) => ForSlot(BodyLengthPrefix, slot);
}
