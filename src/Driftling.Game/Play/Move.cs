using Driftling.Engine;

namespace Driftling.Game.Play;

/// <summary>The player's single-play steering: so far the speed and zoom values that growth and levels change.</summary>
/// <remarks>This is the part of the class that exists so far; the steering itself comes with the rest.</remarks>
public sealed class Move : Component
{
    /// <summary>The speed factor of the current size: grows with the square of the size factor.</summary>
    public float maxSpeedPow = 1f;

    /// <summary>The speed factor at size factor 1.</summary>
    [Template] public float maxSpeedPow0 = 1f;

    /// <summary>The camera's zoom base.</summary>
    [Template] public float camk0 = 1f;

    /// <summary>The speed the creature eases back to.</summary>
    public float maxSpeed0 = 1f;
}
