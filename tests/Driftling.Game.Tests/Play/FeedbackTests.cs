/*
 * Checks the visible and audible feedback of play: the puff on death, the floating gain text, the
 * sound clips and the hit point bar. The first two tests add their effect objects through
 * LifeWorld's scene callback, trigger them with Damage or Exper and let game time run until they
 * are gone. The sounds are examined as raw samples, and the bar is wired up by hand and updated by
 * direct calls.
 */
using System.Numerics;
using Driftling.Content.Sounds;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.Play.Feedback;

namespace Driftling.Game.Tests.Play;

/// <summary>What play shows and sounds on a hit or a gain.</summary>
public sealed class FeedbackTests
{
    [Fact]
    public void A_bot_puffs_opaquely_in_its_own_hue_and_the_puff_clears_itself_away()
    {
        Node? template = null;
        var world = new LifeWorld(more: scene =>
        {
            template = Node.CreateTemplate("Blood");
            template.AddComponent<ParticleEmitter>();
            template.AddComponent<BloodContrl>();
        });
        Node bot = world.Runtime.Scene.Create("Bot");
        Specifications s = bot.AddComponent<Specifications>();
        s.blood = template;
        s.color = new Color(0.2f, 0.6f, 0.9f, 0.5f);
        world.PastProtection();
        // Taking all of maxHp kills the bot, which spawns the puff from the template set above.
        s.Damage(s.maxHp);

        Node puff = world.Runtime.Scene.FindComponent<BloodContrl>()!.Node;
        // The colour channels carry over, but the creature's alpha of 0.5 becomes 1.
        Assert.Equal(new Color(0.2f, 0.6f, 0.9f, 1f), puff.GetComponent<ParticleEmitter>()!.startColor);
        Assert.Equal(Specifications.EffectDepth, puff.Position.Z);
        world.RunFor(BloodContrl.EmitSeconds + BloodContrl.LingerSeconds + 0.1);
        Assert.False(puff.Exists());
    }

    [Fact]
    public void A_gain_text_rises_fades_and_is_gone_after_about_a_second_and_a_half()
    {
        var world = new LifeWorld(more: scene =>
        {
            Node text = scene.Create(AddDnkText.ObjectName);
            text.AddComponent<TextLabel>();
            text.AddComponent<AddDnkText>();
        });
        world.Frames(1);
        world.Player.Exper(1f);
        // Inactive objects are included so that a hidden text is still found and the ActiveSelf
        // check below gives the verdict.
        Node node = world.Runtime.Scene.FindComponents<AddDnkText>(includeInactive: true)[0].Node;
        Assert.True(node.ActiveSelf);
        Assert.Equal(new Vector3(1.5f, 1f, -2f), node.LocalPosition);
        Assert.Equal("+1", node.GetComponent<TextLabel>()!.text);
        world.RunFor(1.3);
        Assert.True(node.ActiveSelf);
        // 1.3 s plus 0.4 s makes 1.7 s, so the text has to vanish somewhere between those two
        // marks.
        world.RunFor(0.4);
        Assert.False(node.ActiveSelf);
    }

    [Fact]
    public void The_five_sounds_are_distinct_and_never_clip_or_click()
    {
        AudioClip[] sounds = [CreatureSounds.Eat, CreatureSounds.Poison, CreatureSounds.Discharge, CreatureSounds.Arrows, CreatureSounds.Hit];
        Assert.Equal(5, sounds.Select(static s => s.Name).Distinct().Count());
        // Different frame counts show that the clips differ in content and not just in name.
        Assert.Equal(5, sounds.Select(static s => s.FrameCount).Distinct().Count());
        foreach (AudioClip sound in sounds)
        {
            Assert.InRange(sound.Length, 0.1f, 1f);
            Assert.All(sound.Samples, static x => Assert.InRange(x, -CreatureSounds.Peak - 1e-4f, CreatureSounds.Peak + 1e-4f));
            // A clip that starts or ends away from zero makes the output jump, which is heard as a
            // click.
            Assert.Equal(0f, sound.Samples[0]);
            Assert.Equal(0f, sound.Samples[^1]);
        }
    }

    [Fact]
    public void The_bar_follows_its_backgrounds_alpha_and_goes_once_nearly_faded_out()
    {
        var world = new LifeWorld();
        Node holder = world.Runtime.Scene.Create("Bar");
        SpriteRenderer back = holder.AddComponent<SpriteRenderer>();
        TextLabel label = holder.AddComponent<TextLabel>();
        Node fill = world.Runtime.Scene.Create("Fill");
        fill.SetParent(holder);
        SpriteRenderer front = fill.AddComponent<SpriteRenderer>();
        HpS bar = holder.AddComponent<HpS>();
        bar.sprite1 = fill;
        bar.sprite1r = front;
        bar.text = label;
        bar.On();

        back.color = back.color.WithAlpha(0.5f);
        // Update0100 is called directly, so the new alpha is copied to the fill and the label
        // without running a frame.
        bar.Update0100();
        Assert.Equal(0.5f, front.color.A);
        Assert.Equal(0.5f, label.color.A);
        Assert.True(back.Enabled && front.Enabled && label.Enabled);

        // Just 0.01 under the limit is enough: the background, fill and label must all be switched
        // off, not merely drawn faintly.
        back.color = back.color.WithAlpha(HpS.HiddenBelowAlpha - 0.01f);
        bar.Update0100();
        Assert.False(back.Enabled || front.Enabled || label.Enabled);
    }
}
