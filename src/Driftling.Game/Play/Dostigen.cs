using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Play;

/// <summary>The install-wide kill and bite tallies, read once at set-up.</summary>
/// <remarks>The per-slot achievements live in <see cref="Statistic"/>; these two tallies carry no slot.</remarks>
public sealed class Dostigen : Component
{
    /// <summary>Kills over the whole install, as stored.</summary>
    public static int ubiystva { get; set; }

    /// <summary>Bites over the whole install, as stored.</summary>
    public int ukusi;

    [ResetStatics]
    private static void ResetStatics() => ubiystva = 0;

    protected override void Start()
    {
        KeyValueStore store = Runtime.Store;
        ubiystva = store.GetInt(StoredKeys.KillTally);
        ukusi = store.GetInt(StoredKeys.BiteTally);
    }
}
