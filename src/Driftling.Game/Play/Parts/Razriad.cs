using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The discharge organ: hurts creatures around it (so far the mark and the creature-wide flag).</summary>
public sealed class Razriad : Component
{
    /// <summary>The player's creature carries at least one such part; the builder clears it before a build.</summary>
    public static bool en { get; set; }

    [ResetStatics]
    private static void ResetStatics() => en = false;
}
