using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>Marks the local player's side of an online room; its static reference to the local creature is the test for online play.</summary>
/// <remarks>
/// A node that carries the component forwards ability presses to the local creature's controllers (see
/// AbilityController.On); the room scene binds its buttons to the creature's own controllers instead, whose presses
/// go to the master client as requests.
/// </remarks>
public sealed class LocalGamer : Component
{
    /// <summary>The local player's creature in an online room; none in single play.</summary>
    public static Node? localGameObject { get; set; }

    /// <summary>True when no local online creature exists: single play.</summary>
    public static bool Offline => !localGameObject.Exists();

    [ResetStatics]
    private static void ResetStatics() => localGameObject = null;
}
