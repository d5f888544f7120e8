using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>Ends a particle effect once its <see cref="end"/> flag is set: stops the emission, then removes the effect.</summary>
public sealed class EndPart : Component
{
    /// <summary>How long the last particles may play out before the effect is removed.</summary>
    public const float PlayOutSeconds = 10f;

    [Template] public bool end;

    /// <summary>Game time at which the effect goes; 0 until the emission is stopped.</summary>
    public float stopTime;

    protected override void Step()
    {
        if (end && stopTime == 0f)
        {
            GetComponent<ParticleEmitter>()?.Stop();
            stopTime = (float)Time.Now + PlayOutSeconds;
        }
        else if (stopTime != 0f && Time.Now > stopTime)
        {
            Node.Remove();
        }
    }
}
