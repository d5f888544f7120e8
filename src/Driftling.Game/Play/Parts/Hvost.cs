using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>A tail's behaviour: adds its speed bonus and beats with the swim (so far only the speed it is handed).</summary>
/// <remarks>This is the part of the class that exists so far; the bonus, clip and trail come with the rest.</remarks>
public sealed class Hvost : Component
{
    private float animSpeed;

    /// <summary>Sets the tail's beat speed.</summary>
    public void AnimSpeed(float sp) => animSpeed = sp;

    /// <summary>The beat speed last set.</summary>
    public float GetAnimSpeed() => animSpeed;
}
