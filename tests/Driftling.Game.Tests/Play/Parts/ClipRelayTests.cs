using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Tests.Play.Parts;

/// <summary>The relay that runs or halts a part's clip.</summary>
public class ClipRelayTests
{
    [Theory]
    // A second running value is not the clip speed: nothing changes.
    [InlineData(new float[] { 2f }, true)]
    [InlineData(new float[] { 0f }, false)]
    [InlineData(new float[] { 0f, 0f }, false)]
    [InlineData(new float[] { 0f, 1f }, true)]
    [InlineData(new float[] { 0f, 2f }, true)]
    public void ZeroHaltsTheJawClipAndAnyOtherValueRunsItAtItsOwnSpeed(float[] speeds, bool running)
    {
        var world = new PartsWorld();
        Node jaw = world.Part("JawSnapper", world.Bot(), Vector3.Zero);
        world.Frame();
        AnimationControll relay = jaw.GetComponentInChildren<AnimationControll>()!;
        float before = relay.anim!.Time;

        foreach (float sp in speeds)
        {
            relay.AnimSpeed(sp);
        }
        world.Run(0.1);

        Assert.Equal(running, relay.anim.Enabled && relay.an!.Enabled);
        Assert.Equal(!running, relay.ziro);
        Assert.Equal(AnimationControll.ClipSpeed, relay.anim.Speed);
        Assert.Equal(running, relay.anim.Time != before);
    }

    [Theory]
    // Halted, then switched off and on again (a death and a respawn): the jaw snaps at once and at every later call.
    [InlineData(new float[] { })]
    [InlineData(new float[] { 1f })]
    [InlineData(new float[] { 2f })]
    public void AJawHaltedBeforeItsPartWasSwitchedOffRunsAgainWhenSwitchedOn(float[] speeds)
    {
        var world = new PartsWorld();
        Node jaw = world.Part("JawSnapper", world.Bot(), Vector3.Zero);
        world.Frame();
        AnimationControll relay = jaw.GetComponentInChildren<AnimationControll>()!;
        relay.AnimSpeed(0f);
        world.Frame();

        relay.Node.SetActive(false);
        world.Frame();
        relay.Node.SetActive(true);
        foreach (float sp in speeds)
        {
            relay.AnimSpeed(sp);
        }
        float before = relay.anim!.Time;
        world.Run(0.1);

        Assert.True(relay.anim.Enabled && relay.an!.Enabled && !relay.ziro, $"state {relay.anim.Enabled}, player {relay.an?.Enabled}, halted {relay.ziro}");
        Assert.NotEqual(before, relay.anim.Time);
    }

    [Theory]
    [InlineData(Specifications.PlayerName, true)]
    [InlineData("Bot", false)]
    public void TheBitingProboscisStartsHaltedOnThePlayerOnly(string owner, bool halted)
    {
        var world = new PartsWorld();
        Node creature = world.Bot(owner);
        Node proboscis = world.Part("ProboscisStinger", creature, Vector3.Zero);
        world.Frame();
        AnimationControll2 relay = proboscis.GetComponentInChildren<AnimationControll2>()!;

        // The relay knows its part's parent from its first frame; it starts again each time it is enabled.
        relay.Enabled = false;
        relay.Enabled = true;

        Assert.Equal(halted, relay.ziro);
    }
}
