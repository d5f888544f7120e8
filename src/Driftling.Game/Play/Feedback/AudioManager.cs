using Driftling.Engine;

namespace Driftling.Game.Play.Feedback;

/// <summary>A creature's five one-shot sounds; each overlaps whatever is playing.</summary>
public sealed class AudioManager : Component
{
    /// <summary>The creature's sound source; the one on the same node when unset.</summary>
    [Template] public AudioSource? audioSource;

    /// <summary>Eating, a mouth closing.</summary>
    [Template] public AudioClip? eda;

    /// <summary>Poison let out.</summary>
    [Template] public AudioClip? yad;

    /// <summary>A discharge.</summary>
    [Template] public AudioClip? razr;

    /// <summary>Arrows fired.</summary>
    [Template] public AudioClip? strela;

    /// <summary>A heavy hit survived.</summary>
    [Template] public AudioClip? damage;

    public void PlayEda() => Play(eda);

    public void PlayYad() => Play(yad);

    public void PlayRazr() => Play(razr);

    public void PlayStrela() => Play(strela);

    public void PlayDamage() => Play(damage);

    private void Play(AudioClip? sound)
    {
        audioSource ??= GetComponent<AudioSource>();
        if (sound is not null && audioSource.Exists())
        {
            audioSource.PlayOneShot(sound);
        }
    }
}
