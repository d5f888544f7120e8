namespace Driftling.Engine;

/// <summary>Makes sound in code: tones, noise, envelopes, filters and echoes over mono samples at 48 kHz.</summary>
/// <remarks>Every step returns or changes a plain sample array; <see cref="AudioClip.Mono"/> turns the result into a clip.</remarks>
public static class AudioSynth
{
    private const float Rate = AudioClip.SampleRate;

    public static int FramesFor(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    public static float[] Silence(float seconds) => new float[FramesFor(seconds)];

    /// <summary>A tone whose pitch glides evenly in musical steps from one frequency to another.</summary>
    public static float[] Tone(Waveform wave, float seconds, float startHz, float endHz, float amplitude = 1f)
    {
        var samples = new float[FramesFor(seconds)];
        double phase = 0;
        double ratio = startHz > 0 && endHz > 0 ? Math.Log(endHz / startHz) : 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double along = samples.Length > 1 ? i / (double)(samples.Length - 1) : 0;
            double hz = ratio != 0 ? startHz * Math.Exp(ratio * along) : startHz;
            samples[i] = amplitude * Shape(wave, (float)phase);
            phase = (phase + hz / Rate) % 1.0;
        }
        return samples;
    }

    public static float[] Sine(float seconds, float hz, float amplitude = 1f) => Tone(Waveform.Sine, seconds, hz, hz, amplitude);

    /// <summary>White noise from a seed, so that the same call always makes the same sound.</summary>
    public static float[] Noise(float seconds, int seed, float amplitude = 1f)
    {
        var random = new Random(seed);
        var samples = new float[FramesFor(seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * (float)(random.NextDouble() * 2 - 1);
        }
        return samples;
    }

    /// <summary>Shapes loudness in place: rises over attack, falls over decay to the sustain level, and fades out over the last release seconds.</summary>
    public static float[] Envelope(float[] samples, float attack, float decay, float sustain, float release)
    {
        int attackEnd = FramesFor(attack);
        int decayEnd = attackEnd + FramesFor(decay);
        int releaseStart = Math.Max(0, samples.Length - FramesFor(release));
        for (int i = 0; i < samples.Length; i++)
        {
            float level = i < attackEnd ? i / (float)attackEnd
                : i < decayEnd ? 1f - (1f - sustain) * (i - attackEnd) / (decayEnd - attackEnd)
                : sustain;
            if (i >= releaseStart && samples.Length > releaseStart)
            {
                level *= 1f - (i - releaseStart) / (float)(samples.Length - releaseStart);
            }
            samples[i] *= level;
        }
        return samples;
    }

    /// <summary>Falls away exponentially in place, to a thousandth over the given seconds.</summary>
    public static float[] Decay(float[] samples, float seconds)
    {
        float perFrame = MathF.Exp(MathF.Log(0.001f) / MathF.Max(1f, seconds * Rate));
        float level = 1f;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= level;
            level *= perFrame;
        }
        return samples;
    }

    /// <summary>Softens in place: lets through what is below the cutoff (one pole, gentle).</summary>
    public static float[] LowPass(float[] samples, float cutoffHz)
    {
        float k = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);
        float state = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            state += k * (samples[i] - state);
            samples[i] = state;
        }
        return samples;
    }

    /// <summary>Thins in place: takes away what is below the cutoff.</summary>
    public static float[] HighPass(float[] samples, float cutoffHz)
    {
        float k = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);
        float low = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            low += k * (samples[i] - low);
            samples[i] -= low;
        }
        return samples;
    }

    /// <summary>A new array with an echo: each repeat after the delay is quieter by the feedback; the tail is kept.</summary>
    public static float[] Echo(float[] samples, float delaySeconds, float feedback, int repeats = 4)
    {
        int delay = Math.Max(1, FramesFor(delaySeconds));
        var wet = new float[samples.Length + delay * repeats];
        samples.CopyTo(wet, 0);
        for (int i = delay; i < wet.Length; i++)
        {
            wet[i] += wet[i - delay] * feedback;
        }
        return wet;
    }

    /// <summary>A new array holding a and b added, as long as the longer.</summary>
    public static float[] Add(float[] a, float[] b, float gainB = 1f)
    {
        var sum = new float[Math.Max(a.Length, b.Length)];
        a.CopyTo(sum, 0);
        for (int i = 0; i < b.Length; i++)
        {
            sum[i] += b[i] * gainB;
        }
        return sum;
    }

    /// <summary>Scales in place so that the loudest sample has the given size.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        float loudest = 0f;
        foreach (float s in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }
        if (loudest > 0f)
        {
            float k = peak / loudest;
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] *= k;
            }
        }
        return samples;
    }

    private static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(MathF.Tau * phase),
    };
}
