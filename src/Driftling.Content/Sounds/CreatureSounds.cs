using Driftling.Engine;
using Driftling.Game.Play.Feedback;

namespace Driftling.Content.Sounds;

/// <summary>A creature's five one-shot sounds, made in code: wet, rounded, each with a shape of its own.</summary>
/// <remarks>Every sound is low-passed, faded in and out so it starts and ends without a click, and kept below full scale.</remarks>
public static class CreatureSounds
{
    /// <summary>The loudest sample of any of the five.</summary>
    public const float Peak = 0.75f;

    // A few milliseconds of fade at both ends keep the start and the end from clicking.
    private const float EdgeSeconds = 0.004f;

    private static AudioClip? eat;
    private static AudioClip? poison;
    private static AudioClip? discharge;
    private static AudioClip? arrows;
    private static AudioClip? hit;

    /// <summary>A gulp: a falling bloop over a soft squelch.</summary>
    public static AudioClip Eat => eat ??= Make("eat", EatSamples());

    /// <summary>A bubbling seep: soft, rising bubbles over a low hiss.</summary>
    public static AudioClip Poison => poison ??= Make("poison", PoisonSamples());

    /// <summary>A zap: a muffled buzz that drops in pitch.</summary>
    public static AudioClip Discharge => discharge ??= Make("discharge", DischargeSamples());

    /// <summary>A volley: three quick, plucked whooshes.</summary>
    public static AudioClip Arrows => arrows ??= Make("arrows", ArrowSamples());

    /// <summary>A heavy hit: a deep, wobbling thump.</summary>
    public static AudioClip Hit => hit ??= Make("hit", HitSamples());

    /// <summary>Gives a creature's sound player the five sounds.</summary>
    public static void Give(AudioManager player)
    {
        player.eda = Eat;
        player.yad = Poison;
        player.razr = Discharge;
        player.strela = Arrows;
        player.damage = Hit;
    }

    private static float[] EatSamples()
    {
        float[] gulp = AudioSynth.Decay(AudioSynth.Tone(Waveform.Sine, 0.22f, 320f, 120f), 0.2f);
        float[] squelch = AudioSynth.Decay(AudioSynth.LowPass(AudioSynth.Noise(0.12f, seed: 31), 900f), 0.1f);
        float[] both = AudioSynth.Add(gulp, squelch, 0.5f);
        return AudioSynth.LowPass(AudioSynth.Echo(both, delaySeconds: 0.05f, feedback: 0.3f, repeats: 3), 2200f);
    }

    private static float[] PoisonSamples()
    {
        float[] hiss = AudioSynth.Envelope(AudioSynth.LowPass(AudioSynth.Noise(0.5f, seed: 47), 700f), 0.08f, 0.1f, 0.6f, 0.25f);
        float[] bubbles = AudioSynth.Silence(0.5f);
        float[] starts = [0f, 0.09f, 0.17f, 0.26f, 0.34f];
        for (int i = 0; i < starts.Length; i++)
        {
            float hz = 260f + 70f * i;
            float[] bubble = AudioSynth.Decay(AudioSynth.Tone(Waveform.Sine, 0.09f, hz, hz * 1.8f), 0.08f);
            bubbles = AudioSynth.Add(bubbles, AudioSynth.Add(AudioSynth.Silence(starts[i]), bubble), 0.6f);
        }
        return AudioSynth.LowPass(AudioSynth.Add(bubbles, hiss, 0.5f), 1800f);
    }

    private static float[] DischargeSamples()
    {
        float[] buzz = AudioSynth.Decay(AudioSynth.Tone(Waveform.Square, 0.32f, 180f, 70f), 0.3f);
        float[] crackle = AudioSynth.Decay(AudioSynth.HighPass(AudioSynth.Noise(0.2f, seed: 59), 800f), 0.15f);
        float[] both = AudioSynth.Add(AudioSynth.LowPass(buzz, 1200f), AudioSynth.LowPass(crackle, 2500f), 0.35f);
        return AudioSynth.LowPass(AudioSynth.Echo(both, delaySeconds: 0.03f, feedback: 0.25f, repeats: 2), 2000f);
    }

    private static float[] ArrowSamples()
    {
        float[] volley = AudioSynth.Silence(0.3f);
        for (int i = 0; i < 3; i++)
        {
            float[] pluck = AudioSynth.Decay(AudioSynth.Tone(Waveform.Triangle, 0.1f, 700f - 60f * i, 350f - 30f * i), 0.09f);
            float[] whoosh = AudioSynth.Decay(AudioSynth.LowPass(AudioSynth.HighPass(AudioSynth.Noise(0.1f, seed: 71 + i), 600f), 1800f), 0.08f);
            float[] shot = AudioSynth.Add(pluck, whoosh, 0.6f);
            volley = AudioSynth.Add(volley, AudioSynth.Add(AudioSynth.Silence(0.07f * i), shot), 0.8f);
        }
        return AudioSynth.LowPass(volley, 2400f);
    }

    private static float[] HitSamples()
    {
        float[] thump = AudioSynth.Decay(AudioSynth.Tone(Waveform.Sine, 0.4f, 110f, 45f), 0.35f);
        float[] wobble = AudioSynth.Decay(AudioSynth.Tone(Waveform.Triangle, 0.3f, 220f, 160f), 0.25f);
        float[] body = AudioSynth.Add(thump, wobble, 0.35f);
        return AudioSynth.LowPass(AudioSynth.Echo(body, delaySeconds: 0.07f, feedback: 0.2f, repeats: 2), 900f);
    }

    private static AudioClip Make(string name, float[] samples)
    {
        AudioSynth.Normalize(samples, Peak);
        int edge = Math.Min(AudioSynth.FramesFor(EdgeSeconds), samples.Length / 2);
        for (int i = 0; i < edge; i++)
        {
            float k = i / (float)edge;
            samples[i] *= k;
            samples[samples.Length - 1 - i] *= k;
        }
        return AudioClip.Mono(name, samples);
    }
}
