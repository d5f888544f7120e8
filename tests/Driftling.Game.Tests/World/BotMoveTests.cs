/*
 * Puts a bot into the cases where steering could divide by zero, then checks that its direction,
 * thrust, turn, placement and body motion are finite. One NaN would spread from the steering
 * values into the body and the position, so the whole chain is checked.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.Tests.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Tests.World;

/// <summary>Bot steering stays finite in awkward cases.</summary>
public sealed class BotMoveTests
{
    [Theory]
    // A goal exactly on the bot, a frame of no time, and both at once.
    [InlineData(true, 1f / 50f)]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    public void AGoalOnTheBotOrAFrameOfNoTimeLeavesEveryValueFinite(bool goalOnBot, float frameSeconds)
    {
        var world = new PartsWorld();
        Node bot = world.Bot();
        bot.Position = new Vector3(3f, -2f, 0f);
        bot.AddComponent(new Specifications());
        world.Runtime.RunFrame(1.0 / 60.0);
        BotMove move = bot.GetComponent<BotMove>()!;
        move.cel = true;
        move.obj = goalOnBot ? bot : null;
        // A goal on the bot makes the offset (0, 0), which has no direction; otherwise the offset
        // is (7, 12) and obj stays null.
        move.xMove = goalOnBot ? bot.Position.X : 10f;
        move.yMove = goalOnBot ? bot.Position.Y : 10f;

        // Steering is called directly first, then a frame of the tested length runs, possibly zero
        // seconds.
        move.Update0();
        world.Runtime.RunFrame(frameSeconds);

        Body2D rig = bot.GetComponent<Body2D>()!;
        Assert.True(float.IsFinite(move.cos2) && float.IsFinite(move.sin2), $"goal direction ({move.cos2}, {move.sin2})");
        Assert.True(Maths.IsFinite(move.ungl1) && float.IsFinite(move.uglSpeed), $"thrust {move.ungl1}, turn {move.uglSpeed}");
        Assert.True(Maths.IsFinite(bot.Position) && float.IsFinite(bot.EulerAngles.Z), $"placement {bot.Position}, {bot.EulerAngles}");
        Assert.True(Maths.IsFinite(rig.Velocity) && float.IsFinite(rig.AngularVelocity), $"motion {rig.Velocity}, {rig.AngularVelocity}");
    }
}
