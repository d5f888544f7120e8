/*
 * Follows a player's progress through gain, level-up, storage and reload. Exper adds experience
 * and DNA, raises the level and with it the size of the world, and writes the results to the
 * key-value store. The restart tests build a second LifeWorld on the same store, so what the
 * second player shows can only have come from the stored keys.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Tests.Play;

/// <summary>Experience, levels and the DNA of a new slot.</summary>
public sealed class ProgressTests
{
    /// <summary>
    /// The mark must be passed, not just reached: at level 1 exactly 15 stays, while 16 gives level
    /// 2 with 1 left over. A large gain still gives one level: 10 + 40 = 50 leaves 35, though that
    /// is above the next mark of 25.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 1, 15f)]
    [InlineData(15f, 1f, 2, 1f)]
    [InlineData(10f, 40f, 2, 35f)]
    public void A_level_comes_when_experience_passes_ten_per_level_plus_five(float start, float gain, int level, float left)
    {
        var world = new LifeWorld();
        world.Player.exp = start;
        world.Player.Exper(gain);
        Assert.Equal(level, world.Player.level);
        Assert.Equal(left, world.Player.exp, 4);
    }

    [Fact]
    public void One_level_per_gain_and_each_level_grows_the_world()
    {
        var world = new LifeWorld();
        Specifications s = world.Player;
        float speed = world.Move.maxSpeedPow;
        s.exp = 10f;
        s.Exper(40f);
        // The first gain left 35 at level 2; this small one makes 36, passes 25 and leaves 11 at
        // level 3.
        s.Exper(1f);
        Assert.Equal(3, s.level);
        Assert.Equal(11f, s.exp, 4);
        // Size grows by 1.5 a level and speed by 2.25, so two levels give 1.5² = 2.25 and 2.25² =
        // 5.0625. The creature's scale goes from 0.8 to 0.8 × 2.25 = 1.8.
        Assert.Equal(2.25f, Respaun.monstrRost, 4);
        Assert.Equal(3, Respaun.levelM);
        Assert.Equal(speed * 2.25f * 2.25f, world.Move.maxSpeedPow, 3);
        Assert.Equal(1.8f, s.sc000.X, 4);
        Assert.Equal(3, world.Store.GetInt(StoredKeys.Level(LifeWorld.Slot)));

        // The generator restarts only after a delay, once for each level gained, so the count is
        // still 0 here and 2 after the wait.
        Assert.Equal(0, world.Generator.Restarts);
        world.RunFor(Specifications.RegenerateDelay + 0.1);
        Assert.Equal(2, world.Generator.Restarts);
    }

    [Fact]
    public void A_new_slot_starts_at_level_one_with_fifteen_dna_and_stores_both()
    {
        var world = new LifeWorld();
        Assert.Equal(1, world.Player.level);
        Assert.Equal(Specifications.StartDna, world.Player.dnk);
        Assert.Equal(1, world.Store.GetInt(StoredKeys.Level(LifeWorld.Slot)));
        Assert.Equal(Specifications.StartDna, world.Store.GetFloat(StoredKeys.Dna(LifeWorld.Slot)));
    }

    [Fact]
    public void A_stored_level_of_zero_plays_as_one_and_stays_zero()
    {
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.Level(LifeWorld.Slot), 0);
        var world = new LifeWorld(store);
        Assert.Equal(1, world.Player.level);
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0, store.GetInt(StoredKeys.Level(LifeWorld.Slot), fallback: -1));
    }

    /// <summary>
    /// Experience is stored rounded, with halves going to the even number: 2.5 becomes 2 and 3.5
    /// becomes 4. DNA is rounded the same way only for display, where 17.5 and 18.5 both show 18;
    /// the exact sum comes back after the restart.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f, "18")]
    [InlineData(3.5f, 4f, "18")]
    [InlineData(0.5f, 0f, "16")]
    [InlineData(1.5f, 2f, "16")]
    public void Progress_is_there_after_a_restart(float gain, float storedExp, string shown)
    {
        var store = new KeyValueStore();
        var before = new LifeWorld(store);
        before.Player.Exper(gain);
        Assert.Equal(storedExp, store.GetFloat(StoredKeys.Experience(LifeWorld.Slot)));
        Assert.Equal(shown, before.Dna.Text);

        var after = new LifeWorld(store);
        Assert.Equal(storedExp, after.Player.exp);
        Assert.Equal(Specifications.StartDna + gain, after.Player.dnk);
        Assert.Equal(1, after.Player.level);
    }

    [Fact]
    public void A_level_is_there_after_a_restart_with_its_hit_points()
    {
        var store = new KeyValueStore();
        var before = new LifeWorld(store);
        // 16 is just past the level 1 mark of 15, so exactly one level's worth of hit points is
        // added to the base.
        before.Player.Exper(16f);
        var after = new LifeWorld(store);
        Assert.Equal(2, after.Player.level);
        Assert.Equal(Specifications.BaseHp + Specifications.HpPerLevel, after.Player.maxHp);
        Assert.Equal(after.Player.maxHp, after.Player.maxHp0);
    }

    [Fact]
    public void Growth_heads_for_the_cap_and_never_past_it()
    {
        var world = new LifeWorld();
        Specifications s = world.Player;
        // The target of 5 lies far above the cap, so the creature must stop at 1.2 in x and y
        // while z keeps 0.8. kSc is the growth over the starting 0.8, here 1.5.
        s.sc0 = new Vector3(5f);
        world.RunFor(2);
        Assert.Equal(new Vector3(1.2f, 1.2f, 0.8f), s.Node.LocalScale);
        Assert.Equal(1.2f / 0.8f, s.kSc, 4);
    }
}
