using Driftling.Engine;

namespace Driftling.Content.Sounds;

/// <summary>The game's ambient loop, made in code: slow pads under glassy drops, a soft low hum and the hiss of water; 64 seconds that meet without a seam.</summary>
/// <remarks>
/// Every voice is written round the loop, so a tail that runs past the end sounds again at the start, and the
/// echo and the water's filter run round it too: the last sample leads into the first as any two others do.
/// It takes a moment to make, so it is made away from the frames.
/// </remarks>
public static class MenuMusic
{
    public const float Seconds = 64f;
    public const float Peak = 0.55f;

    private const int Rate = AudioClip.SampleRate;
    private const float ChordSeconds = 8f;
    private const float PadAttack = 2.6f, PadRelease = 3.2f;
    private const float EchoSeconds = 0.42f, EchoFeedback = 0.38f;

    private static readonly Lazy<Task<AudioClip>> Making = new(() => Task.Run(Make));

    /// <summary>The loop once it is made; none before <see cref="Prepare"/> or while it is still being made.</summary>
    public static AudioClip? Ready => Making.IsValueCreated && Making.Value.IsCompletedSuccessfully ? Making.Value.Result : null;

    /// <summary>Starts making the loop, if it is not made yet.</summary>
    public static void Prepare() => _ = Making.Value;

    /// <summary>Waits for the loop and returns it.</summary>
    public static AudioClip Wait() => Making.Value.GetAwaiter().GetResult();

    // Chord tones in hertz, low to high; two rounds of four chords fill the loop.
    private static readonly float[][] Chords =
    [
        [146.83f, 220.00f, 277.18f, 329.63f, 369.99f],
        [123.47f, 185.00f, 220.00f, 293.66f, 329.63f],
        [98.00f, 146.83f, 185.00f, 246.94f, 293.66f],
        [110.00f, 164.81f, 220.00f, 246.94f, 369.99f],
        [146.83f, 220.00f, 277.18f, 369.99f, 440.00f],
        [123.47f, 185.00f, 246.94f, 293.66f, 329.63f],
        [98.00f, 146.83f, 196.00f, 246.94f, 329.63f],
        [110.00f, 164.81f, 220.00f, 277.18f, 329.63f],
    ];

    // The drops take notes of one bright, open scale.
    private static readonly float[] Drops = [587.33f, 659.25f, 739.99f, 880.00f, 987.77f, 1174.66f, 1318.51f];

    public static AudioClip Make()
    {
        int length = (int)(Seconds * Rate);
        var left = new float[length];
        var right = new float[length];
        Pads(left, right);
        Hum(left, right);
        var dropsLeft = new float[length];
        var dropsRight = new float[length];
        DropsOver(dropsLeft, dropsRight);
        Echo(dropsLeft);
        Echo(dropsRight);
        Water(left, right);
        for (int i = 0; i < length; i++)
        {
            left[i] += dropsLeft[i];
            right[i] += dropsRight[i];
        }
        float loudest = 1e-6f;
        for (int i = 0; i < length; i++)
        {
            loudest = MathF.Max(loudest, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        }
        var stereo = new float[length * 2];
        float k = Peak / loudest;
        for (int i = 0; i < length; i++)
        {
            stereo[2 * i] = left[i] * k;
            stereo[2 * i + 1] = right[i] * k;
        }
        return AudioClip.Stereo("menu music", stereo);
    }

    // Each chord swells in over the end of the one before and lets go over the start of the next.
    private static void Pads(float[] left, float[] right)
    {
        for (int c = 0; c < Chords.Length; c++)
        {
            int start = (int)(c * ChordSeconds * Rate);
            int frames = (int)((ChordSeconds + PadRelease) * Rate);
            foreach (float hz in Chords[c])
            {
                float gain = hz < 130f ? 0.16f : 0.11f;
                Oscillate(left, start, frames, hz * 0.9975f, gain, PadEnvelope);
                Oscillate(right, start, frames, hz * 1.0025f, gain, PadEnvelope);
                // A quiet octave above gives the pad its air.
                Oscillate(left, start, frames, hz * 2.003f, gain * 0.18f, PadEnvelope);
                Oscillate(right, start, frames, hz * 1.997f, gain * 0.18f, PadEnvelope);
            }
        }
    }

    private static float PadEnvelope(float t)
    {
        float rise = MathF.Min(1f, t / PadAttack);
        float fall = t < ChordSeconds ? 1f : MathF.Max(0f, 1f - (t - ChordSeconds) / PadRelease);
        return rise * rise * (3f - 2f * rise) * fall * fall;
    }

    // A low hum an octave under each chord's root, breathing slowly.
    private static void Hum(float[] left, float[] right)
    {
        for (int c = 0; c < Chords.Length; c++)
        {
            int start = (int)(c * ChordSeconds * Rate);
            int frames = (int)((ChordSeconds + PadRelease) * Rate);
            float hz = Chords[c][0] / 2f;
            Oscillate(left, start, frames, hz, 0.2f, PadEnvelope);
            Oscillate(right, start, frames, hz, 0.2f, PadEnvelope);
        }
    }

    // Glassy drops at loose, seeded times: a sine with two faint partials, ringing out.
    private static void DropsOver(float[] left, float[] right)
    {
        var random = new Random(1907);
        float at = 1.3f;
        while (at < Seconds)
        {
            float hz = Drops[random.Next(Drops.Length)];
            float pan = (float)random.NextDouble();
            float gain = 0.05f + 0.04f * (float)random.NextDouble();
            int start = (int)(at * Rate);
            int frames = (int)(2.4f * Rate);
            static float Ring(float t) => MathF.Min(1f, t / 0.006f) * MathF.Exp(-t * 2.6f);
            Oscillate(left, start, frames, hz, gain * (1f - 0.6f * pan), Ring);
            Oscillate(right, start, frames, hz, gain * (0.4f + 0.6f * pan), Ring);
            Oscillate(left, start, frames, hz * 2.76f, gain * 0.12f * (1f - 0.6f * pan), Ring);
            Oscillate(right, start, frames, hz * 2.76f, gain * 0.12f * (0.4f + 0.6f * pan), Ring);
            at += 0.9f + 2.2f * (float)random.NextDouble();
        }
    }

    // The water: soft noise through a gentle low-pass, its loudness rising and falling over the loop.
    private static void Water(float[] left, float[] right)
    {
        var random = new Random(77);
        int length = left.Length;
        float a = 1f - MathF.Exp(-MathF.Tau * 380f / Rate);
        float stateL = 0f, stateR = 0f;
        // Two turns round the loop settle the filter, so the second turn starts where the loop ends.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < length; i++)
            {
                stateL += a * ((float)random.NextDouble() * 2f - 1f - stateL);
                stateR += a * ((float)random.NextDouble() * 2f - 1f - stateR);
                if (pass == 1)
                {
                    float swell = 0.6f + 0.4f * MathF.Sin(MathF.Tau * 4f * i / length);
                    left[i] += stateL * 0.09f * swell;
                    right[i] += stateR * 0.09f * swell;
                }
            }
        }
    }

    // An echo that feeds round the loop.
    private static void Echo(float[] samples)
    {
        int length = samples.Length;
        int delay = (int)(EchoSeconds * Rate);
        for (int pass = 0; pass < 3; pass++)
        {
            for (int i = 0; i < length; i++)
            {
                samples[i] += samples[(i - delay + length) % length] * EchoFeedback * (pass == 0 ? 1f : 0.35f);
            }
        }
    }

    // A sine by recurrence, written round the loop from a start frame, shaped by an envelope of seconds.
    private static void Oscillate(float[] into, int start, int frames, float hz, float gain, Func<float, float> envelope)
    {
        int length = into.Length;
        double w = Math.Tau * hz / Rate;
        double k = 2.0 * Math.Cos(w);
        double previous = Math.Sin(-w);
        double current = 0.0;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)Rate;
            into[(start + i) % length] += (float)current * gain * envelope(t);
            double next = k * current - previous;
            previous = current;
            current = next;
        }
    }
}
