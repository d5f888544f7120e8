using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The spike: strikes the first creature near its tip (so far the mark and the creature-wide flag).</summary>
public sealed class Ship : Component
{
    /// <summary>The player's creature carries at least one such part; the builder clears it before a build.</summary>
    public static bool en { get; set; }

    [ResetStatics]
    private static void ResetStatics() => en = false;
}
