using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>Stops its emitter's emission a while after the effect starts, so a trail that is left behind dies down.</summary>
public sealed class PartStop : Component
{
    /// <summary>Seconds of emission.</summary>
    [Template] public float minDuration = 8f;

    /// <summary>Kept with the emission time for the effect's data; the stop comes at <see cref="minDuration"/>.</summary>
    [Template] public float maxDuration = 10f;

    public float stopTime;

    public ParticleEmitter? emission;

    protected override void Start()
    {
        stopTime = (float)Time.Now + minDuration;
        emission = GetComponent<ParticleEmitter>();
    }

    protected override void Step()
    {
        if (Time.Now > stopTime && emission is { IsEmitting: true })
        {
            emission.Stop();
        }
    }
}
