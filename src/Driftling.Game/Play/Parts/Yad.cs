using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>The poison gland: releases a poison cloud (so far the mark and the creature-wide flag).</summary>
public sealed class Yad : Component
{
    /// <summary>The player's creature carries at least one such part; the builder clears it before a build.</summary>
    public static bool en { get; set; }

    [ResetStatics]
    private static void ResetStatics() => en = false;
}
