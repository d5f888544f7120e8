using Driftling.Engine;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Editor;

/// <summary>How a part counts toward the creature's diet: carnivore and herbivore mouths, by the behaviours of its in-play template.</summary>
public static class DietCount
{
    /// <summary>Adds the part's diet counts to <see cref="StatsPanel.plot"/> and <see cref="StatsPanel.trav"/>, or takes them off for a sign of -1.</summary>
    public static void Apply(Cube? part, int sign)
    {
        Node? game = part?.game;
        if (game is null)
        {
            return;
        }
        bool jaw = Has<Chelust2>(game);
        bool omnivore = Has<ChelustVseyadnaya>(game);
        if (jaw || omnivore)
        {
            StatsPanel.plot += sign;
        }
        if (Has<Hobotok>(game) || omnivore)
        {
            StatsPanel.trav += sign;
        }
        if (Has<Hobotok2>(game))
        {
            StatsPanel.trav += sign;
        }
    }

    private static bool Has<T>(Node node) where T : class => node.GetComponentInChildren<T>(includeInactive: true) is not null;
}
