namespace Driftling.Engine;

/// <summary>Mixes every playing sound into interleaved stereo at 48 kHz, with one master volume and a soft limiter.</summary>
/// <remarks>
/// One mixer serves the whole process through the runtime's services (<see cref="Of"/>), so the music kept
/// across scenes and each scene's sources share it. The audio device calls <see cref="Mix"/> on its own
/// thread while game code starts and changes sounds on the main thread; both sides take one short lock.
/// The master volume is applied at mixing time, so it holds for every sound, also those started later.
/// With no device open the mixer is advanced with the frames and plays to nothing.
/// </remarks>
public sealed class AudioMixer
{
    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private float masterVolume = 1f;
    private int lastSilentFrame = -1;

    /// <summary>The runtime's mixer, made on first use.</summary>
    public static AudioMixer Of(Runtime runtime)
    {
        AudioMixer? mixer = runtime.GetService<AudioMixer>();
        if (mixer is null)
        {
            mixer = new AudioMixer();
            runtime.SetService(mixer);
        }
        return mixer;
    }

    /// <summary>Scales every sound, 0..1.</summary>
    public float MasterVolume
    {
        get => Volatile.Read(ref masterVolume);
        set => Volatile.Write(ref masterVolume, float.IsFinite(value) ? Maths.Clamp01(value) : 1f);
    }

    /// <summary>Set by the host's audio device while it pulls sound; while false the frames advance the sounds silently.</summary>
    public bool DeviceOpen { get; set; }

    /// <summary>Sounds playing or paused now.</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate)
            {
                return voices.Count;
            }
        }
    }

    /// <summary>Fills interleaved stereo samples (left, right) with the mix of all sounds; called on the audio thread.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        lock (gate)
        {
            for (int v = voices.Count - 1; v >= 0; v--)
            {
                Voice voice = voices[v];
                if (!voice.Paused)
                {
                    AddVoice(voice, stereo, frames);
                }
                if (voice.Done)
                {
                    voices.RemoveAt(v);
                }
            }
        }
        float master = MasterVolume;
        for (int i = 0; i < stereo.Length; i++)
        {
            stereo[i] = SoftLimiter.Limit(stereo[i] * master);
        }
    }

    private static void AddVoice(Voice voice, Span<float> stereo, int frames)
    {
        float[] samples = voice.Clip.Samples;
        int channels = voice.Clip.Channels;
        int length = voice.Clip.FrameCount;
        float gain = voice.Gain;
        for (int f = 0; f < frames; f++)
        {
            if (voice.Frame >= length)
            {
                if (!voice.Loop || length == 0)
                {
                    voice.Done = true;
                    return;
                }
                voice.Frame = 0;
            }
            int at = voice.Frame * channels;
            float left = samples[at];
            float right = channels == 2 ? samples[at + 1] : left;
            stereo[f * 2] += left * gain;
            stereo[f * 2 + 1] += right * gain;
            voice.Frame++;
        }
        if (voice.Frame >= length && !voice.Loop)
        {
            voice.Done = true;
        }
    }

    /// <summary>Moves every sound on by a frame's real seconds when no device pulls them, once per frame number.</summary>
    internal void AdvanceSilently(int frameNumber, float seconds)
    {
        if (DeviceOpen || frameNumber == lastSilentFrame)
        {
            return;
        }
        lastSilentFrame = frameNumber;
        int frames = (int)(seconds * AudioClip.SampleRate);
        lock (gate)
        {
            for (int v = voices.Count - 1; v >= 0; v--)
            {
                Voice voice = voices[v];
                if (voice.Paused)
                {
                    continue;
                }
                int length = voice.Clip.FrameCount;
                voice.Frame += frames;
                if (voice.Frame >= length)
                {
                    if (voice.Loop && length > 0)
                    {
                        voice.Frame %= length;
                    }
                    else
                    {
                        voice.Done = true;
                        voices.RemoveAt(v);
                    }
                }
            }
        }
    }

    internal Voice Start(AudioClip clip, float gain, bool loop)
    {
        var voice = new Voice(clip, gain, loop);
        lock (gate)
        {
            voices.Add(voice);
        }
        return voice;
    }

    internal void Stop(Voice voice)
    {
        lock (gate)
        {
            voice.Done = true;
            voices.Remove(voice);
        }
    }

    internal void Change(Voice voice, float gain, bool loop, bool paused)
    {
        lock (gate)
        {
            voice.Gain = gain;
            voice.Loop = loop;
            voice.Paused = paused;
        }
    }

    internal bool IsDone(Voice voice)
    {
        lock (gate)
        {
            return voice.Done;
        }
    }
}
