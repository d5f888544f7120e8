/*
 * Checks how Specifications takes damage, heals, dies and respawns, mostly on the player of a
 * fresh LifeWorld. A new creature is protected for a while, so tests call PastProtection before a
 * hit that is meant to count. Time moves only when a test runs frames, which allows checks
 * straight after a hit as well as on either side of the respawn delay.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.World;

namespace Driftling.Game.Tests.Play;

/// <summary>Damage and healing: the size window, protection and hit points left.</summary>
public sealed class DamageTests
{
    /// <summary>
    /// For an attacker of size 1, targets of 0.41 and 2.49 are hit while 0.4 and 2.5 are not, so
    /// both limits are excluded. A zero-sized target is not hit, even by a zero-sized attacker.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 2.5f, false)]
    [InlineData(1f, 0.4f, false)]
    [InlineData(1f, 2.49f, true)]
    [InlineData(1f, 0.41f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, 0f, false)]
    public void Size_ratio_window_is_strict_on_both_sides(float attacker, float target, bool hits) =>
        Assert.Equal(hits, Specifications.Damb(attacker, target));

    [Fact]
    public void Nothing_changes_inside_the_protection_window_and_heals_stop_at_the_maximum()
    {
        var world = new LifeWorld();
        Specifications s = world.Player;
        s.Damage(3f);
        Assert.Equal(s.maxHp, s.Hp());

        world.PastProtection();
        s.Damage(2f);
        Assert.Equal(s.maxHp - 2f, s.Hp());
        // Negative damage heals: 2 below the maximum plus 5 would overshoot by 3, so the result is
        // cut to maxHp, and hp0 ends there too.
        s.Damage(-5f);
        Assert.Equal(s.maxHp, s.Hp());
        Assert.Equal(s.maxHp, s.hp0);
    }

    [Fact]
    public void A_survived_hit_leaves_the_acknowledged_hit_points_for_the_bot_to_notice()
    {
        var world = new LifeWorld();
        Node bot = world.Runtime.Scene.Create("Bot");
        Specifications s = bot.AddComponent<Specifications>();
        world.PastProtection();
        s.Damage(4f);
        Assert.Equal(s.maxHp - 4f, s.Hp());
        // hp0 stays at the old value after a hit, so the gap of 4 between it and Hp() is what
        // remains to be noticed.
        Assert.Equal(s.maxHp, s.hp0);
        Assert.False(s.Enabled);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.001f)]
    public void Death_comes_at_exactly_zero(float left)
    {
        var world = new LifeWorld();
        Specifications s = world.Player;
        world.PastProtection();
        s.Damage(s.maxHp - left);
        Assert.Equal(left > 0f, s.Hp() > 0f);
        // No frame has run since the hit: a death empties the bar at once, while after a survived
        // hit it still reads 1.
        Assert.Equal(left > 0f ? 1f : 0f, world.HpFill.fillAmount, 3);
    }

    [Fact]
    public void Zero_length_frames_and_odd_amounts_never_make_the_stats_non_finite()
    {
        var world = new LifeWorld();
        Specifications s = world.Player;
        world.PastProtection();
        // With maxHp at 0 a share of hit points would divide by zero, and the zero-second frames
        // below do the same to anything divided by elapsed time.
        s.maxHp = 0f;
        s.Damage(float.NaN);
        s.YadDamage0(float.PositiveInfinity);
        s.Exper(float.NaN);
        world.Frames(5, seconds: 0);
        Assert.True(float.IsFinite(s.Hp()));
        Assert.True(float.IsFinite(world.HpFill.fillAmount));
        Assert.True(Maths.IsFinite(s.Node.LocalScale));
    }

    [Fact]
    public void The_player_respawns_within_the_distance_band_at_base_size_and_the_death_is_counted()
    {
        var world = new LifeWorld(seed: 5);
        Specifications s = world.Player;
        Respaun.monstrRost = 1.5f;
        // Six deaths stay under the first Corpse threshold of 10, so no level-up reduces the
        // stored count and it equals the number of deaths.
        for (int death = 1; death <= 6; death++)
        {
            world.PastProtection();
            Vector3 before = s.Node.Position;
            s.Damage(s.maxHp);
            // Stops a tenth of a second before the respawn is due, and the next run ends a tenth
            // after it.
            world.RunFor(Specifications.DeathSeconds - 0.1);
            Assert.Equal(before, s.Node.Position);
            world.RunFor(0.2);

            Vector3 moved = s.Node.Position - before;
            foreach (float axis in (float[])[moved.X, moved.Y])
            {
                // The band applies to X and Y separately, not to the straight-line distance, and
                // is measured in multiples of monstrRost, here 1.5.
                float units = MathF.Abs(axis) / Respaun.monstrRost;
                Assert.InRange(units, Specifications.RespawnNearest - 0.001f, Specifications.RespawnFarthest + 0.001f);
            }
            Assert.Equal(s.maxHp0, s.Hp());
            Assert.Equal(new Vector3(0.8f), s.Node.LocalScale);
            Assert.Equal(death, world.Store.GetInt(StoredKeys.CorpseCount(LifeWorld.Slot)));
        }
    }
}
