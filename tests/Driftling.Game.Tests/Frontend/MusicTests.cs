using Driftling.Content.Sounds;
using Driftling.Engine;

namespace Driftling.Game.Tests.Frontend;

/// <summary>The menu's music: a minute or more that loops without a click and never clips.</summary>
public sealed class MusicTests
{
    [Fact]
    public void The_loop_is_long_quiet_enough_and_meets_itself_without_a_click()
    {
        AudioClip music = MenuMusic.Wait();
        float[] s = music.Samples;
        int frames = music.FrameCount;
        Assert.Equal(2, music.Channels);
        Assert.True(music.Length >= 60f, $"{music.Length} s");
        Assert.True(s.Max(MathF.Abs) <= MenuMusic.Peak + 1e-4f);

        // The step from the last frame to the first is no bigger than the steps inside the loop.
        float widest = 0f;
        for (int i = 1; i < frames; i++)
        {
            widest = MathF.Max(widest, MathF.Abs(s[2 * i] - s[2 * (i - 1)]));
        }
        for (int channel = 0; channel < 2; channel++)
        {
            float seam = MathF.Abs(s[channel] - s[2 * (frames - 1) + channel]);
            Assert.True(seam <= widest, $"seam step {seam}, widest step inside {widest}");
        }
    }
}
