using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Play;

/// <summary>The steering control: so far only where the tap cursor stands.</summary>
/// <remarks>This is the part of the class that exists so far; the steering input comes with the rest.</remarks>
public sealed class Joy : Component
{
    /// <summary>The tap cursor's world position.</summary>
    public static Vector3 posCurs { get; set; }

    [ResetStatics]
    private static void ResetStatics() => posCurs = Vector3.Zero;
}
