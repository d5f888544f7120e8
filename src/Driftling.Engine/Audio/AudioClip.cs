namespace Driftling.Engine;

/// <summary>A sound in memory: 32-bit float samples at 48 kHz, one or two channels interleaved.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;

    public AudioClip(string name, float[] samples, int channels)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), $"sound \"{name}\" has {channels} channels; only mono and stereo play");
        }
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"sound \"{name}\" has {samples.Length} samples, not a whole number of {channels}-channel frames", nameof(samples));
        }
        Name = name;
        Samples = samples;
        Channels = channels;
    }

    public static AudioClip Mono(string name, float[] samples) => new(name, samples, 1);

    /// <summary>A stereo sound from samples interleaved left, right.</summary>
    public static AudioClip Stereo(string name, float[] interleaved) => new(name, interleaved, 2);

    public string Name { get; }

    /// <summary>The samples, interleaved for stereo; shared, never to be changed while playing.</summary>
    public float[] Samples { get; }

    public int Channels { get; }

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    public override string ToString() => $"sound {Name} ({Length:0.###} s)";
}
