using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>The settings panel on "Canvas": so far the process-wide switches that play reads and the water object that grows with the player.</summary>
/// <remarks>This is the part of the class that exists so far; the panel and its stored values come with the rest.</remarks>
public sealed class Settings : Component
{
    /// <summary>The name of the interface object that carries the settings.</summary>
    public const string CanvasName = "Canvas";

    /// <summary>The water object, scaled ×1.5 at each level-up of the player's creature.</summary>
    [Template] public Node? waterObj;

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
