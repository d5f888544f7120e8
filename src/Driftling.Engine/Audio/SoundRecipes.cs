namespace Driftling.Engine;

/// <summary>Ready sounds of the soup, made from <see cref="AudioSynth"/>: a wet bloop, a pop, a bite, a slow pad.</summary>
public static class SoundRecipes
{
    /// <summary>A rising underwater bloop with a short watery echo.</summary>
    public static AudioClip Bloop(float baseHz = 220f, string name = "bloop")
    {
        float[] tone = AudioSynth.Tone(Waveform.Sine, 0.18f, baseHz, baseHz * 2.2f);
        AudioSynth.Envelope(tone, attack: 0.01f, decay: 0.12f, sustain: 0.2f, release: 0.05f);
        float[] wet = AudioSynth.LowPass(AudioSynth.Echo(tone, delaySeconds: 0.045f, feedback: 0.35f), 2500f);
        return AudioClip.Mono(name, AudioSynth.Normalize(wet, 0.7f));
    }

    /// <summary>A short falling pop with a click at its start.</summary>
    public static AudioClip Pop(string name = "pop")
    {
        float[] tone = AudioSynth.Decay(AudioSynth.Tone(Waveform.Sine, 0.08f, 900f, 180f), 0.07f);
        float[] click = AudioSynth.Decay(AudioSynth.HighPass(AudioSynth.Noise(0.01f, seed: 11), 2000f), 0.008f);
        return AudioClip.Mono(name, AudioSynth.Normalize(AudioSynth.Add(tone, click, 0.4f), 0.7f));
    }

    /// <summary>A wet crunch: two quick bursts of muffled noise over a low thump.</summary>
    public static AudioClip Bite(string name = "bite")
    {
        float[] crunch = AudioSynth.Decay(AudioSynth.LowPass(AudioSynth.HighPass(AudioSynth.Noise(0.07f, seed: 23), 300f), 2200f), 0.06f);
        float[] second = AudioSynth.Add(AudioSynth.Silence(0.06f), crunch);
        float[] thump = AudioSynth.Decay(AudioSynth.Tone(Waveform.Sine, 0.12f, 140f, 60f), 0.1f);
        float[] all = AudioSynth.Add(AudioSynth.Add(crunch, second, 0.7f), thump, 0.8f);
        return AudioClip.Mono(name, AudioSynth.Normalize(all, 0.75f));
    }

    /// <summary>A soft chord of slightly detuned tones that swells in and out: background music.</summary>
    public static AudioClip Pad(float seconds = 8f, float rootHz = 110f, string name = "pad")
    {
        float[] chord = AudioSynth.Silence(seconds);
        float[] steps = [1f, 1.5f, 2f, 2.52f];
        foreach (float step in steps)
        {
            foreach (float detune in (float[])[0.997f, 1.003f])
            {
                chord = AudioSynth.Add(chord, AudioSynth.Tone(Waveform.Triangle, seconds, rootHz * step * detune, rootHz * step * detune), 0.12f);
            }
        }
        AudioSynth.LowPass(chord, 900f);
        AudioSynth.Envelope(chord, attack: seconds * 0.3f, decay: 0f, sustain: 1f, release: seconds * 0.3f);
        return AudioClip.Mono(name, AudioSynth.Normalize(chord, 0.5f));
    }
}
