using Driftling.Engine;

namespace Driftling.Game.Common;

/// <summary>Which creature every scene works on: a planet's, the online one or the runner one.</summary>
/// <remarks>
/// The slot is the stored integer "Planet": a planet id of 1 or more, 0 for none (also when missing),
/// <see cref="Online"/> or <see cref="Runner"/>. While a special creature is selected, "LastPlanet" keeps
/// the planet slot, so that single play returns to the planet played last. Every write goes straight
/// to the store; nothing keeps a copy.
/// </remarks>
public static class CreatureSlot
{
    /// <summary>No planet chosen.</summary>
    public const int None = 0;

    /// <summary>The online creature: edited in the editor, played in rooms.</summary>
    public const int Online = -2;

    /// <summary>The runner creature.</summary>
    public const int Runner = -3;

    /// <summary>The selected slot; 0 when none is stored.</summary>
    public static int Current(KeyValueStore store) => store.GetInt(StoredKeys.Planet);

    /// <summary>Selects a planet's creature.</summary>
    public static void SelectPlanet(KeyValueStore store, int planetId) => store.SetInt(StoredKeys.Planet, planetId);

    /// <summary>Selects a special creature, first remembering the planet slot if one is selected.</summary>
    public static void Leave(KeyValueStore store, int target)
    {
        if (target is not (Online or Runner))
        {
            throw new ArgumentOutOfRangeException(nameof(target), target, "only the online or the runner creature can be left for");
        }
        if (store.HasKey(StoredKeys.Planet) && store.GetInt(StoredKeys.Planet) >= 1)
        {
            store.SetInt(StoredKeys.LastPlanet, store.GetInt(StoredKeys.Planet));
        }
        store.SetInt(StoredKeys.Planet, target);
    }

    /// <summary>At the entry into single play: brings back the remembered planet and never leaves a special slot selected.</summary>
    public static void Restore(KeyValueStore store)
    {
        if (store.HasKey(StoredKeys.LastPlanet) && store.GetInt(StoredKeys.LastPlanet) >= 0)
        {
            store.SetInt(StoredKeys.Planet, store.GetInt(StoredKeys.LastPlanet));
        }
        store.DeleteKey(StoredKeys.LastPlanet);
        if (store.GetInt(StoredKeys.Planet) < 0)
        {
            store.SetInt(StoredKeys.Planet, None);
        }
    }

    /// <summary>True when single play can offer to go back to the last planet.</summary>
    public static bool OffersLastGame(KeyValueStore store) =>
        store.HasKey(StoredKeys.Planet) && store.GetInt(StoredKeys.Planet) >= 1;

    /// <summary>True when the slot holds a creature: its body length is not 0.</summary>
    public static bool HoldsCreature(KeyValueStore store, int slot) => store.GetFloat(StoredKeys.BodyLength(slot)) != 0f;

    /// <summary>The scene in which the creature of a slot plays.</summary>
    public static int PlayScene(int slot) => slot switch
    {
        >= 0 => SceneIndex.Planet,
        Online => SceneIndex.Room,
        _ => SceneIndex.Runner,
    };
}
