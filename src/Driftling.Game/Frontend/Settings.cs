using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>The settings panel: so far only the process-wide switches that play reads.</summary>
/// <remarks>This is the part of the class that exists so far; the panel and its stored values come with the rest.</remarks>
public sealed class Settings : Component
{
    /// <summary>True steers with the stick, false by tapping a target (a missing stored choice means the stick).</summary>
    public static bool JoyContrl { get; set; } = true;

    /// <summary>Tails and accelerators may leave particle trails.</summary>
    public static bool partOn { get; set; } = true;

    /// <summary>The ground layers behind the water are shown.</summary>
    public static bool ground { get; set; } = true;

    [ResetStatics]
    private static void ResetStatics()
    {
        JoyContrl = true;
        partOn = true;
        ground = true;
    }
}
