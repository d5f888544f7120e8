/*
 * Tests the audio mixer by pulling samples from it directly and comparing them with hand-worked
 * sums. Rig makes a runtime, fetches its mixer and marks the device as open; Source puts a playing
 * component on a new node, and Mix then plays the part of the device by asking for a block of
 * frames. Successive Mix calls continue where the last one stopped, which the one-shot test relies
 * on. The last two tests cover playback driven by frames alone and the generated sounds.
 */
namespace Driftling.Engine.Tests.Audio;

/// <summary>The mixer adds up sources, applies the master volume to every source, limits softly and ends one-shots.</summary>
// The log and the statics are process-wide: tests that reset or count them run one at a time.
public sealed class AudioMixerTests
{
    /// <summary>
    /// A flat signal makes any expected sample the level times the volumes, wherever in the clip it
    /// is read.
    /// </summary>
    private static AudioClip Constant(float level, int frames, string name = "level") =>
        AudioClip.Mono(name, Enumerable.Repeat(level, frames).ToArray());

    private static (Runtime Runtime, AudioMixer Mixer) Rig()
    {
        Statics.Reset();
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock() });
        AudioMixer mixer = AudioMixer.Of(runtime);
        mixer.DeviceOpen = true;
        return (runtime, mixer);
    }

    private static AudioSource Source(Runtime runtime, AudioClip clip, float volume, bool loop = true)
    {
        var source = new AudioSource { clip = clip, Volume = volume, Loop = loop };
        runtime.Scene.Create(clip.Name).AddComponent(source);
        return source;
    }

    /// <summary>
    /// Samples are interleaved left and right, so frame n has its left sample at index 2n.
    /// </summary>
    private static float[] Mix(AudioMixer mixer, int frames)
    {
        var stereo = new float[frames * 2];
        mixer.Mix(stereo);
        return stereo;
    }

    [Fact]
    public void Two_sources_add_up_in_both_channels()
    {
        (Runtime runtime, AudioMixer mixer) = Rig();
        Source(runtime, Constant(0.2f, 100, "a"), volume: 1f).Play();
        // Left is 0.1 and right is -0.1; at half volume they shift the mono 0.2 to 0.25 and 0.15.
        var stereoClip = AudioClip.Stereo("b", [.. Enumerable.Range(0, 200).Select(i => i % 2 == 0 ? 0.1f : -0.1f)]);
        Source(runtime, stereoClip, volume: 0.5f).Play();
        float[] mixed = Mix(mixer, 10);
        Assert.Equal(0.2f + 0.05f, mixed[0], 5);
        Assert.Equal(0.2f - 0.05f, mixed[1], 5);
    }

    [Fact]
    public void Master_volume_holds_for_a_source_made_after_it_was_set()
    {
        (Runtime runtime, AudioMixer mixer) = Rig();
        // Set before the source exists, so the volume cannot merely have been pushed to the
        // sources present at the time.
        mixer.MasterVolume = 0.25f;
        AudioSource later = Source(runtime, Constant(0.4f, 100), volume: 0.5f);
        later.Play();
        Assert.Equal(0.4f * 0.5f * 0.25f, Mix(mixer, 4)[0], 5);
    }

    [Fact]
    public void The_limiter_keeps_a_loud_mix_inside_full_scale_and_quiet_sound_unchanged()
    {
        (Runtime runtime, AudioMixer mixer) = Rig();
        // Six sources of 0.9 sum to 5.4, far over full scale, so the limiter has to act.
        for (int i = 0; i < 6; i++)
        {
            Source(runtime, Constant(0.9f, 100, $"loud{i}"), volume: 1f).Play();
        }
        float[] loud = Mix(mixer, 50);
        Assert.All(loud, s => Assert.InRange(s, -1f, 1f));
        // Rules out a limiter that passes the range check by turning a loud mix down too far.
        Assert.True(loud[0] > SoftLimiter.Knee);
        Assert.Equal(-0.5f, SoftLimiter.Limit(-0.5f));
        Assert.Equal(-SoftLimiter.Limit(3f), SoftLimiter.Limit(-3f));
        Assert.Equal(0f, SoftLimiter.Limit(float.NaN));
    }

    /// <summary>
    /// At frame 0 both one-shots sound: 0.1 + 0.1 * 2 = 0.3. At frame 35 the 30-frame clip is over
    /// and only 0.2 is left. The two blocks make 80 frames, past the 60 of the longer clip, so no
    /// voice may remain.
    /// </summary>
    [Fact]
    public void One_shots_overlap_and_end_by_themselves()
    {
        (Runtime runtime, AudioMixer mixer) = Rig();
        AudioSource source = Source(runtime, Constant(0f, 10), volume: 1f);
        source.PlayOneShot(Constant(0.1f, 30, "eat"));
        source.PlayOneShot(Constant(0.1f, 60, "hit"), volumeScale: 2f);
        Assert.True(source.IsPlaying);
        float[] first = Mix(mixer, 40);
        Assert.Equal(0.3f, first[0], 5);
        Assert.Equal(0.2f, first[2 * 35], 5);
        Assert.True(source.IsPlaying);
        Mix(mixer, 40);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_disabled_source_is_silent_and_starts_again_when_enabled()
    {
        (Runtime runtime, AudioMixer mixer) = Rig();
        AudioSource music = Source(runtime, Constant(0.3f, 100, "Music"), volume: 1f);
        music.playOnEnable = true;
        music.Play();
        music.Enabled = false;
        // Played while the source is disabled, so it must be dropped: were it kept, the mix after
        // enabling would be 0.6 instead of 0.3.
        music.PlayOneShot(Constant(0.3f, 10));
        Assert.Equal(0f, Mix(mixer, 4)[0]);
        music.Enabled = true;
        Assert.Equal(0.3f, Mix(mixer, 4)[0], 5);
    }

    [Fact]
    public void Without_a_device_the_frames_play_sounds_out_silently()
    {
        (Runtime runtime, AudioMixer mixer) = Rig();
        mixer.DeviceOpen = false;
        // A tenth of a second of samples, not looped: still playing after 0.05 s of frames,
        // finished after 0.11 s.
        AudioSource source = Source(runtime, Constant(0.1f, AudioClip.SampleRate / 10), volume: 1f, loop: false);
        source.Play();
        runtime.RunFrame(0.05);
        Assert.True(source.IsPlaying);
        runtime.RunFrame(0.06);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Recipes_make_audible_sound_within_full_scale()
    {
        foreach (AudioClip clip in new[] { SoundRecipes.Bloop(), SoundRecipes.Pop(), SoundRecipes.Bite(), SoundRecipes.Pad(2f) })
        {
            Assert.True(clip.Length > 0.05f, clip.Name);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            // A lower bound on the peak, since silence would pass the range check.
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f, clip.Name);
        }
    }
}
