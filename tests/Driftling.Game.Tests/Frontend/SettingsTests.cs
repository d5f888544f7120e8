/*
 * Drives the settings through the same controls a player uses, then reads back the static
 * settings, the water material, the store and the mixer. A restart is played by building a second
 * FrontWorld on the first one's store, so only what was saved can carry over. Worlds run for 1.2
 * seconds where the stored graphics level has to be in force first.
 */
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend;

namespace Driftling.Game.Tests.Frontend;

/// <summary>The settings on the planet: each graphics level switches what its row says and is there after a restart; the volume holds for every sound.</summary>
public sealed class SettingsTests
{
    private static Settings Of(FrontWorld world) => world.Find<Settings>(Settings.CanvasName);

    /// <summary>
    /// The -1 matches neither the 0 nor the 1 that the tests expect, so getting it back fails the
    /// comparison.
    /// </summary>
    private static float Calm(FrontWorld world) =>
        world.Find<BackdropRenderer>(Settings.WaterName).material!.GetFloat(Settings.CalmProperty, -1f);

    /// <summary>
    /// Textures are limited only at level 0, the ground comes in at level 2 and the trails at level
    /// 3. Calm is 1 in all four rows; the highest level, which asks first, has its own test and
    /// expects 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, 1f, false)]
    [InlineData(1, 0, false, 1f, false)]
    [InlineData(2, 0, false, 1f, true)]
    [InlineData(3, 0, true, 1f, true)]
    public void Each_level_switches_its_row_and_is_there_after_a_restart(int level, int textureLimit, bool trails, float calm, bool ground)
    {
        var world = new FrontWorld(FrontWorld.Returning(), SceneIndex.Planet);
        world.Seconds(1.2f);
        Of(world).drop!.Value = level;

        Assert.Equal((textureLimit, trails, calm, ground), (GraphicsSettings.TextureLimit, Settings.partOn, Calm(world), Settings.ground));
        Assert.Equal(ground, world.Scene.Find("FonGr") is not null);

        // A new process on the same save applies the level a second after the planet opens.
        var again = new FrontWorld(world.Store, SceneIndex.Planet);
        again.Seconds(1.2f);
        Assert.Equal(level, Of(again).drop!.Value);
        Assert.Equal((textureLimit, trails, calm, ground), (GraphicsSettings.TextureLimit, Settings.partOn, Calm(again), Settings.ground));
    }

    [Fact]
    public void The_highest_level_asks_first_and_a_refusal_goes_back_to_the_default_level_when_none_is_stored()
    {
        var world = new FrontWorld(FrontWorld.Returning(), SceneIndex.Planet);
        world.Seconds(1.2f);
        Settings settings = Of(world);
        // Removing the key after startup leaves the refusal no stored level to return to, so
        // HighNo has to fall back to the default and also write it.
        world.Store.DeleteKey(SettingKeys.GraficLevel);
        settings.init = true;

        settings.drop!.Value = Settings.HighestLevel;
        Assert.True(settings.highSetting!.ActiveSelf);
        settings.HighNo();

        Assert.False(settings.highSetting.ActiveSelf);
        Assert.Equal(SettingKeys.DefaultGraphicsLevel, settings.drop.Value);
        Assert.Equal(SettingKeys.DefaultGraphicsLevel, world.Store.GetInt(SettingKeys.GraficLevel));

        // The same question is answered with yes this time: the level is stored, calm drops to 0
        // and the ground is on.
        settings.drop.Value = Settings.HighestLevel;
        settings.HighYes();
        Assert.Equal((Settings.HighestLevel, 0f, true), (world.Store.GetInt(SettingKeys.GraficLevel), Calm(world), Settings.ground));
    }

    [Fact]
    public void A_first_start_takes_the_defaults_and_the_runner_never_stores_the_highest_level()
    {
        var world = new FrontWorld(new KeyValueStore(), SceneIndex.Planet);
        world.Seconds(1.2f);
        Assert.Equal((3, 0.5f, true), (Of(world).drop!.Value, Settings.soundLevel, Settings.JoyContrl));

        KeyValueStore store = FrontWorld.Returning();
        store.SetInt(SettingKeys.GraficLevel, Settings.HighestLevel);
        store.SetInt(StoredKeys.Planet, CreatureSlot.Runner);
        var runner = new FrontWorld(store, SceneIndex.Planet);
        runner.Seconds(1.2f);
        // The runner's limit touches only the dropdown, which shows one level less. The save must
        // keep the highest level.
        Assert.Equal(Settings.HighestLevel - 1, Of(runner).drop!.Value);
        Assert.Equal(Settings.HighestLevel, store.GetInt(SettingKeys.GraficLevel));
    }

    /// <summary>
    /// A slider value of 0.05 mutes the master volume completely, while 0.06 passes through
    /// unchanged. The store keeps the slider's own value in both cases, so 0.05 is saved although
    /// nothing is heard.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.06f, 0.06f)]
    [InlineData(0.8f, 0.8f)]
    public void The_volume_holds_for_sounds_that_start_after_it_was_set(float slider, float master)
    {
        var world = new FrontWorld(FrontWorld.Returning(), SceneIndex.Planet);
        Of(world).sliderSound!.Value = slider;

        // A creature that appears later plays a full-scale tone.
        Node late = world.Scene.Create("Late");
        var source = late.AddComponent<AudioSource>();
        // Each sample is 1, so the mixed values show the gain directly, without a waveform's zero
        // crossings to confuse silence with sound.
        source.clip = AudioClip.Mono("tone", Enumerable.Repeat(1f, 4800).ToArray());
        world.Frames(1);
        AudioMixer mixer = AudioMixer.Of(world.Runtime);
        mixer.DeviceOpen = true;
        source.Play();
        var mixed = new float[64];
        mixer.Mix(mixed);

        Assert.Equal(master, AudioMixer.Of(world.Runtime).MasterVolume, 4);
        Assert.Equal(slider, world.Store.GetFloat(SettingKeys.SoundLevel), 4);
        // Muted must mean exact zeros. Otherwise the loudest sample only has to be above 0 and not
        // clip, since the master value itself was checked above.
        Assert.True(master == 0f ? mixed.All(s => s == 0f) : mixed.Max() is > 0f and <= 1f);
    }
}
