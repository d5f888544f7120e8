using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>An accelerator's behaviour: pushes the creature in bursts (so far only its push and clip speed and time).</summary>
/// <remarks>This is the part of the class that exists so far; the clip, trail and push event come with the rest.</remarks>
public sealed class Uskoritel : Component
{
    /// <summary>A clip time that means "leave the clip time as it is".</summary>
    public const float KeepTime = -100f;

    /// <summary>Push strength along the accelerator's forward axis.</summary>
    public float f;

    private float animSpeed;
    private float time;

    /// <summary>Sets the clip speed and, unless <paramref name="time0"/> is <see cref="KeepTime"/>, the clip time.</summary>
    public void AnimSpeed(float sp, float time0)
    {
        animSpeed = sp;
        if (MathF.Abs(time0 - KeepTime) > 0.01f)
        {
            time = time0;
        }
    }

    /// <summary>The clip speed last set.</summary>
    public float GetAnimSpeed() => animSpeed;

    /// <summary>The clip time of the running clip.</summary>
    public float GetTime() => time;
}
