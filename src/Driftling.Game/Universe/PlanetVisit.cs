using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Universe;

/// <summary>The planet visit record: which planet sits at which orbit position of its system, and when the player last left for it.</summary>
public static class PlanetVisit
{
    /// <summary>Stores a departure to a planet, every time field from one reading of the clock.</summary>
    /// <remarks>Reading the clock once per field could store 23:59:59 of one day with the date of the next.</remarks>
    public static void Write(KeyValueStore store, int systemId, int position, int planetId, DateTime now)
    {
        store.SetInt(StoredKeys.SystemPlanet(systemId, position), planetId);
        store.SetInt(StoredKeys.Visit(planetId, StoredKeys.VisitYear), now.Year);
        store.SetInt(StoredKeys.Visit(planetId, StoredKeys.VisitMonth), now.Month);
        store.SetInt(StoredKeys.Visit(planetId, StoredKeys.VisitDay), now.Day);
        store.SetInt(StoredKeys.Visit(planetId, StoredKeys.VisitHours), now.Hour);
        store.SetInt(StoredKeys.Visit(planetId, StoredKeys.VisitMinutes), now.Minute);
        store.SetInt(StoredKeys.Visit(planetId, StoredKeys.VisitSeconds), now.Second);
        store.SetInt(StoredKeys.Visit(planetId, StoredKeys.VisitPosition), position);
    }

    /// <summary>The rows of one star system: its recorded planets that have a creature or any progress, by orbit position.</summary>
    public static IEnumerable<StarsSort> Read(KeyValueStore store, int systemId)
    {
        for (int k = 1; k <= Planet.MostPlanets; k++)
        {
            int p = store.GetInt(StoredKeys.SystemPlanet(systemId, k));
            int year = store.GetInt(StoredKeys.Visit(p, StoredKeys.VisitYear));
            if (year == 0)
            {
                continue;
            }
            var record = new StarsSort(
                systemId,
                store.GetInt(StoredKeys.Visit(p, StoredKeys.VisitPosition)),
                year,
                store.GetInt(StoredKeys.Visit(p, StoredKeys.VisitMonth)),
                store.GetInt(StoredKeys.Visit(p, StoredKeys.VisitDay)),
                store.GetInt(StoredKeys.Visit(p, StoredKeys.VisitHours)),
                store.GetInt(StoredKeys.Visit(p, StoredKeys.VisitMinutes)),
                store.GetInt(StoredKeys.Visit(p, StoredKeys.VisitSeconds)));
            if (HasProgressOrCreature(store, p))
            {
                yield return record;
            }
        }
    }

    /// <summary>True when a planet's slot has experience, a level or a creature.</summary>
    public static bool HasProgressOrCreature(KeyValueStore store, int planetId) =>
        store.GetFloat(StoredKeys.Experience(planetId)) != 0f
        || store.GetInt(StoredKeys.Level(planetId)) != 0
        || CreatureSlot.HoldsCreature(store, planetId);

    /// <summary>Orders records newest first; records of one time keep their order.</summary>
    /// <remarks>Passes that swap neighbours, as many passes as records: a stable sort.</remarks>
    public static void Sort(StarsSort[] records)
    {
        for (int pass = 0; pass < records.Length; pass++)
        {
            for (int i = 0; i + 1 < records.Length; i++)
            {
                if (records[i + 1].IsLaterThan(records[i]))
                {
                    (records[i], records[i + 1]) = (records[i + 1], records[i]);
                }
            }
        }
    }
}
