using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>The creature's stats panel: achievements, age, diet and name.</summary>
public sealed class StatsPanel : Component
{
    /// <summary>Parts on the edited creature with a carnivore or omnivore jaw.</summary>
    public static int plot { get; set; }

    /// <summary>Parts with a grass proboscis or an omnivore jaw, plus those with a biting proboscis.</summary>
    public static int trav { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        plot = 0;
        trav = 0;
    }
}
