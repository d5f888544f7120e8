using System.Collections;
using Driftling.Engine;

namespace Driftling.Game.Play.Parts;

/// <summary>Ends a fired effect once its <see cref="end"/> flag is set: a short burst more, then no emission, then removal.</summary>
/// <remarks>The end runs once: the component switches itself off as it starts it, and its routines go on without it.</remarks>
public sealed class EndPart2 : Component
{
    /// <summary>How long the effect goes on emitting after it is told to end.</summary>
    public const float EmitOnSeconds = 0.5f;

    /// <summary>How long the last particles play out before the effect is removed.</summary>
    public const float PlayOutSeconds = 7f;

    [Template] public bool end;

    public float stopTime;

    /// <summary>The effect's emitter.</summary>
    public ParticleEmitter? em;

    protected override void Step()
    {
        if (!end)
        {
            return;
        }
        em = GetComponent<ParticleEmitter>();
        StartRoutine(StopEmitting());
        Enabled = false;
    }

    private IEnumerator StopEmitting()
    {
        yield return Wait.Seconds(EmitOnSeconds);
        em?.Stop();
        StartRoutine(RemoveLater());
    }

    private IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(PlayOutSeconds);
        Node.Remove();
    }
}
