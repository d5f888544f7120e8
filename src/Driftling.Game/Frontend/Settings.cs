using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>The settings panel on "Canvas": so far the water object that grows with the player's level.</summary>
/// <remarks>This is the part of the class that exists so far; the panel's controls come with the rest.</remarks>
public sealed class Settings : Component
{
    /// <summary>The name of the interface object that carries the settings.</summary>
    public const string CanvasName = "Canvas";

    /// <summary>The water object, scaled ×1.5 at each level-up of the player's creature.</summary>
    [Template] public Node? waterObj;
}
