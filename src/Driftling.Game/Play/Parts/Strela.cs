using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The arrow: fired along its axis by the arrow controller (so far the mark and the creature-wide flag).</summary>
public sealed class Strela : Component
{
    /// <summary>The player's creature carries at least one such part; the builder clears it before a build.</summary>
    public static bool en { get; set; }

    [ResetStatics]
    private static void ResetStatics() => en = false;
}
