namespace Driftling.Engine;

/// <summary>Plays sounds from its node: one main clip (looped or not) and any number of overlapping one-shots.</summary>
/// <remarks>
/// A disabled source is silent: switching it off stops what it plays, and it starts nothing until it is
/// switched on again (when <see cref="playOnEnable"/> starts its clip anew). The mixer's master volume
/// applies on top of each source's own volume.
/// </remarks>
public sealed class AudioSource : Component
{
    private readonly List<(Voice Voice, float Scale)> oneShots = [];
    private AudioMixer? mixer;
    private Voice? main;
    private bool paused;

    /// <summary>The main clip, played by <see cref="Play"/>.</summary>
    [Template] public AudioClip? clip;

    [Template] public bool playOnEnable;

    [Template] private float volume = 1f;

    [Template] private bool loop;

    /// <summary>This source's loudness, 0..1; it changes sounds already playing too.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Maths.Clamp01(value) : 0f;
            PushToMixer();
        }
    }

    /// <summary>Repeats the main clip until stopped.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            PushToMixer();
        }
    }

    /// <summary>True while the main clip or any one-shot sounds (not while paused).</summary>
    public bool IsPlaying
    {
        get
        {
            if (paused || mixer is null)
            {
                return false;
            }
            Forget();
            return main is not null || oneShots.Count > 0;
        }
    }

    private AudioMixer Mixer => mixer ??= AudioMixer.Of(Runtime);

    /// <summary>Plays the main clip from its start.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || clip is null)
        {
            return;
        }
        StopMain();
        paused = false;
        main = Mixer.Start(clip, volume, loop);
        PushToMixer();
    }

    /// <summary>Plays a clip once over whatever is playing; it ends by itself.</summary>
    public void PlayOneShot(AudioClip sound, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        Forget();
        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        paused = false;
        oneShots.Add((Mixer.Start(sound, volume * scale, loop: false), scale));
        PushToMixer();
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (mixer is not null)
        {
            foreach ((Voice v, _) in oneShots)
            {
                mixer.Stop(v);
            }
        }
        oneShots.Clear();
        paused = false;
    }

    public void Pause()
    {
        paused = true;
        PushToMixer();
    }

    public void UnPause()
    {
        paused = false;
        PushToMixer();
    }

    protected internal override void OnEnable()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnRemove() => Stop();

    protected internal override void Step()
    {
        if (mixer is not null && !mixer.DeviceOpen)
        {
            mixer.AdvanceSilently(Time.FrameCount, Time.UnscaledDelta);
        }
    }

    private void StopMain()
    {
        if (main is not null)
        {
            mixer?.Stop(main);
            main = null;
        }
    }

    // Lets go of sounds that have played out.
    private void Forget()
    {
        if (mixer is null)
        {
            return;
        }
        if (main is not null && mixer.IsDone(main))
        {
            main = null;
        }
        oneShots.RemoveAll(s => mixer.IsDone(s.Voice));
    }

    private void PushToMixer()
    {
        if (mixer is null)
        {
            return;
        }
        if (main is not null)
        {
            mixer.Change(main, volume, loop, paused);
        }
        foreach ((Voice v, float scale) in oneShots)
        {
            mixer.Change(v, volume * scale, loop: false, paused);
        }
    }
}
